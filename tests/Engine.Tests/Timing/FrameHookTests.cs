/*
 * Checks the hooks of the frame loop: their order, removal and errors. Each test registers hooks
 * on a LoopFixture and steps its manual clock, so a frame runs only when Step is called.
 */
using Engine.Timing;

namespace Engine.Tests.Timing;

public class FrameHookTests
{
    [Fact]
    public void Phases_run_in_order_after_due_waits()
    {
        var f = new LoopFixture();
        var log = new List<string>();
        // Registered in reverse, so that the expected order can only come from the phases.
        f.Loop.AddHook(FramePhase.EndOfFrame, _ => log.Add("end"));
        f.Loop.AddHook(FramePhase.Render, _ => log.Add("render"));
        f.Loop.AddHook(FramePhase.BeforeRender, _ => log.Add("before-render"));
        f.Loop.AddHook(FramePhase.LateUpdate, _ => log.Add("late"));
        f.Loop.AddHook(FramePhase.Update, _ => log.Add("update"));
        f.Loop.Run(async () =>
        {
            await f.Loop.Delay(1);
            log.Add("wait");
        });
        f.Step(1);
        Assert.Equal(["wait", "update", "late", "before-render", "render", "end"], log);
    }

    [Fact]
    public void Removed_hook_stops_from_the_next_frame()
    {
        var f = new LoopFixture();
        int calls = 0;
        // Declared before the assignment because the callback captures the variable in order to
        // dispose its own registration while it is running.
        IDisposable? hook = null;
        hook = f.Loop.AddHook(FramePhase.Update, _ =>
        {
            calls++;
            hook!.Dispose();
        });
        f.Step(1);
        f.Step(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Hook_errors_go_to_the_handler_and_the_frame_goes_on()
    {
        var f = new LoopFixture();
        var errors = new List<Exception>();
        f.Loop.ErrorHandler = errors.Add;
        bool later = false;
        f.Loop.AddHook(FramePhase.Update, _ => throw new InvalidOperationException("boom"));
        // Same phase as the throwing hook and registered after it, so it runs only if the error
        // does not end the phase.
        f.Loop.AddHook(FramePhase.Update, _ => later = true);
        f.Step(1);
        Assert.Single(errors);
        Assert.True(later);
    }

    [Fact]
    public void Without_a_handler_a_hook_error_escapes_the_frame()
    {
        var f = new LoopFixture();
        f.Loop.AddHook(FramePhase.LateUpdate, _ => throw new InvalidOperationException("boom"));
        Assert.Equal("boom", Assert.Throws<InvalidOperationException>(() => f.Step(1)).Message);
        // The frame must take its context off the thread even when an exception leaves it. The
        // cast ignores a context of another type, such as one set by the test runner.
        Assert.Null(SynchronizationContext.Current as FrameSyncContext);
    }
}
