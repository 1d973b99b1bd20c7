using Core;
using Engine.Host;
using Foundation;
using View;
using View.Battle;
using View.Game;

namespace Tool;

/// <summary>
/// A developer route into a real battle of the shipped content: a run is started as the menu starts one, the
/// first hero is chosen, and from its map a three-monster battle is opened through the game screen, so the board,
/// the monsters and the player's panel are the game's own. The run's hero is given 3 of 5 MP, two skills and three
/// potions first; then one monster is focused, one is poisoned and another is struck again and again.
/// It plays in the slot's save directory: point XDG_DATA_HOME elsewhere to keep a real run apart.
/// </summary>
public static class BattleActorShowcase
{
    public const string Dungeon = "Tomb_Normal_2";

    /// <summary>Starts the route on the frame loop, so that every wait resumes on the thread that owns the window.</summary>
    public static void Open(GameHost host) => _ = host.Loop.Run(async () =>
    {
        try
        {
            await OpenLater(host);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or KeyNotFoundException or NullReferenceException)
        {
            Log.Error($"battle actors showcase: {e}");
        }
    });

    private static async Task OpenLater(GameHost host)
    {
        await host.Loop.DelaySec(0.1f);
        foreach (var intro in host.Scene.Root.GetComponentsInChildren<View.CutScene.IntroScene>().ToList())
            intro.Close();
        var root = host.Scene.Root.GetComponentsInChildren<Root>().First();
        // The menu comes once the intro has gone; the run is started over it, as its start button does.
        await Until(host, () => host.Scene.Root.GetComponentsInChildren<View.Menu.MainMenu>().Any());
        root.Request(new Request { Type = RequestAction.ReqStartGame, Origin = root });
        await Until(host, () => root.Game is { gm: not null } g && Idle(g));
        var game = root.Game!;
        var gm = game.gm!;
        Act(game, gm.GetTopScene(), "StartGame");
        await Until(host, () => Idle(game));
        for (int i = 0; i < 5 && gm.GetTopScene() is not GameMaster.MapScene; i++)
        {
            Act(game, gm.GetTopScene(), "Close");
            await Until(host, () => Idle(game));
        }
        var map = gm.GetSceneByType<GameMaster.MapScene>() ?? throw new InvalidOperationException("the run opened no map");
        var user = map.user ?? throw new InvalidOperationException("the run has no hero");
        Equip(user, gm.MasterTable!);
        // The run's HUD learns the new MP as the rules would tell it.
        game.HandleMessage(new GameMessage(GMEvent.SpendMana) { ["MP"] = user.MP, ["MaxMP"] = user.MaxMP });
        var open = Core.Util.ToObject<GameMaster.EventAction>(JsonData.Parse(
            $"{{\"Type\": \"OpenScene\", \"Scene\": {{\"Type\": \"BattleScene\", \"DungeonId\": \"{Dungeon}\"}}}}"));
        game.HandleMessage(open.Do(user, map));
        await Until(host, () => Idle(game) && game.Node.GetComponentsInChildren<BattleScene>().Any());
        await host.Loop.DelaySec(1.5f);
        await Stage(host, game);
    }

    // The hero as the picture wants it: 3 of 5 MP, two skills of which the second costs more than that, three potions.
    private static void Equip(User user, MasterTable table)
    {
        (user.MP, user.MaxMP) = (3, 5);
        if (table.MasterUsers!.FirstOrDefault(u => u.Skills.Count >= 2) is { } withSkills && user.Skills.Count < 2)
        {
            var donor = new User();
            donor.SetupFromMaster(withSkills);
            user.Skills = donor.Skills;
        }
        user.Skills = user.Skills.Take(2).ToList();
        if (user.Skills.Count == 2)
            user.Skills[1].ReqMP = Math.Max(user.Skills[1].ReqMP, 4);
        user.Potions.Clear();
        foreach (var (id, i) in table.MasterPotions!.Take(3).Select((p, i) => (p.Id, i)))
            user.Potions.Add(new Potion { MasterID = id, Id = 900 + i, MaxUseCount = i == 1 ? 2 : 1, RemainUseCount = 1 });
    }

    // Shows a shield on the bar, focuses the first monster, poisons the last and strikes the middle one in a loop.
    private static async Task Stage(GameHost host, GameScene game)
    {
        var board = game.Node.GetComponentsInChildren<BattleScene>().Single();
        var battle = game.gm!.GetSceneByType<GameMaster.BattleScene>() ?? throw new InvalidOperationException("no battle is open");
        var monsters = battle.stages.SelectMany(s => s.Monsters).Where(m => board.MonsterViews.ContainsKey(m.Id)).ToList();
        game.HandleMessage(new GameMessage(GMEvent.UserShieldAdded) { ["Def"] = 14 });
        if (monsters.Count == 0)
            return;
        board.MonsterViews[monsters[0].Id].OnSelect();
        var poisoned = monsters[^1];
        game.HandleMessage(new GameMessage(GMEvent.MonsterPoisoned)
        {
            [MsgKey.MonsterId] = poisoned.Id, ["Poison"] = 3, ["Amount"] = 3,
        });
        var struck = monsters[Math.Min(1, monsters.Count - 1)];
        while (board.Node.Scene is not null)
        {
            await Until(host, () => Idle(game));
            game.HandleMessage(new GameMessage(GMEvent.MonsterDamaged)
            {
                [MsgKey.MonsterId] = struck.Id, ["Damage"] = 9, ["MaxHP"] = struck.MaxHP, ["HP"] = Math.Max(1, struck.HP - 9),
                ["Element"] = (int)EElement.Fire, ["Dead"] = false,
            });
            await host.Loop.DelaySec(0.6f);
        }
    }

    private static bool Idle(GameScene game) => !game.IsPlaying && game.QueuedMessages == 0;

    private static async Task Until(GameHost host, Func<bool> done)
    {
        for (int i = 0; i < 3000 && !done(); i++)
            await host.Loop.DelaySec(0.01f);
    }

    // A player action as a view sends it: a scene action climbing from under the game screen.
    private static void Act(GameScene game, GameMaster.Scene scene, string action)
    {
        var node = new Engine.Host.Node("ShowcaseSender");
        var sender = node.AddComponent<Sender>();
        node.SetParent(game.Node);
        sender.NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = sender, ["SceneId"] = scene.SceneId, ["Action"] = action });
        node.Destroy();
    }

    private sealed class Sender : Foundation.Node;
}
