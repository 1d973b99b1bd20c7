using Core;
using Game.Tests.GameScreen;
using View;
using View.Map;

namespace Game.Tests.Map;

/// <summary>The map screen over the real game master on the shipped table.</summary>
[Collection(SharedState.Name)]
public sealed class MapScreenTests
{
    internal static MapScene OpenMap(RunFixture f)
    {
        f.StartRun();
        f.StartHero();
        f.App.Host.StepSeconds(1);
        f.Settle();
        return f.Game.Node.GetComponentsInChildren<MapScene>().Single();
    }

    [Fact]
    public void The_map_opens_with_a_node_per_token_and_a_path_per_distinct_link()
    {
        using var f = new RunFixture();
        var map = OpenMap(f);
        var model = f.Master.GetSceneByType<GameMaster.MapScene>()!;
        var tokens = model.content.SelectMany(r => r).ToList();
        Assert.Equal(tokens.Count, map.Created.Count);
        Assert.Equal(tokens.Sum(t => t.LinkTo.Distinct().Count()), map.Paths.Count);
        Assert.Single(map.Created.Values, n => n.PlayerExists);
        Assert.Empty(f.Exceptions);
    }
}
