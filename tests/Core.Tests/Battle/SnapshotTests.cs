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

    [Fact]
    public void A_filled_snapshot_holds_what_was_added_and_an_empty_one_nothing()
    {
        using var filled = new Snapshot<int>(3);
        filled.Add(4);
        filled.Add(7);
        Assert.Equal([4, 7], filled.Items.ToArray());
        using var empty = new Snapshot<int>(new List<int>());
        Assert.True(empty.Items.IsEmpty);
    }
}
