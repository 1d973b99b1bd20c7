/*
 * Checks how effects are made from JSON and what they give for their descriptions, mostly without
 * a battle. Make turns the "Type" name into an object of the class with that name, and the tests
 * look at its class, its defaults and its GetValueString. Names is the central list: a reflection
 * test compares it with the effect classes in the assembly, and EmptyBattleEffectTests runs
 * through the same list.
 */
using static Core.Tests.Skills.Effects.EffectFixture;

namespace Core.Tests.Skills.Effects;

/// <summary>Every effect name builds its class by the "Type" rule, and each one gives its description values.</summary>
public class EffectTypeTests
{
    /// <summary>
    /// A new concrete effect class must be added here, or the reflection test below fails. Adding
    /// it also enters it in the defaults test and in the empty battle test.
    /// </summary>
    public static readonly string[] Names =
    [
        "Skill_CardBuff", "Skill_SetCounter", "Skill_GetStatFromUser", "Skill_GetStatFromBattleScene", "Skill_GetStatFrom",
        "Skill_TakeStatFrom", "Skill_StealStatFrom", "Skill_StealStatSelf", "Skill_GiveStatTo", "Skill_GiveStatSelf",
        "Skill_CopyStat", "Skill_SwapStat", "Skill_ChangeElement", "Skill_ClearCardDebuff", "Skill_SetLeader",
        "Skill_UserAbility", "Skill_IncreaseTripleFromElement", "Skill_AddRuneExtra", "Skill_ChangeActiveRune",
        "Skill_Transform", "Skill_ListenCardEvent", "AddParticle",
        "Skill_Unvanish", "Skill_UnvanishCards", "Skill_SendCard", "Skill_VanishCard", "Skill_DestroyCard",
        "Skill_CardDiscard", "Skill_UsedToDeck", "Skill_DeckToUsed", "Skill_CopyCards", "Skill_AddCard",
        "Skill_UserRecoverHP", "Skill_HpRecovery", "Skill_RecoverMP", "Skill_RecoverPoison", "Skill_RecoverBleed",
        "Skill_RecoverInjury", "Skill_SpendMana", "Skill_SpendGold", "Skill_UserDamage",
        "Skill_Attack", "Skill_StunTarget", "Skill_TriggerMonster", "Skill_EventAction", "Skill_CardRecover",
    ];

    public static TheoryData<string> EffectNames => new(Names);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Type_names_the_effect_class_with_the_base_defaults(string name)
    {
        // The JSON holds nothing but the type, so "Me" and 0 can only be defaults.
        var effect = Make($$"""{"Type": "{{name}}"}""");

        Assert.Equal(name, effect.GetType().Name);
        Assert.Equal("Me", effect.Target);
        Assert.Equal(0, effect.Value);
    }

    [Fact]
    public void Helper_bases_are_not_effects_of_their_own()
    {
        // These names belong to shared base classes. Building one must throw; the kind of
        // exception does not matter.
        foreach (var name in new[] { "StatTransferSkill", "StatGiftSkill", "NeighbourStatSkill", "UnvanishSkill" })
            Assert.ThrowsAny<Exception>(() => Make($$"""{"Type": "{{name}}"}"""));
    }

    [Fact]
    public void Every_concrete_effect_class_is_listed()
    {
        // IsSubclassOf leaves out SkillExtension itself, and the abstract filter leaves out the
        // helper bases.
        var concrete = typeof(GameMaster.BattleScene.SkillExtension).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(GameMaster.BattleScene.SkillExtension)) && !t.IsAbstract)
            .Select(t => t.Name);

        // Except works one way: it finds classes missing from the list. A listed name without a
        // class is caught by the type test above.
        Assert.Empty(concrete.Except(Names));
    }

    /// <summary>
    /// The rows show which field an effect describes when several are set: Skill_GetStatFromUser
    /// gives its Ratio, Skill_GetStatFrom its Value. Wrapping effects give the values of what they
    /// hold, such as the 0.2 of the inner gold effect or the 0.4 chance of the action's condition.
    /// Numbers are expected as doubles, hence 9.0 for a JSON 9.
    /// </summary>
    public static TheoryData<string, object[]> Descriptions => new()
    {
        { """{"Type": "Skill_CardBuff", "Buff": {"Stat": {"Atk": 2, "Rcv": 1.5}}}""", [2.0, 1.5] },
        { """{"Type": "Skill_CardBuff"}""", [] },
        { """{"Type": "Skill_GetStatFromUser", "Ratio": 0.5, "Value": 9}""", [0.5] },
        { """{"Type": "Skill_GetStatFromBattleScene", "Ratio": 0.25}""", [0.25] },
        { """{"Type": "Skill_GetStatFrom", "Ratio": 0.5, "Value": 9}""", [9.0] },
        { """{"Type": "Skill_UserAbility", "Ability": {"Stat": "CriticalChance", "Value": 0.1}}""", [0.1, "*USER_ABILITY_CriticalChance"] },
        { """{"Type": "Skill_ListenCardEvent", "SkillEvent": {"Type": "Skill_SpendGold", "Ratio": 0.2}}""", [0.2] },
        { """{"Type": "AddParticle", "Value": 3}""", [] },
        { """{"Type": "Skill_SpendGold", "Ratio": 0.3, "Value": 7}""", [0.3] },
        { """{"Type": "Skill_EventAction", "EventAction": {"Type": "AddPotionSlot", "Cndts": [{"Type": "ChanceChecker", "Chance": 0.4}]}}""", [0.4] },
        { """{"Type": "Skill_Attack", "Value": 1.5}""", [1.5] },
        { """{"Type": "Skill_RecoverMP", "Value": 2}""", [2.0] },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void Description_values(string json, object[] expected)
    {
        Assert.Equal(expected, Make(json).GetValueString());
    }

    [Fact]
    public void Only_the_gold_effect_computes_its_own_value()
    {
        var arena = Monsters.Arena.Create();
        arena.User.Gold = 10;

        // 10 gold x 0.21 is 2.1, rounded up to 3, and the Value of 8 is ignored. The mana effect
        // returns its Value as it stands.
        Assert.Equal(3, Make("""{"Type": "Skill_SpendGold", "Ratio": 0.21, "Value": 8}""").GetValue(arena.Battle));
        Assert.Equal(8, Make("""{"Type": "Skill_SpendMana", "Value": 8}""").GetValue(arena.Battle));
    }
}
