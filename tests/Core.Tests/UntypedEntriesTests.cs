/*
 * Tests the untyped IDictionary side of Card, GameMessage and Monster. Make fills one of them with
 * "a" and "b" through the typed interface and returns the same object as IDictionary, so both
 * theories run the same checks on all three classes. They cover copying, enumerating and refusing
 * keys.
 */
using System.Collections;

namespace Core.Tests;

public class UntypedEntriesTests
{
    public static TheoryData<string> Maps => new() { "card", "message", "monster" };

    private static IDictionary Make(string map)
    {
        IDictionary<string, object?> typed = map switch { "card" => new Card(), "monster" => new Monster(), _ => new GameMessage() };
        typed["a"] = 1;
        typed["b"] = "x";
        return (IDictionary)typed;
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Copies_entries_to_entry_arrays_and_pairs_to_any_other(string map)
    {
        var untyped = Make(map);
        // One slot longer than the two entries, so copying from index 1 also tests the offset.
        var entries = new DictionaryEntry[3];
        var objects = new object[2];

        untyped.CopyTo(entries, 1);
        untyped.CopyTo(objects, 0);

        Assert.Equal(["a", "b"], entries.Skip(1).Select(e => (string)e.Key));
        Assert.Equal(new KeyValuePair<string, object?>("b", "x"), objects[1]);
        // Two entries starting at index 1 need three slots, so an array of two must be refused.
        Assert.Throws<ArgumentException>(() => untyped.CopyTo(new object[2], 1));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Enumerates_entries_again_after_reset_and_refuses_keys_that_are_not_text(string map)
    {
        var untyped = Make(map);
        var walk = untyped.GetEnumerator();
        // Runs to the end first, so Reset has to bring back a finished walk.
        while (walk.MoveNext()) { }

        walk.Reset();

        Assert.True(walk.MoveNext());
        Assert.Equal("a", walk.Key);
        Assert.Equal(1, walk.Entry.Value);
        var refused = Assert.Throws<ArgumentException>(() => untyped[4] = 1);
        Assert.Contains("keys are text, not Int32", refused.Message);
    }
}
