using Core;

namespace Core.Tests.Run;

/// <summary>Master cards, cards and runes for bare runs, and scenes placed below a run's scene.</summary>
public static partial class RunFixture
{
    /// <summary>A scene of the kind under <paramref name="parent"/>, reaching the user through it.</summary>
    public static T Below<T>(GameMaster.Scene parent) where T : GameMaster.Scene, new() => new() { Parent = parent };

    public static MasterCard MasterCard(string id, string origin = "Knight", int tier = 1, int grade = 0,
        EElement element = EElement.Fire, string? promoteTo = null, int runeCount = 1) => new()
    {
        Id = id,
        OriginType = origin,
        Tier = tier,
        Grade = grade,
        Element = element,
        PromoteTo = promoteTo,
        RuneCount = runeCount,
        Atk = 5,
        Rcv = 3,
    };

    public static MasterTable CardTable(params MasterCard[] cards) => new() { MasterCards = cards.ToList() };

    /// <summary>A new card of the master, added to the user's deck.</summary>
    public static Card Give(User user, MasterCard master, int id)
    {
        var card = new Card(id, master);
        user.Cards.Add(card);
        return card;
    }

    public static Rune Rune(int id) => new() { MasterID = "R" + id, Id = id, Tier = 1 };

    public static T Read<T>(string json) where T : class => Util.ToObject<T>(JsonData.Parse(json));
}
