/*
 * Plays scripted key and gamepad events into an `InputSystem` and checks that presses arriving
 * between two updates are queued, not merged or lost. A test scripts events on `source`, then
 * calls `Update` once per frame and reads the resulting actions or key state. Source and input
 * system keep their state through a test, so each step starts where the previous one ended. xUnit
 * builds a new instance per test, so nothing carries over between tests.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Tests.Input;

public class QueuedPressTests
{
    private readonly ScriptedInputSource source = new();
    private readonly InputSystem input;

    public QueuedPressTests()
    {
        input = new InputSystem(source);
    }

    // The frames after the script ran, each as "Submit pressed", "held" or "-".
    private string Frames(int count)
    {
        var seen = new List<string>();
        for (int i = 0; i < count; i++)
        {
            input.Update();
            var submit = input.Actions[DefaultActionMap.Submit];
            // A press frame usually reports held as well, so the pressed check must come first or
            // new presses would read as "held".
            seen.Add(submit.WasPressedThisFrame ? "pressed" : submit.IsHeld ? "held" : "-");
        }
        return string.Join(" ", seen);
    }

    [Fact]
    public void A_key_pressed_and_released_within_one_frame_counts_once()
    {
        source.Tap(KeyboardKey.Enter);
        Assert.Equal("pressed - -", Frames(3));
    }

    [Fact]
    public void Three_taps_within_one_frame_count_three_times_over_the_next_frames()
    {
        source.Tap(KeyboardKey.Enter).Tap(KeyboardKey.Enter).Tap(KeyboardKey.Enter);
        // Each queued tap takes a down frame and an up frame, so three taps fill frames 1 to 6 and
        // frame 7 is idle.
        Assert.Equal("pressed - pressed - pressed - -", Frames(7));
    }

    [Fact]
    public void A_held_key_counts_once_and_a_quick_release_and_press_between_frames_counts_again()
    {
        source.Press(KeyboardKey.Enter);
        Assert.Equal("pressed held", Frames(2));
        source.Release(KeyboardKey.Enter).Press(KeyboardKey.Enter);
        // The release gets a frame of its own before the new press; shown together, the key would
        // look held throughout.
        Assert.Equal("- pressed held", Frames(3));
        source.Release(KeyboardKey.Enter);
        Assert.Equal("-", Frames(1));
    }

    [Fact]
    public void A_tap_while_another_key_of_the_action_is_held_still_counts()
    {
        source.Press(KeyboardKey.Space);
        Assert.Equal("pressed", Frames(1));
        // Space already holds the action down, so the tap is checked on the Enter key's own state.
        source.Tap(KeyboardKey.Enter);
        Assert.True(input.State.IsKeyDown(KeyboardKey.Space));
        input.Update();
        Assert.True(input.State.WasKeyPressed(KeyboardKey.Enter));
        input.Update();
        Assert.False(input.State.IsKeyDown(KeyboardKey.Enter));
    }

    [Fact]
    public void Five_down_taps_one_each_frame_make_five_separate_moves()
    {
        int moves = 0;
        bool wasDown = false;
        // Taps arrive every frame but need two frames each, so the five started in frames 0 to 4
        // play out through frame 9; twelve frames let the queue drain.
        for (int frame = 0; frame < 12; frame++)
        {
            if (frame < 5)
                source.Tap(KeyboardKey.Down);
            input.Update();
            bool down = input.Actions[DefaultActionMap.Navigate].Value.Y < 0;
            if (down && !wasDown)
                moves++;
            wasDown = down;
        }
        Assert.False(wasDown);
        Assert.Equal(5, moves);
    }

    [Fact]
    public void A_pad_button_tapped_within_one_frame_counts_once_and_a_lost_pad_drops_its_waiting_presses()
    {
        source.ConnectGamepad();
        source.TapPad(GamepadButton.RightFaceDown);
        Assert.Equal("pressed - -", Frames(3));
        source.TapPad(GamepadButton.RightFaceDown).TapPad(GamepadButton.RightFaceDown);
        Assert.Equal("pressed", Frames(1));
        // One of the two taps is still waiting here, and reconnecting must not bring it back.
        source.DisconnectGamepad();
        Assert.Equal("- -", Frames(2));
        source.ConnectGamepad();
        Assert.Equal("- -", Frames(2));
    }
}
