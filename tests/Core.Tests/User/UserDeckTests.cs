/*
 * Checks how cards enter and leave a deck through User.AddCard and User.RemoveCard. A card is held
 * in two lists: Cards is the current deck, while AllCards also keeps the removed ones. Adding lays
 * the user's started card buffs on the card unless told to skip them, and removing raises an event
 * before the card leaves the deck. Both return a message, which the tests read along with the
 * lists and the counts in GameStat.
 */
using Core;
using static Core.Tests.Users.UserFixtures;
using static Core.Tests.Users.UserHealthTests;

namespace Core.Tests.Users;

public class UserDeckTests
{
    static UserDeckTests() => Util.InitJsonMapper();

    /// <summary>
    /// Starts a buff and registers it by hand. The tests call it while the deck is still empty, so
    /// a buff found on a card later was laid by AddCard. The message from the start is thrown away.
    /// </summary>
    private static UserCardBuff StartedBuff(User user, string target, string buff = "{\"Stat\": {\"Atk\": 1}}")
    {
        var cardBuff = new UserCardBuff { Target = target, Buff = JsonData.Parse(buff) };
        cardBuff.OnStart(new GameMessage(), user);
        user.CardBuffs.Add(cardBuff);
        return cardBuff;
    }

    [Fact]
    public void Adding_a_card_keeps_it_twice_counts_it_and_lays_the_card_buffs()
    {
        var (user, scene) = NewUser();
        var buff = StartedBuff(user, "All");
        // A second buff with another target, which must not land on the card: the single buff
        // checked below is the one for All.
        StartedBuff(user, "Fire");
        var card = Card(7);

        var msg = user.AddCard(scene, card, false, false);

        Assert.Equal(GMEvent.AddCard, (GMEvent)msg.Type);
        Assert.Same(card, msg[MsgKey.Card]);
        Assert.Equal("7", msg[MsgKey.CardId]);
        Assert.False(msg.ContainsKey(MsgKey.NoEffect));
        Assert.Same(card, Assert.Single(user.Cards));
        Assert.Same(card, Assert.Single(user.AllCards));
        Assert.Contains("C7", user.addedCardIds);
        Assert.Equal(1, user.GameStat["CardAdded"]);
        // The buff answers hang one level down, under a child of type 0 that only groups them.
        var laid = Assert.Single(msg.GetChildren());
        Assert.Equal(0, laid.Type);
        Assert.Equal([GMEvent.CardBuffAdded], Kinds(laid));
        // The card receives the very object the user's buff holds, not a copy of it.
        Assert.Same(buff._buff, Assert.Single(card.BaseBuffs!));
    }

    [Fact]
    public void A_card_without_effect_marks_its_buff_answers()
    {
        var (user, scene) = NewUser();
        StartedBuff(user, "All");

        var msg = user.AddCard(scene, Card(7), true, false);

        Assert.Equal(true, msg[MsgKey.NoEffect]);
        // The flag has to reach the nested buff message too, not just the message for the card
        // itself.
        Assert.Equal(true, msg.GetChildren()[0].GetChildren()[0][MsgKey.NoEffect]);
    }

    [Fact]
    public void Skipping_buffs_lays_none()
    {
        var (user, scene) = NewUser();
        StartedBuff(user, "All");
        var card = Card(7);

        var msg = user.AddCard(scene, card, false, true);

        Assert.Empty(msg.GetChildren());
        Assert.Empty(card.BaseBuffs!);
    }

    [Fact]
    public void Removing_a_card_raises_first_then_marks_it_and_keeps_it_among_the_run_cards()
    {
        var (user, scene) = NewUser();
        var card = Card(7);
        user.AddCard(scene, card, false, true);
        bool handlerCalled = false;
        card.OnFieldEvent += (_, _, _, _) => handlerCalled = true;
        bool stillInDeck = false;
        // Looks at the deck while the event is being raised, because afterwards the card is gone
        // either way. The |= keeps a true result if more events follow.
        user.OnUserEvent += (_, ev, _) => stillInDeck |= ev == User.UserGameEvent.CardRemoved && user.Cards.Contains(card);

        var msg = user.RemoveCard(card, scene, false);

        Assert.Equal(GMEvent.RemoveCard, (GMEvent)msg.Type);
        Assert.Equal(("7", card), (msg[MsgKey.CardId], msg[MsgKey.Card]));
        Assert.True(stillInDeck);
        Assert.True(card.Removed);
        Assert.Empty(user.Cards);
        Assert.Same(card, Assert.Single(user.AllCards));
        Assert.Equal(1, user.GameStat["CardRemoved"]);
        // The card still has its subscriber, so the handler staying silent shows that the Removed
        // mark stops the event.
        card.OnBattleEvent(new GameMessage(), new GameMaster.BattleScene(), GameMaster.CardEvent.Draw);
        Assert.False(handlerCalled);
    }

    [Fact]
    public void Removing_a_removed_card_answers_empty_and_raises_nothing()
    {
        var (user, scene) = NewUser();
        var card = Card(7);
        user.AddCard(scene, card, false, true);
        user.RemoveCard(card, scene, false);

        // A second removal is harmless: it gives a blank message of type 0 and the count stays at
        // 1.
        var again = user.RemoveCard(card, scene, false);

        Assert.Equal(0, again.Type);
        Assert.Empty(again);
        Assert.Equal(1, user.GameStat["CardRemoved"]);
    }

    [Fact]
    public void Silent_removal_raises_nothing()
    {
        var (user, scene) = NewUser();
        var card = Card(7);
        user.AddCard(scene, card, false, true);

        user.RemoveCard(card, scene, true);

        Assert.True(card.Removed);
        // A silent removal leaves the key absent, not present with 0.
        Assert.False(user.GameStat.ContainsKey("CardRemoved"));
    }

    [Fact]
    public void Cursed_cards_are_those_with_a_non_zero_curse_whatever_the_target()
    {
        var (user, scene) = NewUser();
        var cursed = Card(1);
        cursed["Cursed"] = 1;
        var lifted = Card(2);
        // Having the key is not enough: a value of 0 is left out just like card 3, which has no
        // such key.
        lifted["Cursed"] = 0;
        foreach (var c in new[] { cursed, lifted, Card(3) })
            user.AddCard(scene, c, false, true);

        Assert.Equal([cursed], user.GetCards("Fire"));
    }
}
