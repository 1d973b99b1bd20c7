using Core;

namespace Core.Tests.Run;

/// <summary>Bare runs without a hero selection: a game master, a scene on top holding the user, scenes pushed below it.</summary>
internal static partial class RunStart
{
    /// <summary>A game master on the table whose new objects are numbered from <paramref name="firstId"/>.</summary>
    public static GameMaster Master(MasterTable? table = null, int firstId = 1000)
    {
        Util.InitJsonMapper();
        return new GameMaster { MasterTable = table ?? new MasterTable(), nextObjectId = firstId };
    }

    /// <summary>The scene initialised as the run's first scene, on top of the master.</summary>
    public static T OnTop<T>(GameMaster master, T scene, uint seed) where T : GameMaster.Scene
    {
        scene.Init(master, null, seed);
        master.scene ??= scene;
        return scene;
    }

    /// <summary>The scene on top of the master, holding the user.</summary>
    public static T Begin<T>(GameMaster master, User user, T scene, uint seed = 7) where T : UserScene
    {
        scene.RunUser = user;
        return OnTop(master, scene, seed);
    }

    /// <summary>A bare run on the table: a plain scene on top holding the user (a fresh 50/60 HP one by default).</summary>
    public static (GameMaster Master, UserScene Scene, User User) Bare(MasterTable? table = null, uint seed = 7, User? user = null)
    {
        var master = Master(table);
        user ??= new User { HP = 50, MaxHP = 60 };
        return (master, Begin(master, user, new UserScene(), seed), user);
    }

    /// <summary>The scene initialised below <paramref name="parent"/> and pushed as its child, not entered.</summary>
    public static T Push<T>(GameMaster master, GameMaster.Scene parent, T scene, uint seed) where T : GameMaster.Scene
    {
        scene.Init(master, parent, seed);
        parent.PushChild(scene);
        return scene;
    }
}
