/*
 * Uses Dictionary with ordinal comparison as the model for GameMessage's entries. Apply performs a
 * written step on either one through IDictionary, and AssertSame then compares order, count, keys,
 * values and lookups. Both the scripted and the random test run once with fresh key strings and
 * once with interned ones, because a message treats the two differently inside but must act the
 * same. The later tests take up what the steps cannot show: failures, changes during enumeration,
 * and the generic, read-only and untyped views.
 */
using System.Collections;

namespace Core.Tests;

/// <summary>A message's entries behave as an ordinal string dictionary would, order of enumeration included.</summary>
public class GameMessageStoreTests
{
    /// <summary>
    /// Steps separated by spaces: "k=v" sets, "k=~" sets null, "-k" removes, "*" clears. Keys are made at run
    /// time, so the message compares them by text as well as by reference; then the same steps run with interned
    /// keys, which messages share in sets of keys.
    /// </summary>
    [Theory]
    [InlineData("a=1 b=2 c=3 d=4 e=5 f=6 g=7 h=8 i=9")]
    [InlineData("a=1 b=2 c=3 -b d=4")]
    [InlineData("a=1 b=2 c=3 d=4 e=5 -b -d x=1 y=2 z=3")]
    [InlineData("a=1 b=2 c=3 d=4 e=5 f=6 -e -f -a g=1 h=2 i=3 j=4")]
    [InlineData("a=1 b=2 -a -b -c a=3 b=4")]
    [InlineData("a=1 b=2 c=3 a=9 c=~ b=8")]
    [InlineData("a=1 b=2 c=3 d=4 e=5 * f=1 a=2")]
    [InlineData("a=~ b=~ -a a=~ c=1")]
    [InlineData("a=1 b=2 c=3 d=4 -c e=5 f=6 g=7 h=8 -a -h i=1 j=2 k=3 l=4")]
    public void Entries_follow_a_dictionary_step_by_step(string script)
    {
        foreach (var interned in new[] { false, true })
        {
            var message = new GameMessage();
            var model = new Dictionary<string, object?>(StringComparer.Ordinal);

            // Order includes the reuse of freed places, the latest freed first. After a to e are
            // set and b and d removed, x takes d's place, y takes b's and z goes to the end: a y c
            // x e z.
            foreach (var step in script.Split(' '))
            {
                Apply(message, step, interned);
                Apply(model, step, interned);
                AssertSame(model, message, $"{step} interned {interned}");
            }
        }
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(77u)]
    [InlineData(4096u)]
    public void Random_steps_follow_a_dictionary(uint seed)
    {
        foreach (var interned in new[] { false, true })
        {
            var rng = new SimpleRNG(seed);
            var message = new GameMessage();
            var model = new Dictionary<string, object?>(StringComparer.Ordinal);
            for (var n = 0; n < 3000; n++)
            {
                // Only twelve keys, a to l, so that steps keep meeting keys already present or
                // just removed. AssertSame looks up these letters, and a wider range would need
                // adding there.
                var key = ((char)('a' + rng.GetUint() % 12)).ToString();
                // Of twenty rolls, one clears, six remove and thirteen set, so the map tends to
                // fill up between clears.
                var roll = rng.GetUint() % 20;
                var step = roll == 0 ? "*" : roll < 7 ? "-" + key : $"{key}={n}";
                Apply(message, step, interned);
                Apply(model, step, interned);
                AssertSame(model, message, $"seed {seed} step {n} '{step}' interned {interned}");
            }
        }
    }

    /// <summary>
    /// "a=1" stores the text "1", not a number, and "c=~" stores null. Both maps go through this
    /// one method, so a misread step would affect them alike.
    /// </summary>
    private static void Apply(IDictionary<string, object?> map, string step, bool interned)
    {
        if (step == "*")
            map.Clear();
        else if (step[0] == '-')
            map.Remove(Key(step.AsSpan(1), interned));
        else
            map[Key(step.AsSpan(0, step.IndexOf('=')), interned)] = step.EndsWith("=~") ? null : step[(step.IndexOf('=') + 1)..];
    }

    /// <summary>
    /// A new string is a separate object even when its text was used before; interning gives back
    /// one object for equal text.
    /// </summary>
    private static string Key(ReadOnlySpan<char> text, bool interned) => interned ? string.Intern(new string(text)) : new string(text);

    private static void AssertSame(Dictionary<string, object?> model, GameMessage message, string at)
    {
        // SequenceEqual compares the pairs in the order they are walked, so the same entries in
        // another order fail.
        Assert.True(model.SequenceEqual(message), $"order after {at}: [{string.Join(",", model)}] vs [{string.Join(",", message)}]");
        Assert.Equal(model.Count, message.Count);
        Assert.Equal(model.Keys, message.Keys);
        Assert.Equal(model.Values, message.Values);
        // Covers the letters used in the steps, present or not. For an absent key both sides must
        // answer false and hand out null.
        foreach (var key in "abcdefghijklxyz".Select(c => c.ToString()))
        {
            Assert.Equal(model.TryGetValue(key, out var expected), message.TryGetValue(key, out var actual));
            Assert.Equal(expected, actual);
            Assert.Equal(model.ContainsKey(key), message.ContainsKey(key));
        }
    }

    [Fact]
    public void Keys_equal_in_text_but_not_the_same_string_find_the_entry()
    {
        var message = new GameMessage { [MsgKey.CardId] = 1, [MsgKey.Key] = "k", [MsgKey.Value] = 2, [MsgKey.Amount] = 3 };
        var copy = new string(MsgKey.Amount.AsSpan());

        // Must find the existing Amount by its text. Matching by reference alone would add a fifth
        // entry.
        message[copy] = 4;

        Assert.NotSame(MsgKey.Amount, copy);
        Assert.Equal(4, message.Count);
        Assert.Equal(4, message[MsgKey.Amount]);
        Assert.True(message.Remove(new string(MsgKey.CardId.AsSpan())));
        Assert.False(message.ContainsKey(MsgKey.CardId));
    }

    [Fact]
    public void Missing_and_null_keys_fail_as_a_dictionary_fails()
    {
        // A key held with a null value, so that the checks below can tell "held but null" from
        // "missing".
        var message = new GameMessage { [MsgKey.Info] = null };

        Assert.False(message.TryGetValue(MsgKey.Amount, out var missing));
        Assert.Null(missing);
        Assert.True(message.TryGetValue(MsgKey.Info, out var held));
        Assert.Null(held);
        Assert.Null(message.GetValueOrDefault(MsgKey.Amount));
        Assert.Throws<KeyNotFoundException>(() => message[MsgKey.Amount]);
        Assert.Throws<ArgumentNullException>(() => message[null!]);
        Assert.Throws<ArgumentNullException>(() => message.ContainsKey(null!));
        // The key counts as taken even though its value is null, so Add throws and TryAdd answers
        // false.
        Assert.Throws<ArgumentException>(() => message.Add(MsgKey.Info, 1));
        Assert.False(message.TryAdd(MsgKey.Info, 1));
        Assert.False(message.Remove(MsgKey.Amount));
    }

    [Fact]
    public void Enumeration_allows_reading_and_overwriting_but_not_adding_as_a_dictionary_does()
    {
        var message = new GameMessage { ["a"] = 1, ["b"] = 2, ["c"] = 3, ["d"] = 4, ["e"] = 5 };
        // Copied from the message, so both start with the same entries in the same order.
        var model = new Dictionary<string, object?>(message, StringComparer.Ordinal);

        var expected = ReadWhileWalking(model);

        // Each text is key, value, current value of "a", then count. The first step reads 1, 1 and
        // 5, giving "a115", and sets a to 10; the second therefore reads "b2105".
        Assert.Equal(["a115", "b2105", "c3105", "d4105", "e5105"], expected);
        Assert.Equal(expected, ReadWhileWalking(message));
        Assert.Equal([10, 20, 30, 40, 50], message.Values);
        Assert.Throws<InvalidOperationException>(() => AddWhileWalking(model));
        Assert.Throws<InvalidOperationException>(() => AddWhileWalking(message));
    }

    private static List<string> ReadWhileWalking(IDictionary<string, object?> map)
    {
        var seen = new List<string>();
        foreach (var (key, value) in map)
        {
            seen.Add($"{key}{value}{map["a"]}{map.Count}");
            // Overwrites a key that is already there, which must not end the walk.
            map[key] = (int)value! * 10;
        }
        return seen;
    }

    private static void AddWhileWalking(IDictionary<string, object?> map)
    {
        // "a2" is a new key, so this adds. The write itself succeeds, and the enumerator throws
        // when it is next moved.
        foreach (var (key, _) in map)
            map[key + "2"] = 0;
    }

    [Fact]
    public void Every_dictionary_view_sees_the_same_entries()
    {
        var message = new GameMessage { ["a"] = 1, ["b"] = null, ["c"] = "x", ["d"] = 4 };
        // Frees the first place, which "e" then takes; that is why e leads the expected order.
        message.Remove("a");
        message["e"] = 5;
        var expected = new[] { ("e", (object?)5), ("b", null), ("c", "x"), ("d", 4) };

        IDictionary<string, object?> typed = message;
        IReadOnlyDictionary<string, object?> readOnly = message;
        IDictionary untyped = message;
        // One slot longer than needed: copying starts at index 1 and the first slot is skipped in
        // the comparison.
        var entries = new KeyValuePair<string, object?>[5];
        typed.CopyTo(entries, 1);

        Assert.Equal(expected, typed.Select(p => (p.Key, p.Value)));
        Assert.Equal(expected, readOnly.Keys.Zip(readOnly.Values));
        Assert.Equal(expected, Walk(untyped.GetEnumerator()));
        Assert.Equal(expected, entries.Skip(1).Select(p => (p.Key, p.Value)));
        Assert.True(typed.Contains(new KeyValuePair<string, object?>("c", "x")));
        // Removal by pair needs the value to match as well, so "c" with "y" removes nothing.
        Assert.False(typed.Remove(new KeyValuePair<string, object?>("c", "y")));
        // The untyped view takes any object as key. A key that is not a string is simply not
        // contained, reading a missing one gives null instead of throwing, and writing with one
        // throws ArgumentException.
        Assert.True(untyped.Contains("d") && !untyped.Contains(4));
        Assert.Null(untyped["missing"]);
        Assert.Throws<ArgumentException>(() => untyped[4] = 1);
    }

    /// <summary>
    /// Walks by hand with the untyped enumerator, whose Key and Value are valid only after MoveNext
    /// has answered true.
    /// </summary>
    private static List<(string, object?)> Walk(IDictionaryEnumerator entries)
    {
        var seen = new List<(string, object?)>();
        while (entries.MoveNext())
            seen.Add(((string)entries.Key, entries.Value));
        return seen;
    }
}
