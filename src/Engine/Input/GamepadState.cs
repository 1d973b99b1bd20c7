using System.Numerics;
using Raylib_cs;

namespace Engine.Input;

/// <summary>The first connected gamepad this frame: buttons with press and release, sticks with a dead zone, triggers.</summary>
public sealed class GamepadState
{
    public const int MaxGamepads = 4;

    /// <summary>Stick deflection below this counts as rest; above <see cref="DeadZoneMax"/> as full.</summary>
    public const float DeadZoneMin = 0.125f;
    public const float DeadZoneMax = 0.925f;

    private static readonly GamepadAxis[] Axes = Enum.GetValues<GamepadAxis>();
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).ToArray();
    private readonly bool[] down = new bool[32];
    private readonly bool[] wasDown = new bool[32];
    private readonly float[] axes = new float[8];
    private readonly PressQueue queued = new(32);
    private readonly List<GamepadButton> presses = [];

    /// <summary>Slot of the pad being read, or -1 when none is connected.</summary>
    public int Pad { get; private set; } = -1;

    public bool Connected => Pad >= 0;

    public bool IsDown(GamepadButton button) => down[(int)button];

    public bool WasPressed(GamepadButton button) => down[(int)button] && !wasDown[(int)button];

    public bool WasReleased(GamepadButton button) => !down[(int)button] && wasDown[(int)button];

    /// <summary>The raw axis value.</summary>
    public float Axis(GamepadAxis axis) => axes[(int)axis];

    /// <summary>Left stick with the dead zone applied, up positive.</summary>
    public Vector2 LeftStick => Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);

    public Vector2 RightStick => Stick(GamepadAxis.RightX, GamepadAxis.RightY);

    /// <summary>Trigger pull from 0 (rest) to 1.</summary>
    public float LeftTrigger => Math.Clamp((axes[(int)GamepadAxis.LeftTrigger] + 1) / 2, 0, 1);

    public float RightTrigger => Math.Clamp((axes[(int)GamepadAxis.RightTrigger] + 1) / 2, 0, 1);

    /// <summary>True when any button is held or a stick or trigger is pushed at least to the press point.</summary>
    public bool AnyControlActuated(float pressPoint)
    {
        if (!Connected)
            return false;
        foreach (var b in Buttons)
        {
            if (down[(int)b])
                return true;
        }
        return LeftStick.Length() >= pressPoint || RightStick.Length() >= pressPoint
            || LeftTrigger >= pressPoint || RightTrigger >= pressPoint;
    }

    /// <summary>Applies the radial dead zone: rest below the minimum, rescaled to full at the maximum.</summary>
    public static Vector2 ApplyDeadZone(Vector2 raw)
    {
        float m = raw.Length();
        if (m < DeadZoneMin)
            return Vector2.Zero;
        float scaled = Math.Min(1f, (m - DeadZoneMin) / (DeadZoneMax - DeadZoneMin));
        return raw / m * scaled;
    }

    internal void Update(IInputSource source)
    {
        Pad = -1;
        for (int p = 0; p < MaxGamepads; p++)
        {
            if (source.IsGamepadAvailable(p))
            {
                Pad = p;
                break;
            }
        }
        presses.Clear();
        if (Pad >= 0)
            source.TakePadPresses(Pad, presses);
        else
            queued.Clear();
        foreach (var b in presses)
            queued.Add((int)b);
        foreach (var b in Buttons)
        {
            wasDown[(int)b] = down[(int)b];
            down[(int)b] = queued.Next((int)b, Pad >= 0 && source.IsGamepadButtonDown(Pad, b), wasDown[(int)b]);
        }
        foreach (var a in Axes)
            axes[(int)a] = Pad >= 0 ? source.GetGamepadAxis(Pad, a) : a is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? -1 : 0;
    }

    private Vector2 Stick(GamepadAxis x, GamepadAxis y) => ApplyDeadZone(new Vector2(axes[(int)x], -axes[(int)y]));
}
