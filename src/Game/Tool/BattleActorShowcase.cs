using System.Numerics;
using Core;
using Engine.Host;
using Raylib_cs;
using View;
using View.Battle;
using EngineNode = Engine.Host.Node;

namespace Tool;

/// <summary>
/// A developer view of the battle actors: a battle of the shipped content is opened under a small run, its
/// monsters get their widgets, and the opening and one enemy turn are played back through them; then one
/// monster is focused and another takes a hit.
/// </summary>
public static class BattleActorShowcase
{
    public const string Dungeon = "Tomb_Normal_2";

    private sealed class ShowRoot : GameMaster.RootScene
    {
        public User? RunUser;

        public override T? GetContext<T>(string key) where T : default =>
            key == "User" ? ContextValue<T>(RunUser, key) : base.GetContext<T>(key);
    }

    private sealed class ShowPlace : GameMaster.Scene
    {
        public override T? GetContext<T>(string key) where T : default => key switch
        {
            "MapConfig" => ContextValue<T>(new GameMaster.MapConfig { World = "World1" }, key),
            "Theme" => ContextValue<T>(Theme.Forest, key),
            _ => base.GetContext<T>(key),
        };
    }

    /// <summary>Starts the showcase on the frame loop, so that every wait resumes on the thread that owns the window.</summary>
    public static void Open(GameHost host) => _ = host.Loop.Run(async () =>
    {
        try
        {
            await OpenLater(host);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or KeyNotFoundException or NullReferenceException)
        {
            Foundation.Log.Error($"battle actors showcase: {e}");
        }
    });

    private static async Task OpenLater(GameHost host)
    {
        await host.Loop.DelaySec(0.1f);
        foreach (var intro in host.Scene.Root.GetComponentsInChildren<View.CutScene.IntroScene>().ToList())
            intro.Close();
        var root = host.Scene.Root.GetComponentsInChildren<Root>().First();
        var table = root.masterTable ?? throw new InvalidOperationException("the root has no master table");
        var (battle, opening) = OpenBattle(table);
        var board = Board(root.Node);
        var monsters = battle.stages[0].Monsters;
        var views = new List<MonsterView>();
        for (int i = 0; i < monsters.Count; i++)
        {
            var node = new EngineNode("Monster");
            board.Node.AddChild(node);
            node.AnchoredPosition = new Vector2((i - (monsters.Count - 1) / 2f) * 330, 20);
            var view = node.AddComponent<MonsterView>();
            await host.Loop.DelaySec(0.02f);
            view.Init(monsters[i]);
            views.Add(view);
        }
        var panelNode = new EngineNode("UserInfo") { AnchorMin = new Vector2(0.5f, 1), AnchorMax = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(0, -74) };
        board.Node.AddChild(panelNode);
        var panel = panelNode.AddComponent<View.Battle.UserInfoViewer>();
        await host.Loop.DelaySec(0.02f);
        await Play(views, panel, opening);
        await Play(views, panel, battle.EndTurn(false));
        // A shield as a defence card would give, so that the bar shows HP and shield together.
        await Play(views, panel, new GameMessage(GMEvent.UserShieldAdded) { ["Def"] = 14 });
        await Play(views, panel, new GameMessage(GMEvent.SpendMana) { ["MP"] = 3, ["MaxMP"] = 5 });
        views[0].OnSelect();
        var struck = monsters[Math.Min(1, monsters.Count - 1)];
        // The same blow lands again and again, so that a capture at any moment shows a hit and its number.
        while (views[0].Node.Scene is not null)
        {
            await Play(views, panel, new GameMessage(GMEvent.MonsterDamaged)
            {
                [MsgKey.MonsterId] = struck.Id, ["Damage"] = 9, ["MaxHP"] = struck.MaxHP, ["HP"] = struck.HP - 9,
                ["Element"] = (int)EElement.Fire, ["Dead"] = false,
            });
            await host.Loop.DelaySec(0.5f);
        }
    }

    private static (GameMaster.BattleScene Battle, GameMessage Opening) OpenBattle(MasterTable table)
    {
        var master = new GameMaster { MasterTable = table, nextObjectId = 100 };
        var user = new User();
        user.SetupFromMaster(table.MasterUsers!.First(u => u.Skills.Count >= 2));
        (user.HP, user.MP, user.MaxMP, user.Shield) = (user.OriginalHP - 12, 3, 5, 8);
        user.Skills = user.Skills.Take(2).ToList();
        user.Skills[1].ReqMP = Math.Max(user.Skills[1].ReqMP, 4);
        user.Potions.Clear();
        foreach (var (id, i) in table.MasterPotions!.Take(3).Select((p, i) => (p.Id, i)))
            user.Potions.Add(new Potion { MasterID = id, Id = 500 + i, MaxUseCount = i == 1 ? 2 : 1, RemainUseCount = 1 });
        var run = new ShowRoot { RunUser = user };
        run.Init(master, null, 11);
        master.scene = run;
        var place = new ShowPlace();
        place.Init(master, run, 12);
        run.PushChild(place);
        foreach (var card in table.MasterCards!.Where(c => c.Enabled && !c.MonsterCard && c.Tier == 1).Take(8))
            user.Cards.Add(new Card(master.NextObjectId(), card));
        var open = Core.Util.ToObject<GameMaster.EventAction>(JsonData.Parse($"{{\"Type\": \"OpenScene\", \"Scene\": {{\"Type\": \"BattleScene\", \"DungeonId\": \"{Dungeon}\"}}}}"));
        var answer = open.Do(user, place);
        return ((GameMaster.BattleScene)place.Child!, answer);
    }

    private static Picture Board(EngineNode parent)
    {
        var node = new EngineNode("BattleActors") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero, DrawOrder = 10 };
        parent.AddChild(node);
        var back = node.AddComponent<Picture>();
        back.Color = new Color(24, 20, 32, 255);
        return back;
    }

    // Plays a message tree as the game screen does: each message, then its children, then its post pass.
    private static async Task Play(List<MonsterView> views, View.Battle.UserInfoViewer panel, GameMessage message)
    {
        await Foundation.GameMessageHandlers.Call(panel, Foundation.GameMessageHandlers.HandlerName(message), message);
        foreach (var view in views)
            await view._HandleMessage(message);
        foreach (var child in message.GetChildren())
            await Play(views, panel, child);
        await Foundation.GameMessageHandlers.Call(panel, Foundation.GameMessageHandlers.PostName(message), message);
        foreach (var view in views)
            await view._PostHandleMessage(message);
    }
}
