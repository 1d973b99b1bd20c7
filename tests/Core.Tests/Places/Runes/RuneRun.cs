using Core;
using Core.Tests.Run;

namespace Core.Tests.Places.Runes;

/// <summary>
/// A run whose deck is a Fire knight with two rune slots, a Water mage with three and an Earth pawn with none.
/// The first potion fills four inventory slots (Plain, FireOnly, Free, Plain); the second opens the rune removal.
/// </summary>
internal static class RuneRun
{
    public const int Plain = 0, FireOnly = 1, Free = 2, Plain2 = 3;

    public static MasterRune Rune(string id, int price, string? req = null) => new()
    {
        Id = id,
        Enabled = true,
        RandomObtain = true,
        Tier = 1,
        Price = price,
        Stats = new() { ["Atk"] = 1 },
        Req = req == null ? new() : new() { ["Element"] = JsonData.Parse(req) },
    };

    public static MasterTable Table(int removalPrice = 30, int inventory = 5)
    {
        var table = RunStart.Table();
        table.MasterCards =
        [
            RunFixture.MasterCard("Knight1", "Knight", element: EElement.Fire, runeCount: 2),
            RunFixture.MasterCard("Mage1", "Mage", element: EElement.Water, runeCount: 3),
            RunFixture.MasterCard("Pawn1", "Pawn", element: EElement.Earth, runeCount: 0),
        ];
        table.MasterSquads![0].Cards = ["Knight1", "Mage1", "Pawn1"];
        table.MasterRunes = [Rune("Plain", 75), Rune("FireOnly", 40, "0"), Rune("Free", 0)];
        table.MasterUsers![0].MaxRuneCount = inventory;
        table.MasterPotions![0] = RunStart.Potion("Red", 1);
        table.MasterPotions[0].Skills = new[] { "Plain", "FireOnly", "Free", "Plain" }
            .Select(id => JsonData.Parse($$"""{"Type": "AddRune", "Id": "{{id}}"}""")).ToList();
        table.MasterPotions[1] = RunStart.Potion("Blue", 2,
            $$$"""{"Type": "OpenScene", "Scene": {"Type": "UnEquipScene", "Price": {{{removalPrice}}}}}""");
        return table;
    }

    /// <summary>A run on the table with the four runes in the inventory.</summary>
    public static (GameMaster Gm, GameMaster.RootScene Root, User User) Start(MasterTable table)
    {
        var (gm, root) = RunStart.Start(table);
        RunStart.UsePotion(gm, root, 0);
        return (gm, root, RunStart.UserOf(gm));
    }

    public static GameMaster.MyCards OpenDeck(GameMaster gm, GameMaster.RootScene root)
    {
        RunStart.Do(gm, root, "OpenDeck");
        return Assert.IsType<GameMaster.MyCards>(gm.GetTopScene());
    }

    public static GameMaster.UnEquipScene OpenRemoval(GameMaster gm, GameMaster.RootScene root)
    {
        RunStart.UsePotion(gm, root, 1);
        return Assert.IsType<GameMaster.UnEquipScene>(gm.GetTopScene());
    }

    public static Card CardOf(User user, string masterId) => user.Cards.First(c => c.MasterGuid == masterId);

    /// <summary>Carries the inventory rune onto the card and drops it there.</summary>
    public static GameMessage Equip(GameMaster gm, GameMaster.MyCards viewer, int runeIndex, Card card)
    {
        RunStart.Do(gm, viewer, "PressRune", (MsgKey.RuneIndex, runeIndex));
        RunStart.Do(gm, viewer, "OnCardEnter", (MsgKey.CardId, card.Id));
        return RunStart.Do(gm, viewer, "ReleaseRune");
    }

    public static List<GMEvent> Kinds(GameMessage msg) => RunStart.Kinds(msg);

    public static string Refusal(Action act) => RunStart.Refusal(act);
}
