/*
 * Checks how the pub charges for cards, potions, rerolls and dismissals, with and without the
 * GoldTicket artifact. Each test opens a pub through the fixture, sets the user's gold directly,
 * drives the scene by named actions and reads both the answers and the state left behind. A
 * dismissal runs in a child scene: PressDismiss opens a card selection, PressCard and Confirm pick
 * the card, and the 75 gold fee is settled on Close. The ticket pays once per pub, which
 * _goldCouponUsed records.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Village.VillageFixture;

namespace Core.Tests.Places.Village;

public class PubTicketAndDismissTests
{
    /// <summary>
    /// The pub must have no child yet, or the press is refused. The opening answer is handed out so
    /// a test can check that nothing was charged at this point.
    /// </summary>
    private static GameMaster.CardSelectScene Dismiss(GameMaster gm, GameMaster.PubScene pub, out GameMessage answer)
    {
        answer = RunStart.Do(gm, pub, "PressDismiss");
        return Assert.IsType<GameMaster.CardSelectScene>(pub.Child);
    }

    /// <summary>
    /// The added 100 gold covers the purchase, and the rest stays with the user, so callers set
    /// Gold again before they test the fee.
    /// </summary>
    private static Card Recruit(GameMaster gm, GameMaster.PubScene pub, User user)
    {
        user.Gold += 100;
        var card = pub.newCards[0];
        RunStart.Do(gm, pub, "PressCard", (MsgKey.CardId, card.Id));
        return card;
    }

    [Fact]
    public void With_the_ticket_and_no_gold_one_card_is_free_and_the_next_is_refused()
    {
        var (gm, pub, user) = OpenPub(gold: 0);
        GiveTicket(gm, user);
        var ticket = user.Artifacts[0];
        // Own skips the untyped containers, so the ticket's activation is the root here and the
        // purchase events are its children.
        var paid = Own(RunStart.Do(gm, pub, "PressCard", (MsgKey.CardId, pub.newCards[0].Id)));
        Assert.Equal((GMEvent.ArtifactActivated, ticket.Id, true), ((GMEvent)paid.Type, paid[MsgKey.ArtifactId], paid[MsgKey.Delay]));
        Assert.Equal([GMEvent.AddCard, GMEvent.CardPurchased], ChildKinds(paid));
        Assert.True(pub._goldCouponUsed);
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => RunStart.Do(gm, pub, "PressCard", (MsgKey.CardId, pub.newCards[1].Id))));
        // The user has no potion slot here, so this refusal also shows that gold is tested before
        // the slot.
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => RunStart.Do(gm, pub, "PressPotion", (MsgKey.Index, 0))));
        Assert.Equal(0, user.Gold);
    }

    [Theory]
    [InlineData("PressPotion")]
    [InlineData("ReRoll")]
    public void With_the_ticket_and_no_gold_the_potion_or_reroll_is_paid_once(string action)
    {
        var (gm, pub, user) = OpenPub(gold: 0);
        // The null entry is an empty potion slot; without one PressPotion ends in NoPotionSlot.
        user.Potions.Add(null);
        GiveTicket(gm, user);
        var args = action == "PressPotion" ? new[] { ("Index", (object?)0) } : [];
        Assert.Equal(GMEvent.ArtifactActivated, (GMEvent)Own(RunStart.Do(gm, pub, action, args)).Type);
        // The second action is a reroll in both rows, so the potion row proves that one use of the
        // ticket counts for different kinds of purchase.
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => RunStart.Do(gm, pub, "ReRoll")));
    }

    [Theory]
    [InlineData("PressHPPotion")]
    [InlineData("PressMPPotion")]
    [InlineData("PressFood")]
    public void The_ticket_does_not_lift_the_gold_test_of_points_and_food(string action)
    {
        // 39 gold is below the price of each of these three actions, and the ticket does not make
        // up the difference.
        var (gm, pub, user) = OpenPub(gold: 39);
        user.Food = 1;
        GiveTicket(gm, user);
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => RunStart.Do(gm, pub, action)));
        Assert.False(pub._goldCouponUsed);
        Assert.Equal(39, user.Gold);
    }

    [Fact]
    public void A_dismissal_pays_when_its_selection_closes_and_keeps_the_cards_copy()
    {
        var (gm, pub, user) = OpenPub(gold: 0);
        var card = Recruit(gm, pub, user);
        // 80 less the fee of 75 leaves the 5 checked at the end; Gold must still read 80 while the
        // selection is open.
        user.Gold = 80;
        var select = Dismiss(gm, pub, out var opened);
        Assert.Equal([GMEvent.SceneChildAdded, GMEvent.OpenScene], Kinds(opened));
        Assert.Equal(80, user.Gold);
        RunStart.Do(gm, select, "PressCard", (MsgKey.CardId, card.Id));
        RunStart.Do(gm, select, "Confirm");
        Assert.DoesNotContain(card, user.Cards);
        Assert.Equal(card.Id, pub.Dismissed!.Id);
        Assert.NotSame(card, pub.Dismissed);
        var closed = RunStart.Do(gm, select, "Close");
        Assert.Equal(75, closed.GetEventTypeMsg(GMEvent.GoldSpent)![MsgKey.Amount]);
        Assert.Equal(5, user.Gold);
        Assert.Same(pub, gm.GetTopScene());
        Assert.Equal(card.Id, ((Card)pub.GetSceneInfo()[MsgKey.Dismissed]!).Id);
    }

    [Fact]
    public void A_cancelled_dismissal_takes_neither_card_nor_fee()
    {
        var (gm, pub, user) = OpenPub(gold: 0);
        var card = Recruit(gm, pub, user);
        user.Gold = 100;
        var select = Dismiss(gm, pub, out _);
        RunStart.Do(gm, select, "PressCard", (MsgKey.CardId, card.Id));
        RunStart.Do(gm, select, "Cancel");
        Assert.Contains(card, user.Cards);
        Assert.Null(pub.Dismissed);
        Assert.Equal(100, user.Gold);
        // 74 is one short of the fee, so the press fails the gold test and no selection is
        // attached.
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => { user.Gold = 74; RunStart.Do(gm, pub, "PressDismiss"); }));
        Assert.Null(pub.Child);
    }

    [Fact]
    public void With_the_ticket_and_no_gold_a_dismissal_costs_nothing_and_leaves_the_ticket_unused()
    {
        var (gm, pub, user) = OpenPub(gold: 0);
        var card = Recruit(gm, pub, user);
        // The ticket lets PressDismiss pass at 0 gold, yet Close then neither spends gold nor uses
        // the ticket.
        user.Gold = 0;
        GiveTicket(gm, user);
        var select = Dismiss(gm, pub, out _);
        RunStart.Do(gm, select, "PressCard", (MsgKey.CardId, card.Id));
        RunStart.Do(gm, select, "Confirm");
        var closed = RunStart.Do(gm, select, "Close");
        Assert.Null(closed.GetEventTypeMsg(GMEvent.GoldSpent));
        Assert.Null(closed.GetEventTypeMsg(GMEvent.ArtifactActivated));
        Assert.False(pub._goldCouponUsed);
        Assert.DoesNotContain(card, user.Cards);
    }

    [Fact]
    public void With_the_ticket_and_enough_gold_the_dismissal_fee_is_paid_by_the_ticket()
    {
        var (gm, pub, user) = OpenPub(gold: 0);
        var card = Recruit(gm, pub, user);
        // Exactly the fee is enough for Close to charge it; the ticket takes that charge, so all
        // 75 gold remain.
        user.Gold = 75;
        GiveTicket(gm, user);
        var select = Dismiss(gm, pub, out _);
        RunStart.Do(gm, select, "PressCard", (MsgKey.CardId, card.Id));
        RunStart.Do(gm, select, "Confirm");
        Assert.NotNull(RunStart.Do(gm, select, "Close").GetEventTypeMsg(GMEvent.ArtifactActivated));
        Assert.True(pub._goldCouponUsed);
        Assert.Equal(75, user.Gold);
    }

    [Fact]
    public void A_second_dismissal_while_the_selection_is_open_is_refused_before_anything_changes()
    {
        // 200 gold rules out a refusal for lack of gold, which leaves the attached child as the
        // cause.
        var (gm, pub, _) = OpenPub(gold: 200);
        var select = Dismiss(gm, pub, out _);
        var before = gm.StateJson();
        Assert.Equal("Child kill", Refusal(() => RunStart.Do(gm, pub, "PressDismiss")));
        Assert.Same(select, pub.Child);
        Assert.Equal(before, gm.StateJson());
    }

    [Fact]
    public void A_dismissal_closed_before_confirming_takes_no_fee()
    {
        var (gm, pub, user) = OpenPub(gold: 0);
        var card = Recruit(gm, pub, user);
        user.Gold = 100;
        var select = Dismiss(gm, pub, out _);
        RunStart.Do(gm, select, "PressCard", (MsgKey.CardId, card.Id));
        // PressCard alone only selects. Without Confirm no card leaves the user, so Close has
        // nothing to charge for.
        var closed = RunStart.Do(gm, select, "Close");
        Assert.Null(closed.GetEventTypeMsg(GMEvent.GoldSpent));
        Assert.Equal(100, user.Gold);
        Assert.Contains(card, user.Cards);
        Assert.Null(pub.Child);
    }
}
