/*
 * Checks which keys, pad buttons, sticks and mouse buttons trigger each action of the default map,
 * and how presses, holds and releases are timed. A scripted source stands in for the devices, and
 * each input.Update() counts as one frame that samples it and refreshes the actions. Pressed and
 * released are edges between two such frames, so the number and position of the updates matter in
 * each test. Source changes persist until undone, so a pressed key stays down across later
 * updates.
 */
using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Tests.Input;

public class DefaultActionMapTests
{
    private readonly ScriptedInputSource source = new();
    private readonly InputSystem input;

    public DefaultActionMapTests()
    {
        input = new InputSystem(source);
    }

    /// <summary>
    /// Advances one frame and returns the names of the actions pressed in it, in map order. Calling
    /// it twice for one press gives nothing the second time, as the edge has passed.
    /// </summary>
    private string[] PressedAfterFrame()
    {
        input.Update();
        return input.Actions.Actions.Where(a => a.WasPressedThisFrame).Select(a => a.Name).ToArray();
    }

    [Fact]
    public void The_map_is_named_Default_and_holds_the_eighteen_actions_in_order()
    {
        Assert.Equal("Default", input.Actions.Name);
        // The order matters beyond this test: the joined results below, such as "Cancel,Escape",
        // follow it.
        Assert.Equal(
            ["Navigate", "Submit", "Confirm", "Cancel", "Escape", "TabNext", "TabPrev", "NorthButton", "Option", "Tutorial",
             "Achievement", "Deck", "Used", "Map", "ReRoll", "LeftStick", "RightStick", "DPad"],
            input.Actions.Actions.Select(a => a.Name));
    }

    [Theory]
    [InlineData(new[] { KeyboardKey.Enter }, "Submit")]
    [InlineData(new[] { KeyboardKey.Space }, "Submit")]
    [InlineData(new[] { KeyboardKey.F }, "Confirm")]
    [InlineData(new[] { KeyboardKey.Escape }, "Cancel,Escape")]
    [InlineData(new[] { KeyboardKey.Backspace }, "Cancel")]
    [InlineData(new[] { KeyboardKey.Tab }, "TabNext")]
    [InlineData(new[] { KeyboardKey.LeftShift, KeyboardKey.Tab }, "TabPrev")]
    [InlineData(new[] { KeyboardKey.RightShift, KeyboardKey.Tab }, "TabPrev")]
    [InlineData(new[] { KeyboardKey.C }, "NorthButton")]
    [InlineData(new[] { KeyboardKey.O }, "Option")]
    [InlineData(new[] { KeyboardKey.H }, "Tutorial")]
    [InlineData(new[] { KeyboardKey.K }, "Achievement")]
    [InlineData(new[] { KeyboardKey.Z }, "Deck")]
    [InlineData(new[] { KeyboardKey.X }, "Used")]
    [InlineData(new[] { KeyboardKey.M }, "Map")]
    [InlineData(new[] { KeyboardKey.R }, "ReRoll")]
    [InlineData(new[] { KeyboardKey.Up }, "Navigate")]
    [InlineData(new[] { KeyboardKey.A }, "Navigate")]
    [InlineData(new[] { KeyboardKey.LeftShift }, "")]
    public void Keys_press_their_actions(KeyboardKey[] keys, string expected)
    {
        // An idle frame first, so that the keys go from up to down within the test.
        input.Update();
        source.Press(keys);
        // The whole joined string must match, so extra actions fail too: Shift with Tab has to
        // give TabPrev without TabNext, and Escape has to give both of its actions.
        Assert.Equal(expected, string.Join(",", PressedAfterFrame()));
    }

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, "Submit")]
    [InlineData(GamepadButton.RightFaceLeft, "Confirm")]
    [InlineData(GamepadButton.RightFaceRight, "Cancel,Escape")]
    [InlineData(GamepadButton.RightTrigger1, "TabNext")]
    [InlineData(GamepadButton.LeftTrigger1, "TabPrev")]
    [InlineData(GamepadButton.RightFaceUp, "NorthButton,ReRoll")]
    [InlineData(GamepadButton.MiddleRight, "Option")]
    [InlineData(GamepadButton.LeftTrigger2, "Tutorial")]
    [InlineData(GamepadButton.RightTrigger2, "Achievement")]
    [InlineData(GamepadButton.LeftThumb, "Deck")]
    [InlineData(GamepadButton.RightThumb, "Used")]
    [InlineData(GamepadButton.MiddleLeft, "Map")]
    [InlineData(GamepadButton.LeftFaceUp, "Navigate,DPad")]
    public void Pad_buttons_press_their_actions(GamepadButton button, string expected)
    {
        // Connected before the idle frame, so the button is the only change in the frame under
        // test.
        source.ConnectGamepad(1);
        input.Update();
        source.PressPad(button);
        Assert.Equal(expected, string.Join(",", PressedAfterFrame()));
        // Some buttons press two actions, as in "NorthButton,ReRoll"; the device is checked on the
        // first one named.
        Assert.Equal(InputDeviceKind.Gamepad, input.Actions[expected.Split(',')[0]].Device);
    }

    [Fact]
    public void A_button_is_pressed_for_one_frame_held_while_down_and_released_once()
    {
        var submit = input.Actions["Submit"];
        source.Press(KeyboardKey.Enter);
        input.Update();
        Assert.True(submit.WasPressedThisFrame);
        Assert.True(submit.IsHeld);
        input.Update();
        Assert.False(submit.WasPressedThisFrame);
        Assert.True(submit.IsHeld);
        // A second key for the same action while the first is held: the action is already down, so
        // no new press is reported.
        source.Press(KeyboardKey.Space);
        input.Update();
        Assert.False(submit.WasPressedThisFrame);
        // Both keys must be up before the action counts as released. The release then shows for
        // one frame, like the press.
        source.Release(KeyboardKey.Enter, KeyboardKey.Space);
        input.Update();
        Assert.True(submit.WasReleasedThisFrame);
        input.Update();
        Assert.False(submit.WasReleasedThisFrame);
        Assert.False(submit.IsHeld);
    }

    [Theory]
    [InlineData(new[] { KeyboardKey.W }, 0f, 1f)]
    [InlineData(new[] { KeyboardKey.Down }, 0f, -1f)]
    [InlineData(new[] { KeyboardKey.D, KeyboardKey.S }, 0.70710677f, -0.70710677f)]
    [InlineData(new[] { KeyboardKey.Left, KeyboardKey.Right }, 0f, 0f)]
    public void Navigate_from_keys_is_a_unit_direction_up_positive(KeyboardKey[] keys, float x, float y)
    {
        // D with S gives (1, -1), scaled to length 1: 1/√2 ≈ 0.7071 on each axis. Left with Right
        // cancels out to zero.
        source.Press(keys);
        input.Update();
        var v = input.Actions["Navigate"].Value;
        Assert.Equal(x, v.X, 5);
        Assert.Equal(y, v.Y, 5);
    }

    [Fact]
    public void Sticks_have_a_dead_zone_and_feed_Navigate_and_their_own_actions()
    {
        source.ConnectGamepad();
        source.SetAxis(GamepadAxis.LeftX, 0.1f);
        input.Update();
        // A tilt of 0.1 falls inside the dead zone and reads as exactly zero, not as a small
        // value.
        Assert.Equal(Vector2.Zero, input.Actions["LeftStick"].Value);

        source.SetAxis(GamepadAxis.LeftX, 0f).SetAxis(GamepadAxis.LeftY, -1f);
        input.Update();
        // The raw axis is negative when pushed up, so -1 comes out as +1, matching the up-positive
        // direction that keys give.
        Assert.Equal(new Vector2(0, 1), input.Actions["LeftStick"].Value);
        Assert.True(input.Actions["Navigate"].WasPressedThisFrame);
        Assert.Equal(Vector2.Zero, input.Actions["RightStick"].Value);

        source.SetAxis(GamepadAxis.RightX, 0.925f);
        input.Update();
        // Full deflection is reached before the end of travel: 0.925 already reads as 1.
        Assert.Equal(new Vector2(1, 0), input.Actions["RightStick"].Value);
        Assert.True(input.Actions["RightStick"].WasPressedThisFrame);
        // Sticks feed Navigate but not DPad, which stays idle with both sticks pushed.
        Assert.False(input.Actions["DPad"].IsHeld);
    }

    [Fact]
    public void A_stick_holds_between_the_release_and_press_points()
    {
        var stick = input.Actions["LeftStick"];
        source.ConnectGamepad();
        (float raw, bool held, bool pressed, bool released)[] steps =
        [
            (0.45f, false, false, false),
            (0.6f, true, true, false),
            (0.45f, true, false, false),
            (0.4f, false, false, true),
        ];
        // The steps run in order on one action, and each depends on the one before. 0.45 appears
        // twice with different results: on the way up it is too weak to press, but after 0.6 it is
        // enough to keep holding. Only the drop to 0.4 releases.
        foreach (var (raw, held, pressed, released) in steps)
        {
            source.SetAxis(GamepadAxis.LeftX, raw);
            input.Update();
            Assert.Equal((held, pressed, released), (stick.IsHeld, stick.WasPressedThisFrame, stick.WasReleasedThisFrame));
        }
    }

    [Fact]
    public void A_disabled_map_reads_nothing_until_enabled_again()
    {
        input.Actions.Disable();
        source.Press(KeyboardKey.Enter);
        input.Update();
        Assert.False(input.Actions.WasPressed("Submit"));
        input.Actions.Enable();
        // Enter went down while the map was disabled and is still held, so the first frame after
        // enabling reports it as a new press.
        input.Update();
        Assert.True(input.Actions.WasPressed("Submit"));
        // Asking WasPressed about an unknown action gives false, whereas the indexer throws and
        // names the missing action.
        Assert.False(input.Actions.WasPressed("NoSuchAction"));
        var e = Assert.Throws<KeyNotFoundException>(() => input.Actions["NoSuchAction"]);
        Assert.Contains("NoSuchAction", e.Message);
    }

    [Fact]
    public void The_mouse_back_button_cancels()
    {
        source.PressMouse(MouseButton.Back);
        // Only Cancel, unlike the Escape key and the pad's RightFaceRight, which press Escape
        // along with it.
        Assert.Equal(["Cancel"], PressedAfterFrame());
        Assert.Equal(InputDeviceKind.Mouse, input.Actions["Cancel"].Device);
    }

    [Fact]
    public void An_action_of_its_own_can_be_bound_to_one_pad_button()
    {
        var discard = new InputAction("Discard", InputActionType.Button, new PadButtonBinding(GamepadButton.RightFaceUp));
        source.ConnectGamepad().PressPad(GamepadButton.RightFaceUp);
        input.Update();
        // This action belongs to no map, so input.Update() does not refresh it. It has to be
        // updated by hand, after input.Update() has taken the frame's state.
        discard.Update(input.State);
        Assert.True(discard.WasPressedThisFrame);
    }
}
