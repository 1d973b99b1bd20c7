using Raylib_cs;

namespace Engine.Rendering;

/// <summary>A loaded texture. Headless hosts make stubs that know only their path and size.</summary>
public sealed class TextureHandle : IDisposable
{
    private Texture2D? native;

    public TextureHandle(string path, Texture2D texture)
        : this(path, texture.Width, texture.Height) => native = texture;

    private TextureHandle(string path, int width, int height)
    {
        Path = path;
        Width = width;
        Height = height;
    }

    /// <summary>A texture with no pixels, for hosts without a graphics device.</summary>
    public static TextureHandle Stub(string path, int width, int height) => new(path, width, height);

    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The GPU texture; null for a stub or once disposed.</summary>
    public Texture2D? Native => native;

    public override string ToString() => $"texture '{Path}' {Width}x{Height}";

    public void Dispose()
    {
        // Once the window has closed its GPU context is gone, and the texture with it.
        if (native is { } texture && Raylib.IsWindowReady())
            Raylib.UnloadTexture(texture);
        native = null;
    }
}
