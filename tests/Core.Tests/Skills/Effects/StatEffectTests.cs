/*
 * Checks the effects that turn one stat into a buff on another, with the source being the user,
 * the battle or cards on the field. Each case sets small stats, applies one JSON skill and reads
 * either the buff given or the card's resulting attack and recover. The numbers are picked so that
 * the moment of truncation shows, since the effects differ in it. Several cases also cover an
 * empty neighbouring slot, where an effect may do nothing or fall back on the one neighbour there
 * is.
 */
using Core.Tests.Monsters;
using static Core.Tests.Skills.Effects.EffectFixture;

namespace Core.Tests.Skills.Effects;

/// <summary>Effects that read a stat from the user, the battle or other cards and give it as buffs.</summary>
public class StatEffectTests
{
    /// <summary>
    /// Reads the value of one buff by its position, not the card's total, so it depends on the
    /// order in which buffs were added.
    /// </summary>
    private static double Stat(Card card, int buff, string key) => card.Buffs![buff].Stat[key];

    [Fact]
    public void Stat_from_the_user_gives_every_target_its_own_buff()
    {
        var arena = Arena.Create();
        var (a, b, c) = Row(arena);
        arena.User.Shield = 7;

        var msg = Apply(arena, b, """{"Type": "Skill_GetStatFromUser", "Target": "All", "StatFrom": "Shield", "StatTo": "Atk", "Ratio": 0.5, "Life": 2}""");

        Assert.Equal(GMEvent.SkillActivate, (GMEvent)msg.Type);
        Assert.Equal(3, msg.GetChildren().Count);
        // The share 7 * 0.5 stays 3.5 here; this effect does not truncate. "All" includes the
        // caster.
        Assert.All(new[] { a, b, c }, card => Assert.Equal(3.5, Stat(card, 0, "Atk")));
        // Each target must hold its own buff object.
        Assert.NotSame(a.Buffs![0], c.Buffs![0]);
        Assert.Equal(2, a.Buffs[0].Life);
    }

    [Fact]
    public void Stat_from_the_user_needs_an_integer_member()
    {
        var arena = Arena.Create();
        var a = arena.Field(0);

        Assert.Throws<ArgumentException>(() => Apply(arena, a, """{"Type": "Skill_GetStatFromUser", "StatFrom": "Nothing", "StatTo": "Atk"}"""));
        Assert.Throws<ArgumentException>(() => Apply(arena, a, """{"Type": "Skill_GetStatFromUser", "StatFrom": "GoldRatio", "StatTo": "Atk"}"""));
        // Leaving "StatFrom" out is allowed and gives a buff of 0, whereas an unsuitable name
        // throws. As the failed calls added nothing, this is buff 0.
        Apply(arena, a, """{"Type": "Skill_GetStatFromUser", "StatTo": "Atk"}""");
        Assert.Equal(0, Stat(a, 0, "Atk"));
    }

    [Fact]
    public void Stat_from_the_battle_reads_its_counts()
    {
        var arena = Arena.Create();
        var a = arena.Field(0);
        arena.Battle.deck.AddRange([arena.NewCard(), arena.NewCard(), arena.NewCard()]);

        Apply(arena, a, """{"Type": "Skill_GetStatFromBattleScene", "StatFrom": "DeckCount", "StatTo": "Rcv", "Ratio": 2}""");

        // Three cards in the deck times 2.
        Assert.Equal(6, Stat(a, 0, "Rcv"));
    }

    [Fact]
    public void Stat_from_cards_truncates_each_share_before_summing_into_one_buff_for_the_card()
    {
        var arena = Arena.Create();
        arena.Field(0, atk: 3);
        var b = arena.Field(1, atk: 1);
        arena.Field(2, atk: 3);

        var msg = Apply(arena, b, """{"Type": "Skill_GetStatFrom", "Target": "Adjacent", "StatFrom": "Atk", "StatTo": "Rcv", "Ratio": 0.5}""");

        Assert.Single(msg.GetChildren());
        // Each neighbour gives 3 * 0.5 = 1.5, cut to 1, so the sum is 2; summing first would give
        // 3. The card's own attack is not counted.
        Assert.Equal(2, Stat(b, 0, "Rcv"));
    }

    /// <summary>
    /// The highest target counts, not the sum: with 4 and 9 around it, a card of 2 gets 9 - 2 = 7
    /// and ends at 9. An equal or higher own stat gives no buff at all.
    /// </summary>
    [Theory]
    [InlineData(2, 9, 7.0)]
    [InlineData(12, 9, null)]
    [InlineData(9, 9, null)]
    public void Taking_a_stat_only_ever_raises_the_card(int own, int best, double? given)
    {
        var arena = Arena.Create();
        arena.Field(0, atk: 4);
        var b = arena.Field(1, atk: own);
        arena.Field(2, atk: best);

        var msg = Apply(arena, b, """{"Type": "Skill_TakeStatFrom", "Target": "Others", "StatFrom": "Atk", "StatTo": "Atk"}""");

        if (given == null)
        {
            // Nothing to take is answered by an empty message of type 0, not by SkillActivate.
            Assert.Equal((0, 0), (msg.Type, msg.GetChildren().Count));
            Assert.Empty(b.Buffs!);
        }
        else
        {
            Assert.Equal(GMEvent.SkillActivate, (GMEvent)msg.Type);
            Assert.Equal(given, Stat(b, 0, "Atk"));
            Assert.Equal(best, b.Attack);
        }
    }

    [Fact]
    public void Taking_a_stat_without_a_target_gives_nothing()
    {
        var arena = Arena.Create();
        var a = arena.Field(0);

        var msg = Apply(arena, a, """{"Type": "Skill_TakeStatFrom", "Target": "Right", "StatFrom": "Atk", "StatTo": "Atk"}""");

        Assert.Equal((0, 0), (msg.Type, msg.GetChildren().Count));
    }

    [Fact]
    public void Stealing_empties_each_target_and_gives_the_card_the_sum_of_the_shares()
    {
        var arena = Arena.Create();
        var a = arena.Field(0, atk: 4);
        var b = arena.Field(1, atk: 1);
        var c = arena.Field(2, atk: 6);

        var msg = Apply(arena, b, """{"Type": "Skill_StealStatFrom", "Target": "Adjacent", "StatFrom": "Atk", "StatTo": "Rcv", "Ratio": 0.5}""");

        // One message for each emptied target and one for the gain.
        Assert.Equal(3, msg.GetChildren().Count);
        Assert.Equal((0.0, 0.0), (a.Attack, c.Attack));
        // The ratio cuts the gain, not the loss: the targets drop to 0 while the card gets 4 * 0.5
        // + 6 * 0.5 = 5.
        Assert.Equal(5, Stat(b, 0, "Rcv"));
    }

    [Fact]
    public void Stealing_from_self_turns_a_targets_stat_into_another()
    {
        var arena = Arena.Create();
        var a = arena.Field(0, atk: 4, rcv: 1);

        var msg = Apply(arena, a, """{"Type": "Skill_StealStatSelf", "StatFrom": "Atk", "StatTo": "Rcv", "Ratio": 1.5}""");

        Assert.Equal(2, msg.GetChildren().Count);
        // Attack 4 * 1.5 = 6 is added to the recover of 1.
        Assert.Equal((0.0, 7.0), (a.Attack, a.Recover));
    }

    [Fact]
    public void Giving_truncates_the_stat_then_the_product_once_for_all_targets()
    {
        var arena = Arena.Create();
        var a = arena.Field(0, atk: 1);
        var b = arena.Field(1, atk: 1);
        var c = arena.Field(2, atk: 1);
        b.AddBuff(new Buff { Stat = { ["Power"] = 3.9 } });

        Apply(arena, b, """{"Type": "Skill_GiveStatTo", "Target": "Adjacent", "StatFrom": "Power", "StatTo": "Atk", "Value": 1.5}""");

        // Power 3.9 becomes 3, and 3 * 1.5 = 4.5 becomes 4. Without the first cut, 5.85 would give
        // 5.
        Assert.Equal((4.0, 4.0), (Stat(a, 0, "Atk"), Stat(c, 0, "Atk")));
    }

    [Fact]
    public void Giving_to_self_reads_each_targets_own_stat()
    {
        var arena = Arena.Create();
        var a = arena.Field(0, atk: 3);
        var b = arena.Field(1, atk: 5);

        Apply(arena, a, """{"Type": "Skill_GiveStatSelf", "Target": "All", "StatFrom": "Atk", "StatTo": "Atk", "Value": 0.5, "Life": 3}""");

        // The shares are 3 * 0.5, cut to 1, and 5 * 0.5, cut to 2; the caster's stat is not used
        // for b.
        Assert.Equal((1.0, 2.0), (Stat(a, 0, "Atk"), Stat(b, 0, "Atk")));
        Assert.Equal(3, b.Buffs![0].Life);
    }

    [Fact]
    public void Copying_makes_the_right_neighbour_act_as_the_left_one()
    {
        var arena = Arena.Create();
        var a = arena.Field(0, atk: 8, rcv: 1);
        var b = arena.Field(1);
        var c = arena.Field(2, atk: 2, rcv: 5);

        // The target word matches no card, yet the copy still happens: this effect works from the
        // caster's neighbours.
        Apply(arena, b, """{"Type": "Skill_CopyStat", "Target": "Nobody"}""");

        Assert.Equal((8.0, 1.0), (c.Attack, c.Recover));
        Assert.Empty(a.Buffs!);
    }

    [Fact]
    public void Swapping_trades_attack_and_recover_with_four_buffs()
    {
        var arena = Arena.Create();
        var a = arena.Field(0, atk: 8, rcv: 1);
        var b = arena.Field(1);
        var c = arena.Field(2, atk: 2, rcv: 5);

        var msg = Apply(arena, b, """{"Type": "Skill_SwapStat"}""");

        // Each neighbour gets two buffs, first a's pair and then c's.
        Assert.Equal([a.Id, a.Id, c.Id, c.Id], msg.GetChildren().Select(m => m[MsgKey.CardId]));
        // Both cards' stats have to be read before either is buffed; otherwise c would get back
        // its own 2 and 5 from the changed a.
        Assert.Equal((2.0, 5.0), (a.Attack, a.Recover));
        Assert.Equal((8.0, 1.0), (c.Attack, c.Recover));
        // The first buff takes away the card's own attack and a later one adds the neighbour's, 8
        // - 8 + 2 = 2.
        Assert.Equal(-8, Stat(a, 0, "Atk"));
    }

    /// <summary>
    /// The one neighbour plays both sides. The buffs are still added, but they cancel out: a swap
    /// takes 8 attack from a and gives the same 8 back.
    /// </summary>
    [Theory]
    [InlineData("Skill_CopyStat", 1)]
    [InlineData("Skill_SwapStat", 4)]
    public void With_one_neighbour_copy_and_swap_change_nothing(string type, int buffs)
    {
        var arena = Arena.Create();
        var a = arena.Field(0, atk: 8, rcv: 1);
        var b = arena.Field(1);

        Apply(arena, b, $$"""{"Type": "{{type}}"}""");

        Assert.Equal(buffs, a.Buffs!.Count);
        Assert.Equal((8.0, 1.0), (a.Attack, a.Recover));
    }

    /// <summary>
    /// With no card on either side no buff is added, unlike with one neighbour.
    /// </summary>
    [Theory]
    [InlineData("Skill_CopyStat")]
    [InlineData("Skill_SwapStat")]
    public void Without_a_neighbour_copy_and_swap_do_nothing(string type)
    {
        var arena = Arena.Create();
        var a = arena.Field(0);

        var msg = Apply(arena, a, $$"""{"Type": "{{type}}"}""");

        Assert.Empty(msg.GetChildren());
        Assert.Empty(a.Buffs!);
    }
}
