using Core;

namespace Core.Tests;

public class GameMessageSearchTests
{
    private static GameMessage Msg(GMEvent kind, params GameMessage[] children)
    {
        var message = new GameMessage(kind);
        foreach (var child in children)
            message.AddChild(child);
        return message;
    }

    [Fact]
    public void BothSearchesAnswerTheMessageItselfFirst()
    {
        var root = Msg(GMEvent.Win, Msg(GMEvent.Win), Msg(GMEvent.Win));

        Assert.Same(root, root.GetEventTypeMsg(GMEvent.Win));
        Assert.Same(root, root.GetEventTypeMsgReverse(GMEvent.Win));
    }

    [Fact]
    public void ForwardFindsFirstInPreOrderBackwardFindsLastChildHoldingOne()
    {
        var g1 = Msg(GMEvent.CardDrawn);
        var g2 = Msg(GMEvent.CardDrawn);
        var root = Msg(GMEvent.Init, Msg(GMEvent.AddCard, g1), Msg(GMEvent.AddGold, g2));

        Assert.Same(g1, root.GetEventTypeMsg(GMEvent.CardDrawn));
        Assert.Same(g2, root.GetEventTypeMsgReverse(GMEvent.CardDrawn));
    }

    [Fact]
    public void BackwardSearchRunsForwardsInsideTheMatchingChild()
    {
        var g1 = Msg(GMEvent.CardDrawn);
        var g2 = Msg(GMEvent.CardDrawn);
        var root = Msg(GMEvent.Init, Msg(GMEvent.AddCard, g1, g2));

        Assert.Same(g1, root.GetEventTypeMsgReverse(GMEvent.CardDrawn));
    }

    [Fact]
    public void ForwardSearchPrefersAnAncestorOverItsEarlierDescendants()
    {
        var inner = Msg(GMEvent.CardDrawn);
        var outer = Msg(GMEvent.CardDrawn, inner);
        var root = Msg(GMEvent.Init, Msg(GMEvent.AddCard, outer), Msg(GMEvent.CardDrawn));

        Assert.Same(outer, root.GetEventTypeMsg(GMEvent.CardDrawn));
    }

    [Fact]
    public void SearchesAnswerNoneWhenTheKindIsAbsent()
    {
        var root = Msg(GMEvent.Init, Msg(GMEvent.AddCard, Msg(GMEvent.AddGold)));

        Assert.Null(root.GetEventTypeMsg(GMEvent.Lose));
        Assert.Null(root.GetEventTypeMsgReverse(GMEvent.Lose));
    }

    [Fact]
    public void KindsDifferingOnlyInLetterCaseAreNotConfused()
    {
        var upper = Msg(GMEvent.MPRegenerate);
        var lower = Msg(GMEvent.MpRegenerate);
        var root = Msg(GMEvent.Init, upper, lower);

        Assert.Same(lower, root.GetEventTypeMsg(GMEvent.MpRegenerate));
        Assert.Same(upper, root.GetEventTypeMsgReverse(GMEvent.MPRegenerate));
        Assert.Same(lower, root.GetEventTypeMsg(129));
    }

    [Fact]
    public void GroupingMessagesAreFoundByKindZero()
    {
        var group = new GameMessage();
        var root = Msg(GMEvent.Init, Msg(GMEvent.AddCard), group);

        Assert.Same(group, root.GetEventTypeMsg(GMEvent.Invaild));
    }
}
