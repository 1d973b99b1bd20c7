/*
 * Checks the event actions that change card elements, copy an element or buff cards, running them
 * on a freshly opened battle. Fight opens the battle, Read turns JSON into an action, and Do
 * applies it and answers a message tree. The tests compare the cards' new state, the child
 * messages and, where chance matters, the number of draws. Expected elements are worked out before
 * Do, since the action overwrites the values they start from.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;

namespace Core.Tests.Battle;

/// <summary>The event actions that buff the battle's cards and change their elements.</summary>
public class BattleCardChangeActionTests
{
    private static GameMaster.EventAction Read(string json) => Util.ToObject<GameMaster.EventAction>(JsonData.Parse(json));

    /// <summary>
    /// The default seed keeps the run repeatable. The battle is opened through the scene message,
    /// so its field and hand are already dealt when a test begins.
    /// </summary>
    private static (BattleRun Run, GameMaster.BattleScene Battle) Fight(uint seed = 11)
    {
        var run = NewRun(seed: seed);
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        return (run, battle);
    }

    /// <summary>
    /// Copies the slots into a new list, so a test keeps hold of the same cards even if a slot is
    /// emptied later.
    /// </summary>
    private static List<Card> Field(GameMaster.BattleScene battle) => battle.fields.Select(c => c!).ToList();

    /// <summary>
    /// Picks one of the two elements that differ from the present one, for elements 0 to 2 and u
    /// from 0 up to 1. For element 2, u = 0.3 gives (2 + 1 + 0) % 3 = 0, and u = 0.7 gives (2 + 1 +
    /// 1) % 3 = 1.
    /// </summary>
    private static int Other(int element, double u) => (element + 1 + (int)(2 * u)) % 3;

    [Fact]
    public void A_wild_element_buff_draws_once_and_gives_every_card_the_same_element()
    {
        var (run, battle) = Fight();
        var field = Field(battle);
        // The shared element is derived from the first card's old element and a single draw; the
        // other cards' old elements play no part.
        int expected = Other(field[0].Element, BattleDraws.NextUniforms(battle, 1)[0]);
        var draws = BattleDraws.From(battle);

        var msg = Read("{\"Type\": \"ChangeCardElement\", \"Target\": \"Fields\", \"Life\": 2}").Do(run.User, battle);

        Assert.Equal(1, draws.Count);
        Assert.All(field, c => Assert.Equal(expected, c.Element));
        Assert.All(field, c => Assert.Contains(c.Buffs!, b => b.Life == 2 && b.LifeTrigger == GameMaster.CardEvent.BattleEnd));
        Assert.Equal(GMEvent.CalcCombination, (GMEvent)msg.GetLastChild().Type);
        Assert.Equal([2], Read("{\"Type\": \"ChangeCardElement\", \"Life\": 2}").GetValues());
    }

    [Theory]
    [InlineData("Random")]
    [InlineData("Wild")]
    public void A_random_element_draws_for_every_card_and_recounts_after_each(string to)
    {
        var (run, battle) = Fight();
        var field = Field(battle);
        var us = BattleDraws.NextUniforms(battle, 3);
        // ToList matters here: a lazy query would run after Do and start from elements that have
        // already changed.
        var expected = field.Select((c, i) => Other(c.Element, us[i])).ToList();
        var draws = BattleDraws.From(battle);

        var msg = Read($"{{\"Type\": \"ChangeElement\", \"To\": \"{to}\"}}").Do(run.User, battle);

        Assert.Equal(3, draws.Count);
        Assert.Equal(expected, field.Select(c => c.Element));
        Assert.Equal(GMEvent.SkillActivate, (GMEvent)msg.Type);
        // The children alternate: a change, then a recount, three times over. One recount at the
        // end would leave four children instead of six.
        Assert.Equal(
            Enumerable.Repeat(new[] { GMEvent.CardElementChanged, GMEvent.CalcCombination }, 3).SelectMany(p => p),
            ChildTypes(msg));
    }

    [Fact]
    public void A_named_element_is_set_without_a_draw()
    {
        var (run, battle) = Fight();
        var draws = BattleDraws.From(battle);

        Read("{\"Type\": \"ChangeElement\", \"To\": \"Dark\", \"Target\": \"Hands\"}").Do(run.User, battle);

        // A named target element needs no chance, so the generator must stay where it was.
        Assert.Equal(0, draws.Count);
        Assert.All(battle.Hands, c => Assert.Equal((int)EElement.Dark, c!.Element));
    }

    [Fact]
    public void Copying_the_first_field_element_onto_the_last_is_meaningful_only_while_they_differ()
    {
        var (run, battle) = Fight();
        var field = Field(battle);
        // Forcing Water and Fire makes the ends differ whatever was dealt. After the copy both are
        // Water, which is why the same action stops being meaningful.
        field[0].ChangeElement((int)EElement.Water, false);
        field[2].ChangeElement((int)EElement.Fire, false);
        var copy = Read("{\"Type\": \"CopyElement\"}");
        Assert.True(copy.IsMeaningful(run.User, battle));

        var msg = copy.Do(run.User, battle);

        Assert.Equal((int)EElement.Water, field[2].Element);
        Assert.Equal(true, msg.GetEventTypeMsg(GMEvent.CardElementChanged)![MsgKey.NoEff]);
        Assert.False(copy.IsMeaningful(run.User, battle));
    }

    [Fact]
    public void With_no_card_to_copy_from_the_element_copy_does_nothing()
    {
        var (run, battle) = Fight();
        // Emptying slot 0 removes the source of the copy. Do must still answer its SkillActivate
        // message, with no children under it.
        battle.ToUsed(battle.fields[0]!, false);
        var copy = Read("{\"Type\": \"CopyElement\"}");

        Assert.False(copy.IsMeaningful(run.User, battle));
        var msg = copy.Do(run.User, battle);

        Assert.Equal(GMEvent.SkillActivate, (GMEvent)msg.Type);
        Assert.Empty(msg.GetChildren());
    }

    [Fact]
    public void A_card_buff_on_the_field_recounts_the_combinations()
    {
        var (run, battle) = Fight();
        const string action = "{\"Type\": \"CardBuff\", \"Target\": \"Fields\", \"Buff\": {\"Life\": 3, \"Stat\": {\"Atk\": 4}}}";

        var msg = Read(action).Do(run.User, battle);

        // Three children for the three field cards, plus the recount that closes the list.
        Assert.Equal(4, msg.GetChildren().Count);
        Assert.Equal(GMEvent.CalcCombination, (GMEvent)msg.GetLastChild().Type);
        Assert.All(Field(battle), c => Assert.Contains(c.Buffs!, b => b.Life == 3));
        Assert.Equal([3, 4.0], Read(action).GetValues());
    }

    [Fact]
    public void A_card_buff_in_the_hand_leaves_the_combinations_alone()
    {
        var (run, battle) = Fight();

        var msg = Read("{\"Type\": \"CardBuff\", \"Target\": \"Hands\", \"Buff\": {\"Life\": 3}}").Do(run.User, battle);

        Assert.Null(msg.GetEventTypeMsg(GMEvent.CalcCombination));
    }

    [Fact]
    public void Every_field_card_leads_only_when_each_has_a_leader_skill()
    {
        var (run, battle) = Fight();
        var action = Read("{\"Type\": \"AllLeaderAllLeader\"}");

        Assert.False(action.IsMeaningful(run.User, battle));
        // With a gap in the middle slot Do must also refuse: its answer has type 0 and no
        // children, and the user gains no AllLeader ability.
        battle.ToUsed(battle.fields[1]!, false);
        var msg = action.Do(run.User, battle);

        Assert.Empty(msg.GetChildren());
        Assert.Equal(0, msg.Type);
        Assert.DoesNotContain(run.User.GetAbilities(), a => a.Stat == User.UserAbilityType.AllLeader);
    }
}
