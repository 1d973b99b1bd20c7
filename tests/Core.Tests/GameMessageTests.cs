/*
 * Covers the basic contract of GameMessage, which is at once a dictionary of entries and a node in
 * a tree. The entry tests deal with case, replacement and copying from another dictionary. The
 * tree tests deal with child order, the Parent link that AddChild and InsertChild set, and the
 * rule that a failed insert leaves both sides as they were. The last ones check Contains, GetRoot
 * and the kind searches, including on a chain far too deep for recursion.
 */
using Core;

namespace Core.Tests;

public class GameMessageTests
{
    private static GameMessage Msg(GMEvent kind) => new(kind);

    [Fact]
    public void New_message_is_empty_group_and_its_own_root()
    {
        var message = new GameMessage();

        Assert.Equal(0, message.Type);
        Assert.Equal((int)GMEvent.Invaild, message.Type);
        // Enumerating a message yields its entries, not its children, so the two are checked
        // separately.
        Assert.Empty(message);
        Assert.Empty(message.GetChildren());
        Assert.Null(message.Parent);
        Assert.Same(message, message.GetRoot());
    }

    [Fact]
    public void Keys_are_case_sensitive_and_setting_replaces()
    {
        var message = new GameMessage { [MsgKey.CardId] = 1, ["cardid"] = 2 };
        // Replaces the value 1 and leaves "cardid" alone, so the count stays at two.
        message[MsgKey.CardId] = 3;

        Assert.Equal(2, message.Count);
        Assert.Equal(3, message[MsgKey.CardId]);
        Assert.Equal(2, message["cardid"]);
        // Pins the text behind the constants, since entries may also be written and read with
        // literal keys.
        Assert.Equal("CardId", MsgKey.CardId);
        Assert.Equal("MonsterId", MsgKey.MonsterId);
    }

    [Fact]
    public void Copy_constructor_copies_entries_but_shares_values()
    {
        var shared = new List<int> { 1 };
        var source = new Dictionary<string, object?> { ["Info"] = shared, ["Amount"] = 5, ["Empty"] = null };

        var message = new GameMessage(source);
        // Changes the source after the copy. The message still holds 5, while the list under Info
        // is the same object in both.
        source["Amount"] = 6;

        Assert.Equal(3, message.Count);
        Assert.Same(shared, message[MsgKey.Info]);
        Assert.Equal(5, message[MsgKey.Amount]);
        Assert.Null(message["Empty"]);
        Assert.Equal(0, message.Type);
        Assert.Empty(message.GetChildren());
        Assert.False(message.ContainsKey("amount"));
    }

    [Fact]
    public void Get_children_is_the_live_list()
    {
        var root = new GameMessage();
        // Taken while there are no children, so the list must already be the one that AddChild
        // fills afterwards.
        var children = root.GetChildren();
        root.AddChild(new GameMessage());

        Assert.Same(children, root.GetChildren());
        Assert.Single(children);
    }

    [Fact]
    public void Add_and_insert_keep_order_and_link_parent()
    {
        var root = Msg(GMEvent.Init);
        var first = Msg(GMEvent.AddCard);
        var second = Msg(GMEvent.AddGold);
        var front = Msg(GMEvent.OpenScene);

        root.AddChild(first);
        root.AddChild(second);
        // Inserting at 0 shifts the other two back, giving front, first, second.
        root.InsertChild(0, front);
        var grandchild = new GameMessage();
        second.AddChild(grandchild);

        Assert.Equal(new[] { front, first, second }, root.GetChildren());
        Assert.Same(second, root.GetLastChild());
        Assert.Same(root, front.Parent);
        // GetRoot follows Parent upwards, here from grandchild through second to root.
        Assert.Same(root, grandchild.GetRoot());
    }

    [Fact]
    public void Adding_to_another_parent_moves_the_link_but_keeps_the_old_listing()
    {
        var oldParent = new GameMessage();
        var newParent = new GameMessage();
        var child = new GameMessage();

        oldParent.AddChild(child);
        // AddChild does not detach the child from its former parent. It is then listed under both,
        // while Parent and GetRoot follow the latest add, so code that needs a true move must
        // remove the old listing itself.
        newParent.AddChild(child);

        Assert.Same(newParent, child.Parent);
        Assert.Same(newParent, child.GetRoot());
        Assert.Contains(child, oldParent.GetChildren());
        Assert.Contains(child, newParent.GetChildren());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Insert_outside_the_list_fails_and_changes_nothing(int index)
    {
        var formerParent = new GameMessage();
        var child = new GameMessage();
        formerParent.AddChild(child);
        var root = new GameMessage();
        root.AddChild(new GameMessage());

        // With one child, 0 and 1 are valid positions, and -1 and 2 lie just outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => root.InsertChild(index, child));
        Assert.Single(root.GetChildren());
        // The link may change only once the insert has succeeded; otherwise the child would name a
        // parent that does not list it.
        Assert.Same(formerParent, child.Parent);
    }

    [Fact]
    public void Missing_child_is_an_error()
    {
        var root = new GameMessage();

        Assert.Throws<ArgumentNullException>(() => root.AddChild(null!));
        Assert.Throws<ArgumentNullException>(() => root.InsertChild(0, null!));
        // The null must be refused before the list is touched, or an empty slot would remain among
        // the children.
        Assert.Empty(root.GetChildren());
    }

    [Fact]
    public void Last_child_of_childless_message_is_an_error()
    {
        Assert.Throws<InvalidOperationException>(() => new GameMessage().GetLastChild());
    }

    [Fact]
    public void Contains_compares_identity_at_any_depth()
    {
        var root = new GameMessage();
        var child = Msg(GMEvent.AddCard);
        var grandchild = new GameMessage(GMEvent.AddGold) { [MsgKey.Amount] = 3 };
        root.AddChild(child);
        child.AddChild(grandchild);
        // Same kind and same entry as grandchild but another object, so a comparison by content
        // would wrongly find it.
        var lookalike = new GameMessage(GMEvent.AddGold) { [MsgKey.Amount] = 3 };

        Assert.True(root.Contains(root));
        Assert.True(root.Contains(grandchild));
        Assert.False(root.Contains(lookalike));
        // Contains looks at the message and below it, not upwards.
        Assert.False(child.Contains(root));
    }

    [Fact]
    public void Deep_chains_do_not_exhaust_the_stack()
    {
        var root = new GameMessage();
        var tip = root;
        // At 200,000 levels a recursive walk would overflow the stack, which ends the whole
        // process instead of failing one test. The walks called below therefore have to loop.
        for (var i = 0; i < 200_000; i++)
        {
            var next = new GameMessage();
            tip.AddChild(next);
            tip = next;
        }
        // Only the tip has this kind; the others keep 0, so both searches must go the full length
        // of the chain.
        tip.Type = (int)GMEvent.Win;

        Assert.Same(root, tip.GetRoot());
        Assert.True(root.Contains(tip));
        Assert.Same(tip, root.GetEventTypeMsg(GMEvent.Win));
        Assert.Same(tip, root.GetEventTypeMsgReverse(GMEvent.Win));
    }
}
