using Core;
using Core.Tests.Run;

namespace Core.Tests.Places.Store;

/// <summary>A run whose first potion opens a store over a small pool of runes and artifacts.</summary>
internal static class StoreFixture
{
    public static MasterRune Rune(string id, int tier, int price, bool random = true) =>
        new() { Id = id, Tier = tier, Price = price, RandomObtain = random };

    public static MasterArtifact Artifact(string id, int tier, int price) =>
        new() { Id = id, Tier = tier, Price = price, Enabled = true };

    public static List<MasterRune> Runes() =>
    [
        Rune("Ember", 0, 10), Rune("Tide", 0, 12), Rune("Stone", 1, 20), Rune("Gale", 2, 30), Rune("Void", 2, 35),
        Rune("Relic", 0, 1, random: false),
    ];

    /// <summary>The ticket sits in a tier no store chance reaches, so it is never offered.</summary>
    public static List<MasterArtifact> Artifacts() =>
    [
        Artifact("Ring", 0, 40), Artifact("Cup", 0, 45), Artifact("Lamp", 0, 50), Artifact("Crown", 1, 60),
        Artifact("Horn", 1, 65), Artifact("GoldTicket", 7, 0),
    ];

    public static MasterTable Table(string store = "")
    {
        var table = RunStart.Table();
        table.MasterRunes = Runes();
        table.MasterArtifacts = Artifacts();
        table.MasterPotions![0] = RunStart.Potion("Red", 1, $$$"""{"Type": "OpenScene", "Scene": {"Type": "StoreScene"{{{store}}}}}""");
        return table;
    }

    public static (GameMaster Gm, GameMaster.StoreScene Store, User User) Open(MasterTable table) =>
        RunStart.OpenByPotion<GameMaster.StoreScene>(table);

    /// <summary>A store initialised by hand below the map, at the given level.</summary>
    public static (GameMaster Gm, GameMaster.StoreScene Store, User User) Direct(int level, uint seed, GameMaster.StoreScene? store = null)
    {
        var (gm, _) = RunStart.Start(Table());
        var map = RunStart.AtLevel(gm, level);
        store ??= new GameMaster.StoreScene();
        store.Init(gm, map, seed);
        return (gm, store, RunStart.UserOf(gm));
    }

    public static GameMessage Act(GameMaster gm, GameMaster.Scene scene, string action, int? index = null) =>
        index is { } i ? RunStart.Do(gm, scene, action, (MsgKey.Index, i)) : RunStart.Do(gm, scene, action);

    /// <summary>The text of the rule error an action met.</summary>
    public static string Refusal(Action act) => RunStart.Refusal(act);

    public static List<GMEvent> Kinds(GameMessage msg) => RunStart.Kinds(msg);
}
