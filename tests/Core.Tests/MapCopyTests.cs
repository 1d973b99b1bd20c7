/*
 * Tests copying a dictionary as a whole with MapCopy.TryCopy, and the card copies that must come
 * out equal to their source. TryCopy fills an empty target and returns true, or returns false and
 * leaves the target alone if it cannot take the entries alike. The sources have had entries
 * removed and added again, because such a history is what a wholesale copy could get wrong.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;

namespace Core.Tests;

public class MapCopyTests
{
    /// <summary>
    /// The mapper has to be set up before the card test writes JSON, and a static constructor
    /// ensures that whichever test runs first.
    /// </summary>
    static MapCopyTests() => Util.InitJsonMapper();

    /// <summary>
    /// Ends with 12 entries: twelve added, two removed, then "late" and k3 added. k7 stays absent,
    /// and k3 now holds null, which a copy must keep as an entry.
    /// </summary>
    private static Dictionary<string, object?> WithHoles()
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        for (int i = 0; i < 12; i++)
            map["k" + i] = i;
        map.Remove("k3");
        map.Remove("k7");
        map["late"] = "x";      // takes a freed slot
        map["k3"] = null;       // back, in another slot
        return map;
    }

    [Fact]
    public void A_copy_holds_the_source_entries_in_order_and_stays_apart()
    {
        var source = WithHoles();
        // Same comparer and enough capacity: the refused cases below show that the copy depends on
        // both.
        var copy = new Dictionary<string, object?>(source.Count, StringComparer.Ordinal);

        Assert.True(MapCopy<string, object?>.TryCopy(copy, source));
        Assert.Equal(source.ToList(), copy.ToList());
        // Looks each key up as well, since a copy could list its entries correctly and still fail
        // to find them by key.
        foreach (var key in source.Keys)
            Assert.True(copy.ContainsKey(key), key);
        Assert.False(copy.ContainsKey("k7"));

        // Removes, adds and overwrites in the copy, so that any storage shared with the source
        // would show up there.
        copy.Remove("k0");
        copy["new"] = 1;
        copy["k1"] = 100;
        Assert.Equal(12, source.Count);
        Assert.Equal(1, source["k1"]);
        Assert.False(source.ContainsKey("new"));
        Assert.Equal((100, 1), (copy["k1"], copy["new"]));
    }

    /// <summary>
    /// Each case breaks one precondition. The targets are factories, so every case starts with a
    /// dictionary of its own.
    /// </summary>
    public static TheoryData<string, Func<Dictionary<string, object?>>> Refused => new()
    {
        { "target not empty", () => new Dictionary<string, object?>(20, StringComparer.Ordinal) { ["a"] = 1 } },
        { "target too small", () => new Dictionary<string, object?>(2, StringComparer.Ordinal) },
        { "other comparer", () => new Dictionary<string, object?>(20, StringComparer.OrdinalIgnoreCase) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_target_it_cannot_fill_alike_is_left_untouched(string why, Func<Dictionary<string, object?>> target)
    {
        var map = target();
        var before = map.ToList();
        Assert.False(MapCopy<string, object?>.TryCopy(map, WithHoles()), why);
        Assert.Equal(before, map.ToList());
    }

    /// <summary>
    /// The three ways of copying must agree, down to the order of entries in the JSON, for a card
    /// that has lost an entry.
    /// </summary>
    [Fact]
    public void Card_copies_of_a_card_with_removed_entries_write_as_the_card()
    {
        var card = Card();
        card.AddBuff(Buff("{\"Atk\": 2}", life: 3));
        card["Gone"] = 1;
        card["Kept"] = "k";
        card.Remove("Gone");
        card["Later"] = 2.5;
        string json = JsonMapper.Write(card);

        foreach (var copy in new[] { new Card(card), card.Snapshot(), Card.CopyOf(card) })
        {
            Assert.Equal(json, JsonMapper.Write(copy));
            Assert.NotSame(card.Buffs, copy.Buffs);
            // The list and the buffs in it must both be new objects; a new list of shared buffs
            // would let one card's change reach the other.
            Assert.NotSame(card.Buffs![0], copy.Buffs![0]);
            copy["Later"] = 9;
        }
        // Written again after every copy was changed, to show that none of them reached the card.
        Assert.Equal(json, JsonMapper.Write(card));
    }
}
