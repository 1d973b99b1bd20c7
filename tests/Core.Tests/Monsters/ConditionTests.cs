/*
 * Pins down when a monster may use an intent, by running condition JSON against small hand-built
 * battles. The tests build an arena, put the monster, user or action history into a known state,
 * and then ask one condition, or a whole intent through IsDoable, for a yes or no. Most go through
 * Check, which parses the condition and passes the candidate action along. History conditions need
 * that candidate, because they compare it with the entries in ActionHistory.
 */
namespace Core.Tests.Monsters;

public class ConditionTests
{
    /// <summary>
    /// A caller that leaves out the action gets an empty one, which is enough for conditions that
    /// read only the battle. DontRepeat and LimitUseCount are given a real intent to look for.
    /// </summary>
    private static bool Check(Arena arena, Monster m, string condition, MonsterAction? action = null) =>
        Util.ToObject<MonsterActionConditionChecker>(JsonData.Parse(condition))
            .Check(m, arena.Battle, action ?? new MonsterAction());

    /// <summary>
    /// The rows sit on the boundaries of the state built below. The monster has 20 of 40 HP, so
    /// CheckHP passes at 0.5 both ways: at most the ratio normally, at least the ratio with
    /// Reverse. Atk is 5, and Control "Equal" passes at 4 and fails at 6, so it accepts an attack
    /// above the value. CheckUserLostHP passes at 0.3 and fails at 0.31 with 30 of 100 HP left, so
    /// it follows the HP remaining. A condition without a Type passes.
    /// </summary>
    [Theory]
    [InlineData("""{"Type": "CheckStat", "Stat": "Atk", "Value": 5}""", true)]
    [InlineData("""{"Type": "CheckStat", "Stat": "Atk", "Value": 4}""", false)]
    [InlineData("""{"Type": "CheckStat", "Stat": "Atk", "Control": "Greater", "Value": 4}""", true)]
    [InlineData("""{"Type": "CheckStat", "Stat": "Atk", "Control": "Less", "Value": 5}""", false)]
    [InlineData("""{"Type": "CheckStat", "Stat": "Atk", "Control": "Equal", "Value": 6}""", false)]
    [InlineData("""{"Type": "CheckStat", "Stat": "Atk", "Control": "Equal", "Value": 4}""", true)]
    [InlineData("""{"Type": "CheckHP", "Ratio": 0.5}""", true)]
    [InlineData("""{"Type": "CheckHP", "Ratio": 0.4}""", false)]
    [InlineData("""{"Type": "CheckHP", "Ratio": 0.5, "Reverse": true}""", true)]
    [InlineData("""{"Type": "CheckHP", "Ratio": 0.6, "Reverse": true}""", false)]
    [InlineData("""{"Type": "CheckLifeTime", "Turn": 2}""", true)]
    [InlineData("""{"Type": "CheckLifeTime", "Turn": 3}""", false)]
    [InlineData("""{"Type": "CheckLifeTime", "Turn": 3, "Control": "LessEqual"}""", true)]
    [InlineData("""{"Type": "CheckBattleTurn", "Turn": 1}""", true)]
    [InlineData("""{"Type": "CheckBattleTurn", "Turn": 1, "Control": "Greater"}""", false)]
    [InlineData("""{"Type": "CheckUserLostHP", "Ratio": 0.3}""", true)]
    [InlineData("""{"Type": "CheckUserLostHP", "Ratio": 0.31}""", false)]
    [InlineData("""{"Type": "CheckMonsterCount", "MonsterCount": 2}""", true)]
    [InlineData("""{"Type": "CheckMonsterCount", "MonsterCount": 2, "Control": "Less"}""", false)]
    [InlineData("""{"Type": "CheckMonsterCount", "MonsterCount": 3}""", false)]
    [InlineData("""{"Type": "CheckUserCardCount", "CardCount": 6}""", true)]
    [InlineData("""{"Type": "CheckUserCardCount", "CardCount": 7}""", false)]
    [InlineData("""{"Type": "CheckRandomChance", "Chance": 1}""", true)]
    [InlineData("""{"Type": "CheckRandomChance", "Chance": 0}""", false)]
    [InlineData("""{}""", true)]
    public void Conditions_compare_the_battle_as_their_fields_say(string condition, bool expected)
    {
        var arena = Arena.Create();
        arena.User.HP = 30;
        var m = arena.Add(atk: 5, hp: 40);
        m.HP = 20;
        m.LifeTime = 2;
        arena.Add();
        // Three monsters are added but one is dead, which is why a count of 2 passes and 3 fails.
        arena.Add().Dead = true;
        arena.Battle.VanishedCards.Add(arena.User.Cards[0]);

        Assert.Equal(expected, Check(arena, m, condition));
    }

    /// <summary>
    /// Only the last RepeatIn entries of the history matter, and A must be missing from them. With
    /// 2, the history A, B still has A in its window, while A, B, C leaves B, C and passes. An
    /// empty history passes.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "A", "B" }, false)]
    [InlineData(2, new[] { "A", "B", "C" }, true)]
    [InlineData(1, new[] { "B", "A" }, false)]
    [InlineData(1, new[] { "A", "B" }, true)]
    [InlineData(1, new string[0], true)]
    [InlineData(2, new[] { "A", "A", "B" }, false)]
    public void Dont_repeat_waits_for_enough_other_intents(int repeatIn, string[] history, bool expected)
    {
        var arena = Arena.Create();
        var m = arena.Add();
        // History entries count down from 5 and the candidate from 1, so a match shows that the
        // countdown is left out of the comparison.
        foreach (var h in history)
            m.ActionHistory.Add(Intent(h, tta: 5));

        Assert.Equal(expected, Check(arena, m, $$"""{"Type": "DontRepeat", "RepeatIn": {{repeatIn}}}""", Intent("A")));
    }

    [Fact]
    public void Use_limits_compare_by_content_not_by_countdown()
    {
        var arena = Arena.Create();
        var m = arena.Add();
        m.ActionHistory.Add(Intent("A", tta: 1));
        const string limit = """{"Type": "LimitUseCount", "Limit": 2}""";
        Assert.True(Check(arena, m, limit, Intent("A")));

        // This second A has another countdown but still fills the limit of 2, while B has its own
        // count and stays allowed.
        m.ActionHistory.Add(Intent("A", tta: 4));
        Assert.False(Check(arena, m, limit, Intent("A")));
        Assert.True(Check(arena, m, limit, Intent("B")));
    }

    [Fact]
    public void An_intent_stops_testing_at_its_first_failing_condition_and_lists_condition_values()
    {
        var arena = Arena.Create();
        var m = arena.Add();
        var action = Util.ToObject<MonsterAction>(JsonData.Parse(
            """{"Cndts": [{"Type": "CheckHP", "Ratio": 0.25}, {"Type": "CheckRandomChance", "Chance": 1}], "Events": []}"""));
        // Taken before IsDoable so that draws can be counted: the monster is at full HP, CheckHP
        // fails first, and the random test behind it must not consume a number.
        var before = arena.Peek();

        Assert.False(action.IsDoable(arena.Battle, m));
        Assert.Equal(0, arena.DrawsSince(before));
        Assert.Equal([0.25], action.GetTextValue());
    }

    private static MonsterAction Intent(string anim, int tta = 1) => Util.ToObject<MonsterAction>(JsonData.Parse(
        $$"""{"TTA": {{tta}}, "Events": [{"Type": "MonsterAnimation", "Anim": "{{anim}}"}]}"""));
}
