/*
 * Measures battle actors on one headless host that SetUp builds and both benchmarks share: up to
 * three monster views and one player's panel, so what one call changes on them stays for the next.
 * Frame only steps the host. EnemyPhase starts PlayPhase on the host's loop and steps the host
 * until that task completes. PlayPhase builds the messages for each monster in turn, and Play
 * hands each message and its children to the panel and the views.
 */
extern alias GameApp;

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Core;
using Engine.Host;
using GameApp::Foundation;
using GameApp::Util;
using GameApp::View.Battle;

namespace Bench;

/// <summary>
/// The battle actors headlessly with the null renderer over the shipped table: one frame of three monster
/// widgets and the player's panel, and the playback of one enemy phase of the three monsters (act, hit the
/// player, choose the next intent) on the fake clock until every handler is done.
/// </summary>
[MemoryDiagnoser]
public class ActorBench
{
    private HeadlessHost host = null!;
    /// <summary>
    /// Disposed before the host that the services are attached to.
    /// </summary>
    private IDisposable frames = null!;
    private readonly List<MonsterView> monsters = [];
    private readonly List<Monster> models = [];
    private UserInfoViewer panel = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var services = ViewServices.Headless(Path.Combine(Path.GetTempPath(), $"actor-bench-{Environment.ProcessId}.json"));
        host = new HeadlessHost { Services = services };
        host.Templates.Types.RegisterAssembly(typeof(MonsterView).Assembly);
        frames = services.Attach(host);
        LocalizeStringUtil.LoadTable(services.Localizer);
        Core.Util.InitJsonMapper();
        var master = MasterTable.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "MasterTable", "MasterTable0.1.0.json")), "MasterTable0.1.0");
        var board = new Engine.Host.Node("Board") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };
        host.Scene.Root.AddChild(board);
        // Monsters without actions are left out because Actions![0] is read below as the first
        // intent.
        var shown = master.MasterMonsters!.Where(m => m.Actions is { Count: > 0 }).Take(3).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            var node = new Engine.Host.Node("Monster") { AnchoredPosition = new Vector2(-330 + i * 330, 20) };
            board.AddChild(node);
            var model = Monster.Create(shown[i], 1, 1, i + 1, 0, 0);
            model.Action = model.Actions![0];
            var view = node.AddComponent<MonsterView>();
            host.Step();
            view.Init(model);
            monsters.Add(view);
            models.Add(model);
        }
        var panelNode = new Engine.Host.Node("Panel") { AnchoredPosition = new Vector2(0, 290) };
        board.AddChild(panelNode);
        panel = panelNode.AddComponent<UserInfoViewer>();
        host.Step();
        panel.InitBattleUser(new GameMessage(GMEvent.InitBattleUser)
        {
            ["MP"] = 3, ["MaxMP"] = 5, ["HP"] = 60, ["MaxHP"] = 80, ["OriginalHP"] = 80, ["Shield"] = 14,
            ["UserSkills"] = new List<UserSkill> { new() { ReqMP = 2 }, new() { ReqMP = 4 } },
        });
        host.NullRenderer.Record = false;
        host.Step(10);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        frames.Dispose();
        host.Dispose();
    }

    [Benchmark]
    public void Frame() => host.Step();

    [Benchmark]
    public int EnemyPhase()
    {
        var task = host.Loop.Run(PlayPhase);
        // Counts the steps and hides the field of the same name. A phase done after 120 steps
        // returns 120; one cut off at the cap returns 5001, since the failing comparison still
        // increments.
        int frames = 0;
        while (!task.IsCompleted && frames++ < 5000)
            host.Step();
        return frames;
    }

    private async Task PlayPhase()
    {
        // Matches the HP given to the panel in SetUp and restarts at 60 on each call, so three
        // monsters send 56, 52 and 48.
        int hp = 60;
        foreach (var model in models)
        {
            var act = new GameMessage(GMEvent.MonsterAction) { [MsgKey.MonsterId] = model.Id };
            hp -= 4;
            act.AddChild(new GameMessage(GMEvent.UserDamaged) { ["HP"] = hp, ["Damage"] = 4 });
            await Play(act);
            await Play(new GameMessage(GMEvent.MonsterActionChose)
            {
                [MsgKey.MonsterId] = model.Id, ["Info"] = model.Action, ["MonsterAttack"] = model.Atk,
            });
        }
    }

    /// <summary>
    /// Each await finishes before the next handler starts: the panel, the views in list order, the
    /// children depth first, then the post handlers. For MonsterAction, the nested UserDamaged
    /// therefore completes its own post handlers before those of MonsterAction begin.
    /// </summary>
    private async Task Play(GameMessage message)
    {
        await GameMessageHandlers.Call(panel, GameMessageHandlers.HandlerName(message), message);
        foreach (var view in monsters)
            await view._HandleMessage(message);
        foreach (var child in message.GetChildren())
            await Play(child);
        await GameMessageHandlers.Call(panel, GameMessageHandlers.PostName(message), message);
        foreach (var view in monsters)
            await view._PostHandleMessage(message);
    }
}
