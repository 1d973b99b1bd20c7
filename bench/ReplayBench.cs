using BenchmarkDotNet.Attributes;
using Core;

namespace Bench;

/// <summary>Start of a run from an empty record, and the replay of a recorded run of 1,000 actions.</summary>
[MemoryDiagnoser]
public class ReplayBench
{
    private MasterTable _table = new();
    private string _recorded = "";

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
    }

    [Benchmark]
    public GameMessage InitEmptyRecord() =>
        new GameMaster().Init(_table, new GameSeed { Seed = 12345, UserInfo = new UserInfo(), UserActions = new() });

    [Benchmark]
    public GameMessage Replay1000Actions() => new GameMaster().Init(_table, Util.DeserializeJson<GameSeed>(_recorded));
}
