using Core;

namespace Core.Tests;

public class GameMessageTests
{
    private static GameMessage Msg(GMEvent kind) => new(kind);

    [Fact]
    public void NewMessageIsEmptyGroupAndItsOwnRoot()
    {
        var message = new GameMessage();

        Assert.Equal(0, message.Type);
        Assert.Equal((int)GMEvent.Invaild, message.Type);
        Assert.Empty(message);
        Assert.Empty(message.GetChildren());
        Assert.Null(message.Parent);
        Assert.Same(message, message.GetRoot());
    }

    [Fact]
    public void KeysAreCaseSensitiveAndSettingReplaces()
    {
        var message = new GameMessage { [MsgKey.CardId] = 1, ["cardid"] = 2 };
        message[MsgKey.CardId] = 3;

        Assert.Equal(2, message.Count);
        Assert.Equal(3, message[MsgKey.CardId]);
        Assert.Equal(2, message["cardid"]);
        Assert.Equal("CardId", MsgKey.CardId);
        Assert.Equal("MonsterId", MsgKey.MonsterId);
    }

    [Fact]
    public void CopyConstructorCopiesEntriesButSharesValues()
    {
        var shared = new List<int> { 1 };
        var source = new Dictionary<string, object?> { ["Info"] = shared, ["Amount"] = 5, ["Empty"] = null };

        var message = new GameMessage(source);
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
    public void GetChildrenIsTheLiveList()
    {
        var root = new GameMessage();
        var children = root.GetChildren();
        root.AddChild(new GameMessage());

        Assert.Same(children, root.GetChildren());
        Assert.Single(children);
    }

    [Fact]
    public void AddAndInsertKeepOrderAndLinkParent()
    {
        var root = Msg(GMEvent.Init);
        var first = Msg(GMEvent.AddCard);
        var second = Msg(GMEvent.AddGold);
        var front = Msg(GMEvent.OpenScene);

        root.AddChild(first);
        root.AddChild(second);
        root.InsertChild(0, front);
        var grandchild = new GameMessage();
        second.AddChild(grandchild);

        Assert.Equal(new[] { front, first, second }, root.GetChildren());
        Assert.Same(second, root.GetLastChild());
        Assert.Same(root, front.Parent);
        Assert.Same(root, grandchild.GetRoot());
    }

    [Fact]
    public void AddingToAnotherParentMovesTheLinkButKeepsTheOldListing()
    {
        var oldParent = new GameMessage();
        var newParent = new GameMessage();
        var child = new GameMessage();

        oldParent.AddChild(child);
        newParent.AddChild(child);

        Assert.Same(newParent, child.Parent);
        Assert.Same(newParent, child.GetRoot());
        Assert.Contains(child, oldParent.GetChildren());
        Assert.Contains(child, newParent.GetChildren());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void InsertOutsideTheListFailsAndChangesNothing(int index)
    {
        var formerParent = new GameMessage();
        var child = new GameMessage();
        formerParent.AddChild(child);
        var root = new GameMessage();
        root.AddChild(new GameMessage());

        Assert.Throws<ArgumentOutOfRangeException>(() => root.InsertChild(index, child));
        Assert.Single(root.GetChildren());
        Assert.Same(formerParent, child.Parent);
    }

    [Fact]
    public void MissingChildIsAnError()
    {
        var root = new GameMessage();

        Assert.Throws<ArgumentNullException>(() => root.AddChild(null!));
        Assert.Throws<ArgumentNullException>(() => root.InsertChild(0, null!));
        Assert.Empty(root.GetChildren());
    }

    [Fact]
    public void LastChildOfChildlessMessageIsAnError()
    {
        Assert.Throws<InvalidOperationException>(() => new GameMessage().GetLastChild());
    }

    [Fact]
    public void ContainsComparesIdentityAtAnyDepth()
    {
        var root = new GameMessage();
        var child = Msg(GMEvent.AddCard);
        var grandchild = new GameMessage(GMEvent.AddGold) { [MsgKey.Amount] = 3 };
        root.AddChild(child);
        child.AddChild(grandchild);
        var lookalike = new GameMessage(GMEvent.AddGold) { [MsgKey.Amount] = 3 };

        Assert.True(root.Contains(root));
        Assert.True(root.Contains(grandchild));
        Assert.False(root.Contains(lookalike));
        Assert.False(child.Contains(root));
    }

    [Fact]
    public void DeepChainsDoNotExhaustTheStack()
    {
        var root = new GameMessage();
        var tip = root;
        for (var i = 0; i < 200_000; i++)
        {
            var next = new GameMessage();
            tip.AddChild(next);
            tip = next;
        }
        tip.Type = (int)GMEvent.Win;

        Assert.Same(root, tip.GetRoot());
        Assert.True(root.Contains(tip));
        Assert.Same(tip, root.GetEventTypeMsg(GMEvent.Win));
        Assert.Same(tip, root.GetEventTypeMsgReverse(GMEvent.Win));
    }
}
