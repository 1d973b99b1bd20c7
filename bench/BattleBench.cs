using BenchmarkDotNet.Attributes;
using Core;

namespace Bench;

/// <summary>
/// Whole battles of shipped runs played with random legal actions on one thread (the mean time of one battle;
/// battles per second is its inverse), and the copy and attack preview of a battle in its third turn.
/// </summary>
[MemoryDiagnoser]
public class BattleBench
{
    private const int Battles = 16;

    private MasterTable _table = new();
    private readonly List<(GameMaster Master, GameMaster.BattleScene Battle)> _fresh = new();
    private GameMaster.BattleScene _mid = new();
    private int _leader;

    [GlobalSetup]
    public void Setup()
    {
        RuleLog.SetSink((_, _) => { });
        _table = BenchContent.LoadShippedTable();
        var (_, battle) = BattlePlay.FirstBattleAtTurn(_table, 3);
        _mid = battle;
        _leader = Enumerable.Range(0, battle.fields.Count).First(i => battle.fields[i] != null);
    }

    [IterationSetup(Target = nameof(FightBattle))]
    public void NewBattles()
    {
        _fresh.Clear();
        for (uint seed = 1; seed <= Battles; seed++)
            _fresh.Add(BattlePlay.FirstBattle(_table, seed));
    }

    [Benchmark(OperationsPerInvoke = Battles)]
    public int FightBattle()
    {
        int actions = 0;
        for (int i = 0; i < _fresh.Count; i++)
            actions += BattlePlay.Fight(_fresh[i].Master, _fresh[i].Battle, new SimpleRNG((uint)i + 100));
        return actions;
    }

    [Benchmark]
    public GameMaster.Scene CloneMidBattle() => _mid.Clone();

    [Benchmark]
    public GameMessage PreviewMidBattle() => _mid.PreviewAttack(_leader).Run();
}
