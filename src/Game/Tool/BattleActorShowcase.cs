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
    public static void Open(GameHost host) => _ = host.Loop.Run(() => OpenLater(host));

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
            node.AnchoredPosition = new Vector2((i - (monsters.Count - 1) / 2f) * 330, 90);
            var view = node.AddComponent<MonsterView>();
            await host.Loop.DelaySec(0.02f);
            view.Init(monsters[i]);
            views.Add(view);
        }
        await Play(views, opening);
        await Play(views, battle.EndTurn(false));
        views[0].OnSelect();
        var struck = monsters[Math.Min(1, monsters.Count - 1)];
        // The same blow lands again and again, so that a capture at any moment shows a hit and its number.
        while (views[0].Node.Scene is not null)
        {
            await Play(views, new GameMessage(GMEvent.MonsterDamaged)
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
        var user = new User { HP = 40, MaxHP = 40, OriginalHP = 40, MP = 3, MaxMP = 5, HandCount = 2, Gold = 50 };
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
    private static async Task Play(List<MonsterView> views, GameMessage message)
    {
        foreach (var view in views)
            await view._HandleMessage(message);
        foreach (var child in message.GetChildren())
            await Play(views, child);
        foreach (var view in views)
            await view._PostHandleMessage(message);
    }
}
