using Core;
using Core.Tests.Map;

namespace Core.Tests.Run;

/// <summary>
/// The one run start of the Core tests: a small master table, runs started on it through the hero selection, and
/// the actions and answers of such runs. Bare runs without a hero selection start here too (RunStart.Bare.cs).
/// </summary>
internal static partial class RunStart
{
    public static MasterMapConfig Map(string id, params int[] levels) => new()
    {
        Id = id,
        Name = "NAME_" + id,
        World = "World_" + id,
        Level = levels.ToList(),
        NodeThemes = [Theme.Forest],
        StartContents = [[new NodeInfo { Type = "Start" }]],
        EndContents = [[new NodeInfo { Type = "End" }]],
    };

    public static MasterPotion Potion(string id, int uses, string? skill = null) => new()
    {
        Id = id,
        Enabled = true,
        Tier = 1,
        UseCount = uses,
        Skills = skill == null ? null : [JsonData.Parse(skill)],
    };

    public static MasterTable Table(params MasterMapConfig[] maps) => new()
    {
        MasterUsers = [new MasterUser { Id = "Hero", Enabled = true, HP = 50, MP = 4, Gold = 100, GoldRatio = 1, Food = 3, Potions = ["Red", "Blue"] }],
        MasterSquads = [new MasterSquad { Id = "Squad", Enabled = true, Cards = [] }],
        MasterArtifacts = [],
        MasterCards = [],
        MasterAchievements = [],
        MasterMapConfigs = maps.Length > 0 ? maps.ToList() : [Map("A", 0), Map("B", 1)],
        MasterMapNodes =
        [
            new MasterMapNode { Id = "Node_Start", Type = "Start", Enabled = true, Theme = Theme.Forest },
            new MasterMapNode { Id = "Node_End", Type = "End", Enabled = true, Theme = Theme.Forest },
        ],
        MasterDifficulty = [new MasterDifficulty { Difficulty = 0, AtkDelta = [0, 0, 0], HPDelta = [0, 0, 0] }],
        MasterPotions = [Potion("Red", 1, """{"Type": "IncreaseUserOption", "Option": "Gold", "Value": 5}"""), Potion("Blue", 2)],
    };

    /// <summary>A run on the table at the hero selection, on a fresh profile by default.</summary>
    public static GameMaster AtSelection(MasterTable table, uint seed, UserInfo? profile = null)
    {
        Util.InitJsonMapper();
        var gm = new GameMaster();
        gm.Init(table, RunFixture.Record(seed, profile));
        return gm;
    }

    /// <summary>A run on the table, past "StartGame"; the top scene is the first level's map.</summary>
    public static (GameMaster Master, GameMaster.RootScene Root) Start(MasterTable? table = null, uint seed = 5)
    {
        var gm = AtSelection(table ?? Table(), seed);
        Do(gm, gm.scene!, "StartGame");
        return (gm, gm.GetSceneByType<GameMaster.RootScene>()!);
    }

    /// <summary>
    /// A run on the table whose potion (the first by default) has opened a scene of the kind on top;
    /// <paramref name="before"/> may change the run first.
    /// </summary>
    public static (GameMaster Gm, T Scene, User User) OpenByPotion<T>(MasterTable table, int potion = 0,
        Action<GameMaster, GameMaster.RootScene, User>? before = null) where T : GameMaster.Scene
    {
        var (gm, root) = Start(table);
        before?.Invoke(gm, root, UserOf(gm));
        UsePotion(gm, root, potion);
        return (gm, Assert.IsType<T>(gm.GetTopScene()), UserOf(gm));
    }

    /// <summary>The map on top, put at the world level.</summary>
    public static GameMaster.MapScene AtLevel(GameMaster gm, int level)
    {
        var map = Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
        map.MapConfig!.Level = level;
        return map;
    }

    public static GameMessage UsePotion(GameMaster gm, GameMaster.RootScene root, int potion) =>
        Do(gm, root, "UsePotion", (MsgKey.Index, potion));

    /// <summary>Picks the first way on from each map node, closing what opens on the way, until a battle is the top scene.</summary>
    public static GameMaster.BattleScene WalkToBattle(GameMaster gm)
    {
        for (int i = 0; i < 100; i++)
        {
            var top = gm.GetTopScene();
            if (top is GameMaster.BattleScene battle)
                return battle;
            if (top is GameMaster.MapScene map)
                gm.CustomSceneAction(MapFixture.Select(map, map.CurrentNode.LinkTo[0]), true);
            else
                Do(gm, top, "Close");
        }
        throw new InvalidOperationException("No battle reached");
    }

    /// <summary>The refusal of an action: the message of the error its scene action failed with.</summary>
    public static string Refusal(Action act) => Assert.Throws<SceneActionException>(act).InnerException!.Message;

    /// <summary>Runs and records the action as the game screen does.</summary>
    public static GameMessage Do(GameMaster gm, GameMaster.Scene scene, string action, params (string Key, object? Value)[] args) =>
        gm.CustomSceneAction(RunFixture.Act(scene, action, args), true) ?? throw new InvalidOperationException($"No action {action}");

    /// <summary>A fresh game master restored from the run's actions, on a profile as new as the run's start.</summary>
    public static GameMaster Replay(GameMaster live, MasterTable table)
    {
        var record = Util.DeserializeJson<GameSeed>(Util.SerializeJson(live.gameSeed));
        record.UserInfo = new UserInfo();
        var restored = new GameMaster();
        restored.Init(table, record);
        return restored;
    }

    public static User UserOf(GameMaster gm) => gm.GetSceneByType<GameMaster.UserSelectScene>()!.runUser!;

    /// <summary>Every message of the tree, depth first, the root first.</summary>
    public static IEnumerable<GameMessage> All(GameMessage msg) =>
        new[] { msg }.Concat(msg.GetChildren().SelectMany(All));

    public static List<int> Types(GameMessage msg) => All(msg).Select(m => m.Type).Where(t => t != 0).ToList();

    /// <summary>The typed messages of the tree, in order; plain containers are left out.</summary>
    public static List<GMEvent> Kinds(GameMessage msg) => All(msg).Where(m => m.Type != 0).Select(m => (GMEvent)m.Type).ToList();

    public static List<GameMessage> OfType(GameMessage msg, GMEvent type) => All(msg).Where(m => m.Type == (int)type).ToList();
}
