extern alias GameApp;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Host;
using Engine.Platform;
using GameApp::Foundation;
using GameApp::Game;

namespace Bench;

/// <summary>
/// Start-up as the player sees it, in a fresh process each time: the real window opened, the desktop services
/// (preferences, devices, sound, string tables), the start scene, until the intro's first frame is on screen.
/// Needs a display (a virtual one will do). The game's user folders point into a temporary folder; the GL driver
/// keeps its shader cache where it does for the player, so a launch after the first finds it as a player's would.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class WindowStartupBench
{
    private string dir = "";

    [GlobalSetup]
    public void SetUp()
    {
        dir = Path.Combine(Path.GetTempPath(), "window-bench-" + Guid.NewGuid().ToString("N")[..8]);
        foreach (var (variable, folder) in new[] { ("XDG_CONFIG_HOME", "config"), ("XDG_DATA_HOME", "data"), ("XDG_CACHE_HOME", "cache") })
        {
            Directory.CreateDirectory(Path.Combine(dir, folder));
            Environment.SetEnvironmentVariable(variable, Path.Combine(dir, folder));
        }
        Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DIR", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache", "mesa_shader_cache"));
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(dir, recursive: true);

    [Benchmark]
    public long IntroFirstFrameInWindow()
    {
        GameApp::Game.Program.PreloadMasterTable();
        if (!AppWindow.TryOpen(GameApp::Game.Program.Title, AppWindow.DefaultWidth, AppWindow.DefaultHeight, out var error))
            throw new InvalidOperationException(error);
        try
        {
            var services = ViewServices.Desktop();
            using var host = new WindowHost(targetRate: Starter.FrameRate) { Services = services };
            host.Templates.Types.RegisterAssembly(typeof(GameApp::Game.Program).Assembly);
            using var frames = services.Attach(host);
            host.Templates.Instantiate(Starter.TemplateName, host.Scene.Root);
            while (!host.Scene.Root.GetComponentsInChildren<GameApp::View.CutScene.IntroScene>().Any())
                host.RunFrame();
            host.RunFrame();
            long frame = host.Time.FrameCount;
            services.Quit();
            services.Audio.Dispose();
            return frame;
        }
        finally
        {
            AppWindow.Close();
        }
    }
}
