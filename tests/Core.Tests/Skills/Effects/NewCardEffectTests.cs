/*
 * Checks the two effects that create cards: copying cards on the field and adding cards by master
 * id. Each case builds an arena, applies one JSON skill, then compares the user's card list, the
 * battle deck and the AddCard messages, which must agree in number. The user's card count is taken
 * before the skill runs, so that new cards can be told from those already owned.
 */
using Core.Tests.Monsters;
using static Core.Tests.Skills.Effects.EffectFixture;

namespace Core.Tests.Skills.Effects;

/// <summary>Copies of field cards and new cards of a master record.</summary>
public class NewCardEffectTests
{
    [Fact]
    public void Copies_are_hallucinations_that_join_the_user_and_the_deck()
    {
        var arena = Arena.Create();
        var (a, b, c) = Row(arena);
        int cards = arena.User.Cards.Count;
        var before = arena.Peek();

        var msg = Apply(arena, b, """{"Type": "Skill_CopyCards", "Target": "Adjacent"}""");

        Assert.Equal([GMEvent.AddCard, GMEvent.AddCard, 0, 0], Types(msg));
        // One random draw is used per copy.
        Assert.Equal(2, arena.DrawsSince(before));
        var copies = arena.User.Cards.Skip(cards).ToList();
        Assert.Equal(2, copies.Count);
        // Sorting by creation order makes the check independent of where each copy landed in the
        // deck. A foreign card would get index -1, sort first and fail it.
        Assert.Equal(copies, arena.Battle.deck.OrderBy(copies.IndexOf));
        var added = msg.GetChildren()[0];
        Assert.Equal((a.Id, 1, 0, true), (added[MsgKey.FromCard], added[MsgKey.TotalCount], added[MsgKey.Index], added[MsgKey.NoEffect]));
        Assert.Equal(GMEvent.CardBuffAdded, (GMEvent)added.GetLastChild()!.Type);
        Assert.NotEqual(a.Id, copies[0].Id);
        var buff = Assert.Single(copies[0].Buffs!);
        Assert.Equal((2000, GameMaster.CardEvent.ToUsed, "CARD_TAG_Hallucination", 1.0),
            (buff.Life, buff.LifeTrigger, buff.Desc, buff.Stat["Hallucination"]));
        Assert.Equal(c.MasterGuid, copies[1].MasterGuid);

        arena.Battle.ToUsed(copies[0], true);
        // The mark shows here: a copy sent to the used pile ends among the destroyed cards.
        Assert.Contains(copies[0], arena.Battle.DestroyedCards);
    }

    /// <summary>
    /// The source carries the tag itself, so its copy needs no buff.
    /// </summary>
    [Fact]
    public void A_copy_of_a_hallucination_gets_no_second_mark()
    {
        var arena = Arena.Create();
        var a = arena.Field(0, tags: """{"Hallucination": 1}""");

        Apply(arena, a, """{"Type": "Skill_CopyCards"}""");

        Assert.Empty(arena.User.Cards[^1].Buffs!);
    }

    /// <summary>
    /// A plain value is truncated, 2.7 to 2. With a stat the attack of 7 is divided by it: 7 / 2 =
    /// 3.5 gives 3, 7 / -3 gives -2, and a divisor of 0 gives 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(null, 3, 3)]
    [InlineData(null, 2.7, 2)]
    [InlineData("Atk", 2, 3)]
    [InlineData("Atk", 0, 0)]
    [InlineData("Atk", -3, -2)]
    public void Count_is_the_value_or_the_stat_divided_by_it(string? statToCount, double value, int count)
    {
        var arena = Arena.Create();
        var a = arena.Field(0, atk: 7);
        int cards = arena.User.Cards.Count;
        string stat = statToCount == null ? "" : $", \"StatToCount\": \"{statToCount}\"";

        var msg = Apply(arena, a, $$"""{"Type": "Skill_AddCard", "CardId": "Water", "Value": {{value}}{{stat}}}""");

        // A negative count makes no cards, so the message checks below then run over an empty
        // list.
        int made = Math.Max(count, 0);
        Assert.Equal(made, arena.User.Cards.Count - cards);
        Assert.Equal(made, arena.Battle.deck.Count);
        var adds = msg.GetChildren().Where(m => (GMEvent)m.Type == GMEvent.AddCard).ToList();
        Assert.Equal(Enumerable.Range(0, made).Cast<object>(), adds.Select(m => m[MsgKey.Index]!));
        // NoEffect is left out of the message altogether when the skill does not ask for it.
        Assert.All(adds, m => Assert.Equal((a.Id, count, false), (m[MsgKey.FromCard], m[MsgKey.TotalCount], m.ContainsKey(MsgKey.NoEffect))));
    }

    [Fact]
    public void Wild_cards_take_the_card_element_and_keep_the_overridden_stat()
    {
        var arena = Arena.Create();
        var a = arena.Field(0, EElement.Fire, rcv: 4);

        var msg = Apply(arena, a, """{"Type": "Skill_AddCard", "CardId": "Wild", "Value": 2, "NoEffect": true, "StatOverride": "Rcv"}""");

        Assert.All(arena.Battle.deck, c =>
        {
            Assert.Equal("Wild", c.MasterGuid);
            Assert.Equal((int)EElement.Fire, c.Element);
            // The caster's recover of 4 is stored on the new card.
            Assert.Equal(4.0, c["StatOverride"]);
        });
        // The AddCard messages come first among the children, hence the first two.
        Assert.All(msg.GetChildren().Take(2), m => Assert.Equal(true, m[MsgKey.NoEffect]));
    }

    [Fact]
    public void Cards_of_other_elements_keep_theirs()
    {
        var arena = Arena.Create();
        var a = arena.Field(0, EElement.Fire);

        Apply(arena, a, """{"Type": "Skill_AddCard", "CardId": "Earth", "Value": 1}""");

        Assert.Equal((int)EElement.Earth, Assert.Single(arena.Battle.deck).Element);
    }

    /// <summary>
    /// An empty or unknown id still answers as an activated skill, but without children.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("NoSuchCard")]
    public void Without_a_master_card_nothing_is_made(string id)
    {
        var arena = Arena.Create();
        var a = arena.Field(0);
        int cards = arena.User.Cards.Count;

        var msg = Apply(arena, a, $$"""{"Type": "Skill_AddCard", "CardId": "{{id}}", "Value": 2}""");

        Assert.Equal((GMEvent.SkillActivate, 0), ((GMEvent)msg.Type, msg.GetChildren().Count));
        Assert.Equal(cards, arena.User.Cards.Count);
    }
}
