using Core;
using Core.Tests.Run;

namespace Core.Tests.Places.Offers;

/// <summary>A run whose first potion opens the given scene JSON on top of the first level's map.</summary>
internal static class OfferRun
{
    public static MasterArtifact Artifact(string id, int tier) => new() { Id = id, Tier = tier, Enabled = true, Price = 10 };

    public static MasterTable Table(string scene)
    {
        var table = RunStart.Table();
        table.MasterPotions![0] = RunStart.Potion("Red", 1, $$"""{"Type": "OpenScene", "Scene": {{scene}}}""");
        return table;
    }

    /// <summary>
    /// Starts the run, puts the map at the world level, lets the setup change the user, then opens the scene
    /// with the first potion. Only a run left at level 0 without setup replays as it was played.
    /// </summary>
    public static (GameMaster Gm, T Scene, User User) Open<T>(MasterTable table, int level = 0,
        Action<User, GameMaster.Scene>? setup = null) where T : GameMaster.Scene
    {
        var (gm, root) = RunStart.Start(table);
        var user = RunStart.UserOf(gm);
        Assert.IsType<GameMaster.MapScene>(gm.GetTopScene()).MapConfig!.Level = level;
        setup?.Invoke(user, root);
        RunStart.Do(gm, root, "UsePotion", ("Index", 0));
        return (gm, Assert.IsType<T>(gm.GetTopScene()), user);
    }

    /// <summary>The refusal text of a failed action.</summary>
    public static string Refusal(Action act) =>
        Assert.ThrowsAny<Exception>(act) is SceneActionException { InnerException: { } inner } ? inner.Message : "";

    public static List<GMEvent> Kinds(GameMessage msg) =>
        RunStart.All(msg).Where(m => m.Type != 0).Select(m => (GMEvent)m.Type).ToList();

    public static bool Closed(GameMaster gm, GameMaster.Scene scene) => gm.closedSceneIds.Contains(scene.SceneId);
}
