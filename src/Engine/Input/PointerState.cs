using System.Numerics;
using Raylib_cs;

namespace Engine.Input;

/// <summary>The mouse this frame: position, movement, wheel, and each button's down, press and release.</summary>
public sealed class PointerState
{
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();
    private readonly bool[] down = new bool[Buttons.Length];
    private readonly bool[] wasDown = new bool[Buttons.Length];
    private readonly bool[] tapped = new bool[Buttons.Length];
    private bool seen;

    public Vector2 Position { get; private set; }

    /// <summary>Movement since the previous frame (zero on the first frame).</summary>
    public Vector2 Delta { get; private set; }

    public Vector2 Wheel { get; private set; }

    public bool IsDown(MouseButton button) => down[(int)button];

    /// <summary>Went down this frame; also for a click so quick that the button is already up again.</summary>
    public bool WasPressed(MouseButton button) => down[(int)button] && !wasDown[(int)button] || tapped[(int)button];

    public bool WasReleased(MouseButton button) => !down[(int)button] && (wasDown[(int)button] || tapped[(int)button]);

    internal void Update(IInputSource source)
    {
        var position = source.MousePosition;
        Delta = seen ? position - Position : Vector2.Zero;
        Position = position;
        Wheel = source.MouseWheel;
        seen = true;
        foreach (var b in Buttons)
        {
            wasDown[(int)b] = down[(int)b];
            down[(int)b] = source.IsMouseButtonDown(b);
            tapped[(int)b] = !down[(int)b] && source.IsMouseButtonPressed(b);
        }
    }
}
