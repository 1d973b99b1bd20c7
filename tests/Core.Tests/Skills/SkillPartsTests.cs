/*
 * Checks when two requests for the same JSON entry yield one skill part and when they yield two.
 * The theories compare the references SkillParts returns. The facts activate two copies of one
 * CardSkill in an arena, then alter what the first activation left behind to see that the second
 * is untouched.
 */
using Core.Tests.Monsters;
using CardSkill = Core.GameMaster.BattleScene.CardSkill;
using SkillParts = Core.GameMaster.BattleScene.SkillParts;

namespace Core.Tests.Skills;

/// <summary>Skill parts made once per JSON entry must never carry one use's state into another.</summary>
public class SkillPartsTests
{
    static SkillPartsTests() => Util.InitJsonMapper();

    [Theory]
    [InlineData("""{"Type": "Skill_UserAbility", "Ability": {"Stat": "CriticalChance", "Value": 0.25, "Life": 1}}""", false)]
    [InlineData("""{"Type": "Skill_CardBuff", "Buff": {"Stat": {"Atk": 1}}}""", true)]
    [InlineData("""{"Type": "Skill_RecoverMP", "Value": 2}""", true)]
    [InlineData("""{"Type": "Skill_ListenCardEvent", "SkillEvent": {"Type": "Skill_RecoverMP"}}""", true)]
    public void Only_effects_of_plain_values_are_shared_between_skills(string json, bool shared)
    {
        var entry = JsonData.Parse(json);

        // Both calls get the same parsed entry, so the references match only if the second call
        // hands back the object the first one made.
        Assert.Equal(shared, ReferenceEquals(SkillParts.Effect(entry), SkillParts.Effect(entry)));
    }

    [Theory]
    [InlineData("""{"Type": "CheckCombination", "Combos": ["Three"]}""", false)]
    [InlineData("""{"Type": "CheckLeader"}""", true)]
    public void Only_conditions_of_plain_values_are_shared_between_skills(string json, bool shared)
    {
        var entry = JsonData.Parse(json);

        Assert.Equal(shared, ReferenceEquals(SkillParts.Condition(entry), SkillParts.Condition(entry)));
    }

    [Fact]
    public void Copies_of_one_skill_give_the_user_abilities_of_their_own()
    {
        var arena = Arena.Create();
        var skill = Util.ToObject<CardSkill>(JsonData.Parse(
            """{"Trigger": "Kill", "Effects": [{"Type": "Skill_UserAbility", "Ability": {"Stat": "CriticalChance", "Value": 0.25, "Life": 1}}]}"""));
        var (a, b) = (arena.Field(0), arena.Field(1));

        skill.Copy().Activate(a, arena.Battle);
        skill.Copy().Activate(b, arena.Battle);
        // With one Ability object behind both activations, this write would also turn the second
        // ability's Life from 1 to 0.
        arena.User._abilities[0].Life = 0;

        Assert.NotSame(arena.User._abilities[0], arena.User._abilities[1]);
        Assert.Equal(1, arena.User._abilities[1].Life);
    }

    [Fact]
    public void A_shared_effect_acts_on_each_card_it_fires_for()
    {
        var arena = Arena.Create();
        var skill = Util.ToObject<CardSkill>(JsonData.Parse(
            """{"Trigger": "Kill", "Effects": [{"Type": "Skill_CardBuff", "Buff": {"Stat": {"Atk": 3}}}]}"""));
        var (a, b) = (arena.Field(0), arena.Field(1));
        // Read before any activation, so the final check measures the gain from the buff and not
        // the card's own attack.
        double before = b.Attack;

        skill.Copy().Activate(a, arena.Battle);
        skill.Copy().Activate(b, arena.Battle);
        // A stat map shared by the two buffs would carry this 100 over to b, whose attack must
        // stay at its old value plus 3.
        a.Buffs![0].Stat["Atk"] = 100;

        Assert.Equal(before + 3, b.Attack);
        Assert.NotSame(a.Buffs[0], b.Buffs![0]);
    }
}
