using Core;
using Core.Tests.Run;

namespace Core.Tests.Places.Offers;

/// <summary>A run whose first potion opens the given scene JSON on top of the first level's map.</summary>
internal static class OfferRun
{
    public static MasterArtifact Artifact(string id, int tier) => new() { Id = id, Tier = tier, Enabled = true, Price = 10 };

    public static MasterCard Card(string id, string origin, int tier, int grade = 0, EElement element = EElement.Fire,
        bool summonOnly = false, bool monster = false) => new()
    {
        Id = id, OriginType = origin, Tier = tier, Grade = grade, Element = element, Enabled = true,
        SummonOnly = summonOnly, MonsterCard = monster, Atk = 5, Rcv = 3, Price = 10,
    };

    /// <summary>Cards of every tier, both grades and every element; summon-only and monster cards among them.</summary>
    public static readonly MasterCard[] Cards =
    [
        Card("K1", "Knight", 1), Card("K2", "Knight", 1, grade: 1), Card("M1", "Mage", 1, element: EElement.Water),
        Card("W1", "Wolf", 1, element: EElement.Wild), Card("D1", "Demon", 1, element: EElement.Dark),
        Card("F1", "Fox", 1, grade: 1, element: EElement.Dark), Card("G2", "Golem", 2, element: EElement.Earth),
        Card("G3", "Giant", 3, element: EElement.Earth), Card("T0", "Toad", 0, element: EElement.Water),
        Card("S1", "Spirit", 1, summonOnly: true), Card("X1", "Beast", 1, monster: true),
    ];

    /// <summary>The hero starts with a Knight, a Mage and a Golem.</summary>
    public static MasterTable Table(string scene)
    {
        var table = RunStart.Table();
        table.MasterCards = Cards.ToList();
        table.MasterSquads![0].Cards = ["K1", "M1", "G2"];
        table.MasterPotions![0] = RunStart.Potion("Red", 1, $$"""{"Type": "OpenScene", "Scene": {{scene}}}""");
        return table;
    }

    /// <summary>
    /// Starts the run, puts the map at the world level, lets the setup change the user, then opens the scene
    /// with the first potion. Only a run left at level 0 without setup replays as it was played.
    /// </summary>
    public static (GameMaster Gm, T Scene, User User) Open<T>(MasterTable table, int level = 0,
        Action<User, GameMaster.Scene>? setup = null) where T : GameMaster.Scene
    {
        return RunStart.OpenByPotion<T>(table, before: (gm, root, user) =>
        {
            RunStart.AtLevel(gm, level);
            setup?.Invoke(user, root);
        });
    }

    /// <summary>The refusal text of a failed action.</summary>
    public static string Refusal(Action act) => RunStart.Refusal(act);

    public static List<GMEvent> Kinds(GameMessage msg) => RunStart.Kinds(msg);

    public static bool Closed(GameMaster gm, GameMaster.Scene scene) => gm.closedSceneIds.Contains(scene.SceneId);
}
