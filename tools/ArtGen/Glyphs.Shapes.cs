/*
 * Builds the reusable shapes and small pictures from which the glyph switches compose their
 * drawings. Methods that return an `SKPath` produce outlines for the caller to paint, and those
 * that take a canvas paint straight away; most are placed by a centre and sized by a scale or
 * radius. `Potion` is the largest: it paints a whole bottle and can call back into `Draw` to put
 * another glyph on it as a mark.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen;

internal static partial class Glyphs
{
    /// <summary>
    /// Parts are laid out around a local origin, with the tip at y -26 and the pommel centre at y
    /// 24. A positive angle leans the tip right: at (32, 32) with 0.75 radians it lands near (49.7,
    /// 13).
    /// </summary>
    public static void Sword(SKCanvas c, float x, float y, float angle, SKColor col, float size = 1)
    {
        c.Save();
        // Points pass through these transforms in reverse order: scaled, moved to (x, y), then
        // turned about that same point, so neither size nor angle shifts the anchor.
        c.RotateRadians(angle, x, y);
        c.Translate(x, y);
        c.Scale(size, size);
        Cel(c, Poly(-4, 10, -4, -18, 0, -26, 4, -18, 4, 10), col, 2);
        Rod(c, -11, 10, 11, 10, Palette.Gold, 4);
        Rod(c, 0, 12, 0, 22, Palette.Leather, 4);
        Cel(c, Circle(0, 24, 3), Palette.Gold, 1.5f);
        c.Restore();
    }

    public static SKPath ShieldPath(float x, float y, float s) =>
        Smooth(x - 20 * s, y - 20 * s, x, y - 24 * s, x + 20 * s, y - 20 * s, x + 18 * s, y + 4 * s, x, y + 24 * s, x - 18 * s, y + 4 * s);

    /// <summary>
    /// Two mirrored curves run from the bottom tip to the notch and back. The control points at 34
    /// are not reached: with `s` at 1 the heart extends about 20 units to each side.
    /// </summary>
    public static SKPath Heart(float x, float y, float s)
    {
        var p = new SKPath();
        p.MoveTo(x, y + 20 * s);
        p.CubicTo(x - 34 * s, y - 2 * s, x - 18 * s, y - 30 * s, x, y - 12 * s);
        p.CubicTo(x + 18 * s, y - 30 * s, x + 34 * s, y - 2 * s, x, y + 20 * s);
        p.Close();
        return p;
    }

    /// <summary>
    /// The shape is not centred on `y`: it reaches 26 units up but only about 20.5 down at scale 1,
    /// so callers that want it in the middle pass a `y` slightly below 32.
    /// </summary>
    public static SKPath Drop(float x, float y, float s)
    {
        var p = new SKPath();
        p.MoveTo(x, y - 26 * s);
        p.CubicTo(x + 8 * s, y - 10 * s, x + 18 * s, y, x + 16 * s, y + 10 * s);
        p.CubicTo(x + 14 * s, y + 24 * s, x - 14 * s, y + 24 * s, x - 16 * s, y + 10 * s);
        p.CubicTo(x - 18 * s, y, x - 8 * s, y - 10 * s, x, y - 26 * s);
        p.Close();
        return p;
    }

    public static SKPath FlamePath(float x, float y, float s) =>
        Smooth(x - 16 * s, y + 14 * s, x - 18 * s, y - 4 * s, x - 8 * s, y - 16 * s, x - 4 * s, y - 30 * s, x + 6 * s, y - 14 * s, x + 12 * s, y - 22 * s, x + 18 * s, y - 2 * s, x + 14 * s, y + 14 * s, x, y + 20 * s);

    public static void Leaf(SKCanvas c, float x, float y, float angle, SKColor col)
    {
        c.Save();
        c.RotateRadians(angle, x, y);
        Cel(c, Smooth(x, y - 24, x + 14, y - 6, x + 8, y + 14, x, y + 22, x - 8, y + 14, x - 14, y - 6), col);
        // The vein is drawn before `Restore` so that it turns with the blade, and it runs 2 units
        // past the foot at y + 22 to form a stem.
        Line(c, x, y - 18, x, y + 24, Palette.Dark(col, 0.4f), 2);
        c.Restore();
    }

    public static void Skull(SKCanvas c, float x, float y, float s, SKColor col)
    {
        Cel(c, Smooth(x - 18 * s, y - 2 * s, x - 16 * s, y - 20 * s, x, y - 26 * s, x + 16 * s, y - 20 * s, x + 18 * s, y - 2 * s, x + 10 * s, y + 8 * s, x - 10 * s, y + 8 * s), col);
        // The jaw starts at y + 4s, above the dome's lowest points at y + 8s, so the overlap hides
        // the join. Its corner radius does not scale with `s`.
        Cel(c, RoundRect(x - 10 * s, y + 4 * s, 20 * s, 12 * s, 3), Palette.Dark(col, 0.15f));
        Flat(c, Oval(x - 8 * s, y - 6 * s, 5 * s, 6 * s), Palette.Ink, 0);
        Flat(c, Oval(x + 8 * s, y - 6 * s, 5 * s, 6 * s), Palette.Ink, 0);
        for (int i = -1; i <= 1; i++)
            Line(c, x + i * 5 * s, y + 8 * s, x + i * 5 * s, y + 15 * s, Palette.Ink, 1.5f);
    }

    public static void Eye(SKCanvas c, float x, float y, float s, SKColor col)
    {
        var lid = new SKPath();
        lid.MoveTo(x - 24 * s, y);
        // A quadratic curve rises half as far as its control point, so the lid opens 11s up and
        // down, just enough for the iris of radius 9s.
        lid.QuadTo(x, y - 22 * s, x + 24 * s, y);
        lid.QuadTo(x, y + 22 * s, x - 24 * s, y);
        lid.Close();
        Cel(c, lid, Palette.Parchment);
        Flat(c, Circle(x, y, 9 * s), col, 1.5f);
        Flat(c, Circle(x, y, 4 * s), Palette.Ink, 0);
        Flat(c, Circle(x - 3 * s, y - 3 * s, 2 * s), SKColors.White, 0);
    }

    public static void Coin(SKCanvas c, float x, float y, float r, SKColor col)
    {
        Cel(c, Circle(x, y, r), col);
        using var p = Stroke(Palette.Dark(col, 0.35f), 2);
        c.DrawCircle(x, y, r * 0.65f, p);
    }

    public static void Cross(SKCanvas c, float x, float y, float r, SKColor col)
    {
        Rod(c, x - r, y, x + r, y, col, r * 0.55f);
        Rod(c, x, y - r, x, y + r, col, r * 0.55f);
    }

    public static SKPath Moon(float x, float y, float r)
    {
        using var outer = Circle(x, y, r);
        using var bite = Circle(x + r * 0.55f, y - r * 0.3f, r * 0.85f);
        // `Op` gives null when it fails, and then a full disc stands in. Both inputs are disposed
        // on return, so neither may be handed out as the result. For r = 20 at (32, 32), the bite
        // has radius 17 around (43, 26).
        return outer.Op(bite, SKPathOp.Difference) ?? Circle(x, y, r);
    }

    private static SKPath SpiralPath()
    {
        var p = new SKPath();
        for (int i = 0; i <= 40; i++)
        {
            // The last step, 40, gives 16.8 radians, about 2.7 turns, at radius 24, so the line
            // stays between 8 and 56 before its stroke width is added.
            float a = i * 0.42f, r = 2 + i * 0.55f;
            var pt = new SKPoint(32 + MathF.Cos(a) * r, 32 + MathF.Sin(a) * r);
            if (i == 0)
                p.MoveTo(pt);
            else
                p.LineTo(pt);
        }
        return p;
    }

    private static SKPath Vine()
    {
        var p = new SKPath();
        p.MoveTo(8, 40);
        p.CubicTo(20, 20, 34, 52, 56, 28);
        return p;
    }

    private static void Question(SKCanvas c, SKColor col)
    {
        var q = new SKPath();
        q.MoveTo(20, 22);
        q.CubicTo(20, 6, 46, 6, 44, 22);
        q.CubicTo(43, 32, 32, 32, 32, 42);
        using (var ink = Stroke(Palette.Ink, 12))
            c.DrawPath(q, ink);
        using (var p = Stroke(col, 7))
            c.DrawPath(q, p);
        Cel(c, Circle(32, 53, 5), col);
    }

    /// <summary>A potion bottle: "round", "flask", "vial" or "jar", with its liquid and a small mark.</summary>
    public static void Potion(SKCanvas c, string shape, SKColor liquid, string mark)
    {
        SKPath glass = shape switch
        {
            "flask" => Poly(26, 10, 38, 10, 38, 24, 52, 52, 12, 52, 26, 24),
            "vial" => RoundRect(23, 10, 18, 44, 8),
            "jar" => RoundRect(14, 18, 36, 36, 8),
            _ => Smooth(26, 22, 38, 22, 50, 36, 44, 52, 20, 52, 14, 36),
        };
        Flat(c, glass, Palette.A(Palette.Parchment, 0.35f), 0);
        c.Save();
        // The clip cuts the plain liquid rectangles to the glass, so they can run past its sides
        // and bottom. It must be lifted before the glow and outline, which extend beyond the
        // glass.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var p = Fill(liquid))
            c.DrawRect(0, shape == "vial" ? 22 : 32, 64, 40, p);
        using (var p = Fill(Palette.Light(liquid, 0.3f)))
            c.DrawRect(0, shape == "vial" ? 22 : 32, 64, 3, p);
        c.Restore();
        Glow(c, 32, 42, 16, liquid, 0.45f);
        Outline(c, glass, 2.5f);
        Flat(c, Oval(22, 34, 2.5f, 6), Palette.A(SKColors.White, 0.6f), 0);
        Cel(c, RoundRect(26, shape == "jar" ? 10 : 4, 12, 8, 2), Palette.Wood, 1.8f);
        // An empty mark leaves the bottle plain; null is not accepted, because its length is read
        // here.
        if (mark.Length > 0)
        {
            c.Save();
            c.Translate(32, 42);
            c.Scale(0.36f);
            // This moves the glyph's centre (32, 32) to the origin before scaling, so it lands on
            // (32, 42) in the liquid. The 64-unit box shrinks to about 23 units.
            c.Translate(-32, -32);
            Draw(c, mark, Palette.Parchment);
            c.Restore();
        }
    }
}
