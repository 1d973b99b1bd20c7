/*
 * Draws an animated title screen in a raylib window that must already be open, blocking in Run
 * until that window is asked to close. Each frame reads the window size again, so the cards and
 * text follow a resize.
 */
using System.Numerics;
using Raylib_cs;

namespace Game;

/// <summary>The plain start screen shown until the front end exists.</summary>
public static class StartScreen
{
    public static void Run(string title)
    {
        var fontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans-Bold.ttf");
        // Loaded at 96 pixels, above both drawn sizes (88 and 32), so glyphs are scaled down
        // rather than up.
        var font = File.Exists(fontPath) ? Raylib.LoadFontEx(fontPath, 96, null, 0) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var background = new Color(24, 20, 32, 255);
        var accent = new Color(240, 160, 64, 255);
        while (!Raylib.WindowShouldClose())
        {
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            float t = (float)Raylib.GetTime();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            for (int i = 0; i < 5; i++)
            {
                // Card centres run from 0.2 to 0.8 of the width: 200, 350, 500, 650 and 800 in a
                // 1000-pixel window.
                float x = w * (0.2f + 0.15f * i);
                float y = h * 0.72f + MathF.Sin(t * 1.5f + i) * 8f;
                Raylib.DrawRectangleRounded(new Rectangle(x - 50, y - 70, 100, 140), 0.15f, 8, new Color(60 + i * 30, 50, 90 - i * 10, 255));
                Raylib.DrawRectangleRoundedLinesEx(new Rectangle(x - 50, y - 70, 100, 140), 0.15f, 8, 3, accent);
            }
            DrawCentered(font, title, 88, h * 0.25f, accent);
            DrawCentered(font, "Press Enter to begin", 32, h * 0.42f, Color.RayWhite);
            Raylib.EndDrawing();
        }
        Raylib.UnloadFont(font);
    }

    private static void DrawCentered(Font font, string text, float size, float y, Color color)
    {
        // Size and spacing must match the draw call below, or the text sits off centre.
        var measure = Raylib.MeasureTextEx(font, text, size, 1);
        Raylib.DrawTextEx(font, text, new Vector2((Raylib.GetScreenWidth() - measure.X) / 2, y), size, 1, color);
    }
}
