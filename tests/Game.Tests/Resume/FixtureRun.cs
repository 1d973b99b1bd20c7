using Core;

namespace Game.Tests.Resume;

/// <summary>
/// The actions of the run the kill tests play, by the kind of scene they go to ("Top" for the top scene), so
/// they fit any seed: hero selection, then root-scene, hero-selection and deck-viewer actions in turn.
/// </summary>
public static class FixtureRun
{
    public const string SceneKey = "Scene";

    public static List<Dictionary<string, object?>> Actions(int blocks)
    {
        var actions = new List<Dictionary<string, object?>>
        {
            Act("UserSelectScene", "SelectUser", (MsgKey.Index, 0)),
            Act("UserSelectScene", "SelectDifficulty", (MsgKey.Difficulty, 1)),
            Act("UserSelectScene", "StartGame"),
        };
        for (int i = 0; i < blocks; i++)
        {
            actions.Add(Act("RootScene", "IgnoreClaimWarning"));
            actions.Add(Act("UserSelectScene", "SelectDifficulty", (MsgKey.Difficulty, i % 3)));
            actions.Add(Act("RootScene", "OpenDeck"));
            actions.Add(Act("Top", "Close"));
            actions.Add(Act("RootScene", "NoSuchOperation", (MsgKey.Index, i)));
            actions.Add(Act("RootScene", "DiscardPotion", (MsgKey.Index, i % 3)));
        }
        return actions;
    }

    /// <summary>The action with the id of the scene it names in the run's current chain.</summary>
    public static Dictionary<string, object?> Resolve(GameMaster master, Dictionary<string, object?> action)
    {
        var kind = (string)action[SceneKey]!;
        var scene = kind == "Top" ? master.GetTopScene() : master.Chain().First(s => s.GetType().Name == kind);
        var map = action.Where(p => p.Key != SceneKey).ToDictionary(p => p.Key, p => p.Value);
        map["SceneId"] = scene.SceneId;
        return map;
    }

    /// <summary>True when a recorded action is the fixture's action, whatever scene id it got.</summary>
    public static bool Same(Dictionary<string, object?> fixture, Dictionary<string, object?> recorded) =>
        fixture.Where(p => p.Key != SceneKey).All(p => recorded.TryGetValue(p.Key, out var v) && Equals(Normal(p.Value), Normal(v)));

    /// <summary>The state of a run played live, action by action, from a seed and a new profile.</summary>
    public static string LiveState(MasterTable table, uint seed, IEnumerable<Dictionary<string, object?>> recorded)
    {
        var master = new GameMaster();
        master.Init(table, new GameSeed { Seed = seed, UserInfo = new UserInfo(), UserActions = [] });
        foreach (var action in recorded)
        {
            try
            {
                master.CustomSceneAction(new Dictionary<string, object?>(action), true);
            }
            catch (SceneActionException)
            {
                // A refused or failed action keeps what it did, as in the game.
            }
        }
        return master.StateJson();
    }

    private static object? Normal(object? value) => value switch
    {
        long l => (int)l,
        double d when d == Math.Floor(d) => (int)d,
        _ => value,
    };

    private static Dictionary<string, object?> Act(string scene, string action, params (string Key, object? Value)[] args)
    {
        var map = new Dictionary<string, object?> { [SceneKey] = scene, ["Action"] = action };
        foreach (var (key, value) in args)
            map[key] = value;
        return map;
    }
}
