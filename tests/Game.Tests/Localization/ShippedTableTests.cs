/*
 * Runs LocalizeStringUtil on the shipped tables and checks the finished texts, with arguments and
 * keywords filled in, and the help lines that go with them. The utility is static and its calls
 * take no locale, so each test first calls setup.Select and reads texts afterwards. The other two
 * theories check that keywords named by monster effects have help lines and that the toast keys
 * used for refusals and hints exist.
 */
using Util;

namespace Game.Tests.Localization;

/// <summary>The keyword rules on the shipped tables, in every locale.</summary>
[Collection(SharedState.Name)]
public sealed class ShippedTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so a case gets its own setup and
    /// Dispose ends it before the next one.
    /// </summary>
    private readonly LocaleSetup setup = new();

    public void Dispose() => setup.Dispose();

    /// <summary>
    /// The columns are locale, key, arguments, expected text and expected help lines in order.
    /// Toxic Wound brings the lines of Poison and Bleed with it although the text does not name
    /// them, and Poison mentioned twice gives one line. Help order is not text order: Serrated
    /// Venom names Bleed first, yet Poison is explained first. An unknown key comes back as its own
    /// text, with its keywords still filled in.
    /// </summary>
    public static TheoryData<string, string, object[], string, string[]> Cases => new()
    {
        { "en", "ARTIFACT_DESC_VENOM_FANG", [2], "Your attacks apply 2 Toxic Wound.",
            ["Toxic Wound: counts as both Poison and Bleed.", "Poison: loses HP equal to its stacks at the end of each turn.", "Bleed: loses HP whenever it attacks."] },
        { "ko", "ARTIFACT_DESC_VENOM_FANG", [2], "공격할 때마다 맹독 상처 2중첩을 부여합니다.",
            ["맹독 상처: 중독 및 출혈 상태로 모두 취급됩니다.", "중독: 매 턴 종료 시 중첩만큼 체력을 잃습니다.", "출혈: 공격할 때마다 체력을 잃습니다."] },
        { "zh-CN", "ARTIFACT_DESC_VENOM_FANG", [2], "你的攻击施加 2 层剧毒创伤。",
            ["剧毒创伤：同时视为中毒和流血。", "中毒：每回合结束时失去等同于层数的生命值。", "流血：每次攻击时失去生命值。"] },
        { "en", "SKILL_DESC_VENOM_BURST", [2, 6], "Apply 2 Poison. If the enemy already has Poison, deal 6 damage.",
            ["Poison: loses HP equal to its stacks at the end of each turn."] },
        { "ko", "SKILL_DESC_VENOM_BURST", [2, 6], "중독 2중첩을 부여합니다. 적이 이미 중독 상태라면 6의 피해를 줍니다.",
            ["중독: 매 턴 종료 시 중첩만큼 체력을 잃습니다."] },
        { "zh-CN", "SKILL_DESC_VENOM_BURST", [2, 6], "施加 2 层中毒。若敌人已有中毒，造成 6 点伤害。",
            ["中毒：每回合结束时失去等同于层数的生命值。"] },
        { "en", "CARD_DESC_SERRATED_VENOM", [3, 1], "Inflict 3 Bleed, then 1 Poison.",
            ["Poison: loses HP equal to its stacks at the end of each turn.", "Bleed: loses HP whenever it attacks."] },
        { "ko", "CARD_DESC_SERRATED_VENOM", [3, 1], "출혈 3중첩을 부여한 뒤 중독 1중첩을 부여합니다.",
            ["중독: 매 턴 종료 시 중첩만큼 체력을 잃습니다.", "출혈: 공격할 때마다 체력을 잃습니다."] },
        { "zh-CN", "CARD_DESC_SERRATED_VENOM", [3, 1], "施加 3 层流血，然后施加 1 层中毒。",
            ["中毒：每回合结束时失去等同于层数的生命值。", "流血：每次攻击时失去生命值。"] },
        { "en", "CARD_DESC_IRON_WALL", [5], "Gain 5 Shield.", ["Shield: absorbs damage before your HP is lost."] },
        { "ko", "CARD_DESC_IRON_WALL", [5], "5의 보호막을 얻습니다.", ["보호막: 체력보다 먼저 피해를 흡수합니다."] },
        { "zh-CN", "CARD_DESC_IRON_WALL", [5], "获得 5 点护盾。", ["护盾：在失去生命值之前先吸收伤害。"] },
        { "en", "LABEL_GOLD", [12500], "12,500 Gold", [] },
        { "ko", "UNKNOWN_KEY [Bleed]", [], "UNKNOWN_KEY 출혈", ["출혈: 공격할 때마다 체력을 잃습니다."] },
        { "zh-CN", "UNKNOWN_KEY [Bleed]", [], "UNKNOWN_KEY 流血", ["流血：每次攻击时失去生命值。"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Keywords_are_filled_in_and_explained(string locale, string key, object[] args, string expected, string[] help)
    {
        setup.Select(locale);
        Assert.Equal(expected, LocalizeStringUtil.GetLocalization(key, args, out var lines));
        Assert.Equal(help, lines);
        // The overload without help lines must give the same text as the one with them.
        Assert.Equal(expected, LocalizeStringUtil.GetLocalization(key, args));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("zh-CN")]
    public void Every_keyword_a_monster_effect_names_has_a_help_line(string locale)
    {
        setup.Select(locale);
        // Finds the effects by reflection, so a new effect class in that assembly joins the check
        // by itself. Abstract types and types without a public parameterless constructor are left
        // out because Activator could not create them.
        var ids = typeof(Core.MonsterActionEvent).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Core.MonsterActionEvent)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .SelectMany(t => ((Core.MonsterActionEvent)Activator.CreateInstance(t)!).GetKeywords())
            .Distinct().Order(StringComparer.Ordinal).ToList();

        // Pins the exact ids, so an effect that names a new keyword fails here until the list is
        // extended. The ordinal sort makes the result independent of the order in which reflection
        // returns the types.
        Assert.Equal(["PARALYSIS", "TERRIFY", "VANISH"], ids);
        // One id must give exactly one line, so neither a missing help line nor an extra one
        // passes.
        foreach (var id in ids)
            Assert.Single(LocalizeStringUtil.GetKeywordDescs([id]));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("zh-CN")]
    public void Every_toast_key_of_the_refusals_and_hints_is_in_the_table(string locale)
    {
        setup.Select(locale);
        // The food key ends in a space, and that space is part of the key in the table. The check
        // below confirms that the form without it is absent, so trimming this string would break
        // the lookup.
        string[] keys =
        [
            "TOAST_NOT_ENOUGH_GOLD", "TOAST_NOT_ENOUGH_FOOD ", "TOAST_NOT_ENOUGH_MP", "TOAST_NO_POTION_SLOT",
            "TOAST_NO_RUNE_SLOT", "TOAST_CAN_NOT_EQUIP_RUNE", "TOAST_POTION_NOT_IN_BATTLE", "TOAST_INN_REST",
        ];
        Assert.All(keys, k => Assert.True(LocalizeStringUtil.table.Contains(k), $"{locale} lacks \"{k}\""));
        Assert.False(LocalizeStringUtil.table.Contains("TOAST_NOT_ENOUGH_FOOD"));
        // The argument must show up in the text, which proves that the entry has a placeholder for
        // it.
        Assert.Contains("40", LocalizeStringUtil.GetLocalization("TOAST_INN_REST", [40]));
    }
}
