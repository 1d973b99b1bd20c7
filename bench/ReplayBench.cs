using BenchmarkDotNet.Attributes;
using Core;
using Sim;

namespace Bench;

/// <summary>
/// Start of a run from an empty record, the replay of a recorded run of 1,000 hero-selection actions, and the
/// resume from its saved text of the longest real run found: the greedy player at the hardest difficulty, seed
/// 271 of 700, through battles and places (1,046 actions; no player of the simulator reaches 2,000).
/// </summary>
[MemoryDiagnoser]
public class ReplayBench
{
    private MasterTable _table = new();
    private string _recorded = "";
    private string _longRun = "";

    private const uint LongSeed = 271;
    private const int LongDifficulty = 5;

    [GlobalSetup]
    public void Setup()
    {
        _table = BenchContent.LoadShippedTable();
        var record = new GameSeed { Seed = 12345, UserInfo = new UserInfo(), UserActions = new() };
        var gm = new GameMaster();
        gm.Init(_table, record);
        var rng = new SimpleRNG(7);
        int sceneId = gm.GetTopScene().SceneId;
        var starters = (_table.MasterArtifacts ?? []).Where(a => a.Tier == -1).Select(a => a.Id!).ToList();
        for (int i = 0; i < 1000; i++)
        {
            var map = new Dictionary<string, object?> { ["SceneId"] = sceneId };
            switch (i % 3)
            {
                case 0:
                    map["Action"] = "SelectUser";
                    map["Index"] = rng.GetUniform(3);
                    break;
                case 1:
                    map["Action"] = "SelectArtifact";
                    map["SlotIndex"] = rng.GetUniform(3);
                    map["ArtifactId"] = starters[rng.GetUniform(starters.Count)];
                    break;
                default:
                    map["Action"] = "SelectDifficulty";
                    map["Difficulty"] = rng.GetUniform(3);
                    break;
            }
            gm.CustomSceneAction(map, true);
        }
        _recorded = Util.SerializeJson(gm.gameSeed);
        RuleLog.SetSink((_, _) => { });
        var chooser = new GreedyChooser(LongDifficulty, (int)LongSeed - 1);
        var player = new RunPlayer(_table, LongSeed, 5000, chooser: chooser,
            profile: StartingProfiles.For(_table, LongDifficulty, veteran: false), checks: false);
        int actions = player.Play().Actions;
        _longRun = player.StartRecord();
        // A resume ends by showing the first scene again, which reopens it once the run's chain has closed.
        var live = player.Live!;
        if (live.scene != null && live.closedSceneIds.Contains(live.scene.SceneId))
            live.scene.GameLoaded();
        if (ResumeLongRun().StateJson() != live.StateJson())
            throw new InvalidOperationException("The long run's saved text does not resume to its live state");
        Console.WriteLine($"// long run: {actions} actions, {_longRun.Length} characters of saved text");
    }

    [Benchmark]
    public GameMessage InitEmptyRecord() =>
        new GameMaster().Init(_table, new GameSeed { Seed = 12345, UserInfo = new UserInfo(), UserActions = new() });

    [Benchmark]
    public GameMessage Replay1000Actions() => new GameMaster().Init(_table, Util.DeserializeJson<GameSeed>(_recorded));

    /// <summary>The long run's saved text read into its record.</summary>
    [Benchmark]
    public GameSeed ParseLongRun() => Util.DeserializeJson<GameSeed>(_longRun);

    /// <summary>The long run resumed from its saved text: read, then every action replayed.</summary>
    [Benchmark]
    public GameMaster ResumeLongRun()
    {
        var gm = new GameMaster();
        gm.Init(_table, Util.DeserializeJson<GameSeed>(_longRun));
        return gm;
    }
}
