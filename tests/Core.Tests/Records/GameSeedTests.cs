/*
 * Checks that a recorded run, with its seed, profile and user actions, survives being written to
 * JSON and read back. The static constructor sets up the JSON mapper before any test uses it.
 * Actions are loose dictionaries, so the tests look at the type of each value as well as its
 * content.
 */
namespace Core.Tests.Records;

public class GameSeedTests
{
    static GameSeedTests() => Util.InitJsonMapper();

    [Fact]
    public void New_run_record_is_empty()
    {
        var seed = new GameSeed();
        Assert.Equal((0u, 0f), (seed.Seed, seed.PlayTime));
        Assert.Null(seed.UserInfo);
        Assert.Null(seed.UserActions);
        Assert.Null(seed.MasterTableName);
    }

    /// <summary>
    /// 2147483648 is one above the largest int and 4294967295 is the largest uint, so a seed passed
    /// through a signed 32-bit value would fail.
    /// </summary>
    [Theory]
    [InlineData(0u)]
    [InlineData(2147483648u)]
    [InlineData(4294967295u)]
    public void Run_record_writes_and_reads_back_unchanged(uint value)
    {
        var seed = new GameSeed
        {
            AppVersion = CoreInfo.AppVersion,
            StartedAt = "2026-01-02 03:04",
            MasterTableName = "MasterTable0.1.0",
            Seed = value,
            UserInfo = new UserInfo { Achievements = ["a"] },
            PlayTime = 12.3f,
            CardSort = "Grade",
            UserActions =
            [
                new() { ["SceneId"] = 3, ["Action"] = "OnSelect", ["IdNumber"] = 17, ["Force"] = false },
                new() { ["SceneId"] = 4, ["Big"] = 5000000000L, ["Ratio"] = 2.0, ["Half"] = 0.5, ["Name"] = "x", ["List"] = new List<object> { 1, "b" } },
            ],
        };
        var text = Util.SerializeJson(seed);
        var back = Util.DeserializeJson<GameSeed>(text);
        // Comparing the texts covers every written field; the checks below add the types, which
        // equal texts would not reveal.
        Assert.Equal(text, Util.SerializeJson(back));
        Assert.Equal(value, back.Seed);
        Assert.Equal(12.3f, back.PlayTime);
        Assert.Equal(["a"], back.UserInfo!.Achievements);
        var first = back.UserActions![0];
        Assert.IsType<int>(first["SceneId"]);
        Assert.IsType<bool>(first["Force"]);
        Assert.Equal("OnSelect", first["Action"]);
        var second = back.UserActions[1];
        // Five billion does not fit an int, so it must come back as a long, while small whole
        // numbers stay int.
        Assert.Equal(5000000000L, second["Big"]);
        // A whole-valued double must keep its type; written as a bare 2 it would be read back as
        // an int.
        Assert.IsType<double>(second["Ratio"]);
        Assert.Equal(0.5, second["Half"]);
        Assert.Equal(new List<object?> { 1, "b" }, second["List"]);
    }
}
