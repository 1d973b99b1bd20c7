/*
 * Paints the layers of a scene straight onto the caller's canvas. Each method is independent and
 * keeps no state, so the caller sets the depth by the order of its calls: what is painted later
 * covers what came before. Colours come from Palette mixes and tints, and the irregular shapes
 * take their variation from the rng passed in.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen;

/// <summary>Pieces of a themed scene: banded skies, ridges, rows of silhouettes, ground and fog.</summary>
internal static partial class Landscape
{
    public static void Sky(SKCanvas c, float w, float h, SKColor top, SKColor bottom, int bands = 8)
    {
        // Mixing by i / (bands - 1) makes the first band exactly top and the last exactly bottom,
        // so at least two bands are needed. The extra pixel of height covers seams between bands.
        for (int i = 0; i < bands; i++)
            using (var p = Fill(Palette.Mix(top, bottom, i / (float)(bands - 1))))
                c.DrawRect(0, h * i / bands, w, h / bands + 1, p);
    }

    public static void Moon(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        // The halos have radii of 2.35, 1.9 and 1.45 times r. Their faint fills overlap, so the
        // glow strengthens towards the disc.
        for (int i = 3; i >= 1; i--)
            Flat(c, Circle(x, y, r * (1 + i * 0.45f)), Palette.A(colour, 0.07f), 0);
        Flat(c, Circle(x, y, r), colour, 0);
    }

    /// <summary>A band of hills or peaks from one edge to the other, filled down to the bottom.</summary>
    public static void Ridge(SKCanvas c, float w, float h, float baseY, float amp, SKColor colour, Rng rng, bool jagged = false, SKColor? snow = null)
    {
        var path = new SKPath();
        path.MoveTo(0, h);
        int steps = jagged ? 14 : 8;
        var tops = new List<SKPoint>();
        for (int i = 0; i <= steps; i++)
        {
            // Inner points shift by at most 0.3 of a step, so neighbours stay at least 0.4 of a
            // step apart and never swap order. The end points stay at 0 and w to leave no gap at
            // the edges.
            float x = w * i / steps + (i > 0 && i < steps ? rng.Range(-w / steps * 0.3f, w / steps * 0.3f) : 0);
            // Jagged ridges alternate low even points with high odd ones; the snow loop relies on
            // this when it visits odd indices only.
            float y = baseY - amp * (jagged ? (i % 2 == 0 ? rng.Range(0.1f, 0.4f) : rng.Range(0.7f, 1f)) : rng.Range(0.3f, 1f));
            tops.Add(new SKPoint(x, y));
        }
        path.LineTo(tops[0]);
        for (int i = 1; i < tops.Count; i++)
        {
            // The control point keeps the previous top's height, so each curve leaves its starting
            // point level and gives rounded hills.
            if (jagged)
                path.LineTo(tops[i]);
            else
                path.QuadTo((tops[i - 1].X + tops[i].X) / 2, tops[i - 1].Y, tops[i].X, tops[i].Y);
        }
        path.LineTo(w, h);
        path.Close();
        Flat(c, path, colour, 0);
        if (snow is { } white && jagged)
            for (int i = 1; i < tops.Count - 1; i += 2)
            {
                var t = tops[i];
                Flat(c, Poly(t.X, t.Y, t.X - amp * 0.16f, t.Y + amp * 0.22f, t.X - amp * 0.04f, t.Y + amp * 0.17f, t.X + amp * 0.05f, t.Y + amp * 0.24f, t.X + amp * 0.15f, t.Y + amp * 0.2f), white, 0);
            }
    }

    public static void Ground(SKCanvas c, float w, float h, float y, SKColor colour, Rng rng, SKColor? detail = null)
    {
        for (int i = 0; i < 4; i++)
        {
            // The power bunches the bands near the horizon, which suggests depth: with y = 600 and
            // h = 1000 they start at about 600, 657, 752 and 867. Each one fills down to h, so the
            // next, darker one paints over it.
            float top = y + (h - y) * MathF.Pow(i / 4f, 1.4f);
            Flat(c, Poly(0, top, w, top - 6 * (1 - i / 4f), w, h, 0, h), Palette.Mix(colour, Palette.Ink, i * 0.16f), 0);
        }
        using (var edge = Fill(Palette.Light(colour, 0.12f)))
            c.DrawRect(0, y - 3, w, 5, edge);
        if (detail is { } d)
            for (int i = 0; i < 40; i++)
            {
                // Flecks start 10 below the ground line to keep clear of the lit edge.
                float x = rng.Range(0, w), yy = rng.Range(y + 10, h);
                Flat(c, Oval(x, yy, rng.Range(6, 22), rng.Range(2, 4)), Palette.A(d, 0.6f), 0);
            }
    }

    /// <summary>Flat bands of mist that fade upward.</summary>
    public static void Fog(SKCanvas c, float w, float y, float height, SKColor colour)
    {
        // Every band ends at y + height, so they stack up: an opaque colour covers about 8% at the
        // top and 42% at the bottom.
        for (int i = 0; i < 4; i++)
            using (var p = Fill(Palette.A(colour, 0.08f + i * 0.03f)))
                c.DrawRect(0, y + height * i / 4, w, height - height * i / 4, p);
    }

    /// <summary>Specks of light: fireflies, stars or embers.</summary>
    public static void Specks(SKCanvas c, Rng rng, SKRect area, int count, SKColor colour, float size)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom);
            // The halo has a fixed radius, while the core varies from 0.6 to 1 times size.
            Flat(c, Circle(x, y, size * 2.2f), Palette.A(colour, 0.18f), 0);
            Flat(c, Circle(x, y, size * rng.Range(0.6f, 1f)), colour, 0);
        }
    }
}
