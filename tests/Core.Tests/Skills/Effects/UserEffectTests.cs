/*
 * Checks the effects that change the user instead of cards: healing, lost maximum HP, mana,
 * poison, bleed, gold and self-damage. Each case sets the user's values directly, applies one JSON
 * skill from a field card and compares the new values and the types of the messages. The arena's
 * user has 100 HP at most, which the expected sums rely on. Amounts with a fraction are cut down,
 * except the gold cost, which rounds up.
 */
using Core.Tests.Monsters;
using static Core.Tests.Skills.Effects.EffectFixture;

namespace Core.Tests.Skills.Effects;

/// <summary>Heals, ailments, costs and self-damage of the user.</summary>
public class UserEffectTests
{
    private static Arena Hurt(int hp)
    {
        var arena = Arena.Create();
        arena.User.HP = hp;
        return arena;
    }

    /// <summary>
    /// Starting at 40 HP: no ratio heals to full, 0.25 of 100 adds 25, and a ratio of 0 lets the
    /// fixed 7 count. In the last case 51 gold * 0.5 = 25.5 adds 25, and the fixed 7 is not added
    /// on top.
    /// </summary>
    [Theory]
    [InlineData("""{"Type": "Skill_UserRecoverHP"}""", 100)]
    [InlineData("""{"Type": "Skill_UserRecoverHP", "Ratio": 0.25}""", 65)]
    [InlineData("""{"Type": "Skill_UserRecoverHP", "Ratio": 0, "Fixed": 7}""", 47)]
    [InlineData("""{"Type": "Skill_UserRecoverHP", "Ratio": 0.5, "FromStat": "Gold", "Fixed": 7}""", 65)]
    public void User_heal_by_ratio_by_member_or_fixed_then_the_crisis_forecast(string json, int hp)
    {
        var arena = Hurt(40);
        arena.User.Gold = 51;

        var msg = Apply(arena, arena.Field(0), json);

        Assert.Equal(hp, arena.User.HP);
        Assert.Equal(GMEvent.UserHPRecovered, (GMEvent)msg.Type);
        Assert.Equal(GMEvent.CrisisChecked, (GMEvent)msg.GetLastChild()!.Type);
    }

    [Fact]
    public void User_heal_of_nothing_still_forecasts()
    {
        var arena = Hurt(40);

        var msg = Apply(arena, arena.Field(0), """{"Type": "Skill_UserRecoverHP", "Ratio": 0}""");

        // No heal leaves the message type at 0, but the crisis check still follows.
        Assert.Equal(0, msg.Type);
        Assert.Equal([GMEvent.CrisisChecked], Types(msg));
    }

    /// <summary>
    /// From 96 HP a heal of 10 gives just the missing 4, and 3.9 gives 3. With "FromStat" the heal
    /// is 10 * 0.5 = 5, without the value of 1.
    /// </summary>
    [Theory]
    [InlineData("""{"Type": "Skill_HpRecovery", "Value": 10}""", 96, 4)]
    [InlineData("""{"Type": "Skill_HpRecovery", "Value": 3.9}""", 90, 3)]
    [InlineData("""{"Type": "Skill_HpRecovery", "Ratio": 0.5, "FromStat": "Atk", "Value": 1}""", 90, 5)]
    public void Card_heal_is_capped_by_the_missing_hp_and_counted_on_the_card(string json, int hp, int healed)
    {
        var arena = Hurt(hp);
        var a = arena.Field(0, atk: 10);

        var msg = Apply(arena, a, json);

        Assert.Equal(hp + healed, arena.User.HP);
        // The record counts the HP really gained, not the skill's amount.
        Assert.Equal(healed, a.GetRecord("TotalRecover"));
        Assert.Equal([GMEvent.CardRecover, GMEvent.CardRecordChanged, GMEvent.UserHPRecovered, GMEvent.CrisisChecked], Types(msg));
        Assert.Equal((a.Id, healed), (msg.GetChildren()[0][MsgKey.CardId], msg.GetChildren()[0][MsgKey.Recover]));
    }

    /// <summary>
    /// Unlike the user heal, this one sends no crisis check when there is nothing to heal.
    /// </summary>
    [Fact]
    public void Card_heal_at_full_hp_does_nothing()
    {
        var arena = Hurt(100);
        var a = arena.Field(0);

        var msg = Apply(arena, a, """{"Type": "Skill_HpRecovery", "Value": 10}""");

        Assert.Equal((GMEvent.SkillActivate, 0), ((GMEvent)msg.Type, msg.GetChildren().Count));
        Assert.Equal(0, a.GetRecord("TotalRecover"));
    }

    /// <summary>
    /// The user has lost 60 - 45 = 15 maximum HP. A ratio takes a share of that loss, 7.5 cut to 7,
    /// so 52; a value of 4.5 adds 4; and 40 stops at the original 60.
    /// </summary>
    [Theory]
    [InlineData("""{"Type": "Skill_RecoverInjury", "Ratio": 0.5}""", 52)]
    [InlineData("""{"Type": "Skill_RecoverInjury", "Value": 4.5}""", 49)]
    [InlineData("""{"Type": "Skill_RecoverInjury", "Value": 40}""", 60)]
    public void Injury_recovery_returns_lost_maximum_hp_up_to_the_original(string json, int maxHp)
    {
        var arena = Arena.Create();
        (arena.User.OriginalHP, arena.User.MaxHP, arena.User.HP) = (60, 45, 30);

        var msg = Apply(arena, arena.Field(0), json);

        Assert.Equal(maxHp, arena.User.MaxHP);
        Assert.Equal([GMEvent.UserMaxHPRecovered], Types(msg));
    }

    [Fact]
    public void Mana_poison_and_bleed_recoveries()
    {
        var arena = Arena.Create();
        var a = arena.Field(0, rcv: 3);
        a.AddBuff(new Buff { Stat = { ["Cure"] = 5.8 } });
        (arena.User.MP, arena.User.MaxMP, arena.User.Poison, arena.User.Bleed) = (4, 6, 9, 9);

        Assert.Equal([GMEvent.UserMPRecovered], Types(Apply(arena, a, """{"Type": "Skill_RecoverMP", "Fixed": 5}""")));
        // Mana already stands at its maximum of 6, since 4 + 5 was capped, and must stay there.
        Apply(arena, a, """{"Type": "Skill_RecoverMP"}""");
        Apply(arena, a, """{"Type": "Skill_RecoverPoison"}""");
        Apply(arena, a, """{"Type": "Skill_RecoverBleed", "Stat": "Cure"}""");

        // Poison falls by the card's recover, 9 - 3 = 6. Bleed names its own stat, so 5.8 is cut
        // to 5 and leaves 4.
        Assert.Equal((6, 6, 4), (arena.User.MP, arena.User.Poison, arena.User.Bleed));
    }

    /// <summary>
    /// Payment is all or nothing: 2 mana against a cost of 3 stays untouched. The cost is cut
    /// first, so 2.9 can be paid with 2.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2, false)]
    [InlineData(3, 3, 0, true)]
    [InlineData(2.9, 2, 0, true)]
    public void Mana_is_spent_only_when_there_is_enough(double value, int mp, int left, bool spent)
    {
        var arena = Arena.Create();
        arena.User.MP = mp;

        var msg = Apply(arena, arena.Field(0), $$"""{"Type": "Skill_SpendMana", "Value": {{value}}}""");

        Assert.Equal(left, arena.User.MP);
        Assert.Equal(GMEvent.SkillActivate, (GMEvent)msg.Type);
        // True when the SpendMana message exists and is marked as delayed; an unpaid cost sends no
        // such message.
        Assert.Equal(spent, msg.GetEventTypeMsg(GMEvent.SpendMana) is { } m && (bool)m[MsgKey.Delay]!);
    }

    /// <summary>
    /// A share of 10 * 0.21 = 2.1 costs 3 gold. With no gold the cost is 0, and the GoldSpent
    /// message is still sent.
    /// </summary>
    [Theory]
    [InlineData(0.3, 10, 7)]
    [InlineData(0.21, 10, 7)]
    [InlineData(1, 10, 0)]
    [InlineData(0.5, 0, 0)]
    public void Gold_spent_is_the_share_rounded_up(double ratio, int gold, int left)
    {
        var arena = Arena.Create();
        arena.User.Gold = gold;

        var msg = Apply(arena, arena.Field(0), $$"""{"Type": "Skill_SpendGold", "Ratio": {{ratio}}}""");

        Assert.Equal(left, arena.User.Gold);
        Assert.Equal(true, msg.GetEventTypeMsg(GMEvent.GoldSpent)![MsgKey.Delay]);
    }

    [Fact]
    public void Self_damage_passes_the_shield()
    {
        var arena = Arena.Create();
        arena.User.Shield = 9;

        var msg = Apply(arena, arena.Field(0), """{"Type": "Skill_UserDamage", "Value": 5.5}""");

        // The damage of 5.5 is cut to 5 and comes straight off the HP, leaving the shield at 9.
        Assert.Equal((95, 9), (arena.User.HP, arena.User.Shield));
        var damaged = Assert.Single(msg.GetChildren());
        // The message carries the damage as a negative number.
        Assert.Equal((GMEvent.UserDamaged, -5, true, true), ((GMEvent)damaged.Type, damaged[MsgKey.Damage], damaged[MsgKey.Delay], damaged[MsgKey.SelfDamage]));
    }
}
