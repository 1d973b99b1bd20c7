using Engine.Rendering;
using Raylib_cs;

namespace Engine.Resources;

/// <summary>Textures made from RGBA pixels in memory (for pictures drawn by code, such as placeholders).</summary>
public static class PixelTextures
{
    /// <summary>Uploads the pixels through Raylib; needs an open window.</summary>
    public static unsafe TextureHandle Raylib(string name, int width, int height, byte[] rgba)
    {
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return new TextureHandle(name, texture);
        }
    }

    /// <summary>A pixel-less texture of that size, for hosts without a graphics device.</summary>
    public static TextureHandle Stub(string name, int width, int height, byte[] rgba) => TextureHandle.Stub(name, width, height);
}
