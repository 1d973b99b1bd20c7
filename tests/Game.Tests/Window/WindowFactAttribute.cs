using Engine.Platform;

namespace Game.Tests.Window;

/// <summary>A test that opens a real window: it runs only where a graphical display is reachable.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!AppWindow.DisplayAvailable())
            Skip = "needs a graphical display (set DISPLAY, or run .ci/run, which starts a virtual one)";
    }
}
