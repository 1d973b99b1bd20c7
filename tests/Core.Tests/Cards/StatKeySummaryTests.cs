/*
 * Checks that key lookups on a card stay right when its entries, buffs, base buffs or runes change
 * after they were read. Nearly every test follows the same path: read first, so that anything
 * remembered from the read could go stale, then change one source and read again. The keys arrive
 * by many routes, including untyped interfaces and references into the map, so a lookup can't rely
 * on being told about a change. HasTag, GetRawStat and GetStat must agree with the maps as they
 * are at the time of the call.
 */
using System.Collections;
using System.Runtime.InteropServices;
using Core;
using static Core.Tests.Cards.CardFixtures;

namespace Core.Tests.Cards;

public class StatKeySummaryTests
{
    static StatKeySummaryTests() => Util.InitJsonMapper();

    /// <summary>Built apart from the literal, as keys read from JSON are.</summary>
    private static readonly string Fresh = string.Concat("Fre", "sh");

    /// <summary>Each way the key "Fresh" (worth 3) can reach a card whose stats were all read before.</summary>
    public static TheoryData<string, Action<Card, Buff, Buff>> Arrivals => new()
    {
        { "entry set", (c, _, _) => c["Fresh"] = 3.0 },
        { "entry added", (c, _, _) => c.Add("Fresh", 3.0) },
        { "entry tried", (c, _, _) => c.TryAdd("Fresh", 3.0) },
        { "entry through the dictionary interface", (c, _, _) => ((IDictionary<string, object?>)c)["Fresh"] = 3.0 },
        { "entry through the untyped interface", (c, _, _) => ((IDictionary)c)["Fresh"] = 3.0 },
        { "entry after another removed", (c, _, _) => { c.Remove("Tier"); c["Fresh"] = 3.0; } },
        { "buff stat set", (_, b, _) => b.Stat["Fresh"] = 3 },
        { "buff stat tried", (_, b, _) => b.Stat.TryAdd("Fresh", 3) },
        { "buff stat through the untyped interface", (_, b, _) => ((IDictionary)b.Stat)["Fresh"] = 3.0 },
        { "buff stat by reference", (_, b, _) => CollectionsMarshal.GetValueRefOrAddDefault(b.Stat, "Fresh", out _) = 3 },
        { "buff stat after another removed", (_, b, _) => { b.Stat.Remove("Atk"); b.Stat["Fresh"] = 3; } },
        { "buff stats cleared and refilled", (_, b, _) => { b.Stat.Clear(); b.Stat["Fresh"] = 3; } },
        { "buff stat map replaced", (_, b, _) => b.Stat = new Dictionary<string, double> { ["Fresh"] = 3 } },
        { "base buff stat set", (_, _, b) => b.Stat["Fresh"] = 3 },
        { "buff added", (c, _, _) => c.AddBuff(Buff("{\"Fresh\": 3}")) },
        { "clone of a read buff added, then set", (c, b, _) => { var copy = b.Clone(); c.Buffs![0] = copy; copy.Stat["Fresh"] = 3; } },
        { "buff stat set, then the buff cloned in", (c, b, _) => { b.Stat["Fresh"] = 3; c.Buffs![0] = b.Clone(); } },
        { "rune set", (c, _, _) => c.RuneSlots![0] = Rune("{\"Fresh\": 3}") },
    };

    /// <summary>
    /// Several arrivals leave the number of keys unchanged: removing Atk and setting Fresh takes
    /// the buff from one key to one key. A staleness check that compares only counts would miss
    /// them. Others replace the whole map or write through a reference.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_key_that_arrives_after_a_read_is_found(string arrival, Action<Card, Buff, Buff> arrive)
    {
        // One rune slot is needed for the arrival that fills slot 0.
        var card = Card(runeCount: 1);
        var buff = Buff("{\"Atk\": 2}");
        var baseBuff = Buff("{\"Rcv\": 1}");
        card.AddBuff(buff);
        card.AddBaseBuff(baseBuff);
        // This read is part of the test, not just a check of the start: it gives the card the
        // chance to remember that Fresh is absent.
        Assert.Equal((false, 0.0, 0.0), (card.HasTag(Fresh), card.GetRawStat(Fresh), card.GetStat(Fresh)));

        arrive(card, buff, baseBuff);

        // Compares the tuples inside Assert.True so that a failure prints the name of the arrival.
        Assert.True((true, 3.0, 3.0) == (card.HasTag(Fresh), card.GetRawStat(Fresh), card.GetStat(Fresh)), arrival);
    }

    /// <summary>Each factor a buff read for attack can gain afterwards, and the attack it leaves (10 before).</summary>
    [Theory]
    [InlineData("AtkRatio", 0.5, 15)]
    [InlineData("AtkRatioLast", 2, 20)]
    [InlineData("Atk", 4, 14)]
    public void A_factor_that_arrives_after_a_read_counts(string key, double value, double attack)
    {
        var card = Card(atk: 10);
        // The buff starts with recovery only, so the first attack read finds nothing in it. The
        // key added later must still count: 10 * 1.5 = 15, 10 * 2 = 20 or 10 + 4 = 14.
        var buff = Buff("{\"Rcv\": 2}");
        card.AddBuff(buff);
        Assert.Equal(10, card.GetStat(Core.Card.PN_Attack));

        buff.Stat[string.Concat(key, "")] = value;

        Assert.Equal(attack, card.GetStat(Core.Card.PN_Attack));
    }

    [Fact]
    public void A_removed_key_is_no_longer_found()
    {
        // The key sits in both the card and the buff, so it must be taken out of both before the
        // lookup may say no.
        var card = Card(tags: "{\"Fresh\": 3}");
        var buff = Buff("{\"Fresh\": 3}");
        card.AddBuff(buff);
        Assert.True(card.HasTag(Fresh));

        buff.Stat.Remove("Fresh");
        card.Remove("Fresh");

        Assert.Equal((false, 0.0), (card.HasTag(Fresh), card.GetRawStat(Fresh)));
    }

    [Fact]
    public void Entries_copied_in_as_an_array_after_a_read_are_found()
    {
        var source = Card(tags: "{\"Fresh\": 3}");
        var target = new Card();
        // The target gets room for the entries and is then read while still empty, so the copy
        // lands in a map whose lack of Fresh may already be remembered.
        target.EnsureCapacity(source.Count);
        Assert.False(target.HasTag(Fresh));

        // The assert on the result matters: if TryCopy declined, the checks below would say
        // nothing about this way of filling a map.
        Assert.True(MapCopy<string, object?>.TryCopy(target, source));

        Assert.Equal((true, 3.0), (target.HasTag(Fresh), target.GetRawStat(Fresh)));
    }

    [Fact]
    public void Many_more_keys_than_summary_bits_are_told_apart()
    {
        // Splits 100 keys evenly between the card, with value 1, and one buff, with value 2. With
        // this many keys a compact summary is bound to have overlaps, so a possible match must
        // still be confirmed in the maps. The 100 absent names catch false hits, and the held ones
        // catch misses.
        var held = Enumerable.Range(0, 100).Select(i => $"Held{i}").ToList();
        var card = Card(tags: "{" + string.Join(", ", held.Take(50).Select(k => $"\"{k}\": 1")) + "}");
        card.AddBuff(Buff("{" + string.Join(", ", held.Skip(50).Select(k => $"\"{k}\": 2")) + "}"));

        Assert.All(held, k => Assert.True(card.HasTag(string.Concat(k, "")), k));
        Assert.All(Enumerable.Range(0, 100), i => Assert.False(card.HasTag($"Absent{i}"), $"Absent{i}"));
        Assert.Equal((1.0, 2.0), (card.GetRawStat("Held0"), card.GetRawStat("Held99")));
    }

    /// <summary>Each place a swap tag can sit, given the tag's entry as JSON.</summary>
    public static TheoryData<string, string, double, double> SwapTags()
    {
        // Four places times four tags make 16 rows. The expected pair depends on the tag alone:
        // from 7 and 9, the swaps give 7 and 7 or 9 and 9, and Idiot moves the sum of 16 to one
        // side.
        var data = new TheoryData<string, string, double, double>();
        foreach (var source in new[] { "entry", "base buff", "buff", "rune" })
        {
            data.Add(source, "{\"RecoverIsAttack\": 1}", 7, 7);
            data.Add(source, "{\"AttackIsRecover\": 1}", 9, 9);
            data.Add(source, "{\"Idiot\": 1}", 16, 0);
            data.Add(source, "{\"Idiot\": -1}", 0, 16);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SwapTags))]
    public void Swap_tags_count_from_every_place_once_stats_were_read(string source, string tag, double atk, double rcv)
    {
        var card = Card(atk: 7, rcv: 9, runeCount: 1);
        // Reads both stats before the tag exists, so a remembered "no swap tag" would leave them
        // at 7 and 9 below.
        Assert.Equal((7.0, 9.0), (card.GetStat("Atk"), card.GetStat("Rcv")));

        Place(card, source, tag);

        Assert.Equal((atk, rcv), (card.GetStat("Atk"), card.GetStat("Rcv")));
    }
}
