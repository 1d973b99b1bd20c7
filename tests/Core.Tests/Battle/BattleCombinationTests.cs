/*
 * Checks how the three field cards form a combination and how its buffs are put on, replaced and
 * cleared. Field builds a battle with chosen elements and without opening it, so no other rule has
 * touched the cards. GetCombinations finds what the field forms now, while CalcCombination
 * compares that with CurrentCombos, swaps the buffs if it changed, and answers with Changed. The
 * later tests cover muted answers and super wild cards, which take an element during the
 * calculation.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Battle.BattleFixture;

namespace Core.Tests.Battle;

public class BattleCombinationTests
{
    /// <summary>
    /// Fills the slots from the left; with fewer than three elements the remaining slots stay
    /// empty.
    /// </summary>
    private static (BattleRun Run, GameMaster.BattleScene Battle) Field(params EElement[] elements)
    {
        var run = NewRun();
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D1" });
        for (int i = 0; i < elements.Length; i++)
            battle.fields[i] = Plain(run, elements[i]);
        return (run, battle);
    }

    /// <summary>
    /// One element three times or Fire, Water and Earth in any order count. Dark and Wild do
    /// neither: three of them form nothing, and a Wild does not stand in for the missing third
    /// element.
    /// </summary>
    [Theory]
    [InlineData(EElement.Fire, EElement.Fire, EElement.Fire, Combination.Fire)]
    [InlineData(EElement.Earth, EElement.Earth, EElement.Earth, Combination.Earth)]
    [InlineData(EElement.Fire, EElement.Water, EElement.Earth, Combination.Three)]
    [InlineData(EElement.Earth, EElement.Fire, EElement.Water, Combination.Three)]
    [InlineData(EElement.Fire, EElement.Fire, EElement.Water, null)]
    [InlineData(EElement.Wild, EElement.Wild, EElement.Wild, null)]
    [InlineData(EElement.Dark, EElement.Dark, EElement.Dark, null)]
    [InlineData(EElement.Fire, EElement.Water, EElement.Wild, null)]
    [InlineData(EElement.Dark, EElement.Water, EElement.Earth, null)]
    public void Field_forms_a_combination_of_one_element_or_all_three(EElement a, EElement b, EElement c, Combination? expected)
    {
        var (_, battle) = Field(a, b, c);
        var found = battle.GetCombinations();
        // The cast to a nullable type makes "none found" come out as null instead of the enum's
        // zero value. SingleOrDefault also throws if more than one combination is found.
        Assert.Equal(expected, found.Select(f => (Combination?)f.Type).SingleOrDefault());
        if (expected != null)
            Assert.Equal(battle.fields.Select(f => f!.Id), found[0].cardIds);
    }

    /// <summary>
    /// Ids are compared with their counts: "a a b" and "a b b" hold the same distinct ids but do
    /// not match.
    /// </summary>
    [Theory]
    [InlineData("a b c", "c a b", true)]
    [InlineData("a a b", "a b a", true)]
    [InlineData("a a b", "a b b", false)]
    [InlineData("a b", "a b c", false)]
    [InlineData("", "", true)]
    public void Combinations_match_on_the_same_card_ids_in_any_order(string mine, string theirs, bool same)
    {
        static CombinationInfo Of(string ids) => new()
        {
            cardIds = ids.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList(),
            Multiplier = 1.5,
            Type = Combination.Three,
        };
        Assert.Equal(same, Of(mine).Equals(Of(theirs)));
        // The multiplier is part of equality, so the same cards with a new multiplier count as a
        // change.
        Assert.False(Of(mine).Equals(Of(mine) with { Multiplier = 2 }));
    }

    [Fact]
    public void Two_cards_form_nothing_and_keep_the_old_combinations()
    {
        var (_, battle) = Field(EElement.Fire, EElement.Fire, EElement.Fire);
        battle.CalcCombination(false);
        battle.fields[2] = null;

        // An incomplete field finds nothing, yet CalcCombination stops early with type 0 and
        // leaves CurrentCombos as it was, instead of clearing it.
        Assert.Empty(battle.GetCombinations());
        var answer = battle.CalcCombination(false);

        Assert.Equal(0, answer.Type);
        Assert.Single(battle.CurrentCombos);
    }

    [Fact]
    public void Combination_buffs_every_field_card_by_the_multiplier_less_one()
    {
        var (run, battle) = Field(EElement.Water, EElement.Water, EElement.Water);
        // The multiplier is 1 plus the ability's 0.5, so 1.5. The buff carries the part above 1,
        // and an attack of 5 becomes 5 * 1.5 = 7.5.
        run.User._abilities.Add(new Ability { Stat = User.UserAbilityType.Triple, Value = 0.5 });

        var answer = battle.CalcCombination(false);

        Assert.Equal(true, answer[MsgKey.Changed]);
        Assert.Equal(1.5, answer[MsgKey.Multiplier]);
        Assert.Equal(1.5, battle.CurrentMultiplier);
        var applied = answer.GetEventTypeMsg(GMEvent.OnCombination)!;
        // Two messages for each of the three cards.
        Assert.Equal(6, applied.GetChildren().Count);
        Assert.All(battle.fields, c =>
        {
            var buff = Assert.Single(c!.Buffs!, b => b.Combo);
            Assert.Equal(0.5, buff.Stat["AtkRatio"]);
            Assert.Equal(0.5, buff.Stat["RcvRatio"]);
            Assert.Equal(7.5, c.Attack);
        });
    }

    [Fact]
    public void Each_applied_card_shows_itself_before_the_combination_buff_and_later_changes_leave_that_view_alone()
    {
        var (run, battle) = Field(EElement.Water, EElement.Water, EElement.Water);
        run.User._abilities.Add(new Ability { Stat = User.UserAbilityType.Triple, Value = 0.5 });

        var applied = battle.CalcCombination(false).GetEventTypeMsg(GMEvent.OnCombination)!.GetChildren()
            .Where(m => m.Type == (int)GMEvent.CardCombinationApplied)
            .Select(m => (Card)m[MsgKey.CardInfo]!)
            .ToList();
        // Changes the live cards after the answer was made, both by a new buff and inside an
        // existing buff's map. The views must still show the attack of 5 from before the
        // combination.
        foreach (var card in battle.fields)
            card!.AddBuff(new Buff { Stat = new() { ["Atk"] = 100 } });
        battle.fields[0]!.Buffs![0].Stat["AtkRatio"] = 9;

        Assert.Equal(battle.fields.Select(c => c!.Id), applied.Select(c => c.Id));
        Assert.All(applied, info => Assert.Equal(5.0, info.Attack));
        Assert.All(applied, info => Assert.DoesNotContain(battle.fields, c => ReferenceEquals(c, info)));
    }

    [Fact]
    public void Each_card_holds_a_combination_buff_of_its_own_and_later_battles_start_clean()
    {
        var (_, battle) = Field(EElement.Fire, EElement.Fire, EElement.Fire);
        battle.CalcCombination(false);
        var first = Assert.Single(battle.fields[0]!.Buffs!, b => b.Combo);
        // Spoils one card's buff map. If the cards, or a later battle, shared that map, their
        // attack of 5 and their two expected keys would be disturbed.
        first.Stat["AtkRatio"] = 9;
        first.Stat["Atk"] = 1;

        var (_, later) = Field(EElement.Water, EElement.Water, EElement.Water);
        later.CalcCombination(false);

        Assert.Equal(5.0, battle.fields[1]!.Attack);
        Assert.All(later.fields, c =>
        {
            var buff = Assert.Single(c!.Buffs!, b => b.Combo);
            Assert.Equal(["AtkRatio", "RcvRatio"], buff.Stat.Keys);
            Assert.Equal(5.0, c.Attack);
        });
    }

    [Fact]
    public void Clearing_takes_base_buffs_first_then_buffs_pile_by_pile()
    {
        var (run, battle) = Field(EElement.Fire, EElement.Fire, EElement.Fire);
        battle.CalcCombination(false);
        var inHand = Plain(run, EElement.Water);
        battle.Hands.Add(inHand);
        // A base buff on a hand card, so the hand comes first although its pile is not the first
        // one in the second pass.
        inHand.AddBaseBuff(new Buff { Combo = true });
        // Moves the card by editing the lists, which leaves its combination buff on. In the pass
        // over ordinary buffs the deck is cleared before the field.
        battle.deck.Add(battle.fields[2]!);
        battle.fields[2] = null;

        var answer = battle.ClearComboBuffs();

        Assert.Equal([(int)GMEvent.CardBuffRemoved], answer.GetChildren().Select(m => m.Type).Distinct());
        Assert.Equal(new[] { inHand, battle.deck[^1], battle.fields[0], battle.fields[1] }.Select(c => c!.Id),
            answer.GetChildren().Select(m => (string)m[MsgKey.CardId]!));
    }

    [Fact]
    public void A_muted_combination_gives_the_same_buffs_without_the_view_figures_or_card_notes()
    {
        var (_, heard) = Field(EElement.Fire, EElement.Fire, EElement.Fire);
        var (_, unheard) = Field(EElement.Fire, EElement.Fire, EElement.Fire);

        var shown = heard.CalcCombination(false);
        GameMessage muted;
        // Muting lasts for this block and ends when the scope is disposed, so later calculations
        // answer in full again.
        using (ViewAnswers.Mute())
            muted = unheard.CalcCombination(false);

        static IEnumerable<GameMessage> Of(GameMessage m, GMEvent kind) => RunStart.All(m).Where(c => c.Type == (int)kind);
        Assert.All(Of(shown, GMEvent.CardCombinationApplied), m => Assert.True(m.ContainsKey(MsgKey.Combination)));
        Assert.True(Of(shown, GMEvent.OnCombination).Single().ContainsKey(MsgKey.Multiplier));
        // The message itself is still sent, but it holds no keys.
        Assert.Empty(Of(muted, GMEvent.OnCombination).Single());
        GMEvent[] cardNotes = [GMEvent.CardCombinationApplied, GMEvent.CardCombinationRemoved, GMEvent.CardBuffAdded, GMEvent.CardBuffRemoved];
        // Apart from the four kinds of card note, both answers must contain the same kinds in the
        // same order.
        Assert.Equal(RunStart.Kinds(shown).Where(k => !cardNotes.Contains(k)), RunStart.Kinds(muted));
        Assert.Equal(heard.fields.Select(c => c!.Buffs!.Count), unheard.fields.Select(c => c!.Buffs!.Count));
        Assert.Equal(heard.CurrentCombos, unheard.CurrentCombos);
        Assert.Equal(heard.fields.Select(c => c!.Attack), unheard.fields.Select(c => c!.Attack));
    }

    [Fact]
    public void Swapping_field_cards_keeps_the_same_combination_and_its_buffs()
    {
        var (_, battle) = Field(EElement.Fire, EElement.Water, EElement.Earth);
        battle.CalcCombination(false);
        (battle.fields[0], battle.fields[2]) = (battle.fields[2], battle.fields[0]);

        var answer = battle.CalcCombination(false);

        Assert.Equal(false, answer[MsgKey.Changed]);
        Assert.Empty(answer.GetChildren());
        // Single also guards against the buffs being applied a second time.
        Assert.All(battle.fields, c => Assert.Single(c!.Buffs!, b => b.Combo));
    }

    /// <summary>
    /// Fire, Fire and the old third card stand first. Fire for Fire still counts as a change
    /// because the new card has another id; Water for Water does not, since there was no
    /// combination before or after.
    /// </summary>
    [Theory]
    [InlineData(EElement.Fire, EElement.Fire, true)]
    [InlineData(EElement.Fire, EElement.Water, true)]
    [InlineData(EElement.Water, EElement.Water, false)]
    [InlineData(EElement.Water, EElement.Fire, true)]
    public void A_new_card_in_the_field_changes_the_combination_unless_none_was_nor_is(EElement before, EElement newcomer,
        bool changed)
    {
        var (run, battle) = Field(EElement.Fire, EElement.Fire, before);
        battle.CalcCombination(false);
        battle.fields[2] = Plain(run, newcomer);

        var answer = battle.CalcCombination(false);

        Assert.Equal(changed, answer[MsgKey.Changed]);
        Assert.Equal(battle.GetCombinations(), battle.CurrentCombos);
    }

    [Fact]
    public void New_multiplier_ability_reapplies_the_buffs_for_the_same_cards()
    {
        var (run, battle) = Field(EElement.Fire, EElement.Water, EElement.Earth);
        battle.CalcCombination(false);
        run.User._abilities.Add(new Ability { Stat = User.UserAbilityType.Three, Value = 1 });

        var answer = battle.CalcCombination(false);

        Assert.Equal(true, answer[MsgKey.Changed]);
        Assert.Equal(3, answer.GetChildren().Count(c => c.Type == (int)GMEvent.CardCombinationRemoved));
        // The Three ability of 1 raises the multiplier to 2, which makes the ratio 1.0. Single
        // shows that the earlier buff was taken off and not added to.
        Assert.All(battle.fields, c => Assert.Equal(1.0, Assert.Single(c!.Buffs!, b => b.Combo).Stat["AtkRatio"]));
    }

    [Fact]
    public void Forced_recomputation_reapplies_an_unchanged_combination()
    {
        var (_, battle) = Field(EElement.Fire, EElement.Fire, EElement.Fire);
        battle.CalcCombination(false);
        // The argument true skips the comparison; with false the unchanged field would answer
        // Changed as false.
        Assert.Equal(true, battle.CalcCombination(true)[MsgKey.Changed]);
    }

    [Fact]
    public void Without_a_combination_the_multiplier_is_zero()
    {
        var (_, battle) = Field(EElement.Fire, EElement.Fire, EElement.Water);
        battle.CalcCombination(false);
        // No combination gives 0, not the 1 that a combination without abilities has, so the
        // figure cannot be used as a plain factor.
        Assert.Equal(0, battle.CurrentMultiplier);
    }

    [Fact]
    public void Clearing_reaches_combination_buffs_in_every_pile()
    {
        var (run, battle) = Field(EElement.Fire, EElement.Fire, EElement.Fire);
        battle.CalcCombination(false);
        var moved = battle.fields[0]!;
        battle.fields[0] = null;
        // The card keeps its combination buff when put on the used pile this way, and then gets a
        // base buff as well.
        battle.used.Add(moved!);
        moved.AddBaseBuff(new Buff { Combo = true });

        var answer = battle.ClearComboBuffs();

        // Three ordinary combination buffs and the one base buff make four removals.
        Assert.Equal(4, answer.GetChildren().Count);
        Assert.DoesNotContain(moved.Buffs!, b => b.Combo);
        Assert.DoesNotContain(moved.BaseBuffs!, b => b.Combo);
        Assert.DoesNotContain(battle.fields[1]!.Buffs!, b => b.Combo);
    }

    /// <summary>
    /// Each row gives the starting elements, which cards are super wild, the elements afterwards
    /// and the combination formed. In the last row the plain Wild stays as it is, so nothing can
    /// form, yet the super wild card still turns to Water.
    /// </summary>
    public static TheoryData<EElement[], bool[], EElement[], Combination?> SuperWilds => new()
    {
        { [EElement.Wild, EElement.Water, EElement.Water], [true, false, false], [EElement.Water, EElement.Water, EElement.Water], Combination.Water },
        { [EElement.Fire, EElement.Wild, EElement.Earth], [false, true, false], [EElement.Fire, EElement.Water, EElement.Earth], Combination.Three },
        { [EElement.Wild, EElement.Wild, EElement.Wild], [true, true, true], [EElement.Fire, EElement.Water, EElement.Earth], Combination.Three },
        { [EElement.Wild, EElement.Fire, EElement.Wild], [true, false, false], [EElement.Water, EElement.Fire, EElement.Wild], null },
    };

    [Theory]
    [MemberData(nameof(SuperWilds))]
    public void Super_wild_cards_take_the_element_that_completes_the_field(EElement[] start, bool[] superWild, EElement[] after,
        Combination? formed)
    {
        var run = NewRun();
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D1" });
        for (int i = 0; i < 3; i++)
            battle.fields[i] = Plain(run, start[i], superWild[i] ? "SuperWild" : null);

        battle.CalcCombination(false);

        Assert.Equal(after.Select(e => (int)e), battle.fields.Select(c => c!.Element));
        Assert.Equal(formed, battle.CurrentCombos.Select(c => (Combination?)c.Type).SingleOrDefault());
        // The element is set through a buff tied to LeaveField, so it lasts for as long as the
        // card stays on the field.
        var elementBuff = battle.fields.Where(c => c!.HasTag("SuperWild")).SelectMany(c => c!.Buffs!).First(b => b.Stat.ContainsKey("Element"));
        Assert.Equal(GameMaster.CardEvent.LeaveField, elementBuff.LifeTrigger);
    }

    /// <summary>
    /// With Wild drawn the field cannot be completed, and both looks leave an element buff, making
    /// 2. With Fire drawn the super wild card completes three Fires at the first look, so the
    /// second adds none, and this holds with answers muted.
    /// </summary>
    [Theory]
    [InlineData(EElement.Wild, false, 2)]
    [InlineData(EElement.Fire, true, 1)]
    public void A_refill_looks_at_the_field_twice_so_a_super_wild_card_completing_nothing_takes_its_element_twice(
        EElement drawn, bool muted, int elementBuffs)
    {
        var run = NewRun();
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D1" });
        battle.fields[0] = Plain(run, EElement.Wild, "SuperWild");
        battle.fields[1] = Plain(run, EElement.Fire);
        // The single deck card is what the refill can put in the empty third slot, so the row
        // decides the finished field.
        battle.deck.Add(Plain(run, drawn));

        using (ViewAnswers.MuteIf(muted))
            battle.OnAfterAction();

        Assert.Equal(elementBuffs, battle.fields[0]!.Buffs!.Count(b => b.Stat.ContainsKey("Element")));
    }
}
