using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Timing;
using Raylib_cs;

namespace Engine.Host;

/// <summary>Runs frames in the open Raylib window on the real clock until the window is closed.</summary>
public sealed class WindowHost : GameHost
{
    /// <summary>Needs the window to be open already (see <c>AppWindow.TryOpen</c>).</summary>
    /// <param name="contentRoot">The content folder; by default "content" beside the program.</param>
    public WindowHost(string? contentRoot = null, int targetRate = FrameLoop.DefaultTargetRate)
        : base(new RealClock(), new RaylibRenderer(), StandardLoaders.Raylib(contentRoot), ScreenSize(), targetRate, PixelTextures.Raylib)
    {
        Raylib.SetTargetFPS(targetRate);
    }

    /// <summary>Runs until the window is asked to close or <paramref name="keepRunning"/> turns false.</summary>
    public void Run(Func<bool>? keepRunning = null)
    {
        while (!Raylib.WindowShouldClose() && (keepRunning?.Invoke() ?? true))
        {
            Scene.Size = ScreenSize();
            RunFrame();
        }
    }

    private static Vector2 ScreenSize() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
