/*
 * Covers two things that could go stale or diverge while a card listens to events. A card that has
 * heard an event without any skill answering must still notice a rune gained later, whichever way
 * its slots were changed. Muting the view answers may drop the messages but must leave ageing,
 * removal and event records as they are. Both tests send events through Raise and read the
 * children of the returned message.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;
using CardEvent = Core.GameMaster.CardEvent;

namespace Core.Tests.Cards;

/// <summary>What a card hears after its runes change, and what its buffs' ageing answers, muted or not.</summary>
public class CardEventChangeTests
{
    static CardEventChangeTests() => Util.InitJsonMapper();

    private readonly GameMaster.BattleScene _battle = new();

    private GameMessage Raise(Card card, CardEvent ev) => Heard(_battle, card, ev);

    public static TheoryData<string> SlotChanges => ["slot set", "slots replaced", "slot added"];

    /// <summary>A rune the card gains after it has only counted events answers the next one, however its slots changed.</summary>
    [Theory]
    [MemberData(nameof(SlotChanges))]
    public void A_rune_gained_after_earlier_events_answers_the_next(string change)
    {
        // The first Kill finds nothing to run, so the card has had the chance to settle that no
        // rune listens before one arrives.
        var card = Card();
        Assert.Empty(Children(Raise(card, CardEvent.Kill), GMEvent.CardSkillActivated));

        var rune = Rune("{}", 1, Skill(CardEvent.Kill, 2));
        switch (change)
        {
            case "slot set": card.RuneSlots![0] = rune; break;
            case "slots replaced": card.RuneSlots = [null, rune]; break;
            case "slot added": card.RuneSlots!.Add(rune); break;
        }

        var fired = Children(Raise(card, CardEvent.Kill), GMEvent.CardSkillActivated);
        // The rune's skill was built with 2 effects, and each adds a child to the activation
        // message.
        Assert.Equal(2, Assert.Single(fired).GetChildren().Count);
        card.RuneSlots![card.RuneSlots.IndexOf(rune)] = null;
        Assert.Empty(Children(Raise(card, CardEvent.Kill), GMEvent.CardSkillActivated));
        // The three Kill events are all counted, including the two that fired no skill.
        Assert.Equal(3, card.GetRecord("KILL"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_buff_ages_and_goes_alike_muted_or_not_and_only_a_live_answer_notes_it(bool muted)
    {
        var card = Card();
        var buff = Buff("{\"Atk\": 1}", life: 1);
        // Its trigger is Kill, so TurnPassed does not age it; it goes because its life is already
        // 0.
        var baseBuff = Buff("{}", life: 0, trigger: CardEvent.Kill);
        card.AddBuff(buff);
        card.AddBaseBuff(baseBuff);

        GameMessage msg;
        using (ViewAnswers.MuteIf(muted))
            msg = Raise(card, CardEvent.TurnPassed);

        Assert.Equal((0, 0, 0), (buff.Life, card.Buffs!.Count, card.BaseBuffs!.Count));
        // The base buff is removed before the ordinary buff ages from 1 to 0 and goes, which is
        // why a removal stands on either side of the decrease.
        GMEvent[] noted = muted ? [] : [GMEvent.CardRecordChanged, GMEvent.CardBuffRemoved, GMEvent.CardBuffLifeDecreased, GMEvent.CardBuffRemoved];
        Assert.Equal(noted, msg.GetChildren().Select(c => (GMEvent)c.Type));
        Assert.Equal(1, card.GetRecord("TURNPASSED"));
    }
}
