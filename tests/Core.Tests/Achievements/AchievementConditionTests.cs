/*
 * Tests achievement conditions one at a time, each built from JSON so that reading and evaluating
 * are covered together. Check takes an event and tests the trigger as well, while CheckContext
 * takes only the scene and message and so skips the trigger. RunFixture provides a fresh village
 * scene and user per test, and scenes of other kinds are made below that village. The last tests
 * cover the values a condition supplies for its text and the type names that must be refused.
 */
using Core;

namespace Core.Tests.Achievements;

public class AchievementConditionTests
{
    private static AchievementCondition Cond(string json) => RunFixture.Read<AchievementCondition>(json);

    private static GameMessage Msg(GMEvent type = GMEvent.Talk) => new(type);

    /// <summary>
    /// The HP rows straddle a boundary: the fixture's user has 50 HP, so "gte" 50 holds and 51
    /// fails. Empty JSON leaves the trigger at Invalid, which matches an Invalid event.
    /// </summary>
    [Theory]
    [InlineData("""{"Trigger": "GetGold"}""", User.UserGameEvent.GetGold, true)]
    [InlineData("""{"Trigger": "GetGold"}""", User.UserGameEvent.SpendGold, false)]
    [InlineData("""{}""", User.UserGameEvent.Invalid, true)]
    [InlineData("""{"Trigger": "GetGold", "UserCondition": {"gte": {"HP": 50}}}""", User.UserGameEvent.GetGold, true)]
    [InlineData("""{"Trigger": "GetGold", "UserCondition": {"gte": {"HP": 51}}}""", User.UserGameEvent.GetGold, false)]
    [InlineData("""{"Trigger": "GetGold", "UserCondition": {"eq": {"MaxHP": 60}}}""", User.UserGameEvent.GetGold, true)]
    public void Trigger_then_user_condition(string json, User.UserGameEvent ev, bool expected)
    {
        var (_, scene, _) = RunFixture.Run();
        Assert.Equal(expected, Cond(json).Check(scene, ev, Msg()));
    }

    [Fact]
    public void Wrong_trigger_stops_before_the_user_is_tested()
    {
        // Both the unknown member and the null scene would make the user test throw, so the
        // exception shows whether that test was reached. With OnRest the trigger already differs
        // and the answer is a plain false; with GetGold it matches and the call throws.
        var condition = Cond("""{"Trigger": "GetGold", "UserCondition": {"eq": {"NoSuchMember": 1}}}""");
        Assert.False(condition.Check(null, User.UserGameEvent.OnRest, Msg()));
        Assert.Throws<InvalidOperationException>(() => condition.Check(null, User.UserGameEvent.GetGold, Msg()));
    }

    /// <summary>
    /// Stands for a scene in InlineData, which accepts only constants; SceneOf turns it into a real
    /// scene.
    /// </summary>
    public enum Place { Village, Battle, Pub, Root, None }

    /// <summary>
    /// Battle, pub and root scenes are created from the given village; None gives null, for an
    /// event without a scene.
    /// </summary>
    private static GameMaster.Scene? SceneOf(Place place, GameMaster.Scene village) => place switch
    {
        Place.Battle => RunFixture.Below<GameMaster.BattleScene>(village),
        Place.Pub => RunFixture.Below<GameMaster.PubScene>(village),
        Place.Root => RunFixture.Below<GameMaster.RootScene>(village),
        Place.Village => village,
        _ => null,
    };

    /// <summary>
    /// The trigger matches in each row, so only the condition type and the scene decide.
    /// ACCheckScene accepts a battle as well as the village, while the narrower types reject other
    /// kinds, and ACCheckBattleScene answers false for a null scene instead of throwing.
    /// ACCheckFieldCards holds in a new battle because it wants no cards and finds none.
    /// </summary>
    [Theory]
    [InlineData("ACCheckScene", Place.Village, true)]
    [InlineData("ACCheckScene", Place.Battle, true)]
    [InlineData("ACCheckBattleScene", Place.Battle, true)]
    [InlineData("ACCheckBattleScene", Place.Village, false)]
    [InlineData("ACCheckBattleScene", Place.Pub, false)]
    [InlineData("ACCheckBattleScene", Place.None, false)]
    [InlineData("ACCheckPubScene", Place.Pub, true)]
    [InlineData("ACCheckPubScene", Place.Battle, false)]
    [InlineData("ACCheckRootScene", Place.Root, true)]
    [InlineData("ACCheckRootScene", Place.Village, false)]
    [InlineData("ACCheckFieldCards", Place.Battle, true)]
    [InlineData("ACCheckFieldCards", Place.Pub, false)]
    [InlineData("ACCheckLastAttackCard", Place.Village, false)]
    public void Scene_kinds(string type, Place place, bool expected)
    {
        var (_, village, _) = RunFixture.Run();
        var scene = SceneOf(place, village);
        var condition = Cond($$"""{"Type": "{{type}}", "Trigger": "BattleWin"}""");
        Assert.Equal(expected, condition.Check(scene, User.UserGameEvent.BattleWin, Msg()));
    }

    /// <summary>
    /// Type is compared with the scene's class name, and SceneId is set to 5 below so that "gte" 5
    /// holds and 6 fails.
    /// </summary>
    [Theory]
    [InlineData("""{"eq": {"Type": "BattleScene"}}""", true)]
    [InlineData("""{"eq": {"Type": "PubScene"}}""", false)]
    [InlineData("""{"gte": {"SceneId": 5}}""", true)]
    [InlineData("""{"gte": {"SceneId": 6}}""", false)]
    public void Scene_condition_reads_the_scenes_members(string sceneCondition, bool expected)
    {
        var (_, village, _) = RunFixture.Run();
        var battle = RunFixture.Below<GameMaster.BattleScene>(village);
        battle.SceneId = 5;
        var condition = Cond($$"""{"Type": "ACCheckBattleScene", "SceneCondition": {{sceneCondition}}}""");
        Assert.Equal(expected, condition.CheckContext(battle, Msg()));
    }

    /// <summary>
    /// A1 is in the achieved list, A2 is complete but still in the ongoing list, and A3 is ongoing
    /// and incomplete. Either of the first two states counts; each listed id must count, so A1 with
    /// A3 fails, and an empty list holds.
    /// </summary>
    [Theory]
    [InlineData("[]", true)]
    [InlineData("""["A1"]""", true)]
    [InlineData("""["A1", "A2"]""", true)]
    [InlineData("""["A1", "A3"]""", false)]
    [InlineData("""["A3"]""", false)]
    public void CheckAchievementLooksAtThisRunsCompletions(string ids, bool expected)
    {
        var (_, scene, user) = RunFixture.Run();
        user.AchievedAchievements.Add("A1");
        user.OnGoingAchievements.Add(new Achievement { MasterId = "A2", Complete = true });
        user.OnGoingAchievements.Add(new Achievement { MasterId = "A3" });
        var condition = Cond($$"""{"Type": "ACCheckAchievement", "AchievementIds": {{ids}}}""");
        Assert.Equal(expected, condition.CheckContext(scene, Msg()));
    }

    /// <summary>
    /// An underscore is an empty slot and is skipped, so "a,_,b" matches "a,b". Order and number
    /// must agree: "b,a", an extra "c" and a missing "b" each fail.
    /// </summary>
    [Theory]
    [InlineData("a,b", "a,_,b", true)]
    [InlineData("a,b", "a,b,c", false)]
    [InlineData("a,b", "b,a", false)]
    [InlineData("a,b", "a", false)]
    [InlineData("", "_,_,_", true)]
    public void Field_cards_match_families_in_field_order(string wanted, string field, bool expected)
    {
        var (_, village, _) = RunFixture.Run();
        var battle = RunFixture.Below<GameMaster.BattleScene>(village);
        int id = 1;
        // The master id gets an "M" in front while the origin is the bare family, so a match
        // proves that the origin is compared and not the master id.
        foreach (var family in field.Split(','))
            battle.fields.Add(family == "_" ? null : new Card(id++, RunFixture.MasterCard("M" + family, origin: family)));
        // Handled apart because splitting an empty string yields one empty item, which would ask
        // for a card with an empty family.
        var ids = wanted.Length == 0 ? "[]" : "[" + string.Join(",", wanted.Split(',').Select(w => $"\"{w}\"")) + "]";
        var condition = Cond($$"""{"Type": "ACCheckFieldCards", "FieldCardIds": {{ids}}}""");
        Assert.Equal(expected, condition.CheckContext(battle, Msg()));
    }

    /// <summary>
    /// The last monster to die and the last one damaged are different monsters, so a condition that
    /// read the wrong field would fail two rows.
    /// </summary>
    [Theory]
    [InlineData("ACLastDieMonster", "slime", true)]
    [InlineData("ACLastDieMonster", "bat", false)]
    [InlineData("ACLastDamageMonster", "bat", true)]
    [InlineData("ACLastDamageMonster", "slime", false)]
    public void Monster_conditions(string type, string masterId, bool expected)
    {
        var (_, village, _) = RunFixture.Run();
        var battle = RunFixture.Below<GameMaster.BattleScene>(village);
        battle.lastDieMonster = new Monster { MasterId = "slime" };
        battle.lastDamageMonster = new Monster { MasterId = "bat" };
        var condition = Cond("{\"Type\": \"" + type + "\", \"MonsterCondition\": {\"eq\": {\"MasterId\": \"" + masterId + "\"}}}");
        Assert.Equal(expected, condition.CheckContext(battle, Msg()));
        // The village is no battle, so the answer is false even in the rows where the monster id
        // matches.
        Assert.False(condition.CheckContext(village, Msg()));
    }

    /// <summary>
    /// Expected values are joined with a bar, in order: user, then scene, then monster or card,
    /// with "eq" before "gte" or "lte" within one condition. Achievement ids and field card ids add
    /// nothing, and a condition without operands gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("""{"UserCondition": {"eq": {"Id": "hero"}, "gte": {"HP": 5}}}""", "hero|5")]
    [InlineData("""{"Type": "ACCheckAchievement", "AchievementIds": ["X"], "UserCondition": {"lte": {"HP": 2}}}""", "2")]
    [InlineData("""{"Type": "ACCheckScene", "UserCondition": {"gte": {"HP": 1}}, "SceneCondition": {"eq": {"Type": "X"}}}""", "1|X")]
    [InlineData("""{"Type": "ACCheckFieldCards", "FieldCardIds": ["a"], "SceneCondition": {"gte": {"SceneId": 3}}}""", "3")]
    [InlineData("""{"Type": "ACLastDieMonster", "SceneCondition": {"eq": {"A": 1}}, "MonsterCondition": {"eq": {"Boss": true}}}""", "1|True")]
    [InlineData("""{"Type": "ACCheckLastAttackCard", "UserCondition": {"eq": {"A": 0.5}}, "CardCondition": {"gte": {"Grade": 2}}}""", "0.5|2")]
    [InlineData("""{"Type": "ACCheckAddedCard", "CardCondition": {"eq": {"Tier": 1}, "lte": {"Grade": 0}}}""", "1|0")]
    [InlineData("""{"Type": "ACCheckEquipRuneCard"}""", "")]
    public void TextValues(string json, string expected)
    {
        // The invariant culture keeps 0.5 from becoming "0,5" on machines with another decimal
        // separator.
        var values = Cond(json).GetTextValue().Select(v => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, string.Join("|", values));
    }

    /// <summary>
    /// The repeat count of 4 comes before the condition's own value of 2, so texts that use these
    /// values by position depend on this order. The condition is given as raw JSON data here, not
    /// as a built condition.
    /// </summary>
    [Fact]
    public void Master_achievement_puts_repeat_first()
    {
        var master = new MasterAchievement
        {
            Repeat = 4,
            Condition = JsonData.Parse("""{"Type": "ACCheckAddedCard", "CardCondition": {"eq": {"Tier": 2}}}"""),
        };
        Assert.Equal(new object[] { 4, 2 }, master.GetTextValue());
    }

    /// <summary>
    /// Two shared base types, an unknown name and a type that is no achievement condition must each
    /// fail on reading. ThrowsAny accepts any exception type, so only the refusal is fixed.
    /// </summary>
    [Theory]
    [InlineData("ACCheckMonster")]
    [InlineData("ACCheckCard")]
    [InlineData("ACNoSuchCondition")]
    [InlineData("ObjectCondition")]
    public void Only_concrete_conditions_are_built(string type) =>
        Assert.ThrowsAny<Exception>(() => Cond($$"""{"Type": "{{type}}"}"""));
}
