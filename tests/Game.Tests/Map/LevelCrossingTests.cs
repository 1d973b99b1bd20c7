using Core;
using Game.Tests.GameScreen;
using Xunit.Abstractions;

namespace Game.Tests.Map;

/// <summary>The first world level crossed on screen, from the map through every place and back, with one kind of input alone.</summary>
[Collection(SharedState.Name)]
public sealed class LevelCrossingTests(ITestOutputHelper output)
{
    private const uint Seed = 20261230;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_level_is_crossed_to_the_next_levels_map(bool mouse)
    {
        using var f = new RunFixture();
        MapScreenTests.OpenMap(f, Seed);
        Assert.Equal(Seed, f.Master.gameSeed.Seed);
        var first = MapScreenTests.Model(f);
        var crossing = new LevelCrossing(f, mouse);
        crossing.Cross();
        output.WriteLine(string.Join(" > ", crossing.Visited));
        Assert.Contains("Boss", crossing.Visited);
        Assert.NotSame(first, f.Master.GetSceneByType<GameMaster.MapScene>());
        Assert.Single(f.Game.Node.GetComponentsInChildren<View.Map.MapScene>());
        Assert.Empty(f.Exceptions);
    }
}
