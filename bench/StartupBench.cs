extern alias GameApp;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Host;
using GameApp::Foundation;
using GameApp::Game;
using GameApp::Util;
using GameApp::View;

namespace Bench;

/// <summary>
/// Start-up to the first frame, headlessly, in a fresh process each time: the start scene, the root with its
/// preferences, string tables, input map and master table, the fonts read for the first texts, the menu and one frame.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1)]
public class StartupBench
{
    private string dir = "";
    private ViewServices? services;

    [GlobalSetup]
    public void SetUp()
    {
        dir = Path.Combine(Path.GetTempPath(), "startup-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        services = ViewServices.Headless(Path.Combine(dir, "prefs.json"));
        Starter.SaveDirectory = () => Path.Combine(dir, "SavesDir");
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(dir, recursive: true);

    [Benchmark]
    public long FirstFrame()
    {
        using var host = new HeadlessHost { Services = services };
        host.Templates.Types.RegisterAssembly(typeof(Root).Assembly);
        using var frames = services!.Attach(host);
        host.Templates.Instantiate(Starter.TemplateName, host.Scene.Root);
        host.Step();
        return host.Scene.Root.GetComponentsInChildren<Root>().Single().Menu is null ? -1 : host.Time.FrameCount;
    }
}
