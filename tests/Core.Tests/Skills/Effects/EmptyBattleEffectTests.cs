/*
 * Runs the listed effects where they find nothing to work on, to show that they answer with a
 * message and do not throw. The theory takes its names from EffectTypeTests.Names, completes each
 * JSON from the Fields table and applies it with a caster that is not on the field. A second
 * theory covers a stage whose only monster is dead.
 */
using Core.Tests.Monsters;
using static Core.Tests.Skills.Effects.EffectFixture;

namespace Core.Tests.Skills.Effects;

/// <summary>With no field cards, no monsters and empty piles every effect still answers.</summary>
public class EmptyBattleEffectTests
{
    /// <summary>
    /// Holds the JSON that follows the type, so each entry starts with a comma. Some end in a space
    /// because a raw string's text may not end in a quote right before its closing quotes. Effects
    /// without an entry run on their defaults, so a new effect needs one when its defaults would
    /// stop it too early.
    /// </summary>
    private static readonly Dictionary<string, string> Fields = new()
    {
        ["Skill_CardBuff"] = """, "Target": "All", "Buff": {"Stat": {"Atk": 1}}""",
        ["Skill_GetStatFromUser"] = """, "Target": "All", "StatFrom": "Shield", "StatTo": "Atk" """,
        ["Skill_GetStatFromBattleScene"] = """, "Target": "All", "StatFrom": "UsedCount", "StatTo": "Atk" """,
        ["Skill_GetStatFrom"] = """, "Target": "Others", "StatFrom": "Atk", "StatTo": "Atk" """,
        ["Skill_TakeStatFrom"] = """, "Target": "Others", "StatFrom": "Atk", "StatTo": "Atk" """,
        ["Skill_StealStatFrom"] = """, "Target": "Others", "StatFrom": "Atk", "StatTo": "Atk" """,
        ["Skill_StealStatSelf"] = """, "Target": "Others", "StatFrom": "Atk", "StatTo": "Rcv" """,
        ["Skill_GiveStatTo"] = """, "Target": "Others", "StatFrom": "Atk", "StatTo": "Atk", "Value": 1""",
        ["Skill_GiveStatSelf"] = """, "Target": "Others", "StatFrom": "Atk", "StatTo": "Atk", "Value": 1""",
        ["Skill_ClearCardDebuff"] = """, "Target": "Fields" """,
        ["Skill_UserAbility"] = """, "Ability": {"Stat": "CriticalChance", "Value": 0.1}""",
        ["Skill_ListenCardEvent"] = """, "Target": "Others", "ListenTrigger": "Attack", "SkillEvent": {"Type": "Skill_RecoverMP"}""",
        ["Skill_UnvanishCards"] = """, "Value": 3""",
        ["Skill_UsedToDeck"] = """, "Target": "All" """,
        ["Skill_DeckToUsed"] = """, "Value": 1""",
        ["Skill_CopyCards"] = """, "Target": "Others" """,
        ["Skill_AddCard"] = """, "CardId": "Fire", "Value": 1""",
        ["Skill_HpRecovery"] = """, "Value": 5""",
        ["Skill_SpendMana"] = """, "Value": 1""",
        ["Skill_SpendGold"] = """, "Ratio": 0.5""",
        ["Skill_Attack"] = """, "Target": "Poisoned", "Value": 1""",
        ["Skill_StunTarget"] = """, "Target": "All", "Value": 1""",
        ["Skill_EventAction"] = """, "EventAction": {"Type": "AddPotionSlot", "Amount": 1}""",
        ["Skill_CardRecover"] = """, "FromStat": "Rcv", "Value": 1""",
    };

    public static TheoryData<string> EffectNames => new(EffectTypeTests.Names);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effect_with_nothing_around_it_answers_without_failing(string name)
    {
        var arena = Arena.Create();
        // Set before the effect runs, so that the battle has no current stage at all and not just
        // an empty one.
        arena.Battle.stageNum = -1;
        // The caster is made but never placed, so effects that look for its neighbours find no
        // position for it.
        var caster = arena.NewCard();
        string json = "{\"Type\": \"" + name + "\"" + Fields.GetValueOrDefault(name, "") + "}";

        var answer = Apply(arena, caster, json);

        Assert.NotNull(answer);
        // The effect must not put the caster or a new card on the field.
        Assert.All(arena.Battle.fields, Assert.Null);
    }

    [Theory]
    [InlineData("""{"Type": "Skill_Attack", "Value": 1}""")]
    [InlineData("""{"Type": "Skill_Attack", "Target": "LastAttack", "Value": 1}""")]
    [InlineData("""{"Type": "Skill_StunTarget", "Target": "Random", "Value": 1}""")]
    [InlineData("""{"Type": "Skill_TriggerMonster"}""")]
    public void Monster_effects_after_every_monster_died_strike_nothing(string json)
    {
        var arena = Arena.Create();
        var m = arena.Add();
        // Only the flag is set and the HP stays as it was, so a strike on the dead monster would
        // still show as lost HP.
        m.Dead = true;
        int hp = m.HP;

        Apply(arena, arena.Field(0), json);

        Assert.Equal((hp, 0), (m.HP, m.StunCount));
    }
}
