/*
 * Pins which message is answered when several in a tree have the wanted kind. Msg builds the trees
 * inline, children in argument order. GetEventTypeMsg tests a message before its children and goes
 * through them first to last, finishing one branch before the next. GetEventTypeMsgReverse also
 * starts with the message itself, then tries the children from the last, but searches forwards
 * within the child it is in.
 */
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
    public void Both_searches_answer_the_message_itself_first()
    {
        var root = Msg(GMEvent.Win, Msg(GMEvent.Win), Msg(GMEvent.Win));

        Assert.Same(root, root.GetEventTypeMsg(GMEvent.Win));
        Assert.Same(root, root.GetEventTypeMsgReverse(GMEvent.Win));
    }

    [Fact]
    public void Forward_finds_first_in_pre_order_backward_finds_last_child_holding_one()
    {
        var g1 = Msg(GMEvent.CardDrawn);
        var g2 = Msg(GMEvent.CardDrawn);
        // The matches sit in different branches, so the direction over root's children decides
        // between g1 and g2.
        var root = Msg(GMEvent.Init, Msg(GMEvent.AddCard, g1), Msg(GMEvent.AddGold, g2));

        Assert.Same(g1, root.GetEventTypeMsg(GMEvent.CardDrawn));
        Assert.Same(g2, root.GetEventTypeMsgReverse(GMEvent.CardDrawn));
    }

    [Fact]
    public void Backward_search_runs_forwards_inside_the_matching_child()
    {
        var g1 = Msg(GMEvent.CardDrawn);
        var g2 = Msg(GMEvent.CardDrawn);
        // Both matches sit under one child. A search reversed at each level would answer g2.
        var root = Msg(GMEvent.Init, Msg(GMEvent.AddCard, g1, g2));

        Assert.Same(g1, root.GetEventTypeMsgReverse(GMEvent.CardDrawn));
    }

    [Fact]
    public void Forward_search_prefers_an_ancestor_over_its_earlier_descendants()
    {
        var inner = Msg(GMEvent.CardDrawn);
        var outer = Msg(GMEvent.CardDrawn, inner);
        // The last child is nearer to root than outer but comes later; a search level by level
        // would answer it instead.
        var root = Msg(GMEvent.Init, Msg(GMEvent.AddCard, outer), Msg(GMEvent.CardDrawn));

        Assert.Same(outer, root.GetEventTypeMsg(GMEvent.CardDrawn));
    }

    [Fact]
    public void Searches_answer_none_when_the_kind_is_absent()
    {
        var root = Msg(GMEvent.Init, Msg(GMEvent.AddCard, Msg(GMEvent.AddGold)));

        Assert.Null(root.GetEventTypeMsg(GMEvent.Lose));
        Assert.Null(root.GetEventTypeMsgReverse(GMEvent.Lose));
    }

    [Fact]
    public void Kinds_differing_only_in_letter_case_are_not_confused()
    {
        var upper = Msg(GMEvent.MPRegenerate);
        var lower = Msg(GMEvent.MpRegenerate);
        var root = Msg(GMEvent.Init, upper, lower);

        Assert.Same(lower, root.GetEventTypeMsg(GMEvent.MpRegenerate));
        Assert.Same(upper, root.GetEventTypeMsgReverse(GMEvent.MPRegenerate));
        // 129 is the number of MpRegenerate, so searching by plain number must agree with
        // searching by name.
        Assert.Same(lower, root.GetEventTypeMsg(129));
    }

    [Fact]
    public void Grouping_messages_are_found_by_kind_zero()
    {
        var group = new GameMessage();
        var root = Msg(GMEvent.Init, Msg(GMEvent.AddCard), group);

        Assert.Same(group, root.GetEventTypeMsg(GMEvent.Invaild));
    }
}
