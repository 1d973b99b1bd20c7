/*
 * Checks how one JSON tree serves many runs of an action. EventAction.Of hands out a separate copy
 * at each call, while EventAction.ToRun may hand out one shared instance when the action stores
 * nothing during a run. The tests change a copy, reuse a tree with another user, or run an action
 * twice, then look for state that leaked into the next use.
 */
using Core;

namespace Core.Tests.EventActions;

/// <summary>Actions read once per JSON tree: every use gets a copy whose state is its own.</summary>
public class ActionPrototypeTests
{
    /// <summary>
    /// DecreaseGold keeps 50 in Fixed and has both a fallback and a chained action, so a copy has
    /// nested JSON as well as plain fields to keep apart.
    /// </summary>
    private static readonly JsonData PayOrWarn = JsonData.Parse(
        """{"Type":"DecreaseGold","Fixed":50,"NotEnoughAction":{"Type":"TextOverlay","Text":"POOR"},"Chain":{"Type":"AddFood","Amount":1}}""");

    [Fact]
    public void Changing_one_copy_leaves_the_next_copy_as_read()
    {
        var first = GameMaster.EventAction.Of(PayOrWarn);
        first.Chain = JsonData.Parse("""{"Type":"InnOptionUsed","Index":2}""");
        first.Blocking = true;

        var next = Assert.IsType<GameMaster.DecreaseGold>(GameMaster.EventAction.Of(PayOrWarn));

        Assert.NotSame(first, next);
        Assert.Equal(("AddFood", false, 50), (next.Chain!["Type"].GetString(), next.Blocking, next.Fixed));
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(5, false)]
    public void Conditions_read_once_test_the_user_of_each_use(int hp, bool runs)
    {
        var json = JsonData.Parse("""{"Type":"AddFood","Amount":1,"Cndts":[{"Type":"UserHPChecker","Ratio":0.5}]}""");
        // This first use reads the condition with a user at 20 of 20 HP; a result remembered from
        // it would wrongly let the 5 HP row run.
        GameMaster.EventAction.Of(json).Do(new ActionRun().User, new ActionRun().Scene);
        var run = new ActionRun();
        run.User.HP = hp;

        GameMaster.EventAction.Of(json).Do(run.User, run.Scene);

        // Food starts at 3. A ratio of 0.5 passes at 20/20 and fails at 5/20, where Food stays at
        // 3.
        Assert.Equal(runs ? 4 : 3, run.User.Food);
    }

    public static TheoryData<string, bool> RunsAsRead => new()
    {
        { """{"Type":"RecoverHP","Fixed":3,"Chain":{"Type":"AddFood","Amount":1}}""", true },
        { """{"Type":"RecoverHP","Ratio":0.5,"FromStat":"Gold","Cndts":[{"Type":"UserHPChecker","Ratio":0.9}]}""", true },
        { """{"Type":"RecoverMP","Fixed":2,"Ratio":0.1}""", true },
        { """{"Type":"AddShield","Value":4,"FromStat":"Gold","Ratio":0.5}""", true },
        { """{"Type":"AddFood","Amount":1}""", false },
        { PayOrWarn.ToString(), false },
    };

    /// <summary>
    /// An action of a class that keeps nothing of a run is run as read, every time, and stays as read; any other
    /// is copied for each run.
    /// </summary>
    [Theory]
    [MemberData(nameof(RunsAsRead))]
    public void Only_an_action_that_keeps_nothing_of_a_run_runs_as_read(string text, bool asRead)
    {
        var json = JsonData.Parse(text);
        // The serialized form before any run is the baseline; a field written by IsMeaningful or
        // Do would show up as a difference.
        var read = Util.SerializeJson(GameMaster.EventAction.Of(json));
        var first = GameMaster.EventAction.ToRun(json);
        var run = new ActionRun();
        run.User.HP = 5;

        for (int i = 0; i < 2; i++)
        {
            var action = GameMaster.EventAction.ToRun(json);
            action.IsMeaningful(run.User, run.Scene);
            action.Do(run.User, run.Scene);
            Assert.Equal(asRead, ReferenceEquals(first, action));
            Assert.Equal(read, Util.SerializeJson(action));
        }
        // Of copies even those actions that ToRun shares, so its result can be changed freely.
        Assert.NotSame(first, GameMaster.EventAction.Of(json));
    }
}
