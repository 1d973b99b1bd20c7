namespace Engine.Input;

/// <summary>One frame's input work in order: read the devices, update the "Default" actions, detect the device in use.</summary>
public sealed class InputSystem(IInputSource source)
{
    private readonly PointerlessSource pointerless = new(source);

    public IInputSource Source => source;

    /// <summary>True on frames an overlay (a developer window) has the pointer: the game then sees no buttons nor wheel.</summary>
    public Func<bool>? PointerTaken { get; set; }

    public InputState State { get; } = new();

    public InputActionMap Actions { get; } = DefaultActionMap.Create();

    public InputDeviceDetector Device { get; } = new();

    public PointerState Pointer => State.Pointer;

    /// <summary>Call once per frame, after the platform polled its devices.</summary>
    public void Update()
    {
        State.Update(PointerTaken?.Invoke() == true ? pointerless : source);
        Actions.Update(State);
        Device.Update(State);
    }
}
