using Core;
using Engine.Host;
using View;

namespace Game.Tests;

/// <summary>A test screen with a screen effector, on which scene views are opened and closed by messages.</summary>
internal sealed class SceneFixture : IDisposable
{
    public SceneFixture()
    {
        ProbeSceneView.Journal.Clear();
        Screen = View.Add<TestScreen>("Screen");
        var effectorNode = View.Host.Templates.Instantiate("ScreenEffector", Screen.Node);
        Effector = effectorNode.GetComponent<ScreenEffector>()!;
        Overlay = effectorNode.Find("Overlay")!.GetComponent<Picture>()!;
        Screen.Effector = Effector;
        View.Host.Step();
    }

    public ViewFixture View { get; } = new();
    public HeadlessHost Host => View.Host;
    public TestScreen Screen { get; }
    public ScreenEffector Effector { get; }
    public Picture Overlay { get; }
    public List<string> Journal => ProbeSceneView.Journal;

    /// <summary>True while a fade tween of the effector runs.</summary>
    public bool Fading => Host.Tweens.IsTweening(Effector.Node);

    public static GameMessage Open(string sceneType, int id, int parentId, string? prefab = null)
    {
        var m = new GameMessage(GMEvent.OpenScene) { [MsgKey.SceneType] = sceneType, [MsgKey.SceneId] = id, [MsgKey.ParentId] = parentId };
        if (prefab is not null)
            m[MsgKey.PrefabName] = prefab;
        return m;
    }

    public static GameMessage Close(string sceneType, int id, int parentId, bool? parentExpired = null)
    {
        var m = new GameMessage(GMEvent.CloseScene) { [MsgKey.SceneType] = sceneType, [MsgKey.SceneId] = id, [MsgKey.ParentId] = parentId };
        if (parentExpired is { } e)
            m[MsgKey.ParentExpired] = e;
        return m;
    }

    /// <summary>Opens a scene without a parent under the screen, as the game screen does.</summary>
    public ProbeSceneView OpenTop(string template, int id)
    {
        var view = (ProbeSceneView)new SceneViewTemplate(Host.Templates, template).Build();
        view.Node.SetParent(Screen.Node);
        Finish(view.Init(Open(template, id, 0)));
        return view;
    }

    /// <summary>Starts the playback of a message; step to let it run.</summary>
    public Task Start(GameMessage message) => Host.Loop.Run(() => Screen.Play(message));

    /// <summary>Plays a message through to its end and lets the frame finish (destroys included).</summary>
    public void Play(GameMessage message) => Finish(Start(message));

    public void Finish(Task task)
    {
        Assert.True(Host.StepUntil(() => task.IsCompleted, 2000), "the playback did not end");
        task.GetAwaiter().GetResult();
        Host.Step();
    }

    /// <summary>Steps until every fade has run out.</summary>
    public void Settle() => Assert.True(Host.StepUntil(() => !Fading, 2000));

    public void Dispose() => View.Dispose();
}
