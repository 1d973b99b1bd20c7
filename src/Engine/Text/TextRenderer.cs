using System.Numerics;
using Raylib_cs;

namespace Engine.Text;

/// <summary>Draws laid-out text, whole or one quad at a time (so a view can move, scale or turn single characters).</summary>
public sealed class TextRenderer(FontLibrary library)
{
    public FontLibrary Library => library;

    /// <summary>Draws every quad at <paramref name="origin"/>, its colour multiplied by <paramref name="tint"/>.</summary>
    public void Draw(TextLayoutResult layout, Vector2 origin, Color? tint = null)
    {
        library.Require(layout);
        library.BuildPending();
        foreach (var q in layout.Quads)
        {
            var atlas = library.Atlas(q.Face);
            if (atlas.IsLoaded)
                Raylib.DrawTextCodepoint(atlas.Font, q.Codepoint, origin + q.Position, q.Size, Tint(q.Color, tint));
        }
    }

    /// <summary>Draws one quad scaled and turned (degrees) about its centre. Call <see cref="Prepare"/> first for new text.</summary>
    public void DrawGlyph(in GlyphQuad quad, Vector2 origin, Color color, float scale = 1f, float rotation = 0f)
    {
        var atlas = library.Atlas(quad.Face);
        if (!atlas.IsLoaded)
            return;
        if (scale == 1f && rotation == 0f)
        {
            Raylib.DrawTextCodepoint(atlas.Font, quad.Codepoint, origin + quad.Position, quad.Size, color);
            return;
        }
        var center = origin + quad.Center;
        Rlgl.PushMatrix();
        Rlgl.Translatef(center.X, center.Y, 0);
        Rlgl.Rotatef(rotation, 0, 0, 1);
        Rlgl.Scalef(scale, scale, 1);
        Raylib.DrawTextCodepoint(atlas.Font, quad.Codepoint, new Vector2(-quad.Width / 2, -quad.Height / 2), quad.Size, color);
        Rlgl.PopMatrix();
    }

    /// <summary>Makes sure the glyphs of a layout are in the atlases before quads are drawn one by one.</summary>
    public void Prepare(TextLayoutResult layout)
    {
        library.Require(layout);
        library.BuildPending();
    }

    public static Color Tint(Color color, Color? tint)
    {
        if (tint is not { } t)
            return color;
        return new Color(color.R * t.R / 255, color.G * t.G / 255, color.B * t.B / 255, color.A * t.A / 255);
    }
}
