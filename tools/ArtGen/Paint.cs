/*
 * Supplies the low-level drawing that the figure and picture code builds on: paints, path builders
 * and ready-made strokes, glows and shaded shapes. A caller typically builds a path with a helper
 * such as Smooth or Oval and hands it to Cel or Flat, which fill it and finish with Outline. The
 * path builders return new SKPath objects that the drawing methods don't dispose, so they stay
 * with the caller. Sizes are in canvas units, so a scale set on the canvas enlarges line widths
 * along with shapes.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Drawing primitives shared by every painter: cel-shaded shapes with an ink outline, glows and paths.</summary>
internal static class Paint
{
    /// <summary>
    /// Used by Outline when it gets a negative width, and by Rod for its ink edge. Under a canvas
    /// scale of 3.3 the 2.5 units come out 8.25 pixels wide.
    /// </summary>
    public static float OutlineWidth = 2.5f;

    /// <summary>
    /// The caller owns the returned paint and should dispose it, as the methods here do with using.
    /// </summary>
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps extend half the width past both ends, so joined limbs and rods show no square
    /// corners.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// A shape in three flat tones lit from the upper left (shadow, body, highlight), then an ink outline.
    /// </summary>
    public static void Cel(SKCanvas c, SKPath path, SKColor color, float outline = -1, float shade = 0.42f)
    {
        // The offsets below are shares of this box. Skia's Bounds also covers curve control
        // points, so for a curved path it can be larger than the visible shape.
        var b = path.Bounds;
        c.Save();
        // The clip is fixed in place before the canvas moves, so the shifted copies below are cut
        // off at the true edge of the shape.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // The shadow floods the whole box; what remains visible is the part the shifted body tone
        // leaves uncovered, at the lower right.
        using (var p = Fill(Palette.Dark(color, shade)))
            c.DrawRect(b, p);
        c.Translate(-b.Width * 0.10f, -b.Height * 0.08f);
        using (var p = Fill(color))
            c.DrawPath(path, p);
        // This shift adds to the previous one: for a shape 100 wide and 50 high, the body moves 10
        // left and 4 up, the highlight 26 left and 11 up in total.
        c.Translate(-b.Width * 0.16f, -b.Height * 0.14f);
        using (var p = Fill(Palette.Light(color, 0.22f)))
        {
            c.Save();
            c.Scale(0.9f, 0.9f, b.MidX, b.MidY);
            c.DrawPath(path, p);
            c.Restore();
        }
        // Drops both the clip and the shifts, so the outline lands on the real edge and its outer
        // half isn't cut away.
        c.Restore();
        Outline(c, path, outline);
    }

    /// <summary>One flat tone with the outline.</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor color, float outline = -1)
    {
        using (var p = Fill(color))
            c.DrawPath(path, p);
        Outline(c, path, outline);
    }

    public static void Outline(SKCanvas c, SKPath path, float width = -1)
    {
        // Zero means no outline, while a negative width selects OutlineWidth.
        if (width == 0)
            return;
        using var p = Stroke(Palette.Ink, width < 0 ? OutlineWidth : width);
        c.DrawPath(path, p);
    }

    /// <summary>A soft radial light fading to nothing.</summary>
    public static void Glow(SKCanvas c, float x, float y, float r, SKColor color, float alpha = 0.8f)
    {
        // The gradient radius is kept at 0.5 or more, because a radial gradient needs a positive
        // one. With the default alpha the opacity runs from 0.8 at the centre through 0.28 at 45%
        // of the radius to 0 at the rim.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), Math.Max(r, 0.5f),
            [Palette.A(color, alpha), Palette.A(color, alpha * 0.35f), color.WithAlpha(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(x, y, r, p);
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var p = Stroke(color, width);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>A thick stroke with an ink edge, for staffs, blades and limbs.</summary>
    public static void Rod(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        // The ink goes down first and sticks out by OutlineWidth on both sides: a rod 6 wide gets
        // an 11 wide ink line beneath it.
        Line(c, x0, y0, x1, y1, Palette.Ink, width + OutlineWidth * 2);
        Line(c, x0, y0, x1, y1, color, width);
    }

    /// <summary>
    /// Takes x, y pairs; an empty or odd-length list throws an index error.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2)
            path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        return path;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path;
    }

    /// <summary>A closed smooth shape through points (Catmull-Rom turned into cubic curves).</summary>
    public static SKPath Smooth(params float[] xy)
    {
        // An unpaired last value is dropped by the division.
        int n = xy.Length / 2;
        var path = new SKPath();
        // Indexes wrap around, so P(-1) is the last point and P(n) the first, which lets the curve
        // close without a corner.
        SKPoint P(int i) => new(xy[(i + n) % n * 2], xy[(i + n) % n * 2 + 1]);
        path.MoveTo(P(0));
        for (int i = 0; i < n; i++)
        {
            SKPoint p0 = P(i - 1), p1 = P(i), p2 = P(i + 1), p3 = P(i + 2);
            // Control points lie a sixth of the neighbours' distance from each end. For the square
            // (0,0), (60,0), (60,60), (0,60), the first segment gets controls (10,-10) and
            // (50,-10), so it bulges outward.
            path.CubicTo(p1.X + (p2.X - p0.X) / 6, p1.Y + (p2.Y - p0.Y) / 6, p2.X - (p3.X - p1.X) / 6, p2.Y - (p3.Y - p1.Y) / 6, p2.X, p2.Y);
        }
        path.Close();
        return path;
    }

    /// <summary>A lumpy closed blob around a centre; wobble is the share of the radius the edge may stray.</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, Rng rng, float wobble = 0.12f, int points = 9)
    {
        var xy = new float[points * 2];
        for (int i = 0; i < points; i++)
        {
            // One random draw per point scales both axes, so the point moves along its own ray; a
            // wobble of 0.12 gives factors from 0.88 to 1.12.
            float a = MathF.Tau * i / points, k = 1 + rng.Range(-wobble, wobble);
            xy[i * 2] = cx + MathF.Cos(a) * rx * k;
            xy[i * 2 + 1] = cy + MathF.Sin(a) * ry * k;
        }
        return Smooth(xy);
    }

    /// <summary>A pointed star or spiky burst.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotation = -MathF.PI / 2)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            // Even vertices are tips and odd ones notches. Five points make ten vertices 36
            // degrees apart, and the default rotation puts the first tip at the top, since y grows
            // downwards.
            float a = rotation + MathF.PI * i / points, r = i % 2 == 0 ? outer : inner;
            xy[i * 2] = cx + MathF.Cos(a) * r;
            xy[i * 2 + 1] = cy + MathF.Sin(a) * r;
        }
        return Poly(xy);
    }

    /// <summary>Ember sparks drifting up, for life in a picture.</summary>
    public static void Embers(SKCanvas c, Rng rng, SKRect area, int count, SKColor color)
    {
        for (int i = 0; i < count; i++)
        {
            // Takes three random draws per ember in a fixed order; reordering them changes the
            // pictures for the same seed.
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom), r = rng.Range(1.2f, 3.2f);
            Glow(c, x, y, r * 3.5f, color, 0.45f);
            using var p = Fill(Palette.Light(color, 0.5f));
            c.DrawCircle(x, y, r * 0.6f, p);
        }
    }
}
