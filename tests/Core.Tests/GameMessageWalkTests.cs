/*
 * Makes one edit in the middle of a walk over a GameMessage and the same edit over a plain
 * Dictionary copied from it, then compares how the two walks end and which entries remain. The
 * shared helper takes an IDictionary, so both maps go through the same calls. A separate test adds
 * more children than a ushort can count and checks their number, places and identity.
 */
namespace Core.Tests;

/// <summary>
/// Changes made while the entries are walked fail the walk just when they would fail a dictionary's, except a
/// clear, which fails it too.
/// </summary>
public class GameMessageWalkTests
{
    [Theory]
    [InlineData("remove", false)]
    [InlineData("remove", true)]
    [InlineData("add", false)]
    [InlineData("add", true)]
    [InlineData("clear", false)]
    [InlineData("clear", true)]
    [InlineData("overwrite", true)]
    [InlineData("remove then add", true)]
    [InlineData("remove then add", false)]
    public void A_change_while_walking_fails_as_a_dictionary_fails(string change, bool interned)
    {
        // Keys come either interned or as new instances with equal text, so finding an entry must
        // not depend on the key being the same object.
        string K(string text) => interned ? string.Intern(text) : new string(text.AsSpan());
        var message = new GameMessage(GMEvent.Talk) { [K("w1")] = 1, [K("w2")] = 2, [K("w3")] = 3, [K("w4")] = 4 };
        var model = new Dictionary<string, object?>(message);

        var expected = Record.Exception(() => Walk(model, change, K));
        var actual = Record.Exception(() => Walk(message, change, K));

        // A null type on both sides means both walks ran to the end. Clear has its own expectation
        // because a Dictionary may let the walk end quietly after it.
        Assert.Equal(change == "clear" ? typeof(InvalidOperationException) : expected?.GetType(), actual?.GetType());
        Assert.Equal(model, message);
    }

    private static void Walk(IDictionary<string, object?> map, string change, Func<string, string> key)
    {
        var step = 0;
        foreach (var _ in map)
        {
            // The edit is made on the second entry, with w1 already passed and w3 still ahead.
            if (step++ != 1)
                continue;
            // "remove then add" meets both this test and the EndsWith test below, so w1 is gone
            // before w9 goes in.
            if (change.StartsWith("remove"))
                map.Remove(key("w1"));
            if (change.EndsWith("add"))
                map[key("w9")] = 9;
            if (change == "clear")
                map.Clear();
            if (change == "overwrite")
                map[key("w3")] = 30;
        }
    }

    [Fact]
    public void More_children_than_the_count_holds_go_on_in_a_list()
    {
        var message = new GameMessage();
        // This makes 65,545 children; index 65,534 below is the last one a ushort count can cover.
        var children = Enumerable.Range(0, ushort.MaxValue + 10).Select(_ => new GameMessage()).ToList();

        children.ForEach(message.AddChild);

        Assert.Equal(children.Count, message.ChildCount);
        Assert.Same(children[ushort.MaxValue - 1], message.ChildAt(ushort.MaxValue - 1));
        Assert.Same(children[^1], message.GetLastChild());
        Assert.Equal(children, message.Children, ReferenceEqualityComparer.Instance);
    }
}
