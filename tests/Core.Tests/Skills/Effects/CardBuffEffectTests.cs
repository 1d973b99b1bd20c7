/*
 * Checks effects that put buffs on cards, change their element or clear their debuffs. Tests place
 * cards with Row or Field, run the effect through Apply and compare the child messages with the
 * buff lists of the cards. Raise then sends a card event to a single card, which is how buffs are
 * made to age. One buff object can sit on several cards, so ageing it through one holder also
 * changes what the others see.
 */
using Core.Tests.Monsters;
using static Core.Tests.Skills.Effects.EffectFixture;
using CardEvent = Core.GameMaster.CardEvent;

namespace Core.Tests.Skills.Effects;

/// <summary>Shared buffs, counters, element changes and debuff clearing.</summary>
public class CardBuffEffectTests
{
    [Fact]
    public void One_buff_record_goes_to_every_target_and_ages_once_per_holder()
    {
        var arena = Arena.Create();
        var (a, b, c) = Row(arena);

        var msg = Apply(arena, b, """{"Type": "Skill_CardBuff", "Target": "All", "Buff": {"Stat": {"Atk": 2}, "Life": 2}}""");

        Assert.Equal([GMEvent.CardBuffAdded, GMEvent.CardBuffAdded, GMEvent.CardBuffAdded], Types(msg));
        Assert.Equal(0, msg.Type);
        Assert.Same(a.Buffs![0], c.Buffs![0]);
        // The life of 2 is counted down on the shared record. The event on a leaves 1 and a keeps
        // the buff; b brings it to 0 and drops it, and c drops it as well. The order of the cards
        // therefore decides who keeps it.
        foreach (var card in new[] { a, b, c })
            Raise(arena, card, CardEvent.TurnPassed);
        Assert.Single(a.Buffs!);
        Assert.Empty(b.Buffs!);
        Assert.Empty(c.Buffs!);
        // 10 base attack plus the 2 of the buff that a still holds.
        Assert.Equal(12, a.Attack);
    }

    [Fact]
    public void A_debuff_is_refused_by_an_immune_target()
    {
        var arena = Arena.Create();
        var a = arena.Field(0, tags: """{"Immune": 1}""");

        // The Debuff flag is what the immunity answers to: the target sends CardDebuffResist in
        // place of CardBuffAdded and its list stays empty.
        var msg = Apply(arena, a, """{"Type": "Skill_CardBuff", "Buff": {"Stat": {"Atk": -2}, "Debuff": true}}""");

        Assert.Equal([GMEvent.CardDebuffResist], Types(msg));
        Assert.Empty(a.Buffs!);
    }

    [Fact]
    public void Counter_buff_is_shared_and_a_card_joins_the_counter_cards_once()
    {
        var arena = Arena.Create();
        var (a, b, _) = Row(arena);
        // As a is already a counter card, only b may be announced and appended; a second entry for
        // a would break the list check below.
        arena.Battle.counterCards.Add(a);

        var msg = Apply(arena, a, """{"Type": "Skill_SetCounter", "Target": "AdjacentAndSelf", "Life": 3, "LifeTrigger": "Attack"}""");

        Assert.Equal([GMEvent.CardBuffAdded, GMEvent.CardBuffAdded, GMEvent.CardCounterActivated], Types(msg));
        // The two buff messages come first, so the counter message is the third child.
        Assert.Equal(b.Id, msg.GetChildren()[2][MsgKey.CardId]);
        Assert.Equal([a, b], arena.Battle.counterCards);
        var buff = Assert.Single(b.Buffs!);
        Assert.Same(a.Buffs![0], buff);
        Assert.Equal((3, CardEvent.Attack, 1.0), (buff.Life, buff.LifeTrigger, buff.Stat["Counter"]));
    }

    [Fact]
    public void Element_change_takes_the_card_element_until_the_buff_ends_then_recounts_the_combinations()
    {
        var arena = Arena.Create();
        var (a, b, c) = Row(arena, EElement.Fire, EElement.Water, EElement.Earth);

        // No Element is given, so the targets take the caster's element, Water. All three cards
        // then match, which makes the one Water combination checked below.
        var msg = Apply(arena, b, """{"Type": "Skill_ChangeElement", "Target": "Others"}""");

        Assert.Equal([GMEvent.CardBuffAdded, GMEvent.CardBuffAdded, GMEvent.CalcCombination], Types(msg));
        Assert.Equal((int)EElement.Water, a.Element);
        Assert.Equal((int)EElement.Water, c.Element);
        Assert.Equal(Combination.Water, Assert.Single(arena.Battle.CurrentCombos).Type);
        // With no Life in the JSON, one passed turn ends the buff and a shows its own element
        // again.
        Raise(arena, a, CardEvent.TurnPassed);
        Assert.Equal((int)EElement.Fire, a.Element);
    }

    [Fact]
    public void Element_change_to_a_given_element()
    {
        var arena = Arena.Create();
        var a = arena.Field(0, EElement.Fire);

        Apply(arena, a, """{"Type": "Skill_ChangeElement", "Element": 4, "Life": 2, "LifeTrigger": "Attack"}""");

        Assert.Equal((int)EElement.Dark, a.Element);
        Assert.Equal((2, CardEvent.Attack), (a.Buffs![0].Life, a.Buffs[0].LifeTrigger));
    }

    /// <summary>
    /// "Me" removes nothing although the caster carries the debuffs, because it is not a pile word.
    /// "Hands" finds no card, as this one lies on the field.
    /// </summary>
    [Theory]
    [InlineData("Fields", 2)]
    [InlineData("Me", 0)]
    [InlineData("Hands", 0)]
    public void Debuff_clearing_uses_the_pile_words_and_keeps_the_other_buffs(string target, int removed)
    {
        var arena = Arena.Create();
        var a = arena.Field(1);
        var plus = new Buff { Stat = { ["Atk"] = 1 } };
        a.AddBuff(new Buff { Debuff = true, Stat = { ["Atk"] = -1 } });
        a.AddBuff(new Buff { Debuff = true, Stat = { ["Rcv"] = -1 } });
        a.AddBuff(plus);

        var msg = Apply(arena, a, $$"""{"Type": "Skill_ClearCardDebuff", "Target": "{{target}}"}""");

        // One message per removed buff, not per card: the single card answers twice for "Fields".
        Assert.Equal(Enumerable.Repeat(GMEvent.CardBuffRemoved, removed), Types(msg));
        Assert.Equal(3 - removed, a.Buffs!.Count);
        Assert.Contains(plus, a.Buffs);
    }
}
