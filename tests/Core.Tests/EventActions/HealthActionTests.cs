/*
 * Checks the actions that change HP, maximum HP, maximum MP and shield. Tests set the user's
 * numbers directly, run one action from JSON and compare the new numbers with the message. Three
 * limits interact here: HP is held by MaxHP, a recovered MaxHP is held by OriginalHP, and the
 * shield is spent before HP. The expected values also pin what a ratio is taken of and how
 * fractions are dropped, which differ between the actions.
 */
using Core;

namespace Core.Tests.EventActions;

public class HealthActionTests
{
    /// <summary>
    /// A tenth of 55 is 5.5, truncated to 5, so the maximum becomes 60 and HP rises from 45 to 50
    /// unless EmptyHP is set. When Value is given the ratio is ignored: 55 + 7 = 62.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"IncreaseMaxHP","Ratio":0.1}""", 55, 45, 60, 50, 60)]
    [InlineData("""{"Type":"IncreaseMaxHP","Ratio":0.1,"EmptyHP":true}""", 55, 45, 60, 45, 60)]
    [InlineData("""{"Type":"IncreaseMaxHP","Value":7,"Ratio":0.5}""", 55, 45, 62, 52, 62)]
    public void Max_hp_grows_by_value_or_share(string json, int maxHP, int hp, int newMax, int newHP, int newOriginal)
    {
        var run = new ActionRun();
        (run.User.MaxHP, run.User.OriginalHP, run.User.HP) = (maxHP, maxHP, hp);
        var answer = run.Do(json);
        Assert.Equal((int)GMEvent.UserMaxHPIncreased, answer.Type);
        Assert.Equal((newMax, newHP, newOriginal), (run.User.MaxHP, run.User.HP, run.User.OriginalHP));
        Assert.Equal(newHP, answer[MsgKey.HP]);
        Assert.True(answer.ContainsKey(MsgKey.Def));
    }

    /// <summary>
    /// Half of 5 is 2.5, truncated to 2, and both MaxMP and MP rise by it. A Value of 3 again wins
    /// over the ratio.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"IncreaseMaxMP","Ratio":0.5}""", 7, 4)]
    [InlineData("""{"Type":"IncreaseMaxMP","Value":3,"Ratio":0.9}""", 8, 5)]
    public void Max_mp_and_mp_grow_together(string json, int newMax, int newMP)
    {
        var run = new ActionRun();
        (run.User.MaxMP, run.User.MP) = (5, 2);
        var answer = run.Do(json);
        Assert.Equal((int)GMEvent.UserMaxMPIncreased, answer.Type);
        Assert.Equal((newMax, newMP), (run.User.MaxMP, run.User.MP));
    }

    /// <summary>
    /// The damage is 15 * 0.5 + 2 = 9.5, truncated to 9. A shield of 5 leaves 4 for HP, giving 11;
    /// a shield of 12 takes it all and keeps 3.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 0)]
    [InlineData(5, 11, 0)]
    [InlineData(12, 15, 3)]
    public void Damage_is_a_share_of_hp_plus_fixed_and_the_shield_takes_it_first(int shield, int hp, int shieldLeft)
    {
        var run = new ActionRun();
        (run.User.HP, run.User.Shield) = (15, shield);
        var answer = run.Do("""{"Type":"DecreaseHP","Ratio":0.5,"Fixed":2}""");
        Assert.Equal((hp, shieldLeft), (run.User.HP, run.User.Shield));
        Assert.Equal(shield > 0, answer.GetEventTypeMsg(GMEvent.UserShieldDamaged) != null);
        // UserDamaged is sent even when the shield absorbed the whole hit.
        Assert.NotNull(answer.GetEventTypeMsg(GMEvent.UserDamaged));
    }

    /// <summary>
    /// With HP 10 of 20 and 9 gold, a ratio beats Fixed and is taken of the maximum: 20 * 0.25 = 5.
    /// FromStat changes the base to gold, 4.5 truncated to 4. RecoverHPByLost uses the missing 10
    /// HP, so 0.55 gives 5.5 and heals 5.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"RecoverHP","Fixed":5}""", 15)]
    [InlineData("""{"Type":"RecoverHP","Fixed":30}""", 20)]
    [InlineData("""{"Type":"RecoverHP","Fixed":9,"Ratio":0.25}""", 15)]
    [InlineData("""{"Type":"RecoverHP","Ratio":0.5,"FromStat":"Gold"}""", 14)]
    [InlineData("""{"Type":"RecoverHPByLost","Ratio":0.5}""", 15)]
    [InlineData("""{"Type":"RecoverHPByLost","Ratio":0.55}""", 15)]
    public void Heals_are_truncated_and_capped_at_maximum(string json, int hp)
    {
        var run = new ActionRun();
        (run.User.HP, run.User.Gold) = (10, 9);
        var answer = run.Do(json);
        Assert.Equal((int)GMEvent.UserHPRecovered, answer.Type);
        Assert.Equal(hp, run.User.HP);
        Assert.Equal(run.User.Shield, answer[MsgKey.Def]);
    }

    /// <summary>
    /// In the second row the stat yields nothing to heal, and Fixed is not used as a fallback in
    /// its place.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"RecoverHP"}""")]
    [InlineData("""{"Type":"RecoverHP","Fixed":4,"Ratio":0.5,"FromStat":"DeckCount"}""")]
    public void Nothing_to_heal_answers_an_empty_message(string json)
    {
        var run = new ActionRun();
        run.User.HP = 10;
        var answer = run.Do(json);
        Assert.Equal(0, answer.Type);
        Assert.Empty(answer);
        Assert.Empty(answer.GetChildren());
        Assert.Equal(10, run.User.HP);
    }

    [Fact]
    public void A_heal_to_full_hp_stops_the_bleed()
    {
        // 15 + 5 reaches the maximum of 20 exactly, which is what ends the bleed.
        var run = new ActionRun();
        (run.User.HP, run.User.Bleed) = (15, 2);
        var answer = run.Do("""{"Type":"RecoverHP","Fixed":5}""");
        Assert.Equal(0, run.User.Bleed);
        // The cleared message is nested in the heal's answer and itself holds the text overlay.
        var cleared = answer.GetEventTypeMsg(GMEvent.UserBleedCleared)!;
        Assert.Equal("출혈이 멎었습니다.", cleared.GetEventTypeMsg(GMEvent.TextOverlay)![MsgKey.Text]);
    }

    /// <summary>
    /// Despite the action's name, a positive ratio heals and a negative one hurts. The change is
    /// truncated towards zero: -0.25 of 10 is -2.5, so 2 HP are lost and 8 remain. The gain stops
    /// at the maximum, as in the last row.
    /// </summary>
    [Theory]
    [InlineData(0.5, 10, 30, 15)]
    [InlineData(-0.5, 10, 30, 5)]
    [InlineData(-0.25, 10, 30, 8)]
    [InlineData(1.0, 10, 30, 19)]
    [InlineData(2.0, 10, 15, 15)]
    public void Hp_changes_by_a_share_of_the_current_hp(double ratio, int hp, int maxHP, int expected)
    {
        var run = new ActionRun();
        (run.User.HP, run.User.MaxHP) = (hp, maxHP);
        // The invariant culture keeps a point as decimal separator; a comma from the machine's
        // culture would break the JSON.
        run.Do($$"""{"Type":"LostHPByCurrent","Ratio":{{ratio.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}""");
        Assert.Equal(expected, run.User.HP);
    }

    /// <summary>
    /// The ratio is taken of the original maximum, not the current one: 40 * 0.15 = 6 gives 36.
    /// Half of 7 gold is 3.5 and adds 3, and a Fixed of 50 stops at 40.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"RecoverMaxHP","Fixed":5}""", 35)]
    [InlineData("""{"Type":"RecoverMaxHP","Fixed":50}""", 40)]
    [InlineData("""{"Type":"RecoverMaxHP","Fixed":50,"Ratio":0.15}""", 36)]
    [InlineData("""{"Type":"RecoverMaxHP","Ratio":0.5,"FromStat":"Gold"}""", 33)]
    public void Lost_maximum_comes_back_up_to_the_original(string json, int maxHP)
    {
        var run = new ActionRun();
        (run.User.OriginalHP, run.User.MaxHP, run.User.HP, run.User.Gold) = (40, 30, 30, 7);
        var answer = run.Do(json);
        Assert.Equal((int)GMEvent.UserMaxHPRecovered, answer.Type);
        Assert.Equal(maxHP, run.User.MaxHP);
        Assert.Equal(40, answer[MsgKey.OriginalHP]);
    }

    [Fact]
    public void Maximum_recovery_from_a_value_the_user_lacks_does_nothing()
    {
        var run = new ActionRun();
        (run.User.OriginalHP, run.User.MaxHP) = (40, 30);
        var answer = run.Do("""{"Type":"RecoverMaxHP","Ratio":0.5,"FromStat":"NoSuchValue"}""");
        Assert.Equal(0, answer.Type);
        Assert.Equal(30, run.User.MaxHP);
    }

    [Fact]
    public void Reducing_the_maximum_truncates_and_leaves_hp_and_original()
    {
        var run = new ActionRun();
        (run.User.OriginalHP, run.User.MaxHP, run.User.HP) = (50, 40, 35);
        // The ratio applies to the missing HP, not to the maximum: (40 - 35) * 0.5 = 2.5 is
        // truncated to 2, leaving 38.
        var answer = run.Do("""{"Type":"ReduceMaxHP","Ratio":0.5}""");
        Assert.Equal((int)GMEvent.UpdateUserHP, answer.Type);
        Assert.Equal((38, 35, 50), (run.User.MaxHP, run.User.HP, run.User.OriginalHP));
    }

    /// <summary>
    /// The damage is the ratio of the missing HP, rounded, plus Value. 2.5 rounds to 2 and 3.5 to
    /// 4. Rounding comes before the addition: 2 + 3 = 5, whereas 5.5 rounded as a whole would give
    /// 6. In the last row the maximum falls to 15, below the HP of 18, so HP is pulled down with
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0, 40, 35, 2, 38, 35)]
    [InlineData(0.5, 0, 40, 33, 4, 36, 33)]
    [InlineData(0.5, 3, 40, 35, 5, 35, 35)]
    [InlineData(0.0, 5, 20, 18, 5, 15, 15)]
    public void Maximum_damage_rounds_halves_to_even(double ratio, int value, int maxHP, int hp, int damage, int newMax, int newHP)
    {
        var run = new ActionRun();
        (run.User.OriginalHP, run.User.MaxHP, run.User.HP) = (maxHP, maxHP, hp);
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var answer = run.Do($$"""{"Type":"DamageMaxHP","Ratio":{{ratio.ToString("0.0", inv)}},"Value":{{value}}}""");
        Assert.Equal((int)GMEvent.UserMaxHPDamaged, answer.Type);
        Assert.Equal(damage, answer[MsgKey.Damage]);
        Assert.Equal((newMax, newHP), (run.User.MaxHP, run.User.HP));
    }

    /// <summary>
    /// RecoverHP and RecoverHPByLost look for HP below MaxHP, while RecoverMaxHP looks for MaxHP
    /// below OriginalHP, which the fixture sets to 20. A failing condition makes even a useful heal
    /// meaningless.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"RecoverHP","Fixed":1}""", 19, 20, true)]
    [InlineData("""{"Type":"RecoverHP","Fixed":1}""", 20, 20, false)]
    [InlineData("""{"Type":"RecoverHPByLost","Ratio":1}""", 20, 20, false)]
    [InlineData("""{"Type":"RecoverHPByLost","Ratio":1,"Cndts":[{"Type":"ChanceChecker","Chance":0}]}""", 10, 20, false)]
    [InlineData("""{"Type":"RecoverMaxHP","Fixed":1}""", 20, 20, false)]
    [InlineData("""{"Type":"RecoverMaxHP","Fixed":1}""", 20, 19, true)]
    public void HealsMatterOnlyBelowTheirCeiling(string json, int hp, int maxHP, bool meaningful)
    {
        var run = new ActionRun();
        (run.User.HP, run.User.MaxHP) = (hp, maxHP);
        Assert.Equal(meaningful, run.IsMeaningful(json));
    }
}
