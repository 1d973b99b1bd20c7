using Engine.Host;
using Engine.Input;
using Foundation;
using Game;
using Game.Tests.Localization;
using Util;
using View;

namespace Game.Tests.App;

/// <summary>
/// The application started headlessly: temporary preferences, save directory and (when asked) content folder,
/// the fixed system language, scripted input and silent sound.
/// </summary>
internal sealed class AppFixture : IDisposable
{
    private readonly TempDir dir = new();
    private readonly IDisposable frames;
    private readonly Func<string> saveDirectory = Starter.SaveDirectory;

    /// <param name="content">Prepares a content folder of its own (it gets the shipped one copied in first); the shipped one when null.</param>
    /// <param name="prefsFile">The preference file's text before the store reads it; none when null.</param>
    public AppFixture(string? systemLanguage = "en_US.UTF-8", Action<string>? content = null, Action<Engine.Prefs.Preferences>? prefs = null, string? prefsFile = null, int frameRate = Engine.Timing.FrameLoop.DefaultTargetRate)
    {
        LocalizeStringUtil.Clear();
        if (prefsFile is not null)
            File.WriteAllText(dir.File("prefs.json"), prefsFile);
        Services = ViewServices.Headless(dir.File("prefs.json"), systemLanguage);
        Input = Services.ScriptedInput;
        prefs?.Invoke(Services.Prefs);
        Starter.SaveDirectory = () => dir.File("SavesDir");
        string? contentRoot = null;
        if (content is not null)
        {
            contentRoot = dir.File("content");
            CopyDirectory(Path.Combine(AppContext.BaseDirectory, "content"), contentRoot);
            content(contentRoot);
        }
        Host = new HeadlessHost(contentRoot: contentRoot, targetRate: frameRate) { Services = Services };
        Host.Templates.Types.RegisterAssembly(typeof(Root).Assembly);
        Host.Templates.Types.RegisterAssembly(typeof(AppFixture).Assembly);
        frames = Services.Attach(Host);
    }

    public ViewServices Services { get; }

    public HeadlessHost Host { get; }

    public ScriptedInputSource Input { get; }

    public string SaveDir => dir.File("SavesDir");

    public Root Root => Host.Scene.Root.GetComponentsInChildren<Root>().Single();

    /// <summary>Builds the start scene as the program does; the failure line, or null once it woke.</summary>
    public string? Start() => global::Game.Program.Start(Host);

    /// <summary>Starts the application and skips the intro with Escape, as a player would; the menu has revealed its buttons.</summary>
    public Root Started()
    {
        var root = StartedWithIntro();
        if (Host.Scene.Root.GetComponentsInChildren<View.CutScene.IntroScene>().Any())
        {
            Input.Tap(Raylib_cs.KeyboardKey.Escape);
            Host.Step(2);
            Host.StepSeconds(3.2);
        }
        return root;
    }

    /// <summary>Starts the application; the intro plays over the hidden menu.</summary>
    public Root StartedWithIntro()
    {
        Assert.Null(Start());
        Host.Step();
        Host.Step();
        return Root;
    }

    /// <summary>Game screens are destroyed first, so none of them goes on listening to the shared log, and their writes are waited for.</summary>
    public void Dispose()
    {
        foreach (var game in Host.Scene.Root.GetComponentsInChildren<View.Game.GameScene>(includeInactive: true).ToArray())
            game.Node.Destroy();
        Host.Step();
        // A game screen writes its run when it goes; that lands before the folder is removed.
        Assert.True(Services.SaveFile.Drain(TimeSpan.FromSeconds(10)), "the save files were not written");
        frames.Dispose();
        Host.Dispose();
        Starter.SaveDirectory = saveDirectory;
        FileUtil.SetSaveDir(FileUtil.DefaultSaveDir);
        LocalizeStringUtil.Clear();
        dir.Dispose();
    }

    private static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var sub in Directory.EnumerateDirectories(from))
        {
            if (Path.GetFileName(sub) != "fonts")
                CopyDirectory(sub, Path.Combine(to, Path.GetFileName(sub)));
        }
    }
}
