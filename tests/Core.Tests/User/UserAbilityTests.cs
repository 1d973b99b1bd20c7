/*
 * Checks how user abilities are summed, listed, timed and removed. Abilities come from the user's
 * own list and from artifacts, and GetMultiplierMul and GetAbilityStat read both, while the
 * UserUtil helpers work on whatever list they are given. Other tests follow an ability's Value as
 * it is recomputed from a user member, the clean-up after a victory, and the reading of ability
 * and combination names from JSON.
 */
using Core;
using static Core.Tests.Users.UserFixtures;
using AbilityType = Core.User.UserAbilityType;
using Ev = Core.User.UserGameEvent;

namespace Core.Tests.Users;

public class UserAbilityTests
{
    static UserAbilityTests() => Util.InitJsonMapper();

    /// <summary>
    /// Two abilities are the user's own and two come from an artifact marked as destroyed, which
    /// must still count.
    /// </summary>
    private static User ComboUser()
    {
        var user = new User();
        user.AddAbility(Ability(AbilityType.AllCombo, 0.1));
        user.AddAbility(Ability(AbilityType.Triple, 0.2));
        var artifact = new Artifact { Destroyed = true };
        artifact.Abilities.Add(Ability(AbilityType.Fire, 0.3));
        artifact.Abilities.Add(Ability(AbilityType.Empty, 0.4));
        user.Artifacts.Add(artifact);
        return user;
    }

    /// <summary>
    /// The result is 1 plus the matching values. Fire gives 1 + 0.1 + 0.2 + 0.3 = 1.6, Water has no
    /// namesake and stops at 1.3, and Empty takes 0.1 and its own 0.4 but not the Triple value.
    /// </summary>
    [Theory]
    [InlineData(Combination.Fire, 1.6)]
    [InlineData(Combination.Water, 1.3)]
    [InlineData(Combination.Three, 1.1)]
    [InlineData(Combination.Triple, 1.3)]
    [InlineData(Combination.Empty, 1.5)]
    [InlineData(Combination.Double, 1.1)]
    public void Combination_multiplier_sums_AllCombo_Triple_for_elements_and_the_namesake(Combination c, double expected)
    {
        Assert.Equal(expected, ComboUser().GetMultiplierMul(c), 10);
    }

    /// <summary>
    /// The expected order matters, since the sequences are compared item by item. Triple gets
    /// AllCombo alone here, which is why GetComboMul gives 1.1 for it in the next test.
    /// </summary>
    [Theory]
    [InlineData(Combination.Fire, new[] { AbilityType.AllCombo, AbilityType.Fire, AbilityType.Triple })]
    [InlineData(Combination.Earth, new[] { AbilityType.AllCombo, AbilityType.Earth, AbilityType.Triple })]
    [InlineData(Combination.Three, new[] { AbilityType.AllCombo, AbilityType.Three })]
    [InlineData(Combination.Triple, new[] { AbilityType.AllCombo })]
    [InlineData(Combination.Flush, new[] { AbilityType.AllCombo })]
    public void Combination_related_abilities(Combination c, AbilityType[] expected)
    {
        Assert.Equal(expected, UserUtil.GetComboRelatedAbilities(c));
    }

    [Fact]
    public void View_multiplier_counts_living_related_abilities_and_flags_timed_ones()
    {
        var abilities = new List<Ability>
        {
            Ability(AbilityType.AllCombo, 0.1),
            Ability(AbilityType.Triple, 0.2, life: 3, trigger: Ev.CardDraw),
            Ability(AbilityType.Fire, 0.5, life: 0, trigger: Ev.ComboUsed),
            Ability(AbilityType.Water, 0.7),
        };

        // Sums 1 + 0.1 + 0.2; the Fire ability is left out because its life is 0, and Water is
        // unrelated. The timed Triple does not raise the flag, as CardDraw is not a turn or combo
        // trigger.
        Assert.Equal(1.3, UserUtil.GetComboMul(abilities, Combination.Fire, out var fireExpiring), 10);
        Assert.False(fireExpiring);
        Assert.Equal(1.1, UserUtil.GetComboMul(abilities, Combination.Triple, out _), 10);

        abilities.Add(Ability(AbilityType.AllCombo, 0.05, life: 2, trigger: Ev.ComboUsedThree));
        // Adds the new 0.05 to AllCombo's 0.1. Its trigger is a combo use and it has life left, so
        // the flag is raised.
        Assert.Equal(1.15, UserUtil.GetComboMul(abilities, Combination.Three, out var threeExpiring), 10);
        Assert.True(threeExpiring);
    }

    [Theory]
    [InlineData(Ev.TurnPassed, true)]
    [InlineData(Ev.ComboUsedFire, true)]
    [InlineData(Ev.ComboUsedTriple, true)]
    [InlineData(Ev.ComboUsed, true)]
    [InlineData(Ev.GetGold, false)]
    public void Expiring_flag_follows_the_life_trigger(Ev trigger, bool expiring)
    {
        UserUtil.GetComboMul([Ability(AbilityType.AllCombo, 1, life: 5, trigger: trigger)], Combination.Fire, out var flag);
        Assert.Equal(expiring, flag);
    }

    [Fact]
    public void Ability_sums_include_destroyed_artifacts_and_list_their_values()
    {
        var user = ComboUser();
        user.AddAbility(Ability(AbilityType.Fire, 0.25));

        Assert.Equal(0.55, user.GetAbilityStat(AbilityType.Fire), 10);
        // Sorted first, so the test does not depend on whether own or artifact abilities are
        // listed first.
        Assert.Equal([0.25, 0.3], user.GetAbilityStats(AbilityType.Fire).Order());
        Assert.Equal(0, user.GetAbilityStat(AbilityType.Leech));
        // Given only the user's own list, the helper sees no artifact abilities.
        Assert.Equal(0.2, UserUtil.GetAbilityStat(user._abilities, AbilityType.Triple));
    }

    [Fact]
    public void Adding_and_removing_answer_the_ability_with_every_ability_after_the_change()
    {
        var user = ComboUser();
        var ability = Ability(AbilityType.Leech, 2, life: 4, trigger: Ev.TurnPassed);

        var added = user.AddAbility(ability);
        var removed = user.RemoveAbility(ability);

        Assert.Equal(GMEvent.UserAbilityAdded, (GMEvent)added.Type);
        Assert.Equal((4, AbilityType.Leech, 2.0), (added[MsgKey.Life], added[MsgKey.Stat], added[MsgKey.Value]));
        // Checked after the removal has run, so the list in the first answer must be separate from
        // the one the removal changes.
        Assert.Contains(ability, (List<Ability>)added[MsgKey.AllAbilities]!);
        // Two own abilities, two from the artifact and the new one.
        Assert.Equal(5, ((List<Ability>)added[MsgKey.AllAbilities]!).Count);
        Assert.Equal(GMEvent.UserAbilityRemoved, (GMEvent)removed.Type);
        Assert.DoesNotContain(ability, (List<Ability>)removed[MsgKey.AllAbilities]!);
        Assert.DoesNotContain(ability, user._abilities);
    }

    /// <summary>
    /// Empty is not a combination ability here, although GetMultiplierMul does add its value for
    /// the Empty combination.
    /// </summary>
    [Theory]
    [InlineData(AbilityType.Triple, true)]
    [InlineData(AbilityType.Three, true)]
    [InlineData(AbilityType.AllCombo, true)]
    [InlineData(AbilityType.Earth, true)]
    [InlineData(AbilityType.Empty, false)]
    [InlineData(AbilityType.RandomTriple, false)]
    public void Combination_abilities(AbilityType type, bool combination)
    {
        Assert.Equal(combination, new Ability { Stat = type }.IsCombinationAbility());
    }

    [Fact]
    public void New_ability_is_a_permanent_Triple_of_nothing()
    {
        var a = new Ability();
        // The largest int as life, with Invalid as its trigger, is what makes an ability permanent
        // by default.
        Assert.Equal((int.MaxValue, Ev.Invalid, AbilityType.Triple, 0.0, 0.0), (a.Life, a.LifeTrigger, a.Stat, a.Value, a.Ratio));
        Assert.Null(a.Chain);
        Assert.Null(a.FromStat);
    }

    /// <summary>
    /// Value becomes the member times Ratio, so 12 * 0.5 = 6 and 1.5 * 2 = 3. A bool can be the
    /// source too: Dead is false and counts as 0. The starting 99 shows that the old value is
    /// replaced, even by 0.
    /// </summary>
    [Theory]
    [InlineData("Gold", 0.5, 6.0)]
    [InlineData("GoldRatio", 2.0, 3.0)]
    [InlineData("Dead", 4.0, 0.0)]
    [InlineData("CardCount", 1.0, 0.0)]
    public void Value_follows_a_user_member_times_the_ratio(string member, double ratio, double expected)
    {
        var (user, scene) = NewUser(gold: 12);
        user.GoldRatio = 1.5;
        var ability = new Ability { FromStat = member, Ratio = ratio, Value = 99 };

        ability.UpdateValue(scene);

        Assert.Equal(expected, ability.Value);
    }

    [Fact]
    public void Value_stays_without_a_source_or_outside_battle_for_an_unknown_name()
    {
        var (_, scene) = NewUser(gold: 12);
        var unset = new Ability { Ratio = 2, Value = 7 };
        var unknown = new Ability { FromStat = "NoSuchMember", Ratio = 2, Value = 7 };

        // With no FromStat there is nothing to compute from, so Value keeps its 7; an unknown name
        // outside battle ends the same way and does not throw.
        unset.UpdateValue(scene);
        unknown.UpdateValue(scene);

        Assert.Equal((7.0, 7.0), (unset.Value, unknown.Value));
    }

    /// <summary>
    /// An ability timed by TurnPassed goes whatever its life, here 50. With another trigger the
    /// limit lies at 10: life 9 is removed and life 10 stays.
    /// </summary>
    [Fact]
    public void Victory_drops_turn_timed_and_short_lived_own_abilities_and_the_ailments()
    {
        var user = new User { Bleed = 2, Poison = 3 };
        var permanent = Ability(AbilityType.Leech, 1);
        var turns = Ability(AbilityType.Leech, 1, life: 50, trigger: Ev.TurnPassed);
        var shortLived = Ability(AbilityType.Leech, 1, life: 9, trigger: Ev.GetGold);
        var longLived = Ability(AbilityType.Leech, 1, life: 10, trigger: Ev.GetGold);
        foreach (var a in new[] { permanent, turns, shortLived, longLived })
            user.AddAbility(a);
        var msg = new GameMessage();

        user.OnWin(msg);

        Assert.Equal([GMEvent.UserAbilityRemoved, GMEvent.UserAbilityRemoved, GMEvent.UserBleedCleared, GMEvent.UserPoisonCleared],
            Kinds(msg));
        // The bleed is cleared silently, without the stop text as a child.
        Assert.Empty(msg.GetChildren()[2].GetChildren());
        Assert.Equal([permanent, longLived], user._abilities);
        Assert.Equal((0, 0), (user.Bleed, user.Poison));
    }

    /// <summary>
    /// A number is taken as the enum value, and an unknown name falls back to Fire instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("\"Three\"", Combination.Three)]
    [InlineData("5", Combination.Triple)]
    [InlineData("\"Unheard\"", Combination.Fire)]
    public void Combinations_read_by_name_or_number(string json, Combination expected)
    {
        Assert.Equal(expected, JsonMapper.Read<Combination>(JsonData.Parse(json)));
    }

    [Fact]
    public void Ability_types_and_triggers_read_by_name()
    {
        var a = Util.ToObject<Ability>(JsonData.Parse("{\"Stat\": \"IgnoreRuneEquipReq\", \"LifeTrigger\": \"BattleWin\"}"));

        Assert.Equal((AbilityType.IgnoreRuneEquipReq, Ev.BattleWin), (a.Stat, a.LifeTrigger));
    }
}
