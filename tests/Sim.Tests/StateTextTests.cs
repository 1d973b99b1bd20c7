using Sim;

namespace Sim.Tests;

public sealed class StateTextTests
{
    [Theory]
    [InlineData("""{"a":1,"b":2}""", """{"a":1,"b":3}""", "b")]
    [InlineData("""{"scene":{"user":{"Gold":10,"HP":5}}}""", """{"scene":{"user":{"Gold":10,"HP":6}}}""", "scene.user.HP")]
    [InlineData("""{"deck":[{"Id":"1"},{"Id":"2"}]}""", """{"deck":[{"Id":"1"},{"Id":"3"}]}""", "deck[1].Id")]
    [InlineData("""{"a":[1,[2,3]],"b":0}""", """{"a":[1,[2,4]],"b":0}""", "a[1][1]")]
    [InlineData("""{"k\"x":{"n":"a,b"},"m":1}""", """{"k\"x":{"n":"a,b"},"m":2}""", "m")]
    [InlineData("""{"a":1}""", """{"a":1,"b":2}""", "a")]
    [InlineData("""[1]""", """{}""", "(top)")]
    public void The_first_difference_is_named_by_its_path(string live, string replay, string path)
    {
        var text = StateText.FirstDifference(live, replay);
        Assert.StartsWith($"at {path} (", text);
    }

    [Fact]
    public void Equal_states_of_two_runs_hash_the_same_and_a_changed_one_differs()
    {
        Core.RuleLog.SetSink((_, _) => { });
        var table = TableLoader.Load(null);
        var a = new RunPlayer(table, 7, 40, checks: false);
        var b = new RunPlayer(table, 7, 40, checks: false);
        a.Play();
        b.Play();
        var first = new StateDigest().Take(a.Live!);
        var second = new StateDigest().Take(b.Live!);
        Assert.Null(StateDigest.Difference(first, second));
        b.Live!.nextObjectId++;
        var changed = new StateDigest().Take(b.Live!);
        Assert.StartsWith("at nextObjectId (", StateDigest.Difference(first, changed));
    }
}
