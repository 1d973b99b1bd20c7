using BenchmarkDotNet.Attributes;
using Core;
using Sim;

namespace Bench;

/// <summary>The simulator's state check on a run in the third turn of its first battle: its whole state written.</summary>
[MemoryDiagnoser]
public class SimCheckBench
{
    private GameMaster _gm = new();
    private readonly StateDigest _digest = new();

    [GlobalSetup]
    public void Setup()
    {
        RuleLog.SetSink((_, _) => { });
        var table = BenchContent.LoadShippedTable();
        _gm = BattlePlay.FirstBattleAtTurn(table, 3).Master;
    }

    [Benchmark]
    public int DigestMidBattle() => _digest.Take(_gm).Length;
}
