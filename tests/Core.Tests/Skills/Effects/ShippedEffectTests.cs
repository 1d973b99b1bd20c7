/*
 * Checks the effects against the shipped master data instead of made-up cards. Skills lists the
 * skills of cards and runes, TypeNames collects the effect names nested in them, and one test
 * compares those with the known effect names. The other activates each listed skill in a battle
 * opened from the same data. Skills must keep a stable order, because a test case stores just an
 * owner id and an index.
 */
using Core.Tests.Battle;

namespace Core.Tests.Skills.Effects;

/// <summary>The shipped cards and runes name every effect, and each shipped effect runs in a shipped battle.</summary>
public class ShippedEffectTests
{
    private static readonly MasterTable Shipped;

    /// <summary>
    /// Runs before the first use of a static member, so the data is ready when the theory cases are
    /// listed.
    /// </summary>
    static ShippedEffectTests()
    {
        Shipped = ShippedContent.Load();
    }

    /// <summary>
    /// Missing skills are skipped and do not take up an index.
    /// </summary>
    private static IEnumerable<(string Owner, JsonData Skill)> Skills()
    {
        foreach (var card in Shipped.MasterCards!)
            foreach (var skill in new[] { card.LeaderSkill, card.PassiveSkill1, card.PassiveSkill2 })
                if (skill is { IsObject: true })
                    yield return (card.Id!, skill);
        foreach (var rune in Shipped.MasterRunes!)
            foreach (var skill in rune.Skills ?? [])
                yield return (rune.Id!, skill);
    }

    /// <summary>
    /// Descends through objects and arrays, so an effect held inside another, such as a listener's
    /// event, is found too.
    /// </summary>
    private static IEnumerable<string> TypeNames(JsonData json)
    {
        if (json.IsObject)
        {
            if (json.TryGetValue("Type", out var type) && type.IsString)
                yield return type.GetString();
            foreach (var value in json.Properties.Select(p => p.Value))
                foreach (var name in TypeNames(value))
                    yield return name;
        }
        else if (json.IsArray)
        {
            foreach (var item in json.Items)
                foreach (var name in TypeNames(item))
                    yield return name;
        }
    }

    [Fact]
    public void Every_effect_class_is_named_by_a_shipped_card_or_rune()
    {
        var named = Skills().SelectMany(s => TypeNames(s.Skill)).ToHashSet();

        // The check goes one way: type names in the data that are not effects do no harm.
        Assert.Empty(EffectTypeTests.Names.Except(named));
    }

    public static TheoryData<string, int> ShippedSkills()
    {
        var data = new TheoryData<string, int>();
        foreach (var group in Skills().GroupBy(s => s.Owner))
            for (int i = 0; i < group.Count(); i++)
                data.Add(group.Key, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedSkills))]
    public void Shipped_skill_effects_run_on_a_field_card_in_a_shipped_battle(string owner, int index)
    {
        var run = BattleFixture.NewRun(Shipped, 3, "FireKnight1", "WaterMage1", "EarthGuard1", "WildScout1", "FireKnight1", "저주1");
        var (battle, _) = BattleFixture.Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"Forest_Normal_1\"}");
        var skill = Util.ToObject<GameMaster.BattleScene.CardSkill>(Skills().Where(s => s.Owner == owner).ElementAt(index).Skill);
        var card = battle.fields[1]!;
        // A rune's skill runs with that rune equipped and active on the card.
        if (Shipped.MasterRunes!.Any(r => r.Id == owner))
        {
            var rune = run.Master.CreateRune(owner);
            card.EquipRune(rune, 0, run.User);
            card.ActiveRune = rune;
        }

        var answer = skill.Activate(card, battle);

        // Each entry of the three lists must add one child, even when it changes nothing.
        Assert.Equal(skill.Pre.Count + skill.Effects.Count + skill.Post.Count, answer.GetChildren().Count);
    }
}
