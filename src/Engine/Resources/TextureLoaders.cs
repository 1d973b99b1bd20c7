using Engine.Rendering;
using Raylib_cs;

namespace Engine.Resources;

/// <summary>Loads textures onto the GPU through Raylib; needs an open window.</summary>
public sealed class RaylibTextureLoader : ResourceLoader<TextureHandle>
{
    public override IReadOnlyList<string> Extensions { get; } = [".png", ".jpg"];

    public override TextureHandle? Load(string file, string path, ResourceCache cache)
    {
        var texture = Raylib.LoadTexture(file);
        if (!Raylib.IsTextureValid(texture))
            return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new TextureHandle(path, texture);
    }
}

/// <summary>Makes pixel-less textures whose size is read from the PNG header (1x1 when it cannot be read).</summary>
public sealed class StubTextureLoader : ResourceLoader<TextureHandle>
{
    public override IReadOnlyList<string> Extensions { get; } = [".png", ".jpg"];

    public override TextureHandle Load(string file, string path, ResourceCache cache)
    {
        var (width, height) = PngSize(file) ?? (1, 1);
        return TextureHandle.Stub(path, width, height);
    }

    /// <summary>Width and height from a PNG's IHDR chunk, which always comes first.</summary>
    internal static (int Width, int Height)? PngSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(file);
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            return null;
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header[..8].SequenceEqual(signature) || !header[12..16].SequenceEqual("IHDR"u8))
            return null;
        int width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        int height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        return width > 0 && height > 0 ? (width, height) : null;
    }
}

/// <summary>A whole texture as a sprite, through whichever texture loader the cache has.</summary>
public sealed class SpriteLoader : ResourceLoader<Sprite>
{
    public override IReadOnlyList<string> Extensions { get; } = [".png", ".jpg"];

    public override Sprite? Load(string file, string path, ResourceCache cache) =>
        cache.TryGet<TextureHandle>(path) is { } texture ? new Sprite(texture) : null;
}
