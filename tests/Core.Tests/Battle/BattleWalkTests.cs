using Core;
using static Core.Tests.Battle.BattleFixture;
using static Core.Tests.Battle.PileFixture;

namespace Core.Tests.Battle;

/// <summary>Walks that tell many cards of one event while the cards they tell may move others.</summary>
public class BattleWalkTests
{
    /// <summary>On another card's draw, throws the field card after its own onto the used pile.</summary>
    private sealed class ThrowsNextOnOtherDraw : GameMaster.BattleScene.CardSkill
    {
        public ThrowsNextOnOtherDraw() => Trigger = GameMaster.CardEvent.OtherCardDraw;

        public override GameMessage Activate(Card card, GameMaster.BattleScene scene)
        {
            int at = scene.fields.IndexOf(card);
            return at + 1 < scene.fields.Count && scene.fields[at + 1] is { } next ? scene.ToUsed(next, false) : new GameMessage();
        }
    }

    /// <summary>
    /// Field cards hear another card's draw as the field stood when the walk began, muted or not: the cards that only
    /// count it before and after a card that moves another, and the moved card too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_field_hears_a_draw_as_it_stood_when_the_walk_began(bool muted)
    {
        var (_, battle, cards) = Piles(6);
        battle.deck.Add(cards[0]);
        cards[2].Skills!.Add(new ThrowsNextOnOtherDraw());
        battle.fields.Clear();
        battle.fields.AddRange([cards[1], null, cards[2], cards[3], cards[4]]);

        using (ViewAnswers.MuteIf(muted))
            battle.DrawCard(new GameMessage(), false);

        Assert.Equal([cards[1], null, cards[2], null, cards[4]], battle.fields);
        Assert.Contains(cards[3], battle.used);
        Assert.All(cards.Skip(1).Take(4), c => Assert.Equal(1, c.GetRecord("OTHERCARDDRAW")));
        Assert.Equal(0, cards[5].GetRecord("OTHERCARDDRAW"));
    }

    /// <summary>Early in the turn's passing, throws the field's last card onto the used pile.</summary>
    private sealed class ThrowsLastOfField : GameMaster.BattleScene.CardSkill
    {
        public ThrowsLastOfField() => Trigger = GameMaster.CardEvent.TurnPassedEarly;

        public override GameMessage Activate(Card card, GameMaster.BattleScene scene) =>
            scene.fields[^1] is { } last && last != card ? scene.ToUsed(last, false) : new GameMessage();
    }

    /// <summary>
    /// Every card of the battle hears the turn passing once, as the piles stood when the walk began, muted or not:
    /// the deck's cards before the field's, and the field card thrown onto the used pile (walked before the field)
    /// by a card before it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_card_hears_the_turn_pass_once_as_the_piles_stood(bool muted)
    {
        var (battle, _) = Open(NewRun(), "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        Assert.NotEmpty(battle.deck);
        Assert.Empty(battle.used);
        battle.fields[0]!.Skills!.Add(new ThrowsLastOfField());
        var thrown = battle.fields[^1]!;
        var all = battle.AllCards;

        using (ViewAnswers.MuteIf(muted))
            battle.EndTurn(false);

        Assert.Contains(thrown, battle.used);
        Assert.All(all, c => Assert.Equal(1, c.GetRecord("TURNPASSEDEARLY")));
    }
}
