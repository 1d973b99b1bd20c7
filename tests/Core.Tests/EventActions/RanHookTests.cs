/*
 * Checks that the static EventAction.Ran event names an action once when its body runs and not at
 * all for queries. RunsOf subscribes a counter, runs the given delegate and returns how often the
 * event passed that same object.
 */
using Core;

namespace Core.Tests.EventActions;

public class RanHookTests
{
    /// <summary>How often the hook names this very action while it runs; other tests' actions are ignored.</summary>
    private static int RunsOf(GameMaster.EventAction action, Action run)
    {
        int count = 0;
        void Count(GameMaster.EventAction ran)
        {
            if (ReferenceEquals(ran, action))
                Interlocked.Increment(ref count);
        }
        // The event is static, so a handler left behind would live on past this test; the finally
        // block removes it even when run throws.
        GameMaster.EventAction.Ran += Count;
        try
        {
            run();
        }
        finally
        {
            GameMaster.EventAction.Ran -= Count;
        }
        return count;
    }

    /// <summary>
    /// A condition with chance 0 stops AddFood but not OpenScene. The fallback of DecreaseGold is
    /// another object, so it does not add to the count.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"AddFood","Amount":1}""", 1)]
    [InlineData("""{"Type":"AddFood","Amount":1,"Cndts":[{"Type":"ChanceChecker","Chance":0}]}""", 0)]
    [InlineData("""{"Type":"DecreaseGold","Fixed":500,"NotEnoughAction":{"Type":"GameOver"}}""", 1)]
    [InlineData("""{"Type":"OpenScene","Scene":{"Type":"Scene"},"Cndts":[{"Type":"ChanceChecker","Chance":0}]}""", 1)]
    public void TheHookHearsEveryBodyThatRuns(string json, int expected)
    {
        var run = new ActionRun();
        var action = ActionRun.Action(json);
        Assert.Equal(expected, RunsOf(action, () => action.Do(run.User, run.Scene)));
    }

    [Fact]
    public void Queries_do_not_count_as_runs()
    {
        var run = new ActionRun();
        var action = ActionRun.Action("""{"Type":"RecoverHP","Fixed":3}""");
        Assert.Equal(0, RunsOf(action, () =>
        {
            action.IsMeaningful(run.User, run.Scene);
            action.GetValues();
        }));
    }
}
