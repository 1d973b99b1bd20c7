using BenchmarkDotNet.Attributes;
using Core;
using Sim;

namespace Bench;

/// <summary>
/// Whole runs on the shipped table as the simulator plays them (random legal actions), with its checks and
/// without, on one thread; and the replay of the longest of 200 such runs from its starting record.
/// </summary>
[MemoryDiagnoser]
public class WholeRunBench
{
    private const int RunsPerOp = 10;
    private MasterTable _table = new();
    private string _longest = "";

    [GlobalSetup]
    public void Setup()
    {
        RuleLog.SetSink((_, _) => { });
        _table = BenchContent.LoadShippedTable();
        int most = -1;
        string liveState = "";
        for (uint seed = 1; seed <= 200; seed++)
        {
            var player = new RunPlayer(_table, seed, 5000);
            var result = player.Play();
            if (result.Actions > most && !result.ReplayMismatch && result.Crash == null)
            {
                most = result.Actions;
                _longest = player.StartRecord();
                liveState = player.Live!.StateJson();
            }
        }
        if (ReplayLongestRun().StateJson() != liveState)
            throw new InvalidOperationException("The longest run's starting record does not replay to its live state");
        int actions = 0;
        for (uint seed = 1000; seed < 1000 + RunsPerOp; seed++)
            actions += new RunPlayer(_table, seed, 5000, checks: false).Play().Actions;
        Console.WriteLine($"// longest of 200 runs: {most} actions; the ten timed runs: {actions} actions");
    }

    /// <summary>Ten whole runs, checks included; runs per second per core is ten over the time shown.</summary>
    [Benchmark(OperationsPerInvoke = RunsPerOp)]
    public int TenWholeRuns() => TenRuns(checks: true);

    /// <summary>The same ten runs only played: the time over their actions is one live action.</summary>
    [Benchmark(OperationsPerInvoke = RunsPerOp)]
    public int TenRunsNoChecks() => TenRuns(checks: false);

    private int TenRuns(bool checks)
    {
        int actions = 0;
        for (uint seed = 1000; seed < 1000 + RunsPerOp; seed++)
            actions += new RunPlayer(_table, seed, 5000, checks: checks).Play().Actions;
        return actions;
    }

    /// <summary>Every action of the longest run replayed from the profile it started with.</summary>
    [Benchmark]
    public GameMaster ReplayLongestRun()
    {
        var gm = new GameMaster();
        gm.Init(_table, Util.DeserializeJson<GameSeed>(_longest));
        return gm;
    }
}
