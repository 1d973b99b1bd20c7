using System.Numerics;
using Raylib_cs;

namespace Engine.Text;

/// <summary>Renders texts one under another into a PNG, for checking by eye that every script draws. Needs a window.</summary>
public static class TextSnapshot
{
    public static readonly Color Background = new(24, 20, 32, 255);

    /// <summary>Draws the texts from <paramref name="origin"/> down, wrapped at <paramref name="width"/>; returns the height used.</summary>
    public static float Draw(TextRenderer renderer, IEnumerable<string> texts, Vector2 origin, float width, float size)
    {
        float y = origin.Y;
        foreach (var text in texts)
        {
            var layout = renderer.Library.Layout(text, new TextStyle { Size = size, MaxWidth = width });
            renderer.Draw(layout, new Vector2(origin.X, y));
            y += layout.Height + size * 0.4f;
        }
        return y - origin.Y;
    }

    /// <summary>Renders the texts into an off-screen target and writes it as a PNG.</summary>
    public static void Render(TextRenderer renderer, IEnumerable<string> texts, string pngPath, int width, int height, float size, float wrapWidth)
    {
        var list = texts.ToList();
        renderer.Library.Preload(list);
        renderer.Library.BuildPending();
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Background);
            Draw(renderer, list, new Vector2(24, 24), Math.Min(wrapWidth, width - 48), size);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            Raylib.ExportImage(image, pngPath);
            Raylib.UnloadImage(image);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
