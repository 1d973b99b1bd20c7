/*
 * Checks that work handed to the loop's synchronization context runs inside RunFrame, on the
 * thread that calls it. Continuations, posted callbacks and blocking sends are queued until a
 * frame pumps them. Tests using a second thread first wait until Pending shows that the work has
 * arrived, then step one frame and compare thread ids.
 */
using Engine.Timing;

namespace Engine.Tests.Timing;

public class SyncContextTests
{
    [Fact]
    public void Awaited_wait_resumes_inside_a_frame_on_the_frame_thread()
    {
        var f = new LoopFixture();
        int frameThread = Environment.CurrentManagedThreadId;
        int resumedThread = 0;
        bool inFrame = false;
        long resumedFrame = -1;
        f.Loop.AddHook(FramePhase.Update, _ => inFrame = true);
        f.Loop.AddHook(FramePhase.EndOfFrame, _ => inFrame = false);

        f.Loop.Run(async () =>
        {
            await f.Loop.Delay(30);
            resumedThread = Environment.CurrentManagedThreadId;
            resumedFrame = f.Time.FrameCount;
            Assert.IsType<FrameSyncContext>(SynchronizationContext.Current);
        });
        // Two frames of 10 ms leave the wait 10 ms short; the third brings the clock to 30, hence
        // frame number 3.
        f.StepFor(20);
        Assert.Equal(-1, resumedFrame);
        f.Step(10);
        Assert.Equal(frameThread, resumedThread);
        Assert.Equal(3, resumedFrame);
        Assert.False(inFrame);
    }

    [Fact]
    public void Work_finished_on_another_thread_comes_back_on_the_next_frame()
    {
        var f = new LoopFixture();
        int frameThread = Environment.CurrentManagedThreadId;
        using var backgroundDone = new ManualResetEventSlim();
        int resumedThread = 0;

        var work = f.Loop.Run(async () =>
        {
            await Task.Run(() => backgroundDone.Set());
            resumedThread = Environment.CurrentManagedThreadId;
        });
        Assert.True(backgroundDone.Wait(TimeSpan.FromSeconds(10)));
        // The event is set inside the task, before the continuation is queued, so waiting for the
        // event alone could step the frame too early.
        SpinWait.SpinUntil(() => f.Loop.SyncContext.Pending > 0, TimeSpan.FromSeconds(10));
        Assert.Equal(0, resumedThread);

        f.Step(1);
        Assert.True(work.IsCompletedSuccessfully);
        Assert.Equal(frameThread, resumedThread);
    }

    [Fact]
    public void Work_posted_during_a_pump_waits_for_the_next_frame()
    {
        var f = new LoopFixture();
        var log = new List<string>();
        f.Loop.Post(() =>
        {
            log.Add("first");
            // Posted while the queue is being run; it must not join the same pass, or work that
            // keeps posting itself would never let the frame end.
            f.Loop.Post(() => log.Add("second"));
        });
        f.Step(1);
        Assert.Equal(["first"], log);
        f.Step(1);
        Assert.Equal(["first", "second"], log);
    }

    [Fact]
    public async Task Send_from_another_thread_blocks_until_the_frame_runs_it()
    {
        var f = new LoopFixture();
        f.Step(1);
        int ranOn = 0;
        // Send blocks its caller until a frame runs the callback, so it needs a thread other than
        // the one stepping the loop.
        var sender = Task.Run(() => f.Loop.SyncContext.Send(_ => ranOn = Environment.CurrentManagedThreadId, null));
        SpinWait.SpinUntil(() => f.Loop.SyncContext.Pending > 0, TimeSpan.FromSeconds(10));
        Assert.False(sender.IsCompleted);
        // Read before the await below, after which the test may continue on a different thread.
        int frameThread = Environment.CurrentManagedThreadId;
        f.Step(1);
        // The time limit turns a send that never returns into a failure instead of a hang.
        await sender.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(frameThread, ranOn);
    }

    [Fact]
    public void Run_frame_from_a_second_thread_is_refused()
    {
        var f = new LoopFixture();
        f.Step(1);
        Exception? error = null;
        // The exception is caught on the second thread, where it would otherwise end the process,
        // and is read only after Join.
        var other = new Thread(() => error = Record.Exception(f.Loop.RunFrame));
        other.Start();
        other.Join();
        Assert.Contains("RunFrame", Assert.IsType<InvalidOperationException>(error).Message);
    }
}
