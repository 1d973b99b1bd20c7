using System.Numerics;
using Raylib_cs;

namespace Engine.Input;

/// <summary>
/// Raw device state as read once per frame, and the presses queued since the last frame: Raylib in a real run,
/// a script in tests.
/// </summary>
public interface IInputSource
{
    bool IsKeyDown(KeyboardKey key);

    bool IsMouseButtonDown(MouseButton button);

    /// <summary>True when the button went down since the previous frame, even if it is already up again.</summary>
    bool IsMouseButtonPressed(MouseButton button) => false;

    Vector2 MousePosition { get; }

    /// <summary>Wheel movement since the previous frame.</summary>
    Vector2 MouseWheel { get; }

    bool IsGamepadAvailable(int pad);

    bool IsGamepadButtonDown(int pad, GamepadButton button);

    /// <summary>Stick axes in -1..1 (down and right positive); trigger axes from -1 (rest) to 1.</summary>
    float GetGamepadAxis(int pad, GamepadAxis axis);

    /// <summary>
    /// Adds the keys that went down since the previous frame, in order, from the platform's event queue; a key
    /// pressed and released between two frames is among them although <see cref="IsKeyDown"/> never saw it.
    /// </summary>
    void TakeKeyPresses(List<KeyboardKey> into);

    /// <summary>Adds the pad's buttons that went down since the previous frame, where the platform queues them.</summary>
    void TakePadPresses(int pad, List<GamepadButton> into);
}

/// <summary>Reads Raylib's input; Raylib polls devices when a frame ends.</summary>
public sealed class RaylibInputSource : IInputSource
{
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public bool IsMouseButtonPressed(MouseButton button) => Raylib.IsMouseButtonPressed(button);

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public Vector2 MouseWheel => Raylib.GetMouseWheelMoveV();

    public bool IsGamepadAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public float GetGamepadAxis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);

    /// <summary>Raylib's key queue, filled by the window's key events when a frame ends.</summary>
    public void TakeKeyPresses(List<KeyboardKey> into)
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            into.Add((KeyboardKey)key);
    }

    /// <summary>Nothing: the desktop reads pads by sampling their state once a frame, so there is no queue.</summary>
    public void TakePadPresses(int pad, List<GamepadButton> into)
    {
    }
}
