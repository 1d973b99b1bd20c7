using System.Diagnostics;
using System.Globalization;

namespace Sim;

/// <summary>
/// One self-rewriting line on standard error while a batch runs: runs done of N, runs per second and time left.
/// It shows only on a terminal and only once the batch has run for <see cref="Delay"/>, and is wiped at the end,
/// so piped output holds the report lines alone.
/// </summary>
public sealed class BatchProgress(TextWriter error, bool terminal, int total, Func<TimeSpan> elapsed)
{
    public static readonly TimeSpan Delay = TimeSpan.FromSeconds(3);

    private int shownLength;

    /// <summary>A progress line on this process's standard error when it is a terminal.</summary>
    public static BatchProgress ForConsole(int total)
    {
        var clock = Stopwatch.StartNew();
        return new BatchProgress(Console.Error, !Console.IsErrorRedirected, total, () => clock.Elapsed);
    }

    /// <summary>Rewrites the line for <paramref name="done"/> finished runs.</summary>
    public void Report(int done)
    {
        var now = elapsed();
        if (!terminal || now < Delay)
            return;
        double rate = done / Math.Max(now.TotalSeconds, 1e-3);
        string left = done == 0 ? "?" : FormatSpan(TimeSpan.FromSeconds((total - done) / rate));
        string line = string.Create(CultureInfo.InvariantCulture, $"runs {done}/{total}  {rate:0.0} runs/s  {left} left");
        error.Write("\r" + line.PadRight(shownLength));
        shownLength = line.Length;
        error.Flush();
    }

    /// <summary>Wipes the line, if one was shown.</summary>
    public void Finish()
    {
        if (shownLength == 0)
            return;
        error.Write("\r" + new string(' ', shownLength) + "\r");
        error.Flush();
        shownLength = 0;
    }

    private static string FormatSpan(TimeSpan span) => span.TotalHours >= 1
        ? string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalHours}h{span.Minutes:00}m")
        : string.Create(CultureInfo.InvariantCulture, $"{span.Minutes}m{span.Seconds:00}s");
}
