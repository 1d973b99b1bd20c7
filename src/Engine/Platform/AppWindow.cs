using Raylib_cs;

namespace Engine.Platform;

/// <summary>Opens and closes the native window; reports a missing display instead of crashing.</summary>
public static class AppWindow
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int TargetFps = 120;

    /// <summary>True when a graphical display looks reachable (X11 or Wayland on Linux; always on other systems).</summary>
    public static bool DisplayAvailable()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>Opens a resizable window; returns false with a reason when no window could be made.</summary>
    public static bool TryOpen(string title, int width, int height, out string error)
    {
        error = "";
        if (!DisplayAvailable())
        {
            error = "no graphical display found (set DISPLAY or run under a desktop session)";
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            error = "the window could not be opened on this display";
            return false;
        }
        Raylib.SetTargetFPS(TargetFps);
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    public static void Close()
    {
        if (Raylib.IsWindowReady())
            Raylib.CloseWindow();
    }
}
