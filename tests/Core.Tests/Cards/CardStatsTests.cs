/*
 * Pins how a card's numbers are worked out from its own entries, base buffs, runes and buffs. Each
 * test builds a card with the CardFixtures helpers, adds sources written as small JSON maps, then
 * reads the result through GetStat, GetRawStat, CalcStat, HasTag, GetProperty or a named property.
 * The expected numbers fix the order in which sums, ratios and last factors apply, so a change to
 * that order shows up as a different total. The static constructor sets up the JSON mapper before
 * the first test of the class runs.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;

namespace Core.Tests.Cards;

public class CardStatsTests
{
    static CardStatsTests() => Util.InitJsonMapper();

    [Fact]
    public void Attack_is_floored_before_buffs_are_added()
    {
        var card = Card(atk: 7);
        // Writes a fraction straight into the card's map; the read of 7 shows that it is cut down,
        // not rounded up to 8.
        card[Core.Card.PN_Attack] = 7.9;
        Assert.Equal(7, card.GetStat("Atk"));

        // The base buff gives 7 * 1.5 = 10.5, which is floored to 10. The later buff adds its flat
        // 0.5 after that floor, so the final 10.5 keeps its fraction.
        card = Card(atk: 7);
        card.AddBaseBuff(Buff("{\"AtkRatio\": 0.5}"));
        Assert.Equal(10, card.GetStat("Atk"));
        card.AddBuff(Buff("{\"Atk\": 0.5}"));
        Assert.Equal(10.5, card.GetStat("Atk"));
    }

    /// <summary>
    /// From an attack of 12, a flat 2 applied twice gives 16. A ratio of 0.5 applied twice
    /// compounds to 12 * 1.5 * 1.5 = 27, not 12 * 2 = 24. A rune with both Atk and AtkRatio uses
    /// the flat value alone, hence 14. AtkRatioLast is a plain factor: 12 * 2 * 2 = 48.
    /// </summary>
    [Theory]
    [InlineData("{\"Atk\": 2}", 1, 14)]
    [InlineData("{\"Atk\": 2}", 2, 16)]
    [InlineData("{\"AtkRatio\": 0.5}", 2, 27)]
    [InlineData("{\"Atk\": 2, \"AtkRatio\": 1}", 1, 14)]
    [InlineData("{\"AtkRatioLast\": 2}", 2, 48)]
    public void Runes_count_RuneEffectCount_times(string stat, int effectCount, double expected)
    {
        var card = Card(atk: 12, tags: $"{{\"RuneEffectCount\": {effectCount}}}");
        card.RuneSlots![1] = Rune(stat);
        Assert.Equal(expected, card.GetStat("Atk"));
    }

    [Fact]
    public void RatioLast_factors_come_after_buffs_and_the_critical_factor()
    {
        // The critical chance of 0.5 becomes a factor of 1.5. The flat 2 must go in before both
        // factors: (10 + 2) * 1.5 * 2 = 36, while adding it at the end would give 32.
        var card = Card(atk: 10, tags: "{\"CriticalChanceToAttackRatio\": 1, \"CriticalChance\": 0.5}");
        card.AddBuff(Buff("{\"AtkRatioLast\": 2, \"Atk\": 2}"));
        Assert.Equal((10 + 2) * 1.5 * 2, card.GetStat("Atk"));
    }

    [Theory]
    [InlineData("base buff")]
    [InlineData("buff")]
    [InlineData("rune")]
    public void A_last_factor_counts_from_whichever_list_holds_it(string source)
    {
        // The Rcv fillers keep both buff lists filled, so the last factor has to be found next to
        // sources that don't touch attack. The flat 1 is added before doubling, (10 + 1) * 2 = 22;
        // the other order would give 21.
        var card = Card(atk: 10);
        card.AddBaseBuff(Buff("{\"Rcv\": 1}"));
        card.AddBuff(Buff("{\"Rcv\": 1}"));
        Place(card, source, "{\"AtkRatioLast\": 2, \"Atk\": 1}");
        Assert.Equal(22, card.GetStat("Atk"));
    }

    [Fact]
    public void Layers_stack_in_order_map_base_buffs_runes_buffs()
    {
        // The flat 2 of the base buff must be in place before the rune doubles: (10 + 2) * 2 * 1.5
        // = 36. With the rune first it would be (10 * 2 + 2) * 1.5 = 33.
        var card = Card(atk: 10);
        card.AddBaseBuff(Buff("{\"Atk\": 2}"));
        card.RuneSlots![0] = Rune("{\"AtkRatio\": 1}");
        card.AddBuff(Buff("{\"AtkRatio\": 0.5}"));
        Assert.Equal((10 + 2) * 2 * 1.5, card.GetStat("Atk"));
    }

    /// <summary>
    /// With 1 the whole 7 + 9 = 16 goes to attack, with -1 it goes to recovery, and the value 2
    /// leaves both at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 16, 0)]
    [InlineData(-1, 0, 16)]
    [InlineData(2, 0, 0)]
    public void Idiot_moves_recovery_into_attack_or_back(int idiot, double atk, double rcv)
    {
        var card = Card(atk: 7, rcv: 9, tags: $"{{\"Idiot\": {idiot}}}");
        Assert.Equal(atk, card.Attack);
        Assert.Equal(rcv, card.Recover);
    }

    /// <summary>
    /// The last row holds both tags with the value 0. They still count, because the key's presence
    /// decides, and AttackIsRecover wins over RecoverIsAttack, so both stats read 9.
    /// </summary>
    [Theory]
    [InlineData("{\"RecoverIsAttack\": 1}", 7, 7)]
    [InlineData("{\"AttackIsRecover\": 1}", 9, 9)]
    [InlineData("{\"AttackIsRecover\": 0, \"RecoverIsAttack\": 0}", 9, 9)]
    public void Attack_and_recovery_swaps(string tags, double atk, double rcv)
    {
        var card = Card(atk: 7, rcv: 9, tags: tags);
        Assert.Equal(atk, card.Attack);
        Assert.Equal(rcv, card.Recover);
    }

    [Theory]
    [InlineData(EDefenceType.Block, 9, 0, 0)]
    [InlineData(EDefenceType.Shield, 0, 9, 0)]
    [InlineData(EDefenceType.Heal, 0, 0, 9)]
    public void Defence_amount_is_recovery_under_the_own_defence_type(EDefenceType type, double block, double shield, double heal)
    {
        var card = Card(rcv: 9, defence: type);
        Assert.Equal((block, shield, heal), (card.Block, card.Shield, card.Heal));
    }

    [Fact]
    public void Buffs_give_the_other_defence_types_and_can_change_the_type()
    {
        // Recovery 9 counts as Shield, the card's own type, and the buff's 3 supplies Block. Once
        // a buff switches the type to 0, Block reads the recovery of 9 without the extra 3, and
        // Shield drops to 0.
        var card = Card(rcv: 9, defence: EDefenceType.Shield);
        card.AddBuff(Buff("{\"Block\": 3}"));
        Assert.Equal((3.0, 9.0), (card.Block, card.Shield));
        card.AddBuff(Buff("{\"DefenceType\": 0}"));
        Assert.Equal((9.0, 0.0, 0), (card.Block, card.Shield, card.DefenceType));
    }

    [Fact]
    public void Raw_stat_takes_the_last_source_and_ignores_other_kinds()
    {
        // Each added source overrides the one before, in the order entry, base buff, rune, buff;
        // the values are not summed. The buff is kept in a variable so that it can be removed,
        // after which the rune's 3 shows again.
        var card = Card();
        card["Job"] = 1;
        Assert.Equal(1, card.GetRawStat("Job"));
        card.AddBaseBuff(Buff("{\"Job\": 2}"));
        card.RuneSlots![2] = Rune("{\"Job\": 3}");
        Assert.Equal(3, card.GetRawStat("Job"));
        var buff = Buff("{\"Job\": 4}");
        card.AddBuff(buff);
        Assert.Equal(4, card.GetStat("Job"));
        card.RemoveBuff(buff);
        Assert.Equal(3, card.GetStat("Job"));

        // Text and a bool are present but read as no number: the raw stat is 0 and IsHeavy is
        // false. HasTag asks only for the key, so it finds both.
        card["Hallucination"] = "yes";
        card["Heavy"] = true;
        Assert.Equal(0, card.GetRawStat("Hallucination"));
        Assert.False(card.IsHeavy);
        Assert.True(card.HasTag("Hallucination"));
        Assert.True(card.HasTag("Heavy"));
        Assert.False(card.HasTag("Idiot"));
    }

    [Fact]
    public void HasTag_sees_buff_and_rune_keys_whatever_their_value()
    {
        var card = Card();
        // The values are 0 on purpose: a lookup that tested for a non-zero value would miss all
        // three tags.
        card.RuneSlots![0] = Rune("{\"Resist\": 0}");
        card.AddBaseBuff(Buff("{\"Immune\": 0}"));
        card.AddBuff(Buff("{\"Heavy\": 0}"));
        Assert.All(new[] { "Resist", "Immune", "Heavy" }, key => Assert.True(card.HasTag(key)));
    }

    /// <summary>
    /// A bool counts as 1, numeric text is parsed and a long is widened to a double.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0)]
    [InlineData("2.5", 2.5)]
    [InlineData(3L, 3.0)]
    public void CalcStat_converts_the_stored_value(object stored, double expected)
    {
        var card = Card();
        card["Thorns"] = stored;
        Assert.Equal(expected, card.CalcStat("Thorns"));
    }

    [Fact]
    public void CalcStat_of_a_list_fails_with_a_cast_error()
    {
        var card = Card();
        // A list has no numeric conversion, so the read throws instead of falling back to 0.
        card["Thorns"] = new List<object?>();
        Assert.Throws<InvalidCastException>(() => card.CalcStat("Thorns"));
    }

    [Fact]
    public void Count_properties_read_zero_without_the_key_and_follow_buffs_with_it()
    {
        var card = Card();
        Assert.Equal((1, 1, 1, 0), (card.HitCount, card.AtkCnt, card.RcvCnt, card.RandomTarget));
        // RandomTarget stays 0 because the card itself has no such entry, even though the buff
        // brings 1. Removing the card's HitCount entry likewise gives 0 while the buff is still
        // attached.
        card.AddBuff(Buff("{\"HitCount\": 1.7, \"RandomTarget\": 1}"));
        Assert.Equal((2, 0), (card.HitCount, card.RandomTarget));
        card.Remove("HitCount");
        Assert.Equal(0, card.HitCount);
    }

    [Fact]
    public void Element_follows_buffs_and_block_reflect_is_capped()
    {
        var card = Card();
        Assert.Equal((int)EElement.Water, card.Element);
        // The buff's element 4 replaces Water, and its BlockReflect of 2.5 is cut to the upper
        // limit of 1.
        card.AddBuff(Buff("{\"Element\": 4, \"BlockReflect\": 2.5}"));
        Assert.Equal((int)EElement.Dark, card.Element);
        Assert.Equal(1, card.BlockReflect);
    }

    [Fact]
    public void GetProperty_prefers_the_most_recent_buff_then_the_map()
    {
        var card = Card();
        card["AttackMotion"] = "Slash";
        Assert.Equal("Slash", card.PropertyAttackMotion);
        // Both buffs name a motion, and the one added last wins over the earlier buff and the
        // card's entry. Without a buff property the entry is returned as text, so Tier reads "2",
        // and an unknown name gives null.
        var first = Buff("{}");
        first.Property["AttackMotion"] = "Stab";
        var second = Buff("{}");
        second.Property["AttackMotion"] = "Smash";
        card.AddBuff(first);
        card.AddBuff(second);
        Assert.Equal("Smash", card.GetProperty("AttackMotion"));
        Assert.Equal("2", card.GetProperty("Tier"));
        Assert.Null(card.GetProperty("Nothing"));
    }

    [Fact]
    public void Tier3RuneCount_counts_tier_three_runes()
    {
        var card = Card();
        // The tier 2 rune sits between the two tier 3 runes, so a count that stopped at the first
        // mismatch would give 1.
        card.RuneSlots![0] = Rune("{}", tier: 3);
        card.RuneSlots![2] = Rune("{}", tier: 3);
        card.RuneSlots![1] = Rune("{}", tier: 2);
        Assert.Equal(2, card.Tier3RuneCount);
    }
}
