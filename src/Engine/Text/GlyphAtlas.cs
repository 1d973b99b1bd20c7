using Raylib_cs;

namespace Engine.Text;

/// <summary>
/// The Raylib font of one face, rasterised only for the codepoints asked for. Asking for new codepoints marks the
/// atlas for a rebuild, done by <see cref="BuildIfNeeded"/> on the thread that owns the window.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    private readonly CodepointSet codepoints = new();
    private Font font;
    private bool loaded;

    public GlyphAtlas(FontFace face, int baseSize)
    {
        Face = face;
        BaseSize = baseSize;
    }

    public FontFace Face { get; }

    /// <summary>Pixel size the glyphs are rasterised at; drawing scales from it.</summary>
    public int BaseSize { get; }

    public Font Font => font;

    public bool IsLoaded => loaded;

    public int BuildCount { get; private set; }

    public int GlyphCount => codepoints.BuiltCount;

    public bool HasPending => codepoints.HasPending;

    public bool Contains(int codepoint) => codepoints.Contains(codepoint);

    public void Request(int codepoint) => codepoints.Request(codepoint);

    /// <summary>Rebuilds the atlas with every codepoint asked for so far when new ones are waiting. Needs a window.</summary>
    public bool BuildIfNeeded()
    {
        if (!codepoints.HasPending)
            return false;
        var all = codepoints.TakeForBuild();
        var next = Raylib.LoadFontFromMemory(".ttf", Face.Data, BaseSize, all, all.Length);
        Raylib.GenTextureMipmaps(ref next.Texture);
        Raylib.SetTextureFilter(next.Texture, TextureFilter.Trilinear);
        if (loaded)
        {
            // Glyphs queued this frame still point at the old texture: draw them before it goes.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadFont(font);
        }
        font = next;
        loaded = true;
        BuildCount++;
        return true;
    }

    public void Dispose()
    {
        if (loaded)
            Raylib.UnloadFont(font);
        loaded = false;
    }
}
