/*
 * Draws silhouettes from simple shapes, singly or as a row across the scene. Row walks from left
 * to right, picks a random size and gap for each item and calls Thing, which draws the requested
 * kind. Both draw on the caller's rng, so adding or removing one random draw changes what comes
 * after it. Shapes are given as fractions of the item size, with y as the baseline and smaller y
 * values higher up.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen;

internal static partial class Landscape
{
    /// <summary>A row of one kind of silhouette standing on a baseline, across the width.</summary>
    public static void Row(SKCanvas c, string kind, float w, float baseY, float size, SKColor colour, Rng rng, float density = 1, SKColor? light = null)
    {
        // Starting up to one size left of the edge and running one size past the right one lets
        // items be cut by the borders instead of leaving gaps there.
        float x = rng.Range(-size, 0);
        while (x < w + size)
        {
            float s = size * rng.Range(0.7f, 1.25f);
            Thing(c, kind, x, baseY + rng.Range(0, size * 0.08f), s, colour, rng, light);
            // The gap follows the item's own size. With size 100 and density 1, s is 70 to 125 and
            // the step 42 to about 162; density 2 halves the step. Size and density must be above
            // zero for the walk to advance.
            x += s * rng.Range(0.6f, 1.3f) / density;
        }
    }

    public static void Thing(SKCanvas c, string kind, float x, float y, float s, SKColor col, Rng rng, SKColor? light = null)
    {
        // An unknown kind draws nothing and raises no error, so a misspelt name shows up only as
        // an empty row. The light colour matters to "tower" and "house" alone.
        switch (kind)
        {
            case "pine":
                Flat(c, Poly(x - s * 0.05f, y, x - s * 0.05f, y - s * 0.2f, x + s * 0.05f, y - s * 0.2f, x + s * 0.05f, y), col, 0);
                // Three triangles narrow as they rise. For s = 100 they span heights 15 to 55, 43
                // to 83 and 71 to 111, so each overlaps the one below by 12 and the tree ends
                // taller than s.
                for (int i = 0; i < 3; i++)
                    Flat(c, Poly(x - s * (0.34f - i * 0.08f), y - s * (0.15f + i * 0.28f), x, y - s * (0.55f + i * 0.28f), x + s * (0.34f - i * 0.08f), y - s * (0.15f + i * 0.28f)), col, 0);
                break;
            case "tree":
                Flat(c, Poly(x - s * 0.05f, y, x - s * 0.04f, y - s * 0.5f, x + s * 0.04f, y - s * 0.5f, x + s * 0.06f, y), col, 0);
                Flat(c, Blob(x, y - s * 0.62f, s * 0.32f, s * 0.26f, rng, 0.15f), col, 0);
                break;
            case "dead":
                Line(c, x, y, x + s * 0.04f, y - s * 0.7f, col, s * 0.06f);
                for (int i = 0; i < 4; i++)
                {
                    // Even branches point left and odd ones right, at heights from 0.3 to 0.66 of
                    // s, which keeps their roots below the trunk's top at 0.7.
                    float by = y - s * (0.3f + i * 0.12f), dir = i % 2 == 0 ? -1 : 1;
                    Line(c, x + s * 0.02f, by, x + dir * s * rng.Range(0.18f, 0.3f), by - s * 0.15f, col, s * 0.025f);
                }
                break;
            case "tomb":
                Flat(c, Smooth(x - s * 0.12f, y, x - s * 0.12f, y - s * 0.22f, x, y - s * 0.3f, x + s * 0.12f, y - s * 0.22f, x + s * 0.12f, y), col, 0);
                // About four tombs in ten get a cross beside them, to the right of the stone.
                if (rng.F() < 0.4f)
                {
                    Line(c, x + s * 0.35f, y, x + s * 0.35f, y - s * 0.38f, col, s * 0.05f);
                    Line(c, x + s * 0.26f, y - s * 0.27f, x + s * 0.44f, y - s * 0.27f, col, s * 0.05f);
                }
                break;
            case "tower":
                float tw = s * rng.Range(0.14f, 0.22f), th = s * rng.Range(0.6f, 1.1f);
                Flat(c, Poly(x - tw, y, x - tw, y - th, x + tw, y - th, x + tw, y), col, 0);
                Flat(c, Poly(x - tw * 1.3f, y - th, x, y - th - s * 0.3f, x + tw * 1.3f, y - th), col, 0);
                // The window draws happen only when a light is given, so a lit tower uses three
                // more random numbers than an unlit one and the rest of the row differs too.
                if (light is { } lit)
                    for (int i = 0; i < 3; i++)
                        if (rng.F() < 0.6f)
                            Flat(c, RoundRect(x - tw * 0.25f, y - th * (0.3f + i * 0.22f), tw * 0.5f, s * 0.05f, 2), lit, 0);
                break;
            case "house":
                float hw = s * 0.32f;
                Flat(c, Poly(x - hw, y, x - hw, y - s * 0.32f, x + hw, y - s * 0.32f, x + hw, y), col, 0);
                // The roof starts at 0.3 of s, just under the wall top at 0.32, so the overlap
                // hides the seam; its darker shade sets it off from the wall.
                Flat(c, Poly(x - hw * 1.2f, y - s * 0.3f, x, y - s * 0.62f, x + hw * 1.2f, y - s * 0.3f), Palette.Dark(col, 0.25f), 0);
                if (light is { } win)
                {
                    Flat(c, RoundRect(x - hw * 0.6f, y - s * 0.22f, s * 0.1f, s * 0.1f, 2), win, 0);
                    Flat(c, RoundRect(x + hw * 0.2f, y - s * 0.22f, s * 0.1f, s * 0.1f, 2), win, 0);
                }
                break;
            case "reed":
                for (int i = 0; i < 5; i++)
                {
                    // Stems spread rightwards from x, not around it, so the seed head sits at 0.14
                    // of s, near the middle of the clump.
                    float rx = x + i * s * 0.06f;
                    Line(c, rx, y, rx + rng.Range(-s * 0.08f, s * 0.08f), y - s * rng.Range(0.4f, 0.8f), col, s * 0.025f);
                }
                Flat(c, Oval(x + s * 0.14f, y - s * 0.6f, s * 0.025f, s * 0.08f), col, 0);
                break;
            case "rock":
                Flat(c, Blob(x, y - s * 0.1f, s * 0.3f, s * 0.16f, rng, 0.25f, 7), col, 0);
                break;
            case "mesa":
                Flat(c, Poly(x - s * 0.6f, y, x - s * 0.42f, y - s * 0.5f, x + s * 0.4f, y - s * 0.52f, x + s * 0.62f, y), col, 0);
                break;
            case "bone":
                Line(c, x - s * 0.2f, y - s * 0.04f, x + s * 0.2f, y - s * 0.08f, col, s * 0.04f);
                Flat(c, Circle(x - s * 0.22f, y - s * 0.04f, s * 0.04f), col, 0);
                Flat(c, Circle(x + s * 0.22f, y - s * 0.08f, s * 0.04f), col, 0);
                break;
            case "spire":
                Flat(c, Poly(x - s * 0.12f, y, x - s * 0.03f, y - s * 0.9f, x + s * 0.04f, y - s * 0.7f, x + s * 0.13f, y), col, 0);
                break;
            case "column":
                Flat(c, Poly(x - s * 0.08f, y, x - s * 0.08f, y - s * 0.8f, x + s * 0.08f, y - s * 0.8f, x + s * 0.08f, y), col, 0);
                // The capital begins exactly where the shaft ends, at 0.8 of s; change both
                // heights together or a gap opens.
                Flat(c, Poly(x - s * 0.13f, y - s * 0.8f, x + s * 0.13f, y - s * 0.8f, x + s * 0.13f, y - s * 0.88f, x - s * 0.13f, y - s * 0.88f), col, 0);
                break;
        }
    }
}
