/*
 * Follows a hit on the user through dodge, block, shield, reflection and death, and covers the
 * defence step that prepares for it. Cards take part only after CardRecover has run for them, so
 * most tests call it first and then DamageUser, which takes damage as a negative number and
 * reports the HP loss as a positive one. The DefenceType of a card decides whether CardRecover
 * blocks, heals or adds shield. The last tests let registered counter cards strike back through
 * CheckCounterAttack.
 */
using static Core.User;

namespace Core.Tests.Monsters;

public class UserDamageTests
{
    /// <summary>
    /// The expected values below rely on the arena's starting numbers: 100 HP for the user and 40
    /// HP for this monster.
    /// </summary>
    private static (Arena arena, Monster monster) Setup()
    {
        var arena = Arena.Create();
        return (arena, arena.Add(atk: 10));
    }

    [Fact]
    public void Two_defenders_block_together_and_every_field_card_records_the_block()
    {
        var (arena, m) = Setup();
        var a = arena.Field(0, rcv: 3);
        var b = arena.Field(1, rcv: 4);
        // This card never goes through CardRecover, so it adds no block, yet it must still record
        // the block below.
        var idle = arena.Field(2);
        arena.Battle.CardRecover(a, 1.0, "Rcv");
        arena.Battle.CardRecover(b, 1.0, "Rcv");

        var answer = arena.Battle.DamageUser(-10, m, out int lost);

        // The blocks add up to 3 + 4 = 7, so 3 of the 10 damage gets through. The turn's used
        // block reads 14, twice that sum, and DamageInThisTurn keeps the negative sign.
        Assert.Equal(3, lost);
        Assert.Equal(97, arena.User.HP);
        Assert.Equal(14, arena.Battle.UsedBlockInThisTurn);
        Assert.Equal(-3, arena.Battle.DamageInThisTurn);
        Assert.All(new[] { a, b, idle }, c => Assert.Equal(1, c.GetRecord("BLOCK_COUNT")));
        Assert.Equal(2, answer.GetChildren().Count(c => c.Type == (int)GMEvent.CardDefence));
        Assert.Single(answer.GetChildren(), c => c.Type == (int)GMEvent.FieldCardDamaged);
        Assert.Equal(1, arena.User.GameStat["Block"]);
        // A perfect block needs a loss of zero; here 3 got through, so only the plain Block
        // counter rises.
        Assert.False(arena.User.GameStat.ContainsKey("PerfectBlock"));
    }

    [Fact]
    public void A_fully_blocked_hit_is_a_perfect_block_without_hit_events_or_reflection()
    {
        var (arena, m) = Setup();
        // Full reflection would take 5 from the monster if a blocked hit counted, so its unchanged
        // 40 HP shows that reflection is skipped.
        arena.User.AddAbility(Arena.Ability(UserAbilityType.Reflection, 1));
        var a = arena.Field(0, rcv: 5);
        arena.Battle.CardRecover(a, 1.0, "Rcv");

        arena.Battle.DamageUser(-5, m, out int lost);

        Assert.Equal(0, lost);
        Assert.Equal(1, arena.User.GameStat["PerfectBlock"]);
        Assert.False(arena.User.GameStat.ContainsKey("PlayerHited"));
        Assert.Equal(40, m.HP);
    }

    [Fact]
    public void The_shield_absorbs_first_and_reflection_pays_back_from_the_unblocked_amount()
    {
        var (arena, m) = Setup();
        arena.User.Shield = 4;
        arena.User.AddAbility(Arena.Ability(UserAbilityType.Reflection, 0.5));

        arena.Battle.DamageUser(-10, m, out int lost);

        // The shield takes 4 of the 10, leaving a loss of 6. Reflection is worked out before the
        // shield, 10 * 0.5 = 5, so the monster drops from 40 to 35, and PlayerHited also grows by
        // the full 10.
        Assert.Equal(6, lost);
        Assert.Equal(0, arena.User.Shield);
        Assert.Equal(35, m.HP);
        Assert.Equal(10, arena.User.GameStat["PlayerHited"]);
    }

    [Fact]
    public void Thorns_answering_a_reflected_hit_are_not_reflected_back()
    {
        var (arena, m) = Setup();
        arena.User.AddAbility(Arena.Ability(UserAbilityType.Reflection, 1));
        m.AddBuff(new MonsterBuff { Stat = "Thorn", Value = 3 });

        arena.Battle.DamageUser(-10, m, out int lost);

        Assert.Equal(10, lost);
        // The user pays 10 for the hit and 3 for the thorns. Reflecting those 3 again would leave
        // the monster at 27 instead of 30 and could go back and forth without end. The reported
        // loss covers only the first hit.
        Assert.Equal(100 - 10 - 3, arena.User.HP);
        Assert.Equal(40 - 10, m.HP);
    }

    [Fact]
    public void Invincibility_ignores_the_hit_without_a_draw_and_a_dodge_draws_once()
    {
        var (arena, m) = Setup();
        arena.User.AddAbility(Arena.Ability(UserAbilityType.Invincible, 1));
        var before = arena.Peek();
        Assert.Equal(GMEvent.UserDamageIgnored, (GMEvent)arena.Battle.DamageUser(-10, m, out _).Type);
        // Invincibility has to answer before the dodge roll, or the random sequence would move on.
        Assert.Equal(0, arena.DrawsSince(before));

        // A fresh arena keeps the invincibility out of the dodge case. Even a certain dodge, with
        // chance 1, uses up one draw.
        var (dodger, m2) = Setup();
        dodger.User.AddAbility(Arena.Ability(UserAbilityType.DodgeChance, 1));
        before = dodger.Peek();
        Assert.Equal(GMEvent.UserDodged, (GMEvent)dodger.Battle.DamageUser(-10, m2, out int lost).Type);
        Assert.Equal(1, dodger.DrawsSince(before));
        Assert.Equal(0, lost);
        Assert.Equal(100, dodger.User.HP);
    }

    [Fact]
    public void A_killing_hit_marks_the_user_dead()
    {
        var (arena, m) = Setup();
        arena.User.HP = 5;

        var answer = arena.Battle.DamageUser(-10, m, out _);

        Assert.True(arena.User.Dead);
        Assert.NotNull(answer.GetEventTypeMsg(GMEvent.UserDead));
    }

    [Fact]
    public void A_reflecting_defender_records_the_blocked_part_to_pay_back()
    {
        var (arena, m) = Setup();
        var card = arena.Field(0, rcv: 6, tags: "{\"BlockReflect\": 0.5}");
        arena.Battle.CardRecover(card, 1.0, "Rcv");

        arena.Battle.DamageUser(-4, m, out _);

        var info = Assert.Single(arena.Battle.blockReflectInfos);
        Assert.Same(card, info.Card);
        Assert.Same(m, info.Monster);
        // Half of the blocked amount is recorded: 4 * 0.5 = 2. The card could have blocked 6, but
        // only the 4 that arrived count.
        Assert.Equal(2, info.Damage);
    }

    [Fact]
    public void A_paralysed_defender_neither_blocks_nor_records()
    {
        var (arena, m) = Setup();
        var card = arena.Field(0, rcv: 6);
        arena.Battle.CardRecover(card, 1.0, "Rcv");
        // The card is paralysed after it joined the defence, so the check has to happen when the
        // hit lands, not only in CardRecover.
        card.Paralyze(1, m);

        arena.Battle.DamageUser(-4, m, out int lost);

        Assert.Equal(4, lost);
        Assert.Equal(0, card.GetRecord("BLOCK_COUNT"));
    }

    /// <summary>
    /// The heal is the smaller of the missing HP and the card's value: 5 missing with a heal of 12
    /// gives 5, and 20 missing gives 12.
    /// </summary>
    [Theory]
    [InlineData(5, 12, 5)]
    [InlineData(20, 12, 12)]
    public void A_heal_is_capped_by_the_missing_hp(int missing, int heal, int expected)
    {
        var arena = Arena.Create();
        arena.User.HP = 100 - missing;
        var card = arena.Field(0, rcv: heal);
        card.DefenceType = (int)EDefenceType.Heal;

        var answer = arena.Battle.CardRecover(card, 1.0, "Rcv");

        Assert.Equal(expected, answer.GetEventTypeMsg(GMEvent.CardRecover)![MsgKey.Recover]);
        // The card's record takes the capped amount too, not the value it could have healed.
        Assert.Equal(expected, card.GetRecord("TotalRecover"));
        Assert.Equal(100 - missing + expected, arena.User.HP);
    }

    [Fact]
    public void A_shield_card_adds_its_shield_unscaled_and_a_counter_card_joins_the_counters()
    {
        var arena = Arena.Create();
        var card = arena.Field(0, rcv: 7, tags: "{\"Counter\": 1}");
        card.DefenceType = (int)EDefenceType.Shield;
        arena.User.AddAbility(Arena.Ability(UserAbilityType.RcvRatio, 1));

        var answer = arena.Battle.CardRecover(card, 2.0, "Rcv");

        // Neither the multiplier of 2.0 nor the RcvRatio ability may change the shield, so 7 stays
        // 7.
        Assert.Equal(7, arena.User.Shield);
        Assert.Equal(7, arena.User.LastAddedShield);
        Assert.Contains(card, arena.Battle.counterCards);
        Assert.Equal(GMEvent.CardCounterActivated, (GMEvent)answer.GetLastChild().Type);
    }

    [Fact]
    public void Skip_recover_ends_the_step_before_any_defence()
    {
        var arena = Arena.Create();
        // The Counter tag is there to show that the skip comes before counter registration as well
        // as before the defence.
        var card = arena.Field(0, rcv: 5, tags: "{\"SkipRecover\": 1, \"Counter\": 1}");

        var answer = arena.Battle.CardRecover(card, 1.0, "Rcv");

        Assert.Empty(arena.Battle.defencingCards);
        Assert.Empty(arena.Battle.counterCards);
        Assert.Equal(GMEvent.CardRecoverStart, (GMEvent)answer.Type);
    }

    [Fact]
    public void Counter_cards_of_field_and_hand_strike_back_at_the_attacker_and_restore_the_selection()
    {
        var arena = Arena.Create();
        var other = arena.Add(hp: 100);
        var attacker = arena.Add(hp: 100);
        var field = arena.Field(0, atk: 5, tags: "{\"Counter\": 1}");
        // With a heal type the card still joins the counters, so that step does not depend on
        // blocking.
        field.DefenceType = (int)EDefenceType.Heal;
        arena.Battle.CardRecover(field, 1.0, "Rcv");
        arena.Hand(atk: 3, tags: "{\"CounterInHand\": 1}");
        // Nothing was blocked here, so this card must stay out; its 50 would be plain to see in
        // the attacker's HP.
        arena.Hand(atk: 50, tags: "{\"CounterInHandWithBlock\": 1}");

        var answer = arena.Battle.CheckCounterAttack(attacker.Id);

        // The first monster in the row would be the default target, so its full HP proves that the
        // counters aim at the attacker: 100 - 5 - 3 = 92. Afterwards the selection is back to -1,
        // as before.
        Assert.Equal(100, other.HP);
        Assert.Equal(92, attacker.HP);
        Assert.Equal(2, answer.GetChildren().Count(c => c.Type == (int)GMEvent.CardCounterAttack));
        Assert.Equal(-1, arena.Battle.targetMonsterNum);
    }

    /// <summary>
    /// Each paralysed card takes away exactly its own strike, so the expected count falls from 2 to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    public void Paralysed_counter_cards_of_field_or_hand_do_not_strike_back(bool fieldParalysed, bool handParalysed, int counters)
    {
        var arena = Arena.Create();
        var attacker = arena.Add(hp: 100);
        var field = arena.Field(0, atk: 5, tags: "{\"Counter\": 1}");
        field.DefenceType = (int)EDefenceType.Heal;
        arena.Battle.CardRecover(field, 1.0, "Rcv");
        var hand = arena.Hand(atk: 3, tags: "{\"CounterInHand\": 1}");
        // The flag is written after CardRecover has registered the field card, so being in the
        // counter list is not enough to strike. Setting the key directly skips Paralyze.
        if (fieldParalysed)
            field["Paralyzed"] = 1.0;
        if (handParalysed)
            hand["Paralyzed"] = 1.0;

        var answer = arena.Battle.CheckCounterAttack(attacker.Id);

        Assert.Equal(counters, answer.GetChildren().Count(c => c.Type == (int)GMEvent.CardCounterAttack));
    }
}
