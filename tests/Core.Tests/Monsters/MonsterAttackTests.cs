/*
 * Covers what the attack effects of monsters do to the user, the user's cards and the other
 * monsters. Run builds the effect from JSON and executes it at once, without the choice or
 * countdown of an intent. Shield is set directly on the user, while block comes from a recovering
 * card on the field, and the effects react to the two differently. After the hits, a plain attack
 * pays back reflections and lets cards counter, provided that the user is still alive.
 */
namespace Core.Tests.Monsters;

public class MonsterAttackTests
{
    /// <summary>
    /// The Type field selects the concrete effect, so a test can name a variant without knowing its
    /// class.
    /// </summary>
    private static GameMessage Run(Arena arena, Monster m, string effect) =>
        Util.ToObject<MonsterActionEvent>(JsonData.Parse(effect)).Do(arena.Battle, m);

    /// <summary>
    /// Block has to come through a real card, and that card occupies field slot 0, so tests that
    /// place a further field card use another slot.
    /// </summary>
    private static void Defend(Arena arena, int block)
    {
        var card = arena.Field(0, rcv: block);
        arena.Battle.CardRecover(card, 1.0, "Rcv");
    }

    /// <summary>
    /// Attack 5 at ratio 1.5 gives 7.5, which lands as 7 in both hits. The passive fires after the
    /// last of them and is the final child of the answer.
    /// </summary>
    [Fact]
    public void Each_hit_reads_the_attack_anew_and_the_monster_fires_after_attack()
    {
        var arena = Arena.Create();
        var m = arena.Add(atk: 5, passives: """[{"Trigger": "AfterAttack", "Actions": [{"Events": [{"Type": "MonsterAnimation"}]}]}]""");

        var answer = Run(arena, m, """{"Type": "MonsterAttack", "DmgRatio": 1.5, "Repeat": 2}""");

        Assert.Equal(100 - 7 - 7, arena.User.HP);
        Assert.Equal(GMEvent.MonsterPassiveActivated, (GMEvent)answer.GetLastChild().Type);
    }

    /// <summary>
    /// Attack 7 at ratio 0.5 poisons for 3. A shield of 10 absorbs the hit and prevents it, but a
    /// block of 20 does not, although it is larger than the attack.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(10, 0, 0)]
    [InlineData(0, 20, 3)]
    public void A_poison_attack_poisons_unless_a_shield_kept_all_hp(int shield, int block, int poison)
    {
        var arena = Arena.Create();
        var m = arena.Add(atk: 7);
        arena.User.Shield = shield;
        if (block > 0)
            Defend(arena, block);

        Run(arena, m, """{"Type": "MonsterPoisonAttack", "EffRatio": 0.5}""");

        Assert.Equal(poison, arena.User.Poison);
    }

    /// <summary>
    /// Unlike poison, bleeding is prevented by a block that covers the hit. The 3 comes without any
    /// EffRatio in the effect.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(20, 0)]
    public void A_bleed_attack_stops_at_a_block(int block, int bleed)
    {
        var arena = Arena.Create();
        var m = arena.Add(atk: 10);
        if (block > 0)
            Defend(arena, block);

        Run(arena, m, """{"Type": "MonsterBleedAttack"}""");

        Assert.Equal(bleed, arena.User.Bleed);
    }

    /// <summary>
    /// Two hits of 4 are reduced by 1 shield, so the user loses 7 HP and the monster heals from 10
    /// to 17. The healing is summed over the hits and reported once, under the second.
    /// </summary>
    [Fact]
    public void A_leech_attack_heals_by_all_hits_under_the_last_hit()
    {
        var arena = Arena.Create();
        var m = arena.Add(atk: 4, hp: 50);
        m.HP = 10;
        arena.User.Shield = 1;

        var answer = Run(arena, m, """{"Type": "MonsterLeechAttack", "Repeat": 2, "stopByShield": false}""");

        Assert.Equal(17, m.HP);
        Assert.NotNull(answer.GetChildren()[1].GetEventTypeMsg(GMEvent.MonsterHpRecovered));
        Assert.Null(answer.GetChildren()[0].GetEventTypeMsg(GMEvent.MonsterHpRecovered));
    }

    /// <summary>
    /// This attack never lowers the user's HP, even with no shield up; its result is one paralysed
    /// card out of the two in hand.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, 1)]
    public void An_archer_paralyses_a_hand_card_unless_a_shield_was_up(int shield, int paralysed)
    {
        var arena = Arena.Create();
        var m = arena.Add(atk: 10);
        arena.User.Shield = shield;
        var cards = new[] { arena.Hand(), arena.Hand() };

        Run(arena, m, """{"Type": "MonsterParalyzeArcherAttack"}""");

        Assert.Equal(100, arena.User.HP);
        Assert.Equal(paralysed, cards.Count(c => c.Paralyzed));
    }

    /// <summary>
    /// The field card is preferred and a hand card is taken only when no listed field card exists.
    /// The card laid down by Defend is not in the list, so it stays outside the count.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(10, true, 0)]
    [InlineData(0, false, 1)]
    public void A_paralyse_attack_takes_a_field_card_then_a_hand_card_unless_the_block_holds(int block, bool fieldCard, int paralysed)
    {
        var arena = Arena.Create();
        var m = arena.Add(atk: 10);
        var cards = new List<Card> { arena.Hand() };
        if (fieldCard)
            cards.Add(arena.Field(1));
        if (block > 0)
            Defend(arena, block);

        Run(arena, m, """{"Type": "MonsterParalyzeAttack"}""");

        Assert.Equal(paralysed, cards.Count(c => c.Paralyzed));
        if (fieldCard && paralysed > 0)
            Assert.True(cards[1].Paralyzed);
    }

    [Fact]
    public void Shield_crash_and_injury_act_on_hits_that_took_hp()
    {
        var arena = Arena.Create();
        var m = arena.Add(atk: 10);
        arena.User.Shield = 4;
        Run(arena, m, """{"Type": "MonsterShieldCrash", "DmgRatio": 0.5}""");
        Assert.Equal(0, arena.User.Shield);
        Assert.Equal(99, arena.User.HP);

        // The crash above used up the shield, so this hit reaches HP, and 10 × 0.3 = 3 comes off
        // the maximum. The two attacks depend on this order.
        Run(arena, m, """{"Type": "MonsterInjuryAttack", "EffRatio": 0.3}""");
        Assert.Equal(97, arena.User.MaxHP);
    }

    [Fact]
    public void Vanish_and_card_paralyse_attacks_reach_their_cards()
    {
        var arena = Arena.Create();
        var m = arena.Add(atk: 2);
        var field = arena.Field(0);
        var hand = arena.Hand();

        Run(arena, m, """{"Type": "MonsterAttackVanishCard"}""");
        Run(arena, m, """{"Type": "MonsterAttackCardParalyze"}""");

        Assert.Contains(field, arena.Battle.VanishedCards);
        Assert.True(hand.Paralyzed);
    }

    /// <summary>
    /// The user loses 10 in both cases. Only a boss also hits its neighbour, for 10 and straight
    /// through 3 points of super armour. The monster dies without paying out its 9 gold.
    /// </summary>
    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 40)]
    public void A_suicide_hurts_the_user_and_a_boss_also_the_other_monsters_through_their_armour(bool boss, int otherHp)
    {
        var arena = Arena.Create();
        var m = arena.Add(atk: 10);
        m.Boss = boss;
        m.Gold = 9;
        var other = arena.Add(hp: 50);
        other.SuperArmor = 3;

        var answer = Run(arena, m, """{"Type": "MonsterSuicideAttack"}""");

        Assert.True(m.Dead);
        Assert.Equal(90, arena.User.HP);
        Assert.Equal(otherHp, other.HP);
        Assert.Equal(50, arena.User.Gold);
        Assert.Equal(GMEvent.MonsterSuicide, (GMEvent)answer.Type);
    }

    /// <summary>
    /// A dodge chance of 1 makes the hit miss for certain, so no HP is lost and the buff raises the
    /// attack from 10 to 15. When the hit lands, the rage effects are skipped.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_rage_attack_runs_its_rage_effects_only_when_it_took_no_hp(bool dodge, bool raged)
    {
        var arena = Arena.Create();
        var m = arena.Add(atk: 10);
        if (dodge)
            arena.User.AddAbility(Arena.Ability(User.UserAbilityType.DodgeChance, 1));

        var answer = Run(arena, m, """{"Type": "RageAttack", "RageActions": [{"Type": "MonsterSkillBuff", "Buff": {"Stat": "Atk", "Value": 5}}]}""");

        Assert.Equal(raged ? 15 : 10, m.Atk);
        Assert.Equal(raged, answer.GetEventTypeMsg(GMEvent.MonsterBuffAdded) != null);
    }

    /// <summary>
    /// The block of 10 covers the attack of 8, and half of that 8 returns as 4. It is booked under
    /// Fire, the monster's element, although the card is Water. The counter then strikes with 2,
    /// doubled to 4 by Water against Fire, leaving 42 HP.
    /// </summary>
    [Fact]
    public void Block_reflections_are_paid_back_in_the_monster_element_then_cleared_then_counters_strike()
    {
        var arena = Arena.Create();
        var m = arena.Add(atk: 8, hp: 50, element: EElement.Fire);
        var card = arena.Field(0, EElement.Water, atk: 2, rcv: 10, tags: "{\"BlockReflect\": 0.5, \"Counter\": 1}");
        arena.Battle.CardRecover(card, 1.0, "Rcv");

        var answer = Run(arena, m, """{"Type": "MonsterAttack"}""");

        var reflect = answer.GetEventTypeMsg(GMEvent.CardBlockReflect)!;
        Assert.Equal(4, reflect[MsgKey.Damage]);
        Assert.Equal(card.Id, reflect[MsgKey.CardId]);
        // The list must be emptied once paid, or the next attack would return the same damage
        // again.
        Assert.Empty(arena.Battle.blockReflectInfos);
        Assert.Equal(4, m.damageMap[(int)EElement.Fire]);
        Assert.NotNull(answer.GetEventTypeMsg(GMEvent.CardCounterAttack));
        Assert.Equal(50 - 4 - 4, m.HP);
    }

    [Fact]
    public void A_user_killed_by_the_hits_gets_no_reflections_or_counters()
    {
        var arena = Arena.Create();
        // A block of 3 leaves 5 of the 8 damage, just the HP set here, so the user dies. The card
        // carries both reflect and counter, which shows that the death is what holds them back.
        arena.User.HP = 5;
        var m = arena.Add(atk: 8);
        var card = arena.Field(0, rcv: 3, tags: "{\"BlockReflect\": 1, \"Counter\": 1}");
        arena.Battle.CardRecover(card, 1.0, "Rcv");

        var answer = Run(arena, m, """{"Type": "MonsterAttack"}""");

        Assert.True(arena.User.Dead);
        Assert.Null(answer.GetEventTypeMsg(GMEvent.CardBlockReflect));
        Assert.Null(answer.GetEventTypeMsg(GMEvent.CardCounterAttack));
    }

    /// <summary>
    /// Keywords come from the effect type alone, without a battle, and a plain attack has none.
    /// </summary>
    [Fact]
    public void Attack_keywords_name_the_variants_help()
    {
        static List<string> Keywords(string type) =>
            Util.ToObject<MonsterActionEvent>(JsonData.Parse($"{{\"Type\": \"{type}\"}}")).GetKeywords();
        Assert.Equal(["VANISH"], Keywords("MonsterAttackVanishCard"));
        Assert.Equal(["PARALYSIS"], Keywords("MonsterParalyzeAttack"));
        Assert.Equal(["TERRIFY"], Keywords("MonsterTerrify"));
        Assert.Empty(Keywords("MonsterAttack"));
    }
}
