/*
 * Times one map generation per call. Setup runs once for each pairing of Level and HiddenMap,
 * building the master, the parent scene and the map config that Generate then reuses. Generate
 * makes a fresh MapScene each time, so only the seed changes between calls.
 */
using BenchmarkDotNet.Attributes;
using Core;

namespace Bench;

/// <summary>Node-map generation of each shipped world level, over a cycle of 64 seeds, with and without the hidden map.</summary>
[MemoryDiagnoser]
public class MapGenBench
{
    private GameMaster _master = new();
    private HeroScene _parent = new();
    private GameMaster.MapConfig _config = new();
    private uint _seed;

    [Params(0, 1)]
    public int Level;

    [Params(false, true)]
    public bool HiddenMap;

    /// <summary>Holds the run's user, as the hero selection scene does.</summary>
    private sealed class HeroScene : GameMaster.Scene
    {
        public User Hero = new();

        /// <summary>
        /// Answers only the "User" key with this scene's own Hero; other keys fall through to the
        /// base lookup.
        /// </summary>
        public override T? GetContext<T>(string key) where T : default =>
            key == "User" ? ContextValue<T>(Hero, key) : base.GetContext<T>(key);
    }

    [GlobalSetup]
    public void Setup()
    {
        var table = Util.FilterMasterTable(BenchContent.LoadShippedTable(), new UserInfo());
        _master = new GameMaster { MasterTable = table };
        _parent = new HeroScene();
        if (HiddenMap)
            _parent.Hero.Artifacts.Add(new Artifact { MasterID = "HiddenMap", Id = 1 });
        _parent.Init(_master, null, 1);
        var record = table.MasterMapConfigs!.First(c => c.Level.Contains(Level));
        _config = new GameMaster.MapConfig(record) { Level = Level };
    }

    [Benchmark]
    public GameMaster.MapScene Generate()
    {
        var map = new GameMaster.MapScene { MapConfig = _config };
        // The seed runs 1 to 64 and starts over: _seed 0 gives 1, 63 gives 64, 64 gives 1 again.
        map.Init(_master, _parent, _seed++ % 64 + 1);
        return map;
    }
}
