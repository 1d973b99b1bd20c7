/*
 * Checks where cards come to rest on the board's places and piles, and how hand places are taken
 * away and given back. The tests call the board's methods directly through OnLoop, then step the
 * host so that the movements they start can run. Positions are compared as offsets from the place
 * or pile that holds the card, so zero means the card lies exactly on it.
 */
using Core;
using Game.Tests.GameScreen;
using View.Battle;

namespace Game.Tests.Board;

/// <summary>Card places and piles: poses, the paralysed card's slowness, hand slots kept for reuse and the deck's stack order.</summary>
[Collection(SharedState.Name)]
public sealed class BoardPlacesTests
{
    /// <summary>
    /// Runs the action on the host's frame loop and drops the task, so a caller must step the host
    /// before it reads the results.
    /// </summary>
    private static void OnLoop(BoardFixture f, Action action) =>
        _ = f.Run.App.Host.Loop.Run(() =>
        {
            action();
            return Task.CompletedTask;
        });

    /// <summary>
    /// Two neighbouring places get the same pose in the same action, and only the first card is
    /// paralysed, so the difference comes from that flag.
    /// </summary>
    [Theory]
    [InlineData(FieldCardState.FollowLeader)]
    [InlineData(FieldCardState.Ready)]
    [InlineData(FieldCardState.Attack)]
    [InlineData(FieldCardState.Confirm)]
    public void A_paralysed_field_card_stays_at_rest_where_the_others_follow_the_attack(FieldCardState pose)
    {
        using var f = new BoardFixture();
        var stiff = f.Board.Fields[0];
        var free = f.Board.Fields[1];
        stiff.Card!.paralyzed = true;

        OnLoop(f, () =>
        {
            stiff.SetFieldState(pose);
            free.SetFieldState(pose);
        });
        f.Run.App.Host.StepSeconds(2);

        Assert.Equal(FieldCardState.Idle, stiff.ShownState);
        Assert.Equal(System.Numerics.Vector2.Zero, stiff.Card.Node.AnchoredPosition);
        // The free card must reach the pose's own offset, which shows that the pose was really
        // played.
        Assert.Equal(FieldCardPlace.PoseOf(pose).Offset, free.Card!.Node.AnchoredPosition);
    }

    [Fact]
    public void A_paralysed_card_takes_five_times_longer_to_settle_on_its_place()
    {
        using var f = new BoardFixture();
        var place = f.Board.Fields[0];
        var other = f.Board.Fields[1];
        var card = place.Card!;
        card.paralyzed = true;

        // Both cards start 200 off their places and are placed in the same action, so their times
        // can be compared.
        OnLoop(f, () =>
        {
            card.Node.AnchoredPosition = new System.Numerics.Vector2(0f, 200f);
            place.Place(card);
            other.Card!.Node.AnchoredPosition = new System.Numerics.Vector2(0f, 200f);
            other.Place(other.Card);
        });
        // One and a half settle times are enough for the free card but not for the slowed one,
        // which then gets its full slowed time.
        f.Run.App.Host.StepSeconds(CardPlace.SettleTime * 1.5);

        Assert.Equal(System.Numerics.Vector2.Zero, other.Card!.Node.AnchoredPosition);
        Assert.NotEqual(System.Numerics.Vector2.Zero, card.Node.AnchoredPosition);
        f.Run.App.Host.StepSeconds(CardPlace.SettleTime * CardPlace.ParalysedSlowdown);
        Assert.Equal(System.Numerics.Vector2.Zero, card.Node.AnchoredPosition);
    }

    /// <summary>
    /// With five places, index 4 is removed and added again: the same object must come back as
    /// "Hand4".
    /// </summary>
    [Fact]
    public void A_removed_extra_hand_place_is_the_one_the_next_added_hand_reuses_under_its_new_name()
    {
        using var f = new BoardFixture();
        var board = f.Board;
        int count = board.Hands.Count;
        var last = board.Hands[^1];

        OnLoop(f, () => board.RemoveExtraHand(new GameMessage(GMEvent.RemoveExtraHand) { [MsgKey.Index] = count - 1 }));
        f.Run.App.Host.Step(2);
        Assert.Equal(count - 1, board.Hands.Count);
        // The removed place is switched off and not destroyed, which is what lets it be reused.
        Assert.False(last.Node.Active);

        OnLoop(f, () => board.AddExtraHand(new GameMessage(GMEvent.AddExtraHand) { [MsgKey.Index] = count - 1 }));
        f.Run.App.Host.Step(2);
        Assert.Same(last, board.Hands[^1]);
        Assert.Equal("Hand" + (count - 1), last.Node.Name);
        Assert.True(last.Node.Active);
    }

    // An attack clip cut short leaves the card's flying node out on its line to the monster; on the used pile
    // the card lies straight on the stack again instead of askew beside it.
    [Fact]
    public void A_card_whose_attack_was_cut_short_lies_straight_on_the_used_pile()
    {
        using var f = new BoardFixture();
        var card = f.Board.Fields[0].Card!;
        var flying = card.animator!.Node;
        // The offset and the turn are set by hand to stand in for a clip that stopped halfway.
        flying.AnchoredPosition = new System.Numerics.Vector2(80, -40);
        flying.Rotation = 20;
        OnLoop(f, () => f.Board.MoveToUsed(card, 0.2f));
        f.Run.App.Host.StepSeconds(0.5);
        Assert.Equal(f.Board.usedCardPivot, card.Node.Parent);
        Assert.Equal(System.Numerics.Vector2.Zero, flying.AnchoredPosition);
        Assert.Equal(0f, flying.Rotation, 3);
    }

    /// <summary>
    /// The three moves start one after another without being awaited, so each must claim its place
    /// in the stack before the earlier ones have landed. Otherwise they could share a place or swap
    /// their order.
    /// </summary>
    [Fact]
    public void Three_cards_sent_to_the_deck_at_once_take_the_next_three_places_of_the_stack()
    {
        using var f = new BoardFixture(extraCards: 6);
        var board = f.Board;
        // The pile's size before the moves; skipping that many children leaves just the newcomers,
        // in stack order.
        int k = board.deckCardPivot!.Children.Count;
        var ids = board.Hands.Take(3).Select(h => h.Card!.CardId).ToList();

        OnLoop(f, () =>
        {
            foreach (var id in ids)
                _ = board.CardToDeck(new GameMessage(GMEvent.CardToDeck) { [MsgKey.CardId] = id, [MsgKey.NoDelay] = true });
        });
        f.Run.App.Host.StepSeconds(0.5);

        Assert.Equal(ids, board.deckCardPivot.Children.Skip(k).Select(n => n.Name));
    }
}
