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

public sealed class DeviceTests : IDisposable
{
    private readonly WidgetFixture app = new();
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
        off.Active = false;
        Add(top, "Quiet").AddComponent<QuietListener>();
        mouseHint = Hint(top, ButtonIndicator.DeviceType.KeyboardMouse);
        padHint = Hint(top, ButtonIndicator.DeviceType.Gamepad);
        top.SetParent(app.Host.Scene.Root);
        Read();
    }

    public void Dispose() => app.Dispose();

    private static EngineNode Add(EngineNode parent, string name)
    {
        var node = new EngineNode(name);
        node.SetParent(parent);
        return node;
    }

    private static Picture Hint(EngineNode parent, ButtonIndicator.DeviceType type)
    {
        var node = Add(parent, type.ToString());
        node.AddComponent(new ButtonIndicator { type = type });
        return Add(node, "Icon").AddComponent<Picture>();
    }

    private void Read()
    {
        state.Update(source);
        detector.Detect(state);
    }

    [Fact]
    public void Before_any_input_both_kinds_of_hint_are_hidden()
    {
        Assert.Equal(DetectDevice.DeviceType.Invalid, Foundation.Node.CurrentDevice);
        Assert.False(mouseHint.Enabled);
        Assert.False(padHint.Enabled);
    }

    [Fact]
    public void Moving_the_mouse_switches_to_it_and_tells_every_active_object_below()
    {
        source.MousePosition = new Vector2(10, 10);
        Read();
        Assert.Equal(DetectDevice.DeviceType.Mouse, Foundation.Node.CurrentDevice);
        Assert.Equal([DetectDevice.DeviceType.Mouse], listener.Seen);
        Assert.Empty(hidden.Seen);
        Assert.Equal(1, detector.Node.Find("Quiet")!.GetComponent<QuietListener>()!.Calls);
        Assert.True(mouseHint.Enabled);
        Assert.False(padHint.Enabled);
        Read();
        Assert.Single(listener.Seen);
    }

    [Fact]
    public void A_click_without_movement_does_not_switch_from_the_gamepad()
    {
        source.ConnectGamepad().PressPad(GamepadButton.RightFaceDown);
        Read();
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
        Read();
        Assert.Equal([DetectDevice.DeviceType.Keyboard, DetectDevice.DeviceType.Mouse], listener.Seen);
        source.Press(KeyboardKey.B);
        Read();
        Assert.Equal(DetectDevice.DeviceType.Keyboard, listener.Seen[^1]);
        Assert.Equal(3, listener.Seen.Count);
    }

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
        EventSystem.Current.SetSelected(button);
        Read();
        EventSystem.Current.SetSelected(null);
        Read();
        Assert.Same(button, Foundation.Node.LastSelected);
    }
}

public sealed class CursorTests : IDisposable
{
    private readonly WidgetFixture app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(1024, 768, 0.375f, 32)]
    [InlineData(1920, 1080, 0.5f, 60)]
    [InlineData(1080, 2400, 1f, 90)]
    [InlineData(1000, 441, 0.5f, 24)]
    [InlineData(1000, 459, 0.5f, 26)]
    public void The_cursor_side_follows_the_screen_height_when_wide_and_its_width_when_tall(int width, int height, float scale, int side)
    {
        Assert.Equal(side, CustomCursor.SideFor(new Vector2(width, height), scale));
    }

    [Fact]
    public void The_cursor_is_drawn_at_its_hot_spot_pressed_while_the_button_goes_down_and_hidden_for_the_gamepad()
    {
        using var frames = GamePlatform.Attach(app.Host);
        app.Host.Scene.Size = new Vector2(1024, 768);
        var normal = TextureHandle.Stub("Cursor", 64, 64);
        var down = TextureHandle.Stub("CursorDown", 64, 64);
        var node = new EngineNode("Cursor") { DrawOrder = 100 };
        var cursor = (CustomCursor)node.AddComponent(new CustomCursor { cursor = normal, cursorDown = down, cursorScale = 0.375f, cursorOffset = new Vector2(0.25f, 0.5f) });
        node.SetParent(app.Host.Scene.Root);
        var source = (ScriptedInputSource)GamePlatform.Input.Source;
        source.MousePosition = new Vector2(100, 200);
        app.Host.Step(2);
        Assert.Equal((32, new Vector2(8, 16)), (cursor.Side, cursor.HotSpot));
        Assert.Equal((normal, new RectF(92, 184, 32, 32)), Drawn());

        source.PressMouse(MouseButton.Left);
        app.Host.Step(2);
        Assert.Equal(down, Drawn().Texture);
        source.ReleaseMouse(MouseButton.Left);
        app.Host.Step(2);
        Assert.Equal(normal, Drawn().Texture);

        DetectDevice.Broadcast(node, DetectDevice.DeviceType.Gamepad);
        app.Host.Step();
        Assert.True(cursor.Hidden);
        Assert.DoesNotContain(app.Host.NullRenderer.Commands, c => c.Kind == DrawKind.Texture);
        DetectDevice.Broadcast(node, DetectDevice.DeviceType.Keyboard);
        app.Host.Step();
        Assert.False(cursor.Hidden);

        app.Host.Scene.Size = new Vector2(1080, 2400);
        app.Host.Step();
        Assert.Equal(34, cursor.Side);
    }

    private (TextureHandle? Texture, RectF Rect) Drawn()
    {
        var command = app.Host.NullRenderer.Commands.Single(c => c.Kind == DrawKind.Texture);
        return (command.Resource as TextureHandle, command.Rect);
    }
}
