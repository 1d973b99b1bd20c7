/*
 * Guards the agreement between a card's typed properties and the map underneath, where the same
 * value can be reached by either way. Writes and Drops list the routes by which an entry can be
 * set or removed, including the interface views. The theories run each key through those routes
 * after ReadAll has already made the typed reads, so a value remembered from before the write
 * would be caught. AssertReadsAsMap then compares the typed read with the stored entry, or with
 * the default for a missing one. Other tests repeat this for copies, for stats outside the
 * standard keys and for the untyped enumeration.
 */
using System.Collections;
using Core;
using static Core.Tests.Cards.CardFixtures;

namespace Core.Tests.Cards;

/// <summary>The card's typed reads of its entries stay equal to the map whichever way the map is written.</summary>
public class CardEntryTests
{
    static CardEntryTests() => Util.InitJsonMapper();

    /// <summary>Each typed read next to a fresh value of its entry.</summary>
    public static TheoryData<string> Keys => new()
    {
        "Id", "Buffs", "BaseBuffs", "RuneSlots", "Skills", "LifeSkills", "RecordData", "RuneEffectCount",
        "Atk", "Rcv", "HitCount", "AtkCnt", "RcvCnt", "Element", "DefenceType",
    };

    /// <summary>
    /// These keys are read through GetRawStat, which answers a double whatever number is stored, so
    /// they are compared by value after conversion and not as stored objects.
    /// </summary>
    private static bool IsStat(string key) => key is "Atk" or "Rcv" or "HitCount" or "AtkCnt" or "RcvCnt" or "Element" or "DefenceType";

    /// <summary>
    /// Builds a new object on each call for lists and records, and values unlike those on the card
    /// for the rest, so a stale read cannot pass for the new one. With RuneEffectCount the old
    /// value is 2, the default 1 and the fresh value 3.
    /// </summary>
    private static object FreshValue(string key) => key switch
    {
        "Id" => "77",
        "Buffs" or "BaseBuffs" => new List<Buff> { Buff("{\"Atk\": 1}") },
        "RuneSlots" => new List<Rune?> { null, Rune("{\"Atk\": 1}") },
        "Skills" => new List<GameMaster.BattleScene.CardSkill> { Skill(GameMaster.CardEvent.Attack) },
        "LifeSkills" => new List<GameMaster.CardLifeSkill>(),
        "RecordData" => new CardRecords([new("ATTACK", 4)]),
        _ => 3,
    };

    /// <summary>What each typed read answers, by the entry it reads.</summary>
    private static object? TypedRead(Card card, string key) => key switch
    {
        "Id" => card.Id,
        "Buffs" => card.Buffs,
        "BaseBuffs" => card.BaseBuffs,
        "RuneSlots" => card.RuneSlots,
        "Skills" => card.Skills,
        "LifeSkills" => card.LifeSkills,
        "RecordData" => card.RecordData,
        _ when IsStat(key) => card.GetRawStat(key),
        _ => card.RuneEffectCount,
    };

    /// <summary>The card after every typed read was made once, so later writes must keep them.</summary>
    private static Card ReadAll(Card card)
    {
        // Missing entries are skipped because reading Id without one throws KeyNotFoundException.
        // The result of the read is dropped; making it is the whole purpose.
        foreach (string key in Keys)
            if (card.ContainsKey(key))
                TypedRead(card, key);
        return card;
    }

    /// <summary>
    /// Holds the rule for a missing entry as well: a stat reads as 0, RuneEffectCount as 1, Id
    /// throws, and the remaining members are null. The text in how names the route in a failure
    /// message, since one test loops over many.
    /// </summary>
    private static void AssertReadsAsMap(Card card, string key, string how)
    {
        if (IsStat(key))
            Assert.True(Equals(card.TryGetValue(key, out var number) ? Convert.ToDouble(number) : 0.0, TypedRead(card, key)), $"{key} after {how}");
        else if (card.TryGetValue(key, out var stored))
            Assert.True(Equals(stored, TypedRead(card, key)), $"{key} after {how}");
        else if (key == "RuneEffectCount")
            Assert.Equal(1, card.RuneEffectCount);
        else if (key == "Id")
            Assert.Throws<KeyNotFoundException>(() => card.Id);
        else
            Assert.Null(TypedRead(card, key));
    }

    /// <summary>
    /// Routes that add must remove the key first: Add throws on a key already present, and TryAdd
    /// would leave the old value in place and return false.
    /// </summary>
    public static IEnumerable<(string Name, Action<Card, string, object> Set)> Writes()
    {
        yield return ("indexer", (c, k, v) => c[k] = v);
        yield return ("add", (c, k, v) => { c.Remove(k); c.Add(k, v); });
        yield return ("try-add", (c, k, v) => { c.Remove(k, out _); c.TryAdd(k, v); });
        yield return ("generic interface", (c, k, v) => ((IDictionary<string, object?>)c)[k] = v);
        yield return ("generic interface add", (c, k, v) =>
        {
            ((IDictionary<string, object?>)c).Remove(k);
            ((IDictionary<string, object?>)c).Add(k, v);
        });
        yield return ("pair collection", (c, k, v) =>
        {
            // Removing through the pair view needs key and value to match, so the current value is
            // fetched first; a pair with the wrong value would remove nothing.
            var pairs = (ICollection<KeyValuePair<string, object?>>)c;
            if (c.TryGetValue(k, out var old))
                Assert.True(pairs.Remove(new(k, old)));
            pairs.Add(new(k, v));
        });
        yield return ("untyped interface", (c, k, v) => ((IDictionary)c)[k] = v);
        yield return ("untyped interface add", (c, k, v) => { ((IDictionary)c).Remove(k); ((IDictionary)c).Add(k, v); });
    }

    /// <summary>
    /// The clearing routes ignore the key and empty the whole card, so a caller can rely on the
    /// named key being gone but not on the others being kept.
    /// </summary>
    public static IEnumerable<(string Name, Action<Card, string> Drop)> Drops()
    {
        yield return ("remove", (c, k) => c.Remove(k));
        yield return ("remove with value", (c, k) => c.Remove(k, out _));
        yield return ("clear", (c, _) => c.Clear());
        yield return ("generic interface remove", (c, k) => ((IDictionary<string, object?>)c).Remove(k));
        yield return ("pair collection clear", (c, _) => ((ICollection<KeyValuePair<string, object?>>)c).Clear());
        yield return ("untyped interface remove", (c, k) => ((IDictionary)c).Remove(k));
        yield return ("untyped interface clear", (c, _) => ((IDictionary)c).Clear());
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Typed_reads_follow_every_write_and_removal(string key)
    {
        foreach (var (name, set) in Writes())
        {
            var card = Card();
            // Set to 2 so that a stale answer differs both from the default of 1 and from the
            // fresh 3.
            card["RuneEffectCount"] = 2;
            ReadAll(card);
            // A new card, warmed by ReadAll, is used per route, so one route cannot hide the
            // failure of another.
            var value = FreshValue(key);
            set(card, key, value);
            Assert.Same(value, card[key]);
            AssertReadsAsMap(card, key, name);
        }
        foreach (var (name, drop) in Drops())
        {
            var card = Card();
            card["RuneEffectCount"] = 2;
            ReadAll(card);
            drop(card, key);
            Assert.False(card.ContainsKey(key));
            AssertReadsAsMap(card, key, name);
        }
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Cards_built_from_a_map_or_json_read_their_entries(string key)
    {
        var live = Card();
        // Gives these two entries contents that differ from an untouched card, so that a copy
        // which lost them would be noticed.
        live["RuneEffectCount"] = 2;
        live.AddRecord("ATTACK", 1);
        ReadAll(live);
        var copies = new (string, Card)[]
        {
            ("map", new Card((IDictionary<string, object?>)live)),
            ("json", Card.FromJson(JsonData.Parse(JsonMapper.Write(live)))),
            ("typed json", JsonMapper.Read<Card>(JsonData.Parse(JsonMapper.Write(live)))),
            ("copy of", Core.Card.CopyOf(live)),
            ("copy", new Card(live)),
        };
        foreach (var (name, copy) in copies)
        {
            Assert.True(copy.ContainsKey(key), name);
            // The copy is read in full before it is written, so the write that follows has to
            // replace values already read on the copy itself.
            AssertReadsAsMap(ReadAll(copy), key, name);
            copy[key] = FreshValue(key);
            AssertReadsAsMap(copy, key, name + " then a write");
            AssertReadsAsMap(live, key, name + " then a write to the copy");
            // The order matters here: a card made with new Card(live) shares its skills and
            // records with the source, so the two entries differ only once the copy has been given
            // a fresh value.
            Assert.NotSame(copy[key], live[key]);
        }
    }

    [Fact]
    public void Stat_reads_see_own_entries_whichever_way_they_are_written_or_dropped()
    {
        foreach (var (name, set) in Writes())
        {
            var card = Card();
            // Asking before the write matters: if the card remembers that Thorn is absent, setting
            // it must undo that.
            Assert.False(card.HasTag("Thorn"), name);
            Assert.Equal(0, card.GetStat("Thorn"));
            set(card, "Thorn", 2);
            Assert.True(card.HasTag("Thorn"), name);
            Assert.Equal(2, card.GetRawStat("Thorn"));
            Assert.Equal(2, card.GetStat("Thorn"));
            // A copy made after the write has to answer 2 as well, so nothing remembered by the
            // source may lead it astray.
            Assert.Equal(2, new Card(card).GetStat("Thorn"));
        }
        foreach (var (name, drop) in Drops())
        {
            var card = Card();
            card["Thorn"] = 2;
            Assert.True(card.HasTag("Thorn"));
            drop(card, "Thorn");
            Assert.False(card.HasTag("Thorn"), name);
            Assert.Equal(0, card.GetStat("Thorn"));
            // Adding again after the drop tests the reverse: the absence just read as 0 must give
            // way to 3, and Add would throw if the key were still there.
            card.Add("Thorn", 3);
            Assert.Equal(3, card.GetStat("Thorn"));
        }
    }

    [Fact]
    public void The_untyped_view_lists_entries_as_the_json_writer_reads_them()
    {
        var card = Card();
        // One place longer than the card and filled from index 1, to check that the start index is
        // honoured; Skip(1) below passes over the unused first place.
        var entries = new DictionaryEntry[card.Count + 1];
        ((ICollection)card).CopyTo(entries, 1);
        Assert.Equal(card.Keys, entries.Skip(1).Select(e => (string)e.Key));
        // The element type of the target decides what is copied: a DictionaryEntry array receives
        // DictionaryEntry values, an object array receives key and value pairs.
        var pairs = new object[card.Count];
        ((ICollection)card).CopyTo(pairs, 0);
        Assert.Equal(card.ToList(), pairs.Cast<KeyValuePair<string, object?>>());
        var walked = new List<string>();
        var walk = ((IDictionary)card).GetEnumerator();
        while (walk.MoveNext())
            walked.Add((string)((DictionaryEntry)walk.Current).Key);
        // Reset puts the walk before the first entry, so MoveNext has to be called before Key can
        // be read.
        walk.Reset();
        Assert.True(walk.MoveNext());
        Assert.Equal(card.Keys.First(), walk.Key);
        Assert.Equal(card.Keys, walked);
        // Keys must be strings, and the untyped view reports the int 3 with an ArgumentException.
        Assert.Throws<ArgumentException>(() => ((IDictionary)card)[3] = 1);
    }
}
