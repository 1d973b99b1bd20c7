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
        for (uint seed = 1; ; seed++)
        {
            var (gm, battle) = BattlePlay.FirstBattle(table, seed);
            if (!BattlePlay.FightUntilTurn(gm, battle, new SimpleRNG(seed), 3))
                continue;
            _gm = gm;
            break;
        }
    }

    [Benchmark]
    public int DigestMidBattle() => _digest.Take(_gm).Length;
}
