/*
 * Checks where cards go when they leave a battle: to the used pile, the destroyed cards or the
 * vanished cards, and back again through UnvanishCard. Piles supplies a battle that is not yet
 * entered and the user's cards, and the tests put cards into piles by hand. The routes are linked:
 * ToUsed passes a one-time card on to vanishing, and VanishCard may spare a card into the used
 * pile under the ToUsedInsteadVanish ability. The random outcomes rest on the battle's seed.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;
using static Core.Tests.Battle.PileFixture;

namespace Core.Tests.Battle;

/// <summary>The used pile, destroying, vanishing and unvanishing cards.</summary>
public class BattleLeaveTests
{
    [Fact]
    public void Used_pile_takes_cards_but_not_hallucinations_or_one_time_cards()
    {
        var (_, battle, cards) = Piles();
        battle.fields[0] = cards[0];
        battle.Hands.Add(Tagged(cards[1], "Hallucination", 1.0));
        battle.deck.Add(Tagged(cards[2], "OneTimeUse", 1));

        var fromField = battle.ToUsed(cards[0], true);
        var destroyed = battle.ToUsed(cards[1], true);
        var sealedCard = battle.ToUsed(cards[2], true);

        Assert.Equal([cards[0]], battle.used);
        Assert.Null(battle.fields[0]);
        Assert.NotNull(fromField.GetEventTypeMsg(GMEvent.CardLeaveField));
        Assert.Equal([cards[1]], battle.DestroyedCards);
        Assert.NotNull(destroyed.GetEventTypeMsg(GMEvent.CardDestroyed));
        Assert.Equal([cards[2]], battle.VanishedCards);
        Assert.Equal("Sealed", sealedCard.GetEventTypeMsg(GMEvent.CardVanished)![MsgKey.Animation]);
        // The deck loses its entry altogether, while the field and the hand keep their slot with
        // null in it.
        Assert.Empty(battle.deck);
        Assert.Null(battle.Hands[0]);
    }

    [Fact]
    public void Leaving_the_battle_releases_defence_and_counter()
    {
        var (_, battle, cards) = Piles();
        battle.fields[1] = cards[0];
        // The second card defends too, which shows that releasing the first leaves other defenders
        // in the list.
        battle.defencingCards.AddRange([cards[0], cards[1]]);
        battle.counterCards.Add(cards[0]);

        var msg = battle.RemoveCardFromBattle(cards[0]);

        Assert.Equal([GMEvent.CardRecordChanged, GMEvent.CardDefenceDeactivated, GMEvent.CardCounterDeactivated, GMEvent.CardLeaveField],
            ChildTypes(msg));
        Assert.Equal([cards[1]], battle.defencingCards);
        Assert.Empty(battle.counterCards);
    }

    [Fact]
    public void Removed_card_is_not_destroyed()
    {
        var (_, battle, cards) = Piles();
        cards[0].Removed = true;
        Assert.Equal(0, battle.DestroyCard(cards[0], "Destroyed").Type);
        Assert.Empty(battle.DestroyedCards);
    }

    /// <summary>
    /// The ability's value is the chance of being spared: 0.999 sends the card to the used pile
    /// with this seed, 0.0 lets it vanish.
    /// </summary>
    [Theory]
    [InlineData(0.999, 1)]
    [InlineData(0.0, 0)]
    public void Vanish_may_be_spared_into_the_used_pile(double chance, int toUsed)
    {
        var (run, battle, cards) = Piles();
        run.User._abilities.Add(new Ability { Stat = User.UserAbilityType.ToUsedInsteadVanish, Value = chance });
        battle.deck.Add(cards[0]);

        battle.VanishCard(cards[0], "Vanish");

        Assert.Equal(toUsed, battle.used.Count);
        Assert.Equal(1 - toUsed, battle.VanishedCards.Count);
    }

    [Fact]
    public void Spared_vanish_shows_the_artifact_that_carries_the_ability()
    {
        var (run, battle, cards) = Piles();
        var artifact = new Artifact { Id = 77 };
        // The ability sits on an artifact and not on the user, so the answer names that artifact,
        // by id 77, as the one activated.
        artifact.Abilities.Add(new Ability { Stat = User.UserAbilityType.ToUsedInsteadVanish, Value = 0.999 });
        run.User.Artifacts.Add(artifact);

        var msg = battle.VanishCard(cards[0], "Vanish");

        Assert.Equal(GMEvent.ArtifactActivated, (GMEvent)msg.Type);
        Assert.Equal(77, msg[MsgKey.ArtifactId]);
        Assert.Equal([cards[0]], battle.used);
    }

    [Fact]
    public void One_time_card_under_a_sure_spare_ends_vanished_after_a_bounded_number_of_rolls_with_an_error()
    {
        var (run, battle, cards) = Piles();
        // With value 1 each vanish is spared to the used pile, which refuses a one-time card and
        // vanishes it again. The two rules would loop without end, so the rolls are limited; the
        // card then vanishes and one error is logged.
        run.User._abilities.Add(new Ability { Stat = User.UserAbilityType.ToUsedInsteadVanish, Value = 1 });
        Tagged(cards[0], "OneTimeUse", 1);
        using var log = new RuleLogCapture();

        battle.VanishCard(cards[0], "Sealed");

        Assert.Equal([cards[0]], battle.VanishedCards);
        Assert.Empty(battle.used);
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// Of three vanished cards, 0 brings back all, 2 brings back two, and 5 is capped at the three
    /// there are.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void Unvanishing_draws_a_key_for_every_vanished_card(int n, int returned)
    {
        var (_, battle, cards) = Piles(13);
        battle.VanishedCards.AddRange(cards.Take(3));
        // Seeded like the battle's generator, the probe yields the same numbers, provided that
        // setting up the battle has drawn none. Sorting by key, then by index for ties, gives the
        // expected order.
        var probe = new SimpleRNG(13);
        var keys = Enumerable.Range(0, 3).Select(_ => probe.GetUniform()).ToList();
        var order = cards.Take(3).Select((c, i) => (c, k: keys[i], i)).OrderBy(p => p.k).ThenBy(p => p.i).Select(p => p.c).ToList();
        var back = new List<Card>();

        var msg = battle.UnvanishCard(back, n);

        Assert.Equal(order.Take(returned), back);
        Assert.Equal(3 - returned, battle.VanishedCards.Count);
        Assert.Equal(Enumerable.Range(0, returned), msg.GetChildren().Select(c => (int)c[MsgKey.Index]!));
        // Equal next numbers prove that three keys were drawn, even when two cards return; another
        // count of draws would shift later random results.
        Assert.Equal(probe.GetUint(), battle.random.GetUint());
    }
}
