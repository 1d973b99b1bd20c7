/*
 * Checks that Snapshot keeps the items a list held when it was taken, whatever happens to the list
 * later, and that one filled through Add reads the same way.
 */
using Core;

namespace Core.Tests.Battle;

public class SnapshotTests
{
    [Fact]
    public void A_walk_sees_the_list_as_it_stood_while_the_list_and_inner_walks_change()
    {
        var pile = new List<string?> { "a", null, "b" };
        var outer = new List<string?>();
        var inner = new List<string?>();
        using (var walk = new Snapshot<string?>(pile))
        {
            foreach (var item in walk.Items)
            {
                outer.Add(item);
                // The list is replaced on each pass, yet the outer walk still yields a, null, b;
                // the null gives "x" in the inner walk.
                pile.Clear();
                pile.Add("x" + item);
                using var nested = new Snapshot<string?>(pile);
                foreach (var seen in nested.Items)
                    inner.Add(seen);
            }
        }
        Assert.Equal(["a", null, "b"], outer);
        Assert.Equal(["xa", "x", "xb"], inner);
    }

    /// <summary>Few items are held in place, more in a pooled array; either way the items read in order until disposed.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(40)]
    public void A_taken_or_filled_snapshot_holds_the_items_in_order(int count)
    {
        var items = Enumerable.Range(1, count).ToList();
        using var taken = new Snapshot<int>(items);
        var filled = new Snapshot<int>(count);
        foreach (var item in items)
            filled.Add(item);
        // Emptying the source shows that the taken snapshot does not read through to it.
        items.Clear();

        Assert.Equal(Enumerable.Range(1, count), taken.Items.ToArray());
        Assert.Equal(Enumerable.Range(1, count), filled.Items.ToArray());
        // Disposed by hand rather than by using, so that its Items can be read afterwards.
        filled.Dispose();
        Assert.True(filled.Items.IsEmpty);
    }
}
