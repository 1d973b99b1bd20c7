using Core;
using View;

namespace Game.Tests.GameScreen;

/// <summary>Run records and save files written the way the game writes them, for the run-start tests.</summary>
internal static class RunFiles
{
    public static string Text(object value) => Core.Util.SerializeJson(value);

    public static void Write(string saves, string text, string file = "PlayingSession_HotFix.sav")
    {
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, file), text);
    }

    public static GameSeed Record(uint seed, params Dictionary<string, object?>[] actions) => new()
    {
        AppVersion = CoreInfo.AppVersion,
        StartedAt = "2025-03-01T10:00:00",
        MasterTableName = Root.CurrentMasterTableName,
        Seed = seed,
        UserInfo = new UserInfo(),
        UserActions = [.. actions],
    };

    /// <summary>Every scene view on the game screen, from the top of the chain down.</summary>
    public static List<SceneView> Chain(RunFixture f) => f.Game.Node.GetComponentsInChildren<SceneView>().ToList();

    /// <summary>The model scene type each scene view of the chain shows: a view is named after its template, which is named after the scene.</summary>
    public static IEnumerable<string> ChainTypes(RunFixture f) =>
        Chain(f).Select(v => v is MissingSceneView missing ? missing.SceneType : v.Node.Name);

    /// <summary>The hero selection view on the game screen.</summary>
    public static UserSelectScene Heroes(RunFixture f) => Assert.Single(f.Game.Node.GetComponentsInChildren<UserSelectScene>());

    /// <summary>The missing-view messages on the game screen, from the top of the chain down.</summary>
    public static List<MissingSceneView> Views(RunFixture f) =>
        f.Game.Node.GetComponentsInChildren<MissingSceneView>().ToList();

    /// <summary>Ships a second master table, and a file outside the table folder that a bad name could reach.</summary>
    public static void CopyOldTable(string content)
    {
        var folder = Path.Combine(content, "MasterTable");
        var current = Path.Combine(folder, Root.CurrentMasterTableName + ".json");
        File.Copy(current, Path.Combine(folder, "MasterTableOld.json"));
        File.WriteAllText(Path.Combine(content, "passwd.json"), File.ReadAllText(current));
    }
}
