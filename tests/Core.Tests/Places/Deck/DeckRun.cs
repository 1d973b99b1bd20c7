using Core;
using Core.Tests.Run;

namespace Core.Tests.Places.Deck;

/// <summary>
/// A run whose hero starts with four grade-0 knights, two grade-0 mages, a grade-1 knight and a curse, and
/// whose first potion opens a deck scene on the map.
/// </summary>
internal static class DeckRun
{
    public static MasterCard Card(string id, string origin, int grade, string? promoteTo, int runeCount,
        int tier = 1, EElement element = EElement.Fire, int atk = 3) => new()
    {
        Id = id, OriginType = origin, Tier = tier, Grade = grade, Element = element, PromoteTo = promoteTo,
        RuneCount = runeCount, Atk = atk, Rcv = grade + 1, Enabled = true,
    };

    public static readonly string[] Squad = ["K0", "K0", "K0", "K0", "M0", "M0", "K1", "Curse"];

    /// <summary>The table; the potion opens the scene JSON, with the chain JSON when given, twice at most.</summary>
    public static MasterTable Table(string scene, string? chain = null)
    {
        var table = RunStart.Table();
        table.MasterCards =
        [
            Card("K0", "Knight", 0, "K1", 1),
            Card("K1", "Knight", 1, "K2", 2, atk: 6),
            Card("K2", "Knight", 2, null, 3, atk: 9),
            Card("M0", "Mage", 0, "M1", 1, element: EElement.Water),
            Card("M1", "Mage", 1, "Missing", 2, element: EElement.Water),
            Card("Curse", "Curse", 0, null, 0, tier: -1, element: EElement.Dark),
        ];
        table.MasterSquads![0].Cards = Squad.ToList();
        table.MasterRunes = [new MasterRune { Id = "Ember", Enabled = true, Tier = 1 }];
        var open = chain == null
            ? $$"""{"Type": "OpenScene", "Scene": {{scene}}}"""
            : $$"""{"Type": "OpenScene", "Scene": {{scene}}, "Chain": {{chain}}}""";
        table.MasterPotions![0] = RunStart.Potion("Red", 2, open);
        return table;
    }

    /// <summary>A run on the table with the scene opened by the potion.</summary>
    public static (GameMaster Gm, T Scene) Open<T>(MasterTable table) where T : GameMaster.Scene
    {
        var (gm, scene, _) = RunStart.OpenByPotion<T>(table);
        return (gm, scene);
    }

    /// <summary>Deck ids by master id, in deck order.</summary>
    public static List<string> Ids(GameMaster gm, string masterId) =>
        RunStart.UserOf(gm).Cards.Where(c => c.MasterGuid == masterId).Select(c => c.Id).ToList();

    public static GameMessage Press(GameMaster gm, GameMaster.Scene scene, string cardId) =>
        RunStart.Do(gm, scene, "PressCard", (MsgKey.CardId, cardId));

    /// <summary>The first message of the answer that is not a plain container; none for an empty answer.</summary>
    public static GameMessage? Head(GameMessage answer) =>
        RunStart.All(answer).FirstOrDefault(m => m.Type != 0);

    public static GMEvent? Kind(GameMessage answer) => Head(answer) is { } m ? (GMEvent)m.Type : null;

    public static List<string> Strings(object? value) => Assert.IsType<List<string>>(value);

    public static Rune GiveRune(GameMaster gm, Card card)
    {
        var rune = gm.CreateRune("Ember");
        card.EquipRune(rune, RunStart.UserOf(gm));
        return rune;
    }
}
