using Core;
using Foundation;
using Game.Tests.App;
using Util;
using View;
using View.Game;

namespace Game.Tests.GameScreen;

/// <summary>
/// The started application with a recording backend and a captured log; runs are started the way the menu
/// does, and actions are sent from a view under the game screen.
/// </summary>
internal sealed class RunFixture : IDisposable
{
    public RunFixture(Action<Engine.Prefs.Preferences>? prefs = null, Action<string>? saves = null, Action<string>? content = null, bool intro = false, int frameRate = Engine.Timing.FrameLoop.DefaultTargetRate)
    {
        App = new AppFixture(prefs: prefs, content: content, frameRate: frameRate);
        App.Services.Backend = Backend.Reporter();
        Log.Written += Capture;
        saves?.Invoke(App.SaveDir);
        if (intro)
            App.StartedWithIntro();
        else
            App.Started();
    }

    public AppFixture App { get; }

    public ViewServices Services => App.Services;

    public RecordingBackend Backend { get; } = new();

    private readonly List<LogLine> lines = [];

    /// <summary>The log lines so far, copied under the lock: a worker of the run may still be writing.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    public Root Root => App.Root;

    public GameScene Game => Root.Game ?? throw new InvalidOperationException("no run was started");

    public GameMaster Master => Game.gm!;

    public string SaveDir => App.SaveDir;

    public string RunFile => Path.Combine(SaveDir, "PlayingSession_HotFix.sav");

    /// <summary>Asks the root for a run and plays its first message.</summary>
    public GameScene StartRun()
    {
        Assert.True(Root.Request(new Request { Type = RequestAction.ReqStartGame, Origin = Root }));
        Settle();
        return Game;
    }

    /// <summary>Sends a player action to a scene and lets its answer play; the sender sees what passed it.</summary>
    public ActionSender Act(int sceneId, string action, params (string Key, object? Value)[] args)
    {
        var sender = Sender();
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = sender, ["SceneId"] = sceneId, ["Action"] = action };
        foreach (var (key, value) in args)
            message[key] = value;
        sender.NotifyUp(message);
        Settle();
        return sender;
    }

    public ActionSender Act(GameMaster.Scene scene, string action, params (string Key, object? Value)[] args) => Act(scene.SceneId, action, args);

    /// <summary>Chooses the first hero and starts the run; answers the run's root scene.</summary>
    public GameMaster.RootScene StartHero()
    {
        Act(Master.GetTopScene(), "StartGame");
        return Master.GetSceneByType<GameMaster.RootScene>() ?? throw new InvalidOperationException("the run did not start");
    }

    /// <summary>A view under the game screen from which messages climb.</summary>
    public ActionSender Sender()
    {
        var node = new Engine.Host.Node("Sender");
        var sender = node.AddComponent<ActionSender>();
        node.SetParent(Game.Node);
        return sender;
    }

    /// <summary>Steps until nothing plays, nothing is queued and the screen's writes are on disk.</summary>
    public void Settle()
    {
        Assert.True(App.Host.StepUntil(() => Root.Game is not { } g || (!g.IsPlaying && g.QueuedMessages == 0), 5000), "the playback did not settle");
        App.Host.Step();
        Flush();
    }

    public void Flush() => Assert.True(App.Services.SaveFile.Flush().Wait(TimeSpan.FromSeconds(10)), "the save files were not written");

    public IEnumerable<string> Errors => Lines.Where(l => l.Type == LogType.Error).Select(l => l.Text);

    public IEnumerable<string> Exceptions => Lines.Where(l => l.Type == LogType.Exception).Select(l => l.Text);

    public void Dispose()
    {
        Log.Written -= Capture;
        App.Dispose();
    }

    private void Capture(LogLine line)
    {
        lock (lines)
            lines.Add(line);
    }
}

/// <summary>A view that sends messages up and keeps the ones that came back past it on their way down.</summary>
public sealed class ActionSender : Foundation.Node
{
    public List<Message> Broadcast { get; } = [];

    public override void BroadcastDown(Message message)
    {
        Broadcast.Add(message);
        base.BroadcastDown(message);
    }
}
