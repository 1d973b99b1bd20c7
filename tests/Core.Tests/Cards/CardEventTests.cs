/*
 * Follows one event through a card: it is counted first, then skills and buffs answer, then field
 * handlers hear it. Raise sends the event and returns the message whose children show what
 * happened and in what order, and most tests read that order. Many tests use the number of effects
 * in a skill as a label, since each effect leaves one child in the activation message. Others
 * change skills or buffs between events or in the middle of one, to fix which changes count at
 * once and which wait. The battle is a field, but xUnit builds a new instance per test case, so
 * leaders, fields and nesting depth do not carry over.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;
using CardEvent = Core.GameMaster.CardEvent;

namespace Core.Tests.Cards;

public class CardEventTests
{
    static CardEventTests() => Util.InitJsonMapper();

    private readonly GameMaster.BattleScene _battle = new();

    private GameMessage Raise(Card card, CardEvent ev) => Heard(_battle, card, ev);

    [Fact]
    public void Every_event_is_counted_first_under_its_upper_case_name()
    {
        var card = Card();
        // Set before the events to show that an ordinary event leaves it at 2 and that TurnPassed
        // puts it back to 0.
        card.ChinKillInThisTurn = 2;
        var msg = Raise(card, CardEvent.OtherCardDraw);
        Raise(card, CardEvent.OtherCardDraw);

        var record = msg.GetChildren()[0];
        Assert.Equal((int)GMEvent.CardRecordChanged, record.Type);
        // The message keeps the count at the time of its event, 1, although the card has reached 2
        // by now.
        Assert.Equal(("OTHERCARDDRAW", 1), (record[MsgKey.Key], record[MsgKey.Value]));
        Assert.Equal(2, card.GetRecord("OTHERCARDDRAW"));
        Assert.Equal(2, card.ChinKillInThisTurn);
        Raise(card, CardEvent.TurnPassed);
        Assert.Equal(0, card.ChinKillInThisTurn);
    }

    [Fact]
    public void A_removed_card_ignores_events()
    {
        var card = Card();
        card.Removed = true;
        Assert.Empty(Raise(card, CardEvent.TurnPassed).GetChildren());
        Assert.Equal(0, card.GetRecord("TURNPASSED"));
    }

    public static TheoryData<bool> Listens => [false, true];

    /// <summary>At the nesting limit, and inside the cut chain after it, a card neither counts nor runs the event.</summary>
    [Theory]
    [MemberData(nameof(Listens))]
    public void A_cut_chain_of_card_events_drops_the_event_whether_the_card_listens_or_only_counts(bool listens)
    {
        var card = Card();
        // With the skill the event has something to run, without it the card would merely count;
        // the limit must stop both alike.
        if (listens)
            card.Skills!.Add(Skill(CardEvent.Kill));
        using var log = new RuleLogCapture();
        // Fills the nesting to its limit by hand. These calls must be matched by as many
        // LeaveCardEvent calls, or the battle would stay at the limit and refuse the last event
        // too.
        for (int i = 0; i < GameMaster.BattleScene.MaxCardEventDepth; i++)
            Assert.True(_battle.EnterCardEvent(card, CardEvent.Attack));

        var atLimit = Raise(card, CardEvent.Kill);
        // A second event inside the cut chain is dropped without another error, so two refusals
        // leave a single entry in the log.
        var inCut = Raise(card, CardEvent.Kill);
        for (int i = 0; i < GameMaster.BattleScene.MaxCardEventDepth; i++)
            _battle.LeaveCardEvent();
        Raise(card, CardEvent.Kill);

        Assert.Empty(atLimit.GetChildren());
        Assert.Empty(inCut.GetChildren());
        Assert.Single(log.Errors);
        // Three Kill events were raised but two were refused before counting, so the record stands
        // at 1.
        Assert.Equal(1, card.GetRecord("KILL"));
    }

    [Fact]
    public void Skills_run_card_then_base_buffs_then_runes_then_buffs()
    {
        // A count of 2 makes the rune's skill run twice, which is why 3 appears twice in the
        // expected order.
        var card = Card(tags: "{\"RuneEffectCount\": 2}");
        card.Skills!.Add(Skill(CardEvent.Kill, 1));
        // The skills with 9 effects listen to other events; a 9 in the result would mean that the
        // trigger was not checked.
        card.Skills.Add(Skill(CardEvent.Draw, 9));
        // The buffs age on Attack, so raising Kill runs their skills without taking a life or
        // adding ageing messages.
        var baseBuff = Buff("{}", trigger: CardEvent.Attack);
        baseBuff.Skill = Skill(CardEvent.Kill, 2);
        card.AddBaseBuff(baseBuff);
        card.RuneSlots![1] = Rune("{}", 1, Skill(CardEvent.Kill, 3), Skill(CardEvent.Attack, 9));
        var buff = Buff("{}", trigger: CardEvent.Attack);
        buff.Skill = Skill(CardEvent.Kill, 4);
        card.AddBuff(buff);

        var msg = Raise(card, CardEvent.Kill);

        var fired = Children(msg, GMEvent.CardSkillActivated);
        // The labels give the order: 1 the card, 2 the base buff, 3 and 3 the rune, 4 the buff.
        Assert.Equal(new[] { 1, 2, 3, 3, 4 }, fired.Select(m => m.GetChildren().Count));
        Assert.All(fired, m => Assert.Equal((CardEvent.Kill, false, "42"), (m[MsgKey.Trigger], m[MsgKey.Leader], m[MsgKey.CardId])));
        Assert.Null(card.ActiveRune);
    }

    public static TheoryData<string> SkillListChanges => ["added", "replaced", "slot set"];

    /// <summary>A skill the card gains after it has heard events answers the next one, however its list changed.</summary>
    [Theory]
    [MemberData(nameof(SkillListChanges))]
    public void A_skill_gained_after_earlier_events_answers_the_next(string change)
    {
        var card = Card();
        // The card starts with a skill for Draw, so the first Kill is heard by a card that has
        // skills but none for that event.
        card.Skills!.Add(Skill(CardEvent.Draw));
        Assert.Empty(Children(Raise(card, CardEvent.Kill), GMEvent.CardSkillActivated));

        var gained = Skill(CardEvent.Kill, 2);
        switch (change)
        {
            case "added": card.Skills.Add(gained); break;
            case "replaced": card.Skills = [gained]; break;
            // This keeps both the list and its length, so a check on either alone would miss the
            // change.
            case "slot set": card.Skills[0] = gained; break;
        }

        var fired = Children(Raise(card, CardEvent.Kill), GMEvent.CardSkillActivated);
        Assert.Equal(2, Assert.Single(fired).GetChildren().Count);
        Assert.Equal(2, card.GetRecord("KILL"));
    }

    [Fact]
    public void Conditions_stop_at_the_first_that_fails()
    {
        var card = Card();
        // The second condition has an unknown type and throws when it is reached, which makes
        // evaluation visible. While the card is no leader the first condition fails and nothing is
        // thrown; once it is one, the second is tried.
        card.Skills!.Add(Skill(CardEvent.Attack, 0, "[{\"Type\": \"CheckLeader\"}, {\"Type\": \"NoSuchCondition\"}]"));

        Assert.Empty(Children(Raise(card, CardEvent.Attack), GMEvent.CardSkillActivated));
        _battle.LeaderCards.Add(card);
        Assert.Throws<JsonMapperException>(() => Raise(card, CardEvent.Attack));
    }

    [Fact]
    public void A_leader_skill_fires_only_for_a_leader_and_says_so()
    {
        var card = Card();
        card.Skills!.Add(Skill(CardEvent.Attack, 1, "[{\"Type\": \"CheckLeader\"}]"));
        Assert.Empty(Children(Raise(card, CardEvent.Attack), GMEvent.CardSkillActivated));

        // Being a leader is looked up in the battle at the time of the event, so the same skill
        // that stayed silent before now fires.
        _battle.LeaderCards.Add(card);
        var fired = Assert.Single(Children(Raise(card, CardEvent.Attack), GMEvent.CardSkillActivated));
        Assert.Equal(true, fired[MsgKey.Leader]);
    }

    [Fact]
    public void A_buff_loses_a_life_on_its_trigger_and_goes_at_zero_in_the_same_answer()
    {
        var card = Card();
        var buff = Buff("{\"Atk\": 1}", life: 2);
        card.AddBuff(buff);

        var first = Raise(card, CardEvent.TurnPassed);
        Assert.Single(Children(first, GMEvent.CardBuffLifeDecreased));
        Assert.Empty(Children(first, GMEvent.CardBuffRemoved));
        // The buff has gone from 2 lives to 1 and still counts: 7 + 1 = 8.
        Assert.Equal(8, card.Attack);

        var second = Raise(card, CardEvent.TurnPassed);
        // Ageing to 0 and removal belong to the same event, in this order, so a buff with no life
        // left does not linger until the next one.
        Assert.Equal(new[] { GMEvent.CardRecordChanged, GMEvent.CardBuffLifeDecreased, GMEvent.CardBuffRemoved },
            second.GetChildren().Select(c => (GMEvent)c.Type));
        Assert.Empty(card.Buffs!);
    }

    /// <summary>
    /// Draw matches neither buff's trigger, yet both go: removal looks at the life that is left,
    /// not at whether this event aged the buff.
    /// </summary>
    [Theory]
    [InlineData(CardEvent.Draw)]
    [InlineData(CardEvent.TurnPassed)]
    public void A_buff_made_with_no_life_goes_at_the_next_event_of_any_kind(CardEvent ev)
    {
        var card = Card();
        var buff = Buff("{}", life: 0);
        var baseBuff = Buff("{}", life: 0, trigger: CardEvent.Kill);
        card.AddBuff(buff);
        card.AddBaseBuff(baseBuff);

        var msg = Raise(card, ev);

        Assert.Equal(2, Children(msg, GMEvent.CardBuffRemoved).Count);
        Assert.Empty(card.Buffs!);
        Assert.Empty(card.BaseBuffs!);
    }

    /// <summary>
    /// The skill runs on TurnPassed while life is lost on Kill, so the tests can run the effect
    /// repeatedly without using the buff up.
    /// </summary>
    private static Buff SkilledBuff(string effect, int life = 5) => new()
    {
        Life = life,
        LifeTrigger = CardEvent.Kill,
        Skill = new() { Trigger = CardEvent.TurnPassed, Effects = [JsonData.Parse(effect)] },
    };

    [Fact]
    public void A_buff_removed_during_the_walk_is_still_offered_the_event()
    {
        var card = Card();
        // The effect targets the field cards, so the card has to be among them for its own debuff
        // to be cleared.
        _battle.fields.Add(card);
        var clearer = SkilledBuff("{\"Type\": \"Skill_ClearCardDebuff\", \"Target\": \"Fields\"}");
        var debuff = Buff("{\"Atk\": -1}", life: 3, debuff: true);
        // Must be added before the debuff: it runs first and takes the debuff off the card before
        // the walk has reached it.
        card.AddBuff(clearer);
        card.AddBuff(debuff);

        var msg = Raise(card, CardEvent.TurnPassed);

        Assert.Same(clearer, Assert.Single(card.Buffs!));
        // The debuff is no longer on the card but still went from 3 lives to 2, so the walk covers
        // the buffs present when it began.
        Assert.Equal(2, debuff.Life);
        Assert.Equal([GMEvent.CardRecordChanged, GMEvent.CardSkillActivated, GMEvent.CardBuffLifeDecreased],
            msg.GetChildren().Select(c => (GMEvent)c.Type));
    }

    [Fact]
    public void A_buff_added_during_the_walk_waits_for_the_next_event()
    {
        var card = Card();
        _battle.fields.Add(card);
        card.AddBuff(SkilledBuff("{\"Type\": \"Skill_CardBuff\", \"Target\": \"Me\", \"Buff\": {\"Stat\": {\"Atk\": 1}, \"Life\": 2}}"));

        Raise(card, CardEvent.TurnPassed);
        var added = card.Buffs![1];
        // Still at its full 2 lives, although the event that created it is also the one that ages
        // it.
        Assert.Equal(2, added.Life);

        Raise(card, CardEvent.TurnPassed);
        Assert.Equal(1, added.Life);
        // The holder of the skill, the buff from the first event, now at 1 life, and a new one
        // from the second event.
        Assert.Equal(3, card.Buffs.Count);
        Assert.NotSame(added, card.Buffs[2]);
        // Each run of the effect needs stats of its own, otherwise changing one buff would change
        // the others made by the same skill.
        Assert.NotSame(added.Stat, card.Buffs[2].Stat);
    }

    [Fact]
    public void Battle_end_removes_combination_and_turn_timed_buffs()
    {
        var card = Card();
        // Its trigger is Attack, like the buff that stays, so it is the Combo flag that removes
        // it. All four have 5 lives, which rules out ageing as the cause.
        var combo = Buff("{}", life: 5, trigger: CardEvent.Attack);
        combo.Combo = true;
        var turn = Buff("{}", life: 5);
        var inHand = Buff("{}", life: 5, trigger: CardEvent.TurnPassedInHand);
        var attack = Buff("{}", life: 5, trigger: CardEvent.Attack);
        foreach (var b in new[] { combo, turn, inHand, attack })
            card.AddBuff(b);

        var msg = new GameMessage();
        card.OnBattleEnd(msg, _battle);

        Assert.Same(attack, Assert.Single(card.Buffs!));
        Assert.Equal(3, Children(msg, GMEvent.CardBuffRemoved).Count);
        // The end of battle is counted in the card's record like an event.
        Assert.Equal(1, card.GetRecord("BATTLEEND"));
    }

    [Fact]
    public void Field_handlers_hear_each_event_after_the_card_until_cleared()
    {
        var card = Card();
        var heard = new List<(CardEvent, Card, int)>();
        // Noting how many children the message has shows the order: 1 means that the record change
        // was already in it when the handler ran.
        card.OnFieldEvent += (msg, battle, ev, c) => heard.Add((ev, c, msg.GetChildren().Count));

        Raise(card, CardEvent.Block);
        card.ClearHandler();
        Raise(card, CardEvent.Block);

        // One entry for two Block events, since the second came after ClearHandler.
        Assert.Equal(new[] { (CardEvent.Block, card, 1) }, heard);
    }

    [Fact]
    public void ChangeElement_stores_it_and_flags_no_effect()
    {
        var card = Card();
        var msg = card.ChangeElement((int)EElement.Dark, true);
        Assert.Equal((int)GMEvent.CardElementChanged, msg.Type);
        Assert.Equal(((int)EElement.Dark, true), (msg[MsgKey.Element], msg[MsgKey.NoEff]));
        // The NoEff key is left out when the flag is false, so readers have to test for its
        // presence and not expect a stored false.
        Assert.False(card.ChangeElement(0, false).ContainsKey(MsgKey.NoEff));
    }
}
