namespace Engine.Input;

/// <summary>
/// Decides each frame which kind of device the player uses: the mouse when it moves, the gamepad when any of its
/// controls is actuated, the keyboard when a key goes down. Each change raises <see cref="Switched"/>; several can
/// happen in one frame, in that order.
/// </summary>
public sealed class InputDeviceDetector
{
    public InputDeviceKind Current { get; private set; } = InputDeviceKind.Invalid;

    public event Action<InputDeviceKind>? Switched;

    public void Update(InputState state)
    {
        if (Current != InputDeviceKind.Mouse && state.Pointer.Delta.LengthSquared() > 0)
            SwitchTo(InputDeviceKind.Mouse);
        if (Current != InputDeviceKind.Gamepad && state.Gamepad.AnyControlActuated(InputAction.PressPoint))
            SwitchTo(InputDeviceKind.Gamepad);
        if (Current != InputDeviceKind.Keyboard && state.AnyKeyPressed(out _))
            SwitchTo(InputDeviceKind.Keyboard);
    }

    private void SwitchTo(InputDeviceKind device)
    {
        Current = device;
        Switched?.Invoke(device);
    }
}
