using System.Numerics;
using Raylib_cs;

namespace Engine.Input;

/// <summary>Raw device state as read once per frame: Raylib in a real run, a script in tests.</summary>
public interface IInputSource
{
    bool IsKeyDown(KeyboardKey key);

    bool IsMouseButtonDown(MouseButton button);

    Vector2 MousePosition { get; }

    /// <summary>Wheel movement since the previous frame.</summary>
    Vector2 MouseWheel { get; }

    bool IsGamepadAvailable(int pad);

    bool IsGamepadButtonDown(int pad, GamepadButton button);

    /// <summary>Stick axes in -1..1 (down and right positive); trigger axes from -1 (rest) to 1.</summary>
    float GetGamepadAxis(int pad, GamepadAxis axis);
}

/// <summary>Reads Raylib's input; Raylib polls devices when a frame ends.</summary>
public sealed class RaylibInputSource : IInputSource
{
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public Vector2 MouseWheel => Raylib.GetMouseWheelMoveV();

    public bool IsGamepadAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public float GetGamepadAxis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}
