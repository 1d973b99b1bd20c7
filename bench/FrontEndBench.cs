/*
 * Starts the game from its template on a new headless host for each iteration, while the services
 * and the temporary folder last for the whole process. IntroFirstFrame calls Begin inside the
 * measured time; MenuToHeroSelection has UpToTheMenu call it beforehand, so only the way from the
 * start button is timed. End then disposes the host in both cases, and CleanUp deletes the folder
 * last.
 */
extern alias GameApp;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Host;
using GameApp::Foundation;
using GameApp::Game;
using GameApp::View;
using GameApp::View.Menu;

namespace Bench;

/// <summary>
/// The front end headlessly in a fresh process each time: start-up until the intro's first frame is drawn, and
/// from the menu's start button until the first frame that shows the first scene of the run (hero selection).
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class FrontEndBench
{
    private string dir = "";
    private ViewServices services = null!;
    private HeadlessHost? host;
    private IDisposable? frames;

    [GlobalSetup]
    public void SetUp()
    {
        dir = Path.Combine(Path.GetTempPath(), "front-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        services = ViewServices.Headless(Path.Combine(dir, "prefs.json"));
        // Set before Begin instantiates the starter template, so that saves go to the temporary
        // folder.
        Starter.SaveDirectory = () => Path.Combine(dir, "SavesDir");
    }

    [IterationSetup(Target = nameof(MenuToHeroSelection))]
    public void UpToTheMenu()
    {
        Begin();
        host!.Step(2);
        // Escape is tapped only after two frames have run, and the 3.2 seconds that follow must be
        // enough for root.Menu to exist, since the benchmark reads it at once.
        services.ScriptedInput.Tap(Raylib_cs.KeyboardKey.Escape);
        host.Step(2);
        host.StepSeconds(3.2);
    }

    [IterationCleanup]
    public void End()
    {
        frames?.Dispose();
        host?.Dispose();
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(dir, recursive: true);

    [Benchmark]
    public long IntroFirstFrame()
    {
        Begin();
        host!.Step(2);
        // Returns -1 when no intro scene is in the tree after the two steps.
        return host.Scene.Root.GetComponentsInChildren<GameApp::View.CutScene.IntroScene>().Any() ? host.Time.FrameCount : -1;
    }

    [Benchmark]
    public long MenuToHeroSelection()
    {
        var root = host!.Scene.Root.GetComponentsInChildren<Root>().Single();
        root.Menu!.GetComponent<MainMenu>()!.OnStartBtn();
        // While root.Game is null the comparison with true is false, so stepping goes on until a
        // scene view appears under the game.
        host.StepUntil(() => root.Game?.Node.GetComponentsInChildren<SceneView>().Any() == true);
        return host.Time.FrameCount;
    }

    private void Begin()
    {
        host = new HeadlessHost { Services = services };
        host.Templates.Types.RegisterAssembly(typeof(Root).Assembly);
        frames = services.Attach(host);
        host.Templates.Instantiate(Starter.TemplateName, host.Scene.Root);
    }
}
