namespace Engine.Input;

/// <summary>One frame's input work in order: read the devices, update the "Default" actions, detect the device in use.</summary>
public sealed class InputSystem(IInputSource source)
{
    public IInputSource Source => source;

    public InputState State { get; } = new();

    public InputActionMap Actions { get; } = DefaultActionMap.Create();

    public InputDeviceDetector Device { get; } = new();

    public PointerState Pointer => State.Pointer;

    /// <summary>Call once per frame, after the platform polled its devices.</summary>
    public void Update()
    {
        State.Update(source);
        Actions.Update(State);
        Device.Update(State);
    }
}
