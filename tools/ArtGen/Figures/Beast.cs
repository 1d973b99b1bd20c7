/*
 * Builds four-legged creatures from one set of proportions, with BeastLook choosing size, colours
 * and extras, and Pose choosing the action. Beast.Draw works out the body and head positions once,
 * then paints from back to front: wing, tail, legs, body, back ridge, mane and head. TailShape and
 * HeadShape receive those positions and draw in the same canvas state, so they must be called
 * before Draw restores it. The ground is at y = 0, up is negative, and the head lies on the
 * negative x side.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen.Figures;

/// <summary>What a four-legged creature looks like.</summary>
internal sealed record BeastLook
{
    public SKColor Body { get; init; } = SKColor.Parse("#6A6070");
    public SKColor Belly { get; init; } = SKColor.Parse("#A89880");
    /// <summary>
    /// For Mane and Flame, null means the feature is not drawn; for Eyes, null gives plain dark
    /// eyes without a glow.
    /// </summary>
    public SKColor? Mane { get; init; }
    public SKColor? Eyes { get; init; }
    public SKColor? Flame { get; init; }
    /// <summary>
    /// Length, Bulk, LegLength and Snout are multipliers, where 1 stands for the base sizes used in
    /// Draw and HeadShape.
    /// </summary>
    public float Length { get; init; } = 1f;
    public float Bulk { get; init; } = 1f;
    public float LegLength { get; init; } = 1f;
    /// <summary>
    /// Matched by exact name against "Point", "Round" and "Big"; another value draws no ears.
    /// </summary>
    public string Ears { get; init; } = "Point";
    /// <summary>
    /// Matched by exact name in TailShape, where an unlisted value falls back to the thin tail.
    /// </summary>
    public string Tail { get; init; } = "Thin";
    public bool Tusks { get; init; }
    public bool Horns { get; init; }
    public bool Wings { get; init; }
    public bool Spines { get; init; }
    public float Snout { get; init; } = 1f;
}

/// <summary>Wolves, boars, bears, foxes, rats, hounds, lizards and drakes, in figure units facing left.</summary>
internal static class Beast
{
    public static void Draw(SKCanvas c, BeastLook l, Pose pose, Rng rng)
    {
        c.Save();
        // The copy passes on 60% of the lean; the caller's pose stays unchanged, and the code
        // below still reads it.
        Humanoid.Stance(c, pose with { Lean = pose.Lean * 0.6f });
        float len = 34 * l.Length, bulk = 17 * l.Bulk, leg = 26 * l.LegLength;
        // The trunk's height follows from the legs, so longer legs lift everything attached to it.
        // With default looks it is -26 - 17 * 0.6 = -36.2, which puts the head at (-40, -48.1).
        float bodyY = -leg - bulk * 0.6f;
        // The first matching test wins: a raised arm lifts the head by 14, else a crouch lowers it
        // by 8, else a wide mouth lowers it by 4.
        float headLift = pose.Arm > 2 ? -14 : pose.Crouch > 0.1f ? 8 : pose.Mouth > 0.9f ? 4 : 0;
        var hx = -len - 6 * l.Bulk;
        var hy = bodyY - bulk * 0.7f + headLift;

        if (l.Wings)
        {
            float flap = pose.Arm > 2 ? -18 : 0;
            var wing = Poly(-4, bodyY - 8, 18, bodyY - 62 + flap, 56, bodyY - 58 + flap, 44, bodyY - 36, 54, bodyY - 20, 34, bodyY - 20, 28, bodyY - 6);
            Cel(c, wing, Palette.Dark(l.Body, 0.2f));
            Line(c, 18, bodyY - 62 + flap, 34, bodyY - 20, Palette.Dark(l.Body, 0.5f), 1.8f);
        }
        TailShape(c, l, len, bodyY, bulk);
        // The far pair comes first and darker, so the near legs, and later the body, can cover it.
        foreach (var (x, far) in new[] { (len * 0.55f, true), (-len * 0.6f, true), (len * 0.7f, false), (-len * 0.45f, false) })
        {
            var legCol = far ? Palette.Dark(l.Body, 0.3f) : l.Body;
            // Both halves of the leg meet at the knee, 45% of the leg length above the ground;
            // keep the two points equal or the leg breaks apart.
            Rod(c, x, bodyY + bulk * 0.3f, x - 2, -leg * 0.45f, legCol, 8 * l.Bulk);
            Rod(c, x - 2, -leg * 0.45f, x - 4, -2, legCol, 6.5f * l.Bulk);
            Cel(c, Oval(x - 6, -2.5f, 5.5f * l.Bulk, 3), Palette.Dark(legCol, 0.3f), 1.5f);
        }
        var body = Smooth(-len, bodyY - bulk * 0.6f, -len * 0.2f, bodyY - bulk * 1.05f, len * 0.7f, bodyY - bulk * 0.9f, len * 1.05f, bodyY - bulk * 0.1f,
            len * 0.6f, bodyY + bulk * 0.75f, -len * 0.4f, bodyY + bulk * 0.8f, -len * 1.05f, bodyY + bulk * 0.2f);
        Cel(c, body, l.Body);
        Flat(c, Smooth(-len * 0.8f, bodyY + bulk * 0.35f, 0, bodyY + bulk * 0.55f, len * 0.5f, bodyY + bulk * 0.5f, -len * 0.2f, bodyY + bulk * 0.8f), Palette.A(l.Belly, 0.7f), 0);
        // Flame takes precedence over Spines when both are set. It also draws one random number
        // per tongue, where plain spines draw none.
        if (l.Spines || l.Flame is not null)
            for (int i = 0; i < 5; i++)
            {
                // The five points run from -0.6 to 0.8 of the length. The last term sinks them by
                // 4, 2, 0, 2 and 4 units, which follows the arch of the back.
                float sx = -len * 0.6f + i * len * 0.35f, sy = bodyY - bulk * 0.95f + MathF.Abs(i - 2) * 2;
                if (l.Flame is { } f)
                {
                    Glow(c, sx, sy - 6, 14, f, 0.85f);
                    Cel(c, Poly(sx - 5, sy + 2, sx, sy - 14 - rng.Range(0, 6), sx + 5, sy + 2), Palette.Light(f, 0.2f), 1.2f);
                }
                else
                    Cel(c, Poly(sx - 4, sy + 2, sx + 2, sy - 10, sx + 5, sy + 2), Palette.Dark(l.Body, 0.3f), 1.4f);
            }
        if (l.Mane is { } mane)
            Cel(c, Smooth(-len - 4, bodyY - bulk * 1.2f, -len * 0.3f, bodyY - bulk * 1.3f, -len * 0.2f, bodyY + bulk * 0.3f, -len - 6, bodyY + bulk * 0.5f), mane);
        HeadShape(c, l, pose, hx, hy, rng);
        c.Restore();
    }

    private static void TailShape(SKCanvas c, BeastLook l, float len, float bodyY, float bulk)
    {
        // The root sits inside the rump, which reaches 1.05 of the length, so the body painted
        // afterwards hides the joint.
        float tx = len * 0.95f, ty = bodyY - bulk * 0.2f;
        switch (l.Tail)
        {
            case "Bushy":
                Cel(c, Smooth(tx - 4, ty - 4, tx + 20, ty - 30, tx + 38, ty - 40, tx + 34, ty - 18, tx + 14, ty + 6), l.Flame ?? l.Body);
                if (l.Flame is { } f)
                    Glow(c, tx + 28, ty - 28, 22, f, 0.8f);
                Cel(c, Smooth(tx + 26, ty - 34, tx + 38, ty - 40, tx + 34, ty - 26), Palette.Light(l.Flame ?? l.Belly, 0.4f), 1.2f);
                break;
            case "Long":
                Cel(c, Smooth(tx - 6, ty - 6, tx + 30, ty + 4, tx + 52, ty + 18, tx + 28, ty + 10, tx - 4, ty + 6), l.Body);
                break;
            case "Stub":
                Cel(c, Circle(tx + 2, ty - 4, 5), l.Body, 1.6f);
                break;
            // Both "Thin" and "Rat" arrive here and differ in colour alone.
            default:
                var tail = new SKPath();
                tail.MoveTo(tx - 2, ty - 2);
                tail.QuadTo(tx + 26, ty - 4, tx + 32, ty + 22);
                // The same path is stroked twice: 8 units of ink under 4.5 of colour leave an
                // outline of 1.75 on each side.
                using (var ink = Stroke(Palette.Ink, 8))
                    c.DrawPath(tail, ink);
                using (var p = Stroke(l.Tail == "Rat" ? Palette.Light(l.Belly, 0.2f) : l.Body, 4.5f))
                    c.DrawPath(tail, p);
                break;
        }
    }

    private static void HeadShape(SKCanvas c, BeastLook l, Pose pose, float hx, float hy, Rng rng)
    {
        // The floor keeps slim beasts from getting a tiny head; it takes effect when Bulk is below
        // about 0.94. At Bulk 1 and Snout 1, s is 0.9 and the muzzle is 14.4 units long.
        float s = MathF.Max(0.85f, l.Bulk * 0.9f), sn = 16 * l.Snout * s;
        if (l.Ears == "Point")
        {
            Cel(c, Poly(hx + 2, hy - 9 * s, hx + 6, hy - 24 * s, hx + 11, hy - 7 * s), l.Body, 1.8f);
            Cel(c, Poly(hx - 5, hy - 9 * s, hx - 4, hy - 23 * s, hx + 3, hy - 9 * s), Palette.Light(l.Body, 0.1f), 1.8f);
        }
        else if (l.Ears == "Round")
        {
            Cel(c, Circle(hx + 7, hy - 10 * s, 5 * s), l.Body, 1.8f);
            Cel(c, Circle(hx - 3, hy - 11 * s, 5 * s), l.Body, 1.8f);
        }
        else if (l.Ears == "Big")
        {
            Cel(c, Oval(hx + 6, hy - 12 * s, 7 * s, 9 * s), Palette.Light(l.Belly, 0.15f), 1.8f);
        }
        if (l.Horns)
        {
            Cel(c, Smooth(hx + 2, hy - 8, hx + 14, hy - 22, hx + 26, hy - 24, hx + 12, hy - 14, hx + 8, hy - 4), Palette.Bone, 1.6f);
        }
        // Mouth becomes the jaw's angle in radians, so a Mouth of 1 swings the tip down by 0.5,
        // about 29 degrees.
        float jaw = pose.Mouth * 0.5f;
        var lower = Poly(hx - 4, hy + 2, hx - 4 - sn * MathF.Cos(jaw), hy + 4 + sn * MathF.Sin(jaw) * 0.9f, hx + 6, hy + 9 * s);
        if (pose.Mouth > 0.2f)
            Flat(c, Poly(hx - 2, hy, hx - sn - 2, hy - 1, hx - sn, hy + 3 + sn * MathF.Sin(jaw) * 0.9f, hx + 4, hy + 6), Palette.Dark(Palette.Blood, 0.45f), 0);
        // The jaw is painted before the head, whose lower edge then covers the hinge.
        Cel(c, lower, Palette.Dark(l.Body, 0.1f), 1.8f);
        var head = Smooth(hx + 10 * s, hy - 8 * s, hx - 4, hy - 10 * s, hx - sn, hy - 4 * s, hx - sn - 3, hy + 1, hx - 6, hy + 3 * s, hx + 10 * s, hy + 8 * s);
        Cel(c, head, l.Body);
        Flat(c, Circle(hx - sn - 2, hy - 1.5f, 2.6f * s), Palette.Ink, 0);
        if (pose.Mouth > 0.2f)
            for (int i = 0; i < 3; i++)
                Flat(c, Poly(hx - sn + 2 + i * 4, hy + 1, hx - sn + 3.5f + i * 4, hy + 5, hx - sn + 5 + i * 4, hy + 1), Palette.Bone, 0.8f);
        if (l.Tusks)
            Cel(c, Smooth(hx - sn + 4, hy + 4, hx - sn - 4, hy - 6, hx - sn + 1, hy - 4, hx - sn + 8, hy + 3), Palette.Bone, 1.4f);
        float ex = hx - sn * 0.35f, ey = hy - 4 * s;
        // Dazed crosses replace the eye altogether, even for a beast with glowing eyes.
        if (pose.Dazed)
        {
            Line(c, ex - 2.5f, ey - 2.5f, ex + 2.5f, ey + 2.5f, Palette.Ink, 1.8f);
            Line(c, ex - 2.5f, ey + 2.5f, ex + 2.5f, ey - 2.5f, Palette.Ink, 1.8f);
        }
        else if (l.Eyes is { } glow)
        {
            Glow(c, ex, ey, 8, glow, 0.9f);
            Flat(c, Oval(ex, ey, 2.6f, 1.8f), Palette.Light(glow, 0.5f), 0);
        }
        else
            Flat(c, Oval(ex, ey, 2.4f, 2.2f), Palette.Ink, 0);
        _ = rng;
    }
}
