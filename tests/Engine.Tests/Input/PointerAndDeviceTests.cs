/*
 * Checks the pointer's per-frame readings and the rules for deciding which device the player is
 * using now. Each test changes the scripted source and calls input.Update() once per frame; the
 * device tracker compares what is in use and raises Switched, which the constructor records in
 * switches. Current starts as Invalid and stays so until some device is really used. Keys, mouse
 * and pad follow different rules for what counts as use, and most of the tests are about those
 * differences.
 */
using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Tests.Input;

public class PointerAndDeviceTests
{
    private readonly ScriptedInputSource source = new();
    private readonly InputSystem input;
    private readonly List<InputDeviceKind> switches = [];

    public PointerAndDeviceTests()
    {
        input = new InputSystem(source);
        // Subscribed before the first update, so the list holds every announcement from the start.
        input.Device.Switched += switches.Add;
    }

    [Fact]
    public void Pointer_reports_position_movement_wheel_and_button_edges()
    {
        source.MousePosition = new Vector2(100, 50);
        input.Update();
        // The first reading has nothing to compare with, so the jump to (100, 50) is not reported
        // as movement.
        Assert.Equal(Vector2.Zero, input.Pointer.Delta);
        source.MousePosition = new Vector2(110, 40);
        source.MouseWheel = new Vector2(0, -2);
        source.PressMouse(MouseButton.Left);
        input.Update();
        // Delta is this frame's position minus the last one's: (110 - 100, 40 - 50) = (10, -10).
        Assert.Equal(new Vector2(10, -10), input.Pointer.Delta);
        Assert.Equal(new Vector2(0, -2), input.Pointer.Wheel);
        Assert.True(input.Pointer.WasPressed(MouseButton.Left));
        Assert.False(input.Pointer.WasPressed(MouseButton.Right));
        source.ReleaseMouse(MouseButton.Left);
        // The source keeps its wheel value until it is changed, so the test clears it to model a
        // wheel that has stopped.
        source.MouseWheel = Vector2.Zero;
        input.Update();
        Assert.True(input.Pointer.WasReleased(MouseButton.Left));
        Assert.False(input.Pointer.IsDown(MouseButton.Left));
        Assert.Equal(Vector2.Zero, input.Pointer.Wheel);
    }

    [Fact]
    public void Nothing_is_detected_before_any_input()
    {
        source.ConnectGamepad();
        input.Update();
        input.Update();
        // A connected pad that nobody touches does not count as use.
        Assert.Equal(InputDeviceKind.Invalid, input.Device.Current);
        Assert.Empty(switches);
    }

    [Fact]
    public void Each_device_takes_over_when_used_and_the_switch_is_announced_once()
    {
        source.ConnectGamepad();
        source.Press(KeyboardKey.A);
        input.Update();
        // The second update with the same input held shows that a switch is announced once, not in
        // every frame. The pad and mouse steps repeat this.
        input.Update();
        source.Release(KeyboardKey.A).PressPad(GamepadButton.RightFaceDown);
        input.Update();
        input.Update();
        source.ReleasePad(GamepadButton.RightFaceDown);
        source.MousePosition = new Vector2(5, 5);
        input.Update();
        input.Update();
        Assert.Equal([InputDeviceKind.Keyboard, InputDeviceKind.Gamepad, InputDeviceKind.Mouse], switches);
    }

    [Fact]
    public void A_key_held_from_before_does_not_switch_to_the_keyboard()
    {
        // W stays down for the whole test. After the pad button is released it is the only input
        // held, yet the device stays Gamepad; only the new press of S brings the keyboard back.
        source.ConnectGamepad().Press(KeyboardKey.W);
        input.Update();
        source.PressPad(GamepadButton.RightFaceDown);
        input.Update();
        source.ReleasePad(GamepadButton.RightFaceDown);
        input.Update();
        Assert.Equal(InputDeviceKind.Gamepad, input.Device.Current);
        source.Press(KeyboardKey.S);
        input.Update();
        Assert.Equal(InputDeviceKind.Keyboard, input.Device.Current);
    }

    [Fact]
    public void A_click_without_movement_does_not_switch_to_the_mouse()
    {
        source.Press(KeyboardKey.Enter);
        input.Update();
        source.PressMouse(MouseButton.Left);
        input.Update();
        // A mouse button alone is not enough; the mouse has to move to take over.
        Assert.Equal(InputDeviceKind.Keyboard, input.Device.Current);
    }

    [Fact]
    public void Moving_the_mouse_while_a_pad_button_is_held_switches_to_mouse_then_gamepad_in_one_frame()
    {
        source.ConnectGamepad().PressPad(GamepadButton.RightFaceDown);
        input.Update();
        // Drops the switch announced while setting up, so that only those from the next frame are
        // compared.
        switches.Clear();
        source.MousePosition = new Vector2(20, 0);
        input.Update();
        // A held pad button claims the device in every frame, unlike a held key. The mouse is
        // looked at first, so one update announces Mouse and then Gamepad, and the pad ends up
        // current.
        Assert.Equal([InputDeviceKind.Mouse, InputDeviceKind.Gamepad], switches);
    }

    /// <summary>
    /// Sticks count by magnitude, so -0.9 switches, and their press point lies between 0.4 and 0.7.
    /// Triggers rest at -1, not 0, so 0.2 is already (0.2 + 1) / 2 = 0.6 of the way in and
    /// switches, although the same value on a stick would not.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, 0.4f, false)]
    [InlineData(GamepadAxis.LeftX, 0.7f, true)]
    [InlineData(GamepadAxis.RightY, -0.9f, true)]
    [InlineData(GamepadAxis.RightTrigger, -1f, false)]
    [InlineData(GamepadAxis.RightTrigger, 0.2f, true)]
    public void Sticks_and_triggers_switch_to_the_gamepad_past_the_press_point(GamepadAxis axis, float value, bool switched)
    {
        source.ConnectGamepad().SetAxis(axis, value);
        input.Update();
        Assert.Equal(switched ? InputDeviceKind.Gamepad : InputDeviceKind.Invalid, input.Device.Current);
    }

    [Fact]
    public void A_disconnected_pad_is_not_read()
    {
        source.ConnectGamepad().PressPad(GamepadButton.RightFaceDown);
        // The button is still pressed in the source when the pad goes away, so the connection must
        // be checked before the buttons.
        source.DisconnectGamepad();
        input.Update();
        Assert.False(input.State.Gamepad.Connected);
        Assert.Equal(InputDeviceKind.Invalid, input.Device.Current);
    }
}
