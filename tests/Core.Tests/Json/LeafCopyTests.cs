/*
 * Compares the hand-written typed copies of many game classes with what a trip through JSON gives.
 * Samples pairs each kind with a filled object and a function that casts it and calls its Copy or
 * Clone. The theory gets only the kind's name, builds its own sample, fills the remaining plain
 * members, and then makes both the JSON reading and the typed copy. The two must agree in text and
 * in description, and the copy must hold no changeable object that the sample also holds.
 */
using Core;

namespace Core.Tests.Json;

/// <summary>Each typed copy reads as its object's JSON form does and shares nothing that changes with it.</summary>
public class LeafCopyTests
{
    static LeafCopyTests() => Util.InitJsonMapper();

    private static JsonData Json(string text) => JsonData.Parse(text);

    /// <summary>
    /// Makes a new skill with its own JSON on each call, so the samples that use it don't share
    /// one.
    /// </summary>
    private static GameMaster.BattleScene.CardSkill Skill() => new() { Effects = [Json("{\"Type\": \"AddShield\"}")] };

    /// <summary>
    /// Passes names instead of objects, and each case calls Samples again, so what one case does to
    /// its sample can't reach another.
    /// </summary>
    public static TheoryData<string> Kinds() => new(Samples().Keys);

    /// <summary>A sample of each kind, with its typed copy; every reference member holds something, one action JSON is missing.</summary>
    private static Dictionary<string, (object Sample, Func<object, object> Copy)> Samples() => new()
    {
        ["Ability"] = (new Ability { FromStat = "HP" }, o => ((Ability)o).Copy()),
        ["Artifact"] = (new Artifact
        {
            TriggeredActions = [new GameMaster.TriggeredAction { EventAction = Json("{\"Type\": \"AddFood\"}") }],
            Abilities = [new Ability { Chain = Json("{}") }],
        }, o => ((Artifact)o).Copy()),
        ["UserCardBuff"] = (new UserCardBuff { Buff = Json("{}"), _buff = new Buff { Stat = { ["Atk"] = 1 }, Skill = Skill() } },
            o => ((UserCardBuff)o).Copy()),
        ["Rune"] = (new Rune { RuneStat = { ["Atk"] = 2, ["Tags"] = new List<object?> { "x", 1 } }, RuneSkills = [Skill()] }, o => ((Rune)o).Copy()),
        ["Potion"] = (new Potion(), o => ((Potion)o).Copy()),
        ["UserSkill"] = (new UserSkill { Effects = [Json("{}")] }, o => ((UserSkill)o).Copy()),
        ["CampSkill"] = (new CampSkill { Effects = [Json("{}")] }, o => ((CampSkill)o).Copy()),
        ["InnOption"] = (new GameMaster.InnOption(), o => ((GameMaster.InnOption)o).Copy()),
        ["CardLifeSkill"] = (new GameMaster.CardLifeSkill { EventActions = [Json("{}")], ConditionCheckers = [Json("{}")] },
            o => ((GameMaster.CardLifeSkill)o).Copy()),
        ["MonsterPassive"] = (new MonsterPassive
        {
            Actions = [Json("{\"TTA\": 2}")],
            _actions = [MonsterAction.FromJsonText("{\"Events\": [{\"Type\": \"MonsterAttack\"}]}")],
        }, o => ((MonsterPassive)o).Copy()),
        ["CardSkill"] = (new GameMaster.BattleScene.CardSkill
        {
            Pre = [Json("{\"Type\": \"AddShield\"}")],
            Effects = [Json("{\"Type\": \"AddShield\"}"), Json("{}")],
            Post = null!,
            Cndts = [Json("{\"Type\": \"CheckLeader\"}")],
        }, o => ((GameMaster.BattleScene.CardSkill)o).Copy()),
        ["DerivedCardSkill"] = (new MarkedSkill { Effects = [Json("{}")], Cndts = [Json("{}")] },
            o => ((GameMaster.BattleScene.CardSkill)o).Copy()),
        ["MonsterBuff"] = (new MonsterBuff(), o => ((MonsterBuff)o).Clone()),
        ["AchievementCondition"] = (new AchievementCondition { UserCondition = { eq = { ["Id"] = "Knight" }, gte = { ["HP"] = 1 } } },
            o => ((AchievementCondition)o).Copy()),
        ["DerivedAchievementCondition"] = (new ACCheckFieldCards { FieldCardIds = ["A"], UserCondition = { lte = { ["Gold"] = 9 } } },
            o => ((AchievementCondition)o).Copy()),
        ["MapToken"] = (new GameMaster.MapScene.MapToken { LinkTo = [4, 5] }, o => ((GameMaster.MapScene.MapToken)o).Copy()),
        ["MapConfig"] = (new GameMaster.MapConfig
        {
            NodeThemes = [Theme.Forest],
            StartContents = [[new NodeInfo()]],
            EndContents = [[new NodeInfo(), new NodeInfo()]],
            MonsterSwap = { ["A"] = "B" },
        }, o => ((GameMaster.MapConfig)o).Copy()),
    };

    /// <summary>A skill of a derived class, with a member of its own.</summary>
    private sealed class MarkedSkill : GameMaster.BattleScene.CardSkill
    {
        /// <summary>
        /// A copy that built the base class would lose this member, and the comparison with the
        /// JSON reading would show it. The sample's copy function calls Copy through the base type,
        /// so the actual class has to be respected.
        /// </summary>
        public int Mark = 1;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_copy_reads_as_the_JSON_form_and_shares_nothing_that_changes(string kind)
    {
        var (sample, copyOf) = Samples()[kind];
        // Filling changes the sample in place, so it has to come before the reading and the copy;
        // otherwise a member the copy forgets could still match by holding its default.
        WrittenGraph.FillPlainMembers(sample);
        // The sample's runtime type is passed so that derived kinds are read as themselves, with
        // their own members.
        var read = JsonMapper.Read(JsonMapper.ToTree(sample), sample.GetType())!;
        // The sample's objects are gathered before the copy is made, ready for the sharing check
        // at the end.
        var live = WrittenGraph.Objects(sample);

        var copy = copyOf(sample);

        Assert.Equal(JsonMapper.Write(read), JsonMapper.Write(copy));
        // The text alone can't show all differences, such as which class an object has when its
        // members are written alike, so the descriptions are compared too.
        Assert.Equal(WrittenGraph.Describe(read), WrittenGraph.Describe(copy));
        // Looks up each object of the copy among the sample's. Selecting type names makes a
        // failure say which kind of object was shared.
        Assert.Empty(WrittenGraph.Objects(copy).Where(live.Contains).Select(o => o.GetType().Name));
    }
}
