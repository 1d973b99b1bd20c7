using Core;
using Game.Tests.Cards;
using View.Battle;

namespace Game.Tests.Battle;

/// <summary>Monster widgets of shipped monsters on a headless host, under a scene that records requests.</summary>
internal sealed class MonsterFixture : IDisposable
{
    private int nextId = 1;

    public MonsterFixture() => Cards = new CardFixture();

    public CardFixture Cards { get; }

    public Engine.Host.HeadlessHost Host => Cards.Host;

    public Monster Monster(Func<MasterMonster, bool>? filter = null)
    {
        var master = CardFixture.Table.MasterMonsters!.First(m => filter?.Invoke(m) ?? true);
        return Core.Monster.Create(master, 1, 1, nextId++, 0, 0);
    }

    public MonsterView Widget(Monster monster)
    {
        var view = Cards.View.Add<MonsterView>("Monster", Cards.Provider);
        Host.Step();
        view.Init(monster);
        return view;
    }

    public static GameMessage Msg(GMEvent type, params (string Key, object? Value)[] values)
    {
        var m = new GameMessage { Type = (int)type };
        foreach (var (k, v) in values)
            m[k] = v;
        return m;
    }

    /// <summary>Starts the work on the frame loop, so that its waits resume there, and steps until it ends.</summary>
    public bool Run(Func<Task> work, int frames = 2000)
    {
        var task = Host.Loop.Run(work);
        return Host.StepUntil(() => task.IsCompleted, frames) && task.IsCompletedSuccessfully;
    }

    public void Dispose() => Cards.Dispose();
}
