/*
 * Checks how DetectDevice picks the current input device and tells the objects below it. The
 * constructor builds a small tree of listeners and button hints under the detector; each test then
 * changes the scripted source and calls Read, which stands for one frame of input. The device in
 * use is read from the services, and the switches from the listeners' records.
 */
using System.Numerics;
using Engine.Host;
using Engine.Input;
using Engine.Rendering;
using Foundation;
using Raylib_cs;
using Util;
using View;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.Widgets;

/// <summary>Writes down every device switch it is told of.</summary>
public sealed class DeviceListener : Component
{
    public List<DetectDevice.DeviceType> Seen { get; } = [];

    public void OnInputDeviceSwitched(DetectDevice.DeviceType device) => Seen.Add(device);
}

/// <summary>Hears the switch through a method that is not public.</summary>
public sealed class QuietListener : Component
{
    public int Calls { get; private set; }

    private void OnInputDeviceSwitched(DetectDevice.DeviceType device) => Calls += device == DetectDevice.DeviceType.Invalid ? 0 : 1;
}

[Collection(SharedState.Name)]
public sealed class DeviceTests : IDisposable
{
    private readonly WidgetFixture app = new();
    /// <summary>
    /// These belong to the test alone and are fed to the detector by hand, so input changes only
    /// when Read is called.
    /// </summary>
    private readonly ScriptedInputSource source = new();
    private readonly InputState state = new();
    private readonly DetectDevice detector;
    private readonly DeviceListener listener;
    private readonly DeviceListener hidden;
    private readonly Picture mouseHint;
    private readonly Picture padHint;

    public DeviceTests()
    {
        var top = new EngineNode("Top");
        detector = top.AddComponent<DetectDevice>();
        listener = Add(top, "Listener").AddComponent<DeviceListener>();
        var off = Add(top, "Off");
        hidden = off.AddComponent<DeviceListener>();
        // An inactive object must not be told of switches; the listener on it proves that by
        // staying empty.
        off.Active = false;
        Add(top, "Quiet").AddComponent<QuietListener>();
        mouseHint = Hint(top, ButtonIndicator.DeviceType.KeyboardMouse);
        padHint = Hint(top, ButtonIndicator.DeviceType.Gamepad);
        top.SetParent(app.Host.Scene.Root);
        // A first frame without input sets the starting mouse position, against which later
        // movement is measured.
        Read();
    }

    public void Dispose() => app.Dispose();

    private static EngineNode Add(EngineNode parent, string name)
    {
        var node = new EngineNode(name);
        node.SetParent(parent);
        return node;
    }

    /// <summary>
    /// The indicator sits on the outer node and the picture on its child, so the tests see whether
    /// the indicator reaches a picture below itself.
    /// </summary>
    private static Picture Hint(EngineNode parent, ButtonIndicator.DeviceType type)
    {
        var node = Add(parent, type.ToString());
        node.AddComponent(new ButtonIndicator { type = type });
        return Add(node, "Icon").AddComponent<Picture>();
    }

    /// <summary>
    /// The order matters: the detector works on the state, which must first take in the source's
    /// latest values.
    /// </summary>
    private void Read()
    {
        state.Update(source);
        detector.Detect(state);
    }

    [Fact]
    public void Before_any_input_both_kinds_of_hint_are_hidden()
    {
        Assert.Equal(DetectDevice.DeviceType.Invalid, app.Services.CurrentDevice);
        Assert.False(mouseHint.Enabled);
        Assert.False(padHint.Enabled);
    }

    [Fact]
    public void Moving_the_mouse_switches_to_it_and_tells_every_active_object_below()
    {
        source.MousePosition = new Vector2(10, 10);
        Read();
        Assert.Equal(DetectDevice.DeviceType.Mouse, app.Services.CurrentDevice);
        Assert.Equal([DetectDevice.DeviceType.Mouse], listener.Seen);
        Assert.Empty(hidden.Seen);
        Assert.Equal(1, detector.Node.Find("Quiet")!.GetComponent<QuietListener>()!.Calls);
        Assert.True(mouseHint.Enabled);
        Assert.False(padHint.Enabled);
        // The mouse has not moved since the last frame, so no second switch may be told.
        Read();
        Assert.Single(listener.Seen);
    }

    [Fact]
    public void A_click_without_movement_does_not_switch_from_the_gamepad()
    {
        source.ConnectGamepad().PressPad(GamepadButton.RightFaceDown);
        Read();
        // The pad button is released first, so the gamepad gives no input in the frame of the
        // click and only the click could cause a switch.
        source.ReleasePad(GamepadButton.RightFaceDown).PressMouse(MouseButton.Left);
        Read();
        Assert.Equal([DetectDevice.DeviceType.Gamepad], listener.Seen);
        Assert.True(padHint.Enabled);
        Assert.False(mouseHint.Enabled);
    }

    [Fact]
    public void Only_a_key_that_goes_down_switches_to_the_keyboard()
    {
        source.Press(KeyboardKey.A);
        Read();
        source.MousePosition = new Vector2(5, 5);
        Read();
        // A is still held and the mouse is at rest. If a held key counted, this frame would switch
        // back to the keyboard and add a third entry.
        Read();
        Assert.Equal([DetectDevice.DeviceType.Keyboard, DetectDevice.DeviceType.Mouse], listener.Seen);
        source.Press(KeyboardKey.B);
        Read();
        Assert.Equal(DetectDevice.DeviceType.Keyboard, listener.Seen[^1]);
        Assert.Equal(3, listener.Seen.Count);
    }

    /// <summary>
    /// The stick stays tilted, and unlike a held key it counts in every frame. In the second frame
    /// the mouse movement is told first and the stick after it, so that one Read adds two entries
    /// and ends on the gamepad.
    /// </summary>
    [Fact]
    public void Several_switches_in_one_frame_are_each_told_in_order()
    {
        source.ConnectGamepad().SetAxis(GamepadAxis.LeftX, 0.9f);
        Read();
        source.MousePosition = new Vector2(40, 0);
        Read();
        Assert.Equal([DetectDevice.DeviceType.Gamepad, DetectDevice.DeviceType.Mouse, DetectDevice.DeviceType.Gamepad], listener.Seen);
    }

    [Fact]
    public void The_last_selected_object_is_remembered_after_the_selection_clears()
    {
        var button = Add(app.Host.Scene.Root, "Button");
        app.Services.EventSystem.SetSelected(button);
        // Gives the detector a frame in which the button is still selected, before the selection
        // is cleared.
        Read();
        app.Services.EventSystem.SetSelected(null);
        Read();
        Assert.Same(button, app.Services.LastSelected);
    }
}
