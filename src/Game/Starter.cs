using System.Globalization;
using Engine.Files;
using Engine.Host;
using Raylib_cs;
using Util;

namespace Game;

/// <summary>The component of the start scene: fixes the process-wide settings and creates the application root.</summary>
public sealed class Starter : Component
{
    public const int FrameRate = 120;

    /// <summary>The template of the start scene.</summary>
    public const string TemplateName = "Start";

    /// <summary>The template of the application root.</summary>
    public string RootPrefab { get; set; } = "Root";

    /// <summary>The save directory: the user's persistent data directory joined with "SavesDir".</summary>
    public static Func<string> SaveDirectory { get; set; } = UserDirectories.SaveDirectory;

    protected override void OnAwake()
    {
        if (Raylib.IsWindowReady())
            Raylib.SetTargetFPS(FrameRate);
        FileUtil.SetSaveDir(SaveDirectory());
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        Host.Templates.Instantiate(RootPrefab, Scene.Root);
    }
}
