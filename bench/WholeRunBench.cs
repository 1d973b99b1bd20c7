using BenchmarkDotNet.Attributes;
using Core;
using Sim;

namespace Bench;

/// <summary>
/// Whole runs on the shipped table as the simulator plays them (random legal actions, both replay checks), on one
/// thread, and the replay of the longest of 200 such runs from its saved text.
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
        _table = BenchContent.LoadShippedTable();
        int most = -1;
        for (uint seed = 1; seed <= 200; seed++)
        {
            var player = new RunPlayer(_table, seed, 5000);
            var result = player.Play();
            if (result.Actions > most)
            {
                most = result.Actions;
                _longest = player.FinalRecord!;
            }
        }
        Console.WriteLine($"// longest of 200 runs: {most} actions");
    }

    /// <summary>Ten whole runs, checks included; runs per second per core is ten over the time shown.</summary>
    [Benchmark(OperationsPerInvoke = RunsPerOp)]
    public int TenWholeRuns()
    {
        int actions = 0;
        for (uint seed = 1000; seed < 1000 + RunsPerOp; seed++)
            actions += new RunPlayer(_table, seed, 5000).Play().Actions;
        return actions;
    }

    [Benchmark]
    public GameMaster ReplayLongestRun()
    {
        var gm = new GameMaster();
        gm.Init(_table, Util.DeserializeJson<GameSeed>(_longest));
        return gm;
    }
}
