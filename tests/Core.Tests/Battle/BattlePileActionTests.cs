/*
 * Checks the actions that move cards between deck, used pile, field, hand and vanished cards, and
 * those that create new ones. Fight opens a battle with cards already dealt; a test then copies
 * the pile it cares about, runs an action read from JSON, and compares the piles and child
 * messages with that copy. The copies are needed because the actions change the live lists. Where
 * a card enters the deck at a random place, the number of draws is checked as well.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;

namespace Core.Tests.Battle;

/// <summary>The event actions that move, add and copy the battle's cards.</summary>
public class BattlePileActionTests
{
    private static GameMaster.EventAction Read(string json) => Util.ToObject<GameMaster.EventAction>(JsonData.Parse(json));

    private static (BattleRun Run, GameMaster.BattleScene Battle) Fight()
    {
        var run = NewRun();
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        return (run, battle);
    }

    /// <summary>
    /// Walks over a copy, because ToUsed takes the card out of the deck and changing a list while
    /// enumerating it throws. The cards stay in the battle, in the used pile.
    /// </summary>
    private static void EmptyDeck(GameMaster.BattleScene battle)
    {
        foreach (var card in battle.deck.ToList())
            battle.ToUsed(card, false);
    }

    [Fact]
    public void The_whole_deck_goes_to_the_used_pile()
    {
        var (run, battle) = Fight();
        var deck = battle.deck.ToList();
        Assert.NotEmpty(deck);

        var msg = Read("{\"Type\": \"DeckToUsed\"}").Do(run.User, battle);

        Assert.Empty(battle.deck);
        Assert.All(deck, c => Assert.Contains(c, battle.used));
        // Counts only the CardDrawn children, so other events may accompany them without failing
        // the test.
        Assert.Equal(deck.Count, msg.GetChildren().Count(c => c.Type == (int)GMEvent.CardDrawn));
    }

    [Fact]
    public void An_empty_deck_sends_nothing_to_the_used_pile()
    {
        var (run, battle) = Fight();
        EmptyDeck(battle);
        var used = battle.used.ToList();

        var msg = Read("{\"Type\": \"DeckToUsed\"}").Do(run.User, battle);

        Assert.Empty(msg.GetChildren());
        // The used pile holds the whole former deck at this point, and it must not be shuffled
        // back just because the deck is empty.
        Assert.Equal(used, battle.used);
    }

    /// <summary>
    /// These words pick from the deck. With nothing there they must yield no card, rather than a
    /// null one or an index error, whichever action uses them.
    /// </summary>
    [Theory]
    [InlineData("CardToUsed", "RandomDeck")]
    [InlineData("CardToDeck", "RandomDeck")]
    [InlineData("CardToUsed", "DeckTop")]
    [InlineData("VanishCards", "RandomDeck")]
    [InlineData("CopyCards", "DeckTop")]
    public void A_word_on_an_empty_pile_moves_nothing(string type, string target)
    {
        var (run, battle) = Fight();
        EmptyDeck(battle);

        var msg = Read($"{{\"Type\": \"{type}\", \"Target\": \"{target}\"}}").Do(run.User, battle);

        Assert.Empty(msg.GetChildren());
        Assert.Empty(battle.deck);
    }

    [Fact]
    public void Field_cards_go_to_the_used_pile_with_their_event()
    {
        var (run, battle) = Fight();
        var field = battle.fields.ToList();

        var msg = Read("{\"Type\": \"CardToUsed\", \"Target\": \"Fields\"}").Do(run.User, battle);

        Assert.Equal(3, msg.GetChildren().Count);
        Assert.All(field, c => Assert.Contains(c!, battle.used));
    }

    [Fact]
    public void Cards_back_into_the_deck_go_last_first_with_one_draw_each()
    {
        var (run, battle) = Fight();
        // Taken before the action, which removes the cards from the field.
        var field = battle.fields.ToList();
        int deck = battle.deck.Count;
        var draws = BattleDraws.From(battle);

        var msg = Read("{\"Type\": \"CardToDeck\", \"Target\": \"Fields\"}").Do(run.User, battle);

        // One draw per card chooses its position in the deck.
        Assert.Equal(3, draws.Count);
        Assert.Equal(deck + 3, battle.deck.Count);
        var moved = msg.GetChildren().Select(c => c.GetEventTypeMsg(GMEvent.CardToDeckRandomIndex)![MsgKey.CardId]).ToList();
        // A field of a, b, c is reported as c, b, a. The order decides which card gets which draw,
        // so reversing it would change the deck for a given seed.
        Assert.Equal(field.Select(c => (object)c!.Id).Reverse(), moved);
    }

    /// <summary>
    /// The hand starts with two slots: a maximum of 2 refuses the action, a maximum of 3 allows one
    /// more. Do keeps to the limit by itself, without relying on IsMeaningful.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void An_extra_hand_slot_comes_only_below_the_maximum(int maxCount, bool added)
    {
        var (run, battle) = Fight();
        Assert.Equal(2, battle.Hands.Count);
        var action = Read($"{{\"Type\": \"AddExtraHand\", \"MaxCount\": {maxCount}}}");

        Assert.Equal(added, action.IsMeaningful(run.User, battle));
        var msg = action.Do(run.User, battle);

        Assert.Equal(added ? 3 : 2, battle.Hands.Count);
        Assert.Equal(added ? 1 : 0, msg.GetChildren().Count);
    }

    [Fact]
    public void Copies_of_the_field_skip_the_empty_slot_and_become_hallucinations()
    {
        var (run, battle) = Fight();
        // Leaves slot 1 empty while the field keeps its three slots, so the action meets a null in
        // the middle.
        battle.ToUsed(battle.fields[1]!, false);
        var originals = new[] { battle.fields[0]!, battle.fields[2]! };
        int deck = battle.deck.Count;

        var msg = Read("{\"Type\": \"CopyCards\"}").Do(run.User, battle);

        Assert.Equal(GMEvent.SkillActivate, (GMEvent)msg.Type);
        var adds = msg.GetChildren().Where(c => c.Type == (int)GMEvent.AddCard).ToList();
        Assert.Equal(originals.Select(c => (object)c.Id), adds.Select(a => a[MsgKey.FromCard]));
        // Each copy is numbered as the only one of its own group, hence 0 of 1 for both and not 0
        // and 1 of 2.
        Assert.All(adds, a => Assert.Equal((0, 1), ((int)a[MsgKey.Index]!, (int)a[MsgKey.TotalCount]!)));
        Assert.Equal(deck + 2, battle.deck.Count);
        var copies = adds.Select(a => (Card)a[MsgKey.Card]!).ToList();
        Assert.All(copies, c => Assert.Equal(1, c.GetRawStat("Hallucination")));
        Assert.All(copies, c => Assert.Contains(c, battle.deck));
    }

    [Fact]
    public void Cards_added_by_a_potion_are_marked_and_a_wild_one_draws_its_element_first()
    {
        var (run, battle) = Fight();
        var potion = new Potion { Id = 77 };
        run.User.ActivePotion = potion;
        // The element is the first draw scaled to three: 0.7 gives 2.1 and so element 2. It has to
        // be read before the action uses that draw.
        int expected = (int)(BattleDraws.NextUniforms(battle, 1)[0] * 3);
        var draws = BattleDraws.From(battle);

        var msg = Read("{\"Type\": \"AddBattleCards\", \"CardIds\": [\"Wild\", \"Fire\"]}").Do(run.User, battle);

        // One draw is for the element of the Wild card, the other two are for the two cards going
        // into the deck. The Fire card needs no element draw.
        Assert.Equal(3, draws.Count);
        var adds = msg.GetChildren().Where(c => c.Type == (int)GMEvent.AddCard).ToList();
        Assert.Equal([0, 1], adds.Select(a => (int)a[MsgKey.Index]!));
        // Unlike copies, cards added together share one total, and the active potion's id goes
        // with each of them.
        Assert.All(adds, a => Assert.Equal((77, 2), ((int)a[MsgKey.FromPotion]!, (int)a[MsgKey.TotalCount]!)));
        var cards = adds.Select(a => (Card)a[MsgKey.Card]!).ToList();
        Assert.Equal([expected, (int)EElement.Fire], cards.Select(c => c.Element));
        Assert.All(cards, c => Assert.Contains(c, battle.deck));
        // The description shows how many cards are added, not which.
        Assert.Equal([2], Read("{\"Type\": \"AddBattleCards\", \"CardIds\": [\"Wild\", \"Fire\"]}").GetValues());
    }

    [Fact]
    public void Vanished_field_cards_come_back_into_the_deck()
    {
        var (run, battle) = Fight();
        var field = battle.fields.ToList();
        var unvanish = Read("{\"Type\": \"UnvanishCards\"}");
        // Nothing has vanished yet, so there is nothing to bring back.
        Assert.False(unvanish.IsMeaningful(run.User, battle));

        Read("{\"Type\": \"VanishCards\"}").Do(run.User, battle);
        // Without a target the action takes the field, in slot order. The cast only aligns the
        // element type with the field's nullable cards.
        Assert.Equal(field, battle.VanishedCards.Cast<Card?>());
        Assert.True(unvanish.IsMeaningful(run.User, battle));

        unvanish.Do(run.User, battle);
        Assert.Empty(battle.VanishedCards);
        Assert.All(field, c => Assert.Contains(c!, battle.deck));
    }

    [Fact]
    public void A_particle_in_a_battle_names_the_chosen_cards()
    {
        var (run, battle) = Fight();

        var msg = Read("{\"Type\": \"AddParticle\", \"TargetCard\": \"Fields\"}").Do(run.User, battle);

        // The ids are stored as a string array in field order, and the cast would throw for any
        // other type.
        Assert.Equal(battle.fields.Select(c => c!.Id).ToArray(), (string[])msg[MsgKey.TargetCards]!);
    }
}
