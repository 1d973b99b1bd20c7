/*
 * Supplies the two font loaders a ResourceCache can hold: one rasterises the file through Raylib,
 * the other returns a stub that never reads it.
 */
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Resources;

/// <summary>Loads fonts through Raylib at a fixed base size; needs an open window.</summary>
public sealed class RaylibFontLoader(int baseSize = 64) : ResourceLoader<FontHandle>
{
    public override IReadOnlyList<string> Extensions { get; } = [".ttf", ".otf"];

    public override FontHandle? Load(string file, string path, ResourceCache cache)
    {
        var font = Raylib.LoadFontEx(file, baseSize, null, 0);
        if (!Raylib.IsFontValid(font))
            return null;
        // Glyphs are rasterised once at baseSize and scaled when drawn, so size 32 halves the
        // default 64; bilinear filtering smooths that.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontHandle(path, font);
    }
}

public sealed class StubFontLoader : ResourceLoader<FontHandle>
{
    public override IReadOnlyList<string> Extensions { get; } = [".ttf", ".otf"];

    public override FontHandle Load(string file, string path, ResourceCache cache) => FontHandle.Stub(path);
}
