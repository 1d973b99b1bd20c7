/*
 * Holds GameMessage's children against a plain List of messages that receives the same operations.
 * The scripted test replays a step on both and calls AssertSame, which compares them by count,
 * index and kind without asking for the list itself. That restraint matters because GetChildren
 * gives the message a list it goes on using, so a script has to choose when that happens. The
 * remaining tests cover the moment the list comes into being, a list changed behind the message's
 * back, and children living beside keyed entries.
 */
namespace Core.Tests;

/// <summary>A message's children behave as a list would, however they are held and whoever asked for the list.</summary>
public class GameMessageChildTests
{
    /// <summary>
    /// Steps separated by spaces: "+" adds a child, "iN" inserts one at N, "L" takes the child list, "l+" adds
    /// through the list taken (which links no parent, as a list cannot), "e" adds five entries, "*" clears the entries.
    /// </summary>
    [Theory]
    [InlineData("+")]
    [InlineData("+ + + + + + + + + + + + + + + + + +")]
    [InlineData("+ i0 i1 i3 + i0")]
    [InlineData("+ + + + + + + + + + + + i7 + +")]
    [InlineData("+ + + + + + + + + + + + + + + + + + + + + + + + + + + + + + + + + + + + + + + + i39 + i0")]
    [InlineData("i0 i0 i0 i0 i0 i2")]
    [InlineData("+ + + + + + + + i3 + e i9")]
    [InlineData("e + + + + i1 + + + i4 i0")]
    [InlineData("+ + L + l+ i1 +")]
    [InlineData("L l+ l+ + i0")]
    [InlineData("e + e + + + + e * + i2")]
    [InlineData("+ e L + * l+")]
    [InlineData("e * e + + + + + L")]
    public void Children_follow_a_list_step_by_step(string script)
    {
        var message = new GameMessage(GMEvent.Init);
        var model = new List<GameMessage>();
        // Children added through the message itself. Those added with "l+" are left out because
        // they get no Parent, and the link check below would fail on them.
        var linked = new List<GameMessage>();
        List<GameMessage>? taken = null;
        var made = 0;
        var entries = 0;

        foreach (var step in script.Split(' '))
        {
            // A child is made on each step, used or not, so kinds run 100, 101, 102 and so on
            // without repeats. AssertSame depends on this: a search by kind can then have only one
            // right answer.
            var child = new GameMessage((GMEvent)(100 + made++));
            switch (step)
            {
                case "+":
                    message.AddChild(child);
                    model.Add(child);
                    linked.Add(child);
                    break;
                case "L":
                    taken = message.GetChildren();
                    break;
                case "l+":
                    // Needs an earlier "L" in the script, or there is no list to add to.
                    taken!.Add(child);
                    model.Add(child);
                    break;
                case "e":
                    // The counter is not reset by "*", so "e * e" writes k0 to k4, clears, then
                    // writes k5 to k9.
                    for (var i = 0; i < 5; i++)
                        message["k" + entries++] = i;
                    break;
                case "*":
                    message.Clear();
                    break;
                default:
                    // "i39" inserts at 39. The position may not exceed the current count, as the
                    // model list would throw too.
                    var at = int.Parse(step.AsSpan(1));
                    message.InsertChild(at, child);
                    model.Insert(at, child);
                    linked.Add(child);
                    break;
            }
            AssertSame(model, message, step);
            Assert.All(linked, c => Assert.Same(message, c.Parent));
            // Once handed out, the list must stay the one the message uses, through later adds,
            // inserts and clears; otherwise its holder would be looking at stale children.
            if (taken != null)
                Assert.Same(taken, message.GetChildren());
        }
        // Kept until the script has ended, because taking the list earlier would change how the
        // children are held during the remaining steps.
        Assert.Equal(model, message.Children, ReferenceEqualityComparer.Instance);
        Assert.Equal(model, message.GetChildren(), ReferenceEqualityComparer.Instance);
    }

    /// <summary>Reads that leave the children as they are held.</summary>
    private static void AssertSame(List<GameMessage> model, GameMessage message, string at)
    {
        Assert.True(model.Count == message.ChildCount, $"count after {at}");
        Assert.Equal(model, Enumerable.Range(0, message.ChildCount).Select(message.ChildAt), ReferenceEqualityComparer.Instance);
        // The children here have no children of their own and their kinds are unique, so the
        // search must land on exactly this object.
        Assert.All(model, child => Assert.Same(child, message.GetEventTypeMsg(child.Type)));
        if (model.Count > 0)
        {
            Assert.Same(model[^1], message.GetLastChild());
            Assert.Same(model[^1], message.GetEventTypeMsgReverse(model[^1].Type));
        }
        // With n children the valid indexes are 0 to n - 1, so n is the first one past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => message.ChildAt(model.Count));
        Assert.Throws<ArgumentOutOfRangeException>(() => message.ChildAt(-1));
    }

    [Fact]
    public void Reading_children_of_a_childless_message_makes_no_list_but_taking_it_does()
    {
        var message = new GameMessage();

        // Two different childless messages answer with the same empty collection, which shows that
        // reading creates nothing for either.
        Assert.Same(new GameMessage().Children, message.Children);
        Assert.Equal(0, message.ChildCount);
        var taken = message.GetChildren();
        // The list taken must be the message's own. Adding to a shared empty one would give a
        // child to other childless messages.
        Assert.NotSame(new GameMessage().Children, taken);
        Assert.Same(taken, message.Children);
        message.AddChild(new GameMessage());
        Assert.Single(taken);
    }

    [Fact]
    public void A_list_emptied_by_its_holder_leaves_the_message_childless()
    {
        var message = new GameMessage();
        message.AddChild(new GameMessage());
        message.AddChild(new GameMessage());

        // The message is not told about this, so its count has to come from the list and not from
        // a number kept beside it.
        message.GetChildren().Clear();

        Assert.Equal(0, message.ChildCount);
        Assert.Throws<InvalidOperationException>(() => message.GetLastChild());
        // Index 1 was valid while there were two children; with none left only 0 is.
        Assert.Throws<ArgumentOutOfRangeException>(() => message.InsertChild(1, new GameMessage()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Entries_past_the_first_few_and_children_are_kept_side_by_side(bool childrenFirst)
    {
        var message = new GameMessage();
        var first = new GameMessage(GMEvent.Win);
        if (childrenFirst)
            message.AddChild(first);
        for (var i = 0; i < 9; i++)
            message["k" + i] = i;
        if (!childrenFirst)
            message.AddChild(first);
        message.InsertChild(0, new GameMessage(GMEvent.Lose));
        // Removing k7 frees the eighth place and "x" takes it, so 10 shows up between 6 and 8
        // instead of at the end.
        message.Remove("k7");
        message["x"] = 10;

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 10, 8], message.Values);
        Assert.Equal([GMEvent.Lose, GMEvent.Win], message.Children.Select(c => (GMEvent)c.Type));
        // Clear drops the entries only. Lose and Win stay as children, with Win last because Lose
        // was inserted in front.
        message.Clear();
        message["y"] = 1;
        Assert.Equal(["y"], message.Keys);
        Assert.Same(first, message.GetLastChild());
        Assert.Same(message.GetChildren(), message.GetChildren());
        Assert.Equal(2, message.Children.Count);
    }
}
