/*
 * Enables or disables the graphics and labels below its node to suit the input device, leaving the
 * nodes themselves active or inactive as they are. OnEnable applies the current device, which
 * catches up on switches missed while disabled.
 */
using Engine.Host;
using View.Util;

namespace View;

/// <summary>Button hints shown only while the matching kind of device is in use (both hidden until one is known).</summary>
public sealed class ButtonIndicator : Component
{
    private Foundation.ViewServices Services => Foundation.ViewServices.Of(Host);

    public enum DeviceType
    {
        Gamepad = 0,
        KeyboardMouse = 1,
    }

    public DeviceType type;

    public void OnInputDeviceSwitched(DetectDevice.DeviceType device)
    {
        bool show = type switch
        {
            DeviceType.Gamepad => device == DetectDevice.DeviceType.Gamepad,
            _ => device is DetectDevice.DeviceType.Mouse or DetectDevice.DeviceType.Keyboard,
        };
        // Inactive children are included, so they already have the right state when they are shown
        // later.
        foreach (var graphic in Node.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.Enabled = show;
        foreach (var label in Node.GetComponentsInChildren<Label>(includeInactive: true))
            label.Enabled = show;
    }

    protected override void OnEnable() => OnInputDeviceSwitched(Services.CurrentDevice);
}
