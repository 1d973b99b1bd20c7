using System.Diagnostics;
using System.Globalization;
using Core;

namespace Sim;

/// <summary>Plays whole runs with random legal actions and checks that each run's record replays to the same state.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = SimOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine("usage: Sim [--runs N] [--seed S] [--max-actions A] [--table PATH] [--verbose]");
            return 2;
        }
        // Replays of refused actions log as they go; only a verbose run shows those lines.
        RuleLog.SetSink((_, text) =>
        {
            if (options.Verbose)
                Console.WriteLine("  rule: " + text);
        });
        var table = TableLoader.Load(options.TablePath);
        var clock = Stopwatch.StartNew();
        var totals = new SimTotals();
        using var tally = new ActionTally();
        for (int i = 0; i < options.Runs; i++)
        {
            uint seed = unchecked(options.Seed + (uint)i);
            var result = new RunPlayer(table, seed, options.MaxActions).Play();
            totals.Add(result);
            if (options.Verbose || result.Failed)
                Console.WriteLine(result.Describe());
        }
        // The tallies come first: the summary is always the last line.
        Console.WriteLine(totals.DescribeEndings());
        Console.WriteLine(tally.Describe());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"runs={options.Runs} finished={totals.Finished} crashes={totals.Crashes} replay_mismatches={totals.ReplayMismatches} actions={totals.Actions} elapsed_ms={clock.ElapsedMilliseconds} refusals={totals.Refusals}"));
        return totals.Crashes == 0 && totals.ReplayMismatches == 0 && totals.PreviewFailures == 0 ? 0 : 1;
    }
}
