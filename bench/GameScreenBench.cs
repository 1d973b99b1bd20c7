extern alias GameApp;

using BenchmarkDotNet.Attributes;
using Core;
using Engine.Host;
using GameApp::Foundation;
using GameApp::Game;
using GameApp::Util;
using GameApp::View;
using GameApp::View.Game;

namespace Bench;

/// <summary>
/// The game screen headlessly over the shipped content: one player action from its view message until its
/// answer is queued (the run record written to text and its save queued), the same until that save is on
/// disk, and the resume of the record of a long run of battles and places, as text from the file to the
/// replayed game master and all the way to the rebuilt screen.
/// </summary>
[MemoryDiagnoser]
public class GameScreenBench
{
    private string dir = "";
    private HeadlessHost host = null!;
    private IDisposable frames = null!;
    private Root root = null!;
    private GameScene game = null!;
    private GameApp::Foundation.Node sender = null!;
    private int rootSceneId;
    private int kept;
    private string longRecord = "";
    private MasterTable table = null!;

    [GlobalSetup]
    public void SetUp()
    {
        dir = Path.Combine(Path.GetTempPath(), "screen-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        var services = ViewServices.Headless(Path.Combine(dir, "prefs.json"));
        Starter.SaveDirectory = () => Path.Combine(dir, "SavesDir");
        host = new HeadlessHost { Services = services };
        host.Templates.Types.RegisterAssembly(typeof(Root).Assembly);
        frames = services.Attach(host);
        host.Templates.Instantiate(Starter.TemplateName, host.Scene.Root);
        host.Step();
        root = host.Scene.Root.GetComponentsInChildren<Root>().Single();
        table = root.masterTable!;
        game = StartRun();
        sender = new Engine.Host.Node("Sender").AddComponent<GameApp::Foundation.Node>();
        sender.Node.SetParent(game.Node);
        Send(game.gm!.GetTopScene().SceneId, "StartGame");
        for (int i = 0; i < 200; i++)
            Send(RootSceneId(), "IgnoreClaimWarning");
        rootSceneId = RootSceneId();
        kept = game.gm!.gameSeed.UserActions!.Count;
        longRecord = LongRun();
        Settle(game);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        frames.Dispose();
        host.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>One action on a run of 200 recorded actions, until its answer is queued.</summary>
    [Benchmark]
    [InvocationCount(256)]
    public void ActionToQueuedAnswer() => Send(rootSceneId, "IgnoreClaimWarning", play: false);

    /// <summary>The same action until its run file is on disk (flushed to the device).</summary>
    [Benchmark]
    public void ActionToSavedFile()
    {
        Send(rootSceneId, "IgnoreClaimWarning", play: false);
        game.LastSessionSave.Wait();
        Trim();
    }

    [IterationCleanup(Target = nameof(ActionToQueuedAnswer))]
    public void Trim()
    {
        game.DropQueued();
        game.LastSessionSave.Wait();
        game.gm!.gameSeed.UserActions!.RemoveRange(kept, game.gm.gameSeed.UserActions.Count - kept);
    }

    /// <summary>The run file of a long run of battles and places read and replayed by a new game master.</summary>
    [Benchmark]
    public GameMessage ResumeRecord()
    {
        var record = Core.Util.ToObject<GameSeed>(JsonData.Parse(longRecord));
        return new GameMaster().Init(table, record);
    }

    [IterationSetup(Target = nameof(ResumeOnScreen))]
    public void WriteLongRecord()
    {
        foreach (var screen in host.Scene.Root.GetComponentsInChildren<GameScene>().ToArray())
            if (screen != game)
                screen.Node.Destroy();
        host.Step();
        File.WriteAllText(Path.Combine(dir, "SavesDir", "PlayingSession_HotFix.sav"), longRecord);
    }

    /// <summary>The root resuming that run file: a new game screen, the replay and every view of the chain rebuilt.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public int ResumeOnScreen()
    {
        var resumed = StartRun();
        return resumed.OpenedViews.Count;
    }

    private GameScene StartRun()
    {
        root.Request(new Request { Type = RequestAction.ReqStartGame, Origin = root });
        var started = root.Game!;
        Settle(started);
        return started;
    }

    private void Send(int sceneId, string action, bool play = true)
    {
        sender.NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = sender, ["SceneId"] = sceneId, ["Action"] = action });
        if (play)
            Settle(game);
    }

    private int RootSceneId() => game.gm!.GetSceneByType<GameMaster.RootScene>()!.SceneId;

    private void Settle(GameScene screen)
    {
        host.Step();
        while (screen.IsPlaying || screen.QueuedMessages > 0)
            host.Step();
    }

    /// <summary>
    /// The longest of 100 runs of random legal actions (a new profile and a veteran's in turn), replayed to a few
    /// actions before its end so it is still in progress: its record from the profile it started with.
    /// </summary>
    private string LongRun()
    {
        var veteran = new UserInfo();
        veteran.Achievements.AddRange((table.MasterAchievements ?? []).Select(a => a.Id!).Where(id => id != null));
        (uint Seed, int Actions, UserInfo? Profile) longest = (0, 0, null);
        for (uint seed = 1; seed <= 100; seed++)
        {
            var profile = seed % 2 == 0 ? veteran : null;
            var result = new Sim.RunPlayer(table, seed, 5000, profile: profile, checks: false).Play();
            if (result.Crash == null && result.Actions > longest.Actions)
                longest = (seed, result.Actions, profile);
        }
        var player = new Sim.RunPlayer(table, longest.Seed, longest.Actions - 5, profile: longest.Profile, checks: false);
        player.Play();
        Console.WriteLine($"// resumed run: seed {longest.Seed}, {player.Live!.gameSeed.UserActions!.Count} recorded actions");
        return player.StartRecord();
    }
}
