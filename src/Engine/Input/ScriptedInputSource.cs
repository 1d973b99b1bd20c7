using System.Numerics;
using Raylib_cs;

namespace Engine.Input;

/// <summary>An input source driven by code: tests and headless runs hold keys, move the mouse and work a pad.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<KeyboardKey> keys = [];
    private readonly HashSet<MouseButton> mouseButtons = [];
    private readonly HashSet<MouseButton> taps = [];
    private readonly HashSet<GamepadButton> padButtons = [];
    private readonly Dictionary<GamepadAxis, float> axes = [];
    private readonly List<KeyboardKey> keyPresses = [];
    private readonly List<GamepadButton> padPresses = [];
    private int connectedPad = -1;

    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement reported for the next frame; set it back to zero to stop scrolling.</summary>
    public Vector2 MouseWheel { get; set; }

    /// <summary>Holds the keys; each one not held yet is queued as a press, as the platform does.</summary>
    public ScriptedInputSource Press(params KeyboardKey[] pressed)
    {
        foreach (var key in pressed)
        {
            if (keys.Add(key))
                keyPresses.Add(key);
        }
        return this;
    }

    /// <summary>Presses and releases the keys before the next frame reads them: only the queue sees the presses.</summary>
    public ScriptedInputSource Tap(params KeyboardKey[] tapped)
    {
        Press(tapped);
        return Release(tapped);
    }

    public ScriptedInputSource Release(params KeyboardKey[] released)
    {
        keys.ExceptWith(released);
        return this;
    }

    public ScriptedInputSource PressMouse(MouseButton button)
    {
        mouseButtons.Add(button);
        return this;
    }

    /// <summary>A press and release between two frames: the next frame reads a click with the button already up.</summary>
    public ScriptedInputSource TapMouse(MouseButton button)
    {
        taps.Add(button);
        return this;
    }

    public ScriptedInputSource ReleaseMouse(MouseButton button)
    {
        mouseButtons.Remove(button);
        return this;
    }

    /// <summary>Plugs in a gamepad at a slot (0 by default); its controls start at rest.</summary>
    public ScriptedInputSource ConnectGamepad(int pad = 0)
    {
        connectedPad = pad;
        return this;
    }

    public ScriptedInputSource DisconnectGamepad()
    {
        connectedPad = -1;
        padButtons.Clear();
        padPresses.Clear();
        axes.Clear();
        return this;
    }

    public ScriptedInputSource PressPad(params GamepadButton[] pressed)
    {
        foreach (var button in pressed)
        {
            if (padButtons.Add(button))
                padPresses.Add(button);
        }
        return this;
    }

    /// <summary>Presses and releases the pad's buttons before the next frame reads them.</summary>
    public ScriptedInputSource TapPad(params GamepadButton[] tapped)
    {
        PressPad(tapped);
        return ReleasePad(tapped);
    }

    public ScriptedInputSource ReleasePad(params GamepadButton[] released)
    {
        padButtons.ExceptWith(released);
        return this;
    }

    public ScriptedInputSource SetAxis(GamepadAxis axis, float value)
    {
        axes[axis] = value;
        return this;
    }

    /// <summary>Lets go of every key, button and axis (the pad stays connected).</summary>
    public ScriptedInputSource ReleaseAll()
    {
        keys.Clear();
        mouseButtons.Clear();
        padButtons.Clear();
        axes.Clear();
        MouseWheel = Vector2.Zero;
        return this;
    }

    public bool IsKeyDown(KeyboardKey key) => keys.Contains(key);

    public void TakeKeyPresses(List<KeyboardKey> into)
    {
        into.AddRange(keyPresses);
        keyPresses.Clear();
    }

    public void TakePadPresses(int pad, List<GamepadButton> into)
    {
        if (pad == connectedPad)
            into.AddRange(padPresses);
        padPresses.Clear();
    }

    public bool IsMouseButtonDown(MouseButton button) => mouseButtons.Contains(button);

    /// <summary>A tap is read once, by the next frame.</summary>
    public bool IsMouseButtonPressed(MouseButton button) => taps.Remove(button);

    public bool IsGamepadAvailable(int pad) => pad == connectedPad;

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => pad == connectedPad && padButtons.Contains(button);

    public float GetGamepadAxis(int pad, GamepadAxis axis)
    {
        if (pad != connectedPad)
            return 0;
        if (axes.TryGetValue(axis, out float v))
            return v;
        return axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? -1f : 0f;
    }
}
