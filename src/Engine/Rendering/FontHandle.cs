using Raylib_cs;

namespace Engine.Rendering;

/// <summary>A loaded font. Headless hosts make stubs that know only their path.</summary>
public sealed class FontHandle : IDisposable
{
    private Font? native;
    private readonly bool owned;

    /// <param name="owned">When true, disposing the handle unloads the font.</param>
    public FontHandle(string path, Font font, bool owned = true)
    {
        Path = path;
        native = font;
        this.owned = owned;
    }

    private FontHandle(string path) => Path = path;

    public static FontHandle Stub(string path) => new(path);

    public string Path { get; }

    /// <summary>The loaded font; null for a stub or once disposed.</summary>
    public Font? Native => native;

    public override string ToString() => $"font '{Path}'";

    public void Dispose()
    {
        if (owned && native is { } font && Raylib.IsWindowReady())
            Raylib.UnloadFont(font);
        native = null;
    }
}
