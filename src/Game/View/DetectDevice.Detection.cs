using System.Collections.Concurrent;
using System.Reflection;
using Engine.Input;
using Engine.Timing;
using Foundation;
using Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// Decides each frame which kind of device the player is using and tells its own object and every active object
/// below it when that changes, by calling their components' <c>OnInputDeviceSwitched(DetectDevice.DeviceType)</c>.
/// It also remembers the last object that held the selection.
/// </summary>
public partial class DetectDevice
{
    public const string SwitchedMethod = "OnInputDeviceSwitched";

    private static readonly ConcurrentDictionary<Type, MethodInfo?> Receivers = new();

    protected override void OnUpdate(FrameTime time) => Detect(Services.Input.State);

    /// <summary>
    /// One frame of detection, each step seeing what the step before may have set: mouse movement, then any gamepad
    /// control pressed past the press point, then a key that went down this frame; every switch is broadcast.
    /// </summary>
    public void Detect(InputState state)
    {
        if (Services.CurrentDevice != DeviceType.Mouse && state.Pointer.Delta.LengthSquared() > 0)
            Switch(DeviceType.Mouse);
        if (Services.CurrentDevice != DeviceType.Gamepad && state.Gamepad.Connected && state.Gamepad.AnyControlActuated(InputAction.PressPoint))
            Switch(DeviceType.Gamepad);
        if (Services.CurrentDevice != DeviceType.Keyboard && state.AnyKeyPressed(out _))
            Switch(DeviceType.Keyboard);
        if (Services.EventSystem.CurrentSelected is { } selected && selected != Services.LastSelected)
            Services.LastSelected = selected;
    }

    /// <summary>Calls <c>OnInputDeviceSwitched</c> on every component of the object and of its active descendants that has it.</summary>
    public static void Broadcast(EngineNode root, DeviceType device)
    {
        object[] args = [device];
        foreach (var component in root.GetComponentsInChildren<Engine.Host.Component>().ToArray())
            Receiver(component.GetType())?.Invoke(component, args);
    }

    private static MethodInfo? Receiver(Type type) => Receivers.GetOrAdd(type, t =>
        t.GetMethod(SwitchedMethod, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(DeviceType)]));

    private void Switch(DeviceType device)
    {
        Services.CurrentDevice = device;
        Broadcast(Node, device);
    }
}
