using Core;
using Game.Tests.GameScreen;
using Xunit.Abstractions;

namespace Game.Tests.Map;

/// <summary>The first world level crossed on screen, from the map through every place and back, with one kind of input alone.</summary>
[Collection(SharedState.Name)]
public sealed class LevelCrossingTests(ITestOutputHelper output)
{
    /// <summary>A run whose first level the walk crosses, its boss beaten by plain attacks.</summary>
    private const uint CrossedSeed = Board.BoardFixture.PlayedSeed;

    private static void WriteSeed(string dir)
    {
        Directory.CreateDirectory(dir);
        var record = new GameSeed { AppVersion = CoreInfo.AppVersion, StartedAt = "2026-12-30T00:00:00Z", MasterTableName = "MasterTable0.1.0", Seed = CrossedSeed, UserActions = [] };
        File.WriteAllText(Path.Combine(dir, "PlayingSession_HotFix.sav"), Core.Util.SerializeJson(record));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_level_is_crossed_to_the_next_levels_map(bool mouse)
    {
        using var f = new RunFixture(saves: WriteSeed);
        MapScreenTests.OpenMap(f);
        Assert.Equal(CrossedSeed, f.Master.gameSeed.Seed);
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
