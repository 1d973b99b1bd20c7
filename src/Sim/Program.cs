using System.Diagnostics;
using System.Globalization;
using Core;

namespace Sim;

/// <summary>Plays whole runs with legal actions and checks that each run's record replays to the same state.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = SimOptions.Parse(args, out var answer);
        if (options == null)
            return answer!.Write(Console.Out, Console.Error);
        int workerCount = Math.Min(options.Threads, Math.Max(1, options.Runs));
        if (ManyWorkers.RanSet(args, workerCount, out var exitCode))
            return exitCode;
        var output = new object();
        // Replays of refused actions log as they go; only a verbose run shows those lines.
        RuleLog.SetSink((_, text) =>
        {
            if (options.Verbose)
                lock (output)
                    Console.WriteLine("  rule: " + text);
        });
        var clock = Stopwatch.StartNew();
        var results = new RunResult[options.Runs];
        using var tally = new ActionTally();
        var skills = new SkillTally();
        int next = options.Skip - 1;
        int done = 0;
        var progress = BatchProgress.ForConsole(Math.Max(0, options.Runs - options.Skip));
        // The runs' own time starts once every worker has read its table, and ends with the last run.
        var runsClock = new Stopwatch();
        using var loaded = new Barrier(workerCount, _ => runsClock.Start());
        var workers = Enumerable.Range(0, workerCount).Select(_ => new Thread(() =>
        {
            // Each worker reads its own table, so no master record is shared between threads.
            var table = TableLoader.Load(options.TablePath);
            var profile = StartingProfiles.For(table, options.Difficulty, veteran: false);
            var veteran = StartingProfiles.For(table, options.Difficulty, veteran: true);
            var mine = new SkillTally();
            loaded.SignalAndWait();
            for (int i = Interlocked.Increment(ref next); i < options.Runs; i = Interlocked.Increment(ref next))
            {
                uint seed = unchecked(options.Seed + (uint)i);
                IChooser chooser = options.Policy == "greedy" ? new GreedyChooser(options.Difficulty, i) : new RandomChooser();
                // Random play alternates a new player's profile with one that has every achievement, and so every
                // unlockable hero, card, artifact, rune and potion; the greedy player is always new.
                var start = options.Policy == "random" && i % 2 == 1 ? veteran : profile;
                var result = new RunPlayer(table, seed, options.MaxActions, mine, chooser, start).Play();
                results[i] = result;
                Interlocked.Increment(ref done);
                if (options.Verbose || result.Failed)
                    lock (output)
                    {
                        progress.Finish();
                        Console.WriteLine(result.Describe());
                    }
            }
            lock (skills)
                skills.Add(mine);
        }, 64 * 1024 * 1024)).ToList();
        workers.ForEach(w => w.Start());
        foreach (var worker in workers)
        {
            while (!worker.Join(TimeSpan.FromMilliseconds(250)))
                lock (output)
                    progress.Report(Volatile.Read(ref done));
        }
        runsClock.Stop();
        progress.Finish();
        var totals = new SimTotals();
        foreach (var r in results.Skip(options.Skip))
            totals.Add(r);
        // The tallies come first: the summary is always the last line.
        Console.WriteLine(totals.DescribeEndings());
        Console.WriteLine(totals.DescribeHeroes());
        Console.WriteLine(totals.DescribePlaces());
        var tree = JsonData.Parse(File.ReadAllText(options.TablePath ?? TableLoader.DefaultPath));
        Console.WriteLine(ContentNames.Unseen("places_never_visited", ContentNames.Named<GameMaster.Scene>(tree), totals.Visited));
        Console.WriteLine(tally.Describe());
        Console.WriteLine(ContentNames.Unseen("event_actions_never_run", ContentNames.Named<GameMaster.EventAction>(tree), tally.Ran));
        Console.WriteLine(skills.Describe());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"runs={options.Runs - options.Skip} finished={totals.Finished} crashes={totals.Crashes} replay_mismatches={totals.ReplayMismatches} actions={totals.Actions} elapsed_ms={clock.ElapsedMilliseconds} runs_ms={runsClock.ElapsedMilliseconds} runs_per_s={RunsPerSecond(options.Runs - options.Skip, runsClock.Elapsed):F1} refusals={totals.Refusals} policy={options.Policy} difficulty={options.Difficulty} threads={options.Threads}"));
        return totals.Crashes == 0 && totals.ReplayMismatches == 0 && totals.PreviewFailures == 0 ? 0 : 1;
    }

    private static double RunsPerSecond(int runs, TimeSpan time) => time > TimeSpan.Zero ? runs / time.TotalSeconds : 0;
}
