/*
 * Times one frame of the run's root view. SetUp boots the game headlessly in a temporary folder,
 * starts a run through the same requests and messages the views use, then hands the view a made-up
 * user with a fixed inventory and deck. Frame only steps the host, so the scene must have settled
 * before timing starts. CleanUp releases the frame hook and the host before deleting their folder.
 */
extern alias GameApp;

using BenchmarkDotNet.Attributes;
using Core;
using Engine.Host;
using GameApp::Foundation;
using GameApp::Game;
using GameApp::View;

namespace Bench;

/// <summary>
/// One frame of the run root view headlessly (null renderer): the HUD with three artifacts and two potions,
/// and a deck of 40 card views on the pile, over the shipped content; the pointer routed over the HUD.
/// </summary>
[MemoryDiagnoser]
public class RunRootBench
{
    private string dir = "";
    private HeadlessHost host = null!;
    private IDisposable frames = null!;

    [GlobalSetup]
    public void SetUp()
    {
        // Eight hex digits of a fresh GUID keep runs on the same machine out of each other's
        // folders.
        dir = Path.Combine(Path.GetTempPath(), "root-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        var services = ViewServices.Headless(Path.Combine(dir, "prefs.json"));
        // Set before the start template is instantiated, so saves go under the temporary folder
        // from the first frame.
        Starter.SaveDirectory = () => Path.Combine(dir, "SavesDir");
        host = new HeadlessHost { Services = services };
        host.Templates.Types.RegisterAssembly(typeof(GameApp::View.Root).Assembly);
        frames = services.Attach(host);
        host.Templates.Instantiate(Starter.TemplateName, host.Scene.Root);
        host.Step();
        var root = host.Scene.Root.GetComponentsInChildren<GameApp::View.Root>().Single();
        root.Request(new Request { Type = RequestAction.ReqStartGame, Origin = root });
        var game = root.Game!;
        // The start request plays out over several frames; the top scene is read for its id only
        // after that.
        Settle(game);
        var sender = new Engine.Host.Node("Sender").AddComponent<GameApp::Foundation.Node>();
        // The sender has to hang under the game's node before NotifyUp, since the message travels
        // up from there.
        sender.Node.SetParent(game.Node);
        sender.NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = sender, ["SceneId"] = game.gm!.GetTopScene().SceneId, ["Action"] = "StartGame" });
        Settle(game);
        var view = host.Scene.Root.GetComponentsInChildren<RootScene>().Single();
        var table = root.masterTable!;
        var user = new User { Id = table.MasterUsers!.First(u => u.Enabled).Id, HP = 60, MaxHP = 80, OriginalHP = 80, MP = 3, MaxMP = 5, Gold = 150, Food = 8, MaxFood = 12 };
        foreach (var (master, i) in table.MasterArtifacts!.Where(a => a.Enabled).Take(3).Select((m, i) => (m, i)))
            user.Artifacts.Add(new Artifact { Id = 900 + i, MasterID = master.Id });
        // The trailing null leaves a third potion slot empty.
        user.Potions.AddRange([new Potion { Id = 1, MasterID = table.MasterPotions![0].Id, RemainUseCount = 1, MaxUseCount = 1 }, new Potion { Id = 2, MasterID = table.MasterPotions[1].Id, RemainUseCount = 1, MaxUseCount = 1 }, null]);
        // Card ids run from 5000 to 5039, and the modulo reuses masters when the table has fewer
        // than 40: with 30, card 30 takes master 0 again.
        for (int i = 0; i < 40; i++)
            user.Cards.Add(new Card(5000 + i, table.MasterCards![i % table.MasterCards.Count]));
        view.UserCreated(new GameMessage { Type = (int)GMEvent.UserCreated, ["User"] = user });
        services.ScriptedInput.MousePosition = new System.Numerics.Vector2(660, 22);
        // Gives whatever the new user sets off on screen six seconds to play out before frames are
        // timed.
        host.StepSeconds(6);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        frames.Dispose();
        host.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>One frame: updates, the pointer's routing, late updates and drawing to the null renderer.</summary>
    [Benchmark]
    public void Frame() => host.Step();

    private void Settle(GameApp::View.Game.GameScene screen)
    {
        // One step comes first so that something just sent can be picked up; the loop then waits
        // until nothing is playing and nothing is queued.
        host.Step();
        while (screen.IsPlaying || screen.QueuedMessages > 0)
            host.Step();
    }
}
