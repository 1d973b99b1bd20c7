/*
 * Drives BatchProgress with a StringWriter as the error stream and a hand-set clock, so its output
 * can be compared exactly without waiting. Each test builds the progress line, reports a count of
 * finished runs, then finishes. The clock is a delegate, so changing the captured variable moves
 * time between two reports.
 */
using Sim;

namespace Sim.Tests;

public sealed class BatchProgressTests
{
    [Fact]
    public void Nothing_is_written_when_standard_error_is_no_terminal()
    {
        var error = new StringWriter();
        var progress = new BatchProgress(error, terminal: false, 100, () => TimeSpan.FromMinutes(1));
        progress.Report(50);
        progress.Finish();
        Assert.Equal("", error.ToString());
    }

    [Fact]
    public void A_short_batch_shows_no_line()
    {
        var error = new StringWriter();
        // One millisecond short of Delay keeps the line hidden, even at 99 of 100 runs.
        var progress = new BatchProgress(error, terminal: true, 100, () => BatchProgress.Delay - TimeSpan.FromMilliseconds(1));
        progress.Report(99);
        progress.Finish();
        Assert.Equal("", error.ToString());
    }

    [Fact]
    public void A_long_batch_rewrites_one_line_with_rate_and_time_left_and_wipes_it_at_the_end()
    {
        var error = new StringWriter();
        var now = TimeSpan.FromSeconds(10);
        var progress = new BatchProgress(error, terminal: true, 100, () => now);
        // 20 runs in 10 s make 2.0 runs/s, so the other 80 need 40 s.
        progress.Report(20);
        Assert.Equal("\rruns 20/100  2.0 runs/s  0m40s left", error.ToString());
        now = TimeSpan.FromSeconds(20);
        progress.Report(80);
        Assert.EndsWith("\rruns 80/100  4.0 runs/s  0m05s left", error.ToString());
        progress.Finish();
        // The line is 35 characters long, so 35 spaces wipe it.
        Assert.EndsWith("\r" + new string(' ', 35) + "\r", error.ToString());
        Assert.DoesNotContain('\n', error.ToString());
    }
}
