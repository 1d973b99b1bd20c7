/*
 * Holds the monster's typed properties to the dictionary entries beneath them, whichever route an
 * entry is written or removed by. Keys names the entries, and FreshValue and TypedRead supply a
 * value and the matching typed read for each. Writes and Drops list the routes as named delegates,
 * and the theories run them against a new Monster() each time. AssertReadsAsMap makes the
 * comparison and also settles what an absent entry should give. A new entry therefore needs its
 * name in Keys and an arm in TypedRead, and one in FreshValue unless the number 7 suits it.
 */
using System.Collections;

namespace Core.Tests.Monsters;

/// <summary>The monster's typed reads of its entries stay equal to the map whichever way the map is written.</summary>
public class MonsterEntryTests
{
    /// <summary>
    /// The mapper must be set up before the first test turns a monster into JSON; a static
    /// constructor does it once for the class.
    /// </summary>
    static MonsterEntryTests() => Util.InitJsonMapper();

    public static TheoryData<string> Keys => new()
    {
        "Id", "HP", "MaxHP", "Buffs", "Dead", "Boss", "Stun", "Poison", "LifeTime", "Fly", "Taunt",
        "Action", "Actions", "Passives", "ActionHistory", "Def", "Atk", "Element", "SuperArmor", "Friend",
        "Thorn", "Undead",
    };

    /// <summary>
    /// Each call builds a new object, and the flags and the number are boxed anew, so identity
    /// checks can tell one write from another.
    /// </summary>
    private static object FreshValue(string key) => key switch
    {
        "Buffs" => new List<MonsterBuff> { new() { Stat = "Atk", Value = 1 } },
        "Action" => new MonsterAction { TTA = 4 },
        "Actions" or "ActionHistory" => new List<MonsterAction> { new() { TTA = 2 } },
        "Passives" => new List<MonsterPassive> { new() { Trigger = MonsterEvent.Die } },
        "Dead" or "Boss" or "Fly" or "Taunt" or "Friend" or "Undead" => true,
        _ => 7,
    };

    /// <summary>
    /// Friend and Undead are read as the presence of their key, which matches the stored value
    /// because FreshValue stores true for them. A key without an arm falls through to
    /// ActionHistory, so a new key must get its own arm.
    /// </summary>
    private static object? TypedRead(Monster m, string key) => key switch
    {
        "Id" => m.Id,
        "HP" => m.HP,
        "MaxHP" => m.MaxHP,
        "Buffs" => m.Buffs,
        "Dead" => m.Dead,
        "Boss" => m.Boss,
        "Stun" => m.StunCount,
        "Poison" => m.Poison,
        "LifeTime" => m.LifeTime,
        "Fly" => m.Fly,
        "Taunt" => m.Taunt,
        "Action" => m.Action,
        "Actions" => m.Actions,
        "Passives" => m.Passives,
        "Def" => m.Def,
        "Atk" => m.Atk,
        "Element" => m.Element,
        "SuperArmor" => m.SuperArmor,
        "Friend" => m.ContainsKey(Core.Monster.KeyFriend),
        "Undead" => m.ContainsKey(Core.Monster.KeyUndead),
        "Thorn" => m.GetStat(Core.Monster.KeyThorn),
        _ => m.ActionHistory,
    };

    /// <summary>
    /// What a typed read gives for an absent entry: a failure for the required ones (and for a flag that buffs
    /// change once the buffs are gone too), else the default.
    /// </summary>
    private static void AssertReadsAsMap(Monster m, string key, string how)
    {
        // A present entry must equal its typed read. For an absent one the other entries matter
        // too: removing "Fly" alone leaves Buffs in place and reads false, but after a clear Buffs
        // is gone as well and the same read must throw.
        if (m.TryGetValue(key, out var stored))
            Assert.True(Equals(stored, TypedRead(m, key)), $"{key} after {how}");
        else if (key is "Id" or "HP" or "MaxHP" or "Buffs" or "ActionHistory"
                 || (key is "Fly" or "Taunt" or "Def" or "Atk" or "Element" or "SuperArmor" or "Thorn" && !m.ContainsKey("Buffs")))
            Assert.Throws<KeyNotFoundException>(() => TypedRead(m, key));
        else
            Assert.True(TypedRead(m, key) is null or false or 0, $"{key} after {how}");
    }

    private static Monster Monster()
    {
        var m = Core.Monster.Create(Arena.Mon("M"), 1, 1, 3, 0, 0);
        // Action, stun, poison and a stored Fly flag are set by hand so that later writes and
        // removals meet entries that already exist.
        m.Action = m.Actions?.FirstOrDefault();
        m.StunCount = 1;
        m.Poison = 2;
        m["Fly"] = false;
        // Reads each present entry once before the test changes it, so a typed read that held on
        // to its earlier value would show up as a mismatch.
        foreach (string key in Keys)
            if (m.ContainsKey(key))
                TypedRead(m, key);
        return m;
    }

    /// <summary>
    /// Each setter must leave the key holding exactly the given object, whether or not it was there
    /// before.
    /// </summary>
    public static IEnumerable<(string Name, Action<Monster, string, object> Set)> Writes()
    {
        yield return ("indexer", (m, k, v) => m[k] = v);
        // Add throws on a key that exists, and TryAdd below would leave the old value, so both
        // remove the key first.
        yield return ("add", (m, k, v) => { m.Remove(k); m.Add(k, v); });
        yield return ("try-add", (m, k, v) => { m.Remove(k, out _); m.TryAdd(k, v); });
        yield return ("generic interface", (m, k, v) => ((IDictionary<string, object?>)m)[k] = v);
        yield return ("pair collection", (m, k, v) =>
        {
            // Removing a pair succeeds only if key and value both match, so the old value is
            // looked up first and the result is asserted.
            var pairs = (ICollection<KeyValuePair<string, object?>>)m;
            if (m.TryGetValue(k, out var old))
                Assert.True(pairs.Remove(new(k, old)));
            pairs.Add(new(k, v));
        });
        yield return ("untyped interface", (m, k, v) => ((IDictionary)m)[k] = v);
        yield return ("untyped interface add", (m, k, v) => { ((IDictionary)m).Remove(k); ((IDictionary)m).Add(k, v); });
    }

    /// <summary>
    /// The two clearing routes ignore the key and empty the whole monster, Buffs included, which is
    /// how the failing stat reads get covered.
    /// </summary>
    public static IEnumerable<(string Name, Action<Monster, string> Drop)> Drops()
    {
        yield return ("remove", (m, k) => m.Remove(k));
        yield return ("remove with value", (m, k) => m.Remove(k, out _));
        yield return ("clear", (m, _) => m.Clear());
        yield return ("generic interface remove", (m, k) => ((IDictionary<string, object?>)m).Remove(k));
        yield return ("pair collection clear", (m, _) => ((ICollection<KeyValuePair<string, object?>>)m).Clear());
        yield return ("untyped interface remove", (m, k) => ((IDictionary)m).Remove(k));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Typed_reads_follow_every_write_and_removal(string key)
    {
        foreach (var (name, set) in Writes())
        {
            var m = Monster();
            var value = FreshValue(key);
            set(m, key, value);
            // Identity, not equality: the map must hand back the very object that was written.
            Assert.Same(value, m[key]);
            AssertReadsAsMap(m, key, name);
        }
        foreach (var (name, drop) in Drops())
        {
            var m = Monster();
            drop(m, key);
            Assert.False(m.ContainsKey(key));
            AssertReadsAsMap(m, key, name);
            // A clear took Buffs away, and stat reads such as Atk throw without it. TryAdd puts an
            // empty list back in that case and leaves a surviving list alone; when the key is
            // Buffs itself, the next write replaces it.
            m.TryAdd("Buffs", new List<MonsterBuff>());
            m[key] = FreshValue(key);
            AssertReadsAsMap(m, key, name + " then a write");
        }
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Monsters_built_from_a_map_or_json_read_their_entries_and_keep_them_apart(string key)
    {
        var live = Monster();
        live[key] = FreshValue(key);
        // Four ways to build a second monster from a live one: the map constructor, two JSON
        // readers and CopyOf.
        var copies = new (string, Monster)[]
        {
            ("map", new Monster((IDictionary<string, object?>)live)),
            ("json", Core.Monster.FromJson(JsonData.Parse(JsonMapper.Write(live)))),
            ("typed json", JsonMapper.Read<Monster>(JsonData.Parse(JsonMapper.Write(live)))!),
            ("copy of", Core.Monster.CopyOf(live)),
        };
        foreach (var (name, copy) in copies)
        {
            AssertReadsAsMap(copy, key, name);
            copy[key] = FreshValue(key);
            AssertReadsAsMap(copy, key, name + " then a write");
            AssertReadsAsMap(live, key, name + " then a write to the copy");
            // If the copy shared its map with the live monster, the write above would have reached
            // both and they would now hold the same object.
            Assert.NotSame(copy[key], live[key]);
        }
    }

    [Fact]
    public void A_changed_monster_reads_the_new_entries()
    {
        var m = Monster();
        var other = Core.Monster.Create(Arena.Mon("N", hp: 90), 1, 1, 5, 0, 0);
        // The monster had a stun count of 1 before the clear, and the new entries bring neither
        // stun nor action, so the last two asserts show that nothing earlier remains readable.
        m.Clear();
        foreach (var (key, value) in other)
            m[key] = value;
        Assert.Equal((5, 90, 90), (m.Id, m.HP, m.MaxHP));
        Assert.Same(other.Buffs, m.Buffs);
        Assert.Null(m.Action);
        Assert.Equal(0, m.StunCount);
    }
}
