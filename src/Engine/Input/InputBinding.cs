/*
 * Turns one frame's device state into vectors that InputAction compares by length. Each binding
 * only reads the InputState passed to it and keeps nothing between frames; presses and releases
 * are worked out by the action. Keys, buttons and the d-pad give length 0 or 1, while stick
 * vectors go through as the gamepad state holds them.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Input;

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>One control that drives an action. Buttons read as (1, 0) when held; two-axis controls as a vector, up positive.</summary>
public abstract class InputBinding
{
    public abstract InputDeviceKind Device { get; }

    public abstract Vector2 Read(InputState state);
}

/// <summary>A key, optionally only with (<paramref name="require"/>) or without (<paramref name="forbid"/>) modifiers.</summary>
public sealed class KeyBinding(KeyboardKey key, KeyModifiers require = KeyModifiers.None, KeyModifiers forbid = KeyModifiers.None) : InputBinding
{
    public KeyboardKey Key => key;

    public override InputDeviceKind Device => InputDeviceKind.Keyboard;

    public override Vector2 Read(InputState state)
    {
        if (!state.IsKeyDown(key))
            return Vector2.Zero;
        // Left and right variants of a modifier count alike, because InputState merges them.
        var held = (state.IsShiftDown ? KeyModifiers.Shift : 0) | (state.IsControlDown ? KeyModifiers.Control : 0) | (state.IsAltDown ? KeyModifiers.Alt : 0);
        // All required modifiers must be held and no forbidden one; others are ignored. With
        // require Control and forbid Shift, Control+Alt passes (6 & 2 is 2, 6 & 1 is 0) but
        // Control+Shift fails (3 & 1 is 1).
        return (held & require) == require && (held & forbid) == 0 ? Vector2.UnitX : Vector2.Zero;
    }
}

public sealed class MouseButtonBinding(MouseButton button) : InputBinding
{
    public override InputDeviceKind Device => InputDeviceKind.Mouse;

    public override Vector2 Read(InputState state) => state.Pointer.IsDown(button) ? Vector2.UnitX : Vector2.Zero;
}

public sealed class PadButtonBinding(GamepadButton button) : InputBinding
{
    public GamepadButton Button => button;

    public override InputDeviceKind Device => InputDeviceKind.Gamepad;

    public override Vector2 Read(InputState state) => state.Gamepad.IsDown(button) ? Vector2.UnitX : Vector2.Zero;
}

/// <summary>Four keys as a direction; diagonals are normalised.</summary>
public sealed class KeyDirectionBinding(KeyboardKey up, KeyboardKey down, KeyboardKey left, KeyboardKey right) : InputBinding
{
    public override InputDeviceKind Device => InputDeviceKind.Keyboard;

    public override Vector2 Read(InputState state) => Direction(
        state.IsKeyDown(up), state.IsKeyDown(down), state.IsKeyDown(left), state.IsKeyDown(right));

    internal static Vector2 Direction(bool up, bool down, bool left, bool right)
    {
        // Opposite keys cancel out. Up with right gives (1, 1), normalised to about (0.707,
        // 0.707), so a diagonal is no stronger than a single direction.
        var v = new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
        // Zero is returned as it is, since normalising it would divide by zero and give NaN.
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }
}

/// <summary>The pad's d-pad as a direction.</summary>
public sealed class DPadBinding : InputBinding
{
    public override InputDeviceKind Device => InputDeviceKind.Gamepad;

    public override Vector2 Read(InputState state) => KeyDirectionBinding.Direction(
        state.Gamepad.IsDown(GamepadButton.LeftFaceUp), state.Gamepad.IsDown(GamepadButton.LeftFaceDown),
        state.Gamepad.IsDown(GamepadButton.LeftFaceLeft), state.Gamepad.IsDown(GamepadButton.LeftFaceRight));
}

public enum Stick
{
    Left,
    Right,
}

/// <summary>A stick with the dead zone applied.</summary>
public sealed class StickBinding(Stick stick) : InputBinding
{
    public override InputDeviceKind Device => InputDeviceKind.Gamepad;

    public override Vector2 Read(InputState state) => stick == Stick.Left ? state.Gamepad.LeftStick : state.Gamepad.RightStick;
}
