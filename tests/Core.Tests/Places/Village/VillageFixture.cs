/*
 * Builds the small master table and the started run that the village tests share. Table puts the
 * village JSON into the OnSelect of the Node_End map node, Open starts a run and selects that
 * node, and OpenPub goes on to the attached pub and the user. The remaining helpers hand out the
 * ticket or sort an answer's messages. Tests rely on the ids and prices set here, so a change to
 * the table can shift offers and expected amounts in several test classes.
 */
using Core;
using Core.Tests.Map;
using Core.Tests.Run;

namespace Core.Tests.Places.Village;

/// <summary>A run on a small table whose last map node opens a village, entered through the map.</summary>
internal static class VillageFixture
{
    public static MasterCard Card(string id, int tier, int grade = 0, EElement element = EElement.Fire,
        int price = 30, bool summonOnly = false) => new()
    {
        Id = id,
        OriginType = "O_" + id,
        Tier = tier,
        Grade = grade,
        Element = element,
        Price = price,
        SummonOnly = summonOnly,
        RuneCount = 1,
        Atk = 5,
        Rcv = 3,
    };

    /// <summary>Two cards of each tier 0 to 3 and grade 0 to 2, some Wild or Dark, and a summon-only one.</summary>
    public static List<MasterCard> Cards()
    {
        var cards = new List<MasterCard>();
        // Four tiers, three grades and two cards each give 24 cards, and the summon-only one makes
        // 25. Prices run from 10 at tier 0 to 40 at tier 3.
        for (int tier = 0; tier <= 3; tier++)
            for (int grade = 0; grade <= 2; grade++)
            {
                cards.Add(Card($"C{tier}{grade}a", tier, grade, EElement.Wild, price: 10 * (tier + 1)));
                // The modulo keeps the cast within 0 to 4: tier 3 with grade 2 gives 5 % 5 = 0.
                cards.Add(Card($"C{tier}{grade}b", tier, grade, (EElement)((tier + grade) % 5), price: 10 * (tier + 1)));
            }
        cards.Add(Card("Summoned", 1, 0, summonOnly: true));
        return cards;
    }

    public static MasterPotion Potion(string id, int tier, int price) =>
        new() { Id = id, Enabled = true, Tier = tier, UseCount = 1, Price = price };

    public const string Pub = """{"Type": "VillageScene", "StoreScene": {}, "PubScene": {}}""";

    public static MasterTable Table(string village = Pub)
    {
        var table = RunStart.Table(RunStart.Map("A", 0), RunStart.Map("B", 1));
        table.MasterCards = Cards();
        // Potions are appended to those already in the table, while cards, artifacts and runes
        // replace its lists.
        table.MasterPotions!.AddRange([Potion("P0", 0, 20), Potion("P1", 0, 30), Potion("P2", 1, 60), Potion("P3", 1, 70)]);
        table.MasterArtifacts =
        [
            new MasterArtifact { Id = "GoldTicket", Enabled = true, Tier = 9 },
            new MasterArtifact { Id = "Lamp", Enabled = true, Tier = 0, Price = 40 },
            new MasterArtifact { Id = "Bell", Enabled = true, Tier = 1, Price = 90 },
            new MasterArtifact { Id = "Horn", Enabled = true, Tier = 0, Price = 55 },
            new MasterArtifact { Id = "Cup", Enabled = true, Tier = 1, Price = 70 },
        ];
        // The index doubles as the tier, so R0, R1 and R2 lie on tiers 0, 1 and 2.
        table.MasterRunes = new[] { "R0", "R1", "R2" }.Select((id, i) =>
            new MasterRune { Id = id, Tier = i, Price = 15, RandomObtain = true, Enabled = true }).ToList();
        // The village text is pasted in as it stands, so it must be a valid JSON object. Open
        // looks for the same node id.
        table.MasterMapNodes!.First(n => n.Id == "Node_End").OnSelect =
            JsonData.Parse($$"""{"Type": "OpenScene", "Scene": {{village}}}""");
        return table;
    }

    /// <summary>Enters the village node (a level other than 0 is set on the map first); answers the entering answer too.</summary>
    public static (GameMaster Gm, GameMaster.VillageScene Village, GameMessage Opened) Open(MasterTable table, int level = 0)
    {
        var (gm, _) = RunStart.Start(table);
        var map = gm.GetSceneByType<GameMaster.MapScene>()!;
        // The level has to be set before the node is selected, because selecting it creates the
        // village and draws the offers.
        if (level != 0)
            map.MapConfig!.Level = level;
        var node = map.content.SelectMany(r => r).First(t => t.MasterId == "Node_End");
        var opened = gm.CustomSceneAction(MapFixture.Select(map, node.Id, force: true), true)!;
        return (gm, gm.GetSceneByType<GameMaster.VillageScene>()!, opened);
    }

    public static (GameMaster Gm, GameMaster.PubScene Pub, User User) OpenPub(int gold = 100, int level = 0, string village = Pub)
    {
        var (gm, v, _) = Open(Table(village), level);
        var user = RunStart.UserOf(gm);
        // Gold is set after the village has opened, so the opening answer still shows the run's
        // starting gold.
        user.Gold = gold;
        return (gm, Assert.IsType<GameMaster.PubScene>(v.Child), user);
    }

    /// <summary>
    /// Adds the artifact straight to the user without a purchase, so gold and the store's offer
    /// stay as they were.
    /// </summary>
    public static void GiveTicket(GameMaster gm, User user) =>
        user.AddArtifact(gm.GetTopScene(), gm.MasterTable.MasterArtifacts!.First(a => a.Id == "GoldTicket"));

    public static string Refusal(Action act) => RunStart.Refusal(act);

    public static List<GMEvent> Kinds(GameMessage msg) => RunStart.Kinds(msg);

    /// <summary>The first typed message of an action's answer: the root of a scene operation's own answer.</summary>
    public static GameMessage Own(GameMessage answer) => RunStart.All(answer).First(m => m.Type != 0);

    /// <summary>The kinds of the message's direct children, the empty containers left out.</summary>
    public static List<GMEvent> ChildKinds(GameMessage msg) =>
        msg.GetChildren().Where(c => c.Type != 0).Select(c => (GMEvent)c.Type).ToList();
}
