/*
 * Draws creatures that do not fit the humanoid or four-legged builds, one method for each body
 * plan. Each method saves the canvas, places the figure by its pose, paints from back to front and
 * restores the canvas. They read the same signals from the pose: Arm above 2 is a raised threat,
 * Lunge below -5 is the strike, Mouth sets the gape. Serpent moves the canvas itself, while the
 * others leave that to Humanoid.Stance. Figures face negative x, with the ground near y = 0.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen.Figures;

internal static partial class Creatures
{
    /// <summary>A long body rising from the ground: "Serpent" (finned, from water), "Worm" (ringed maw, from sand), "Leech".</summary>
    public static void Serpent(SKCanvas c, string kind, SKColor body, SKColor belly, Pose pose, Rng rng)
    {
        c.Save();
        c.Translate(pose.Lunge * 1.4f, 0);
        // Positive lift raises the head and negative lift lowers it. A strike pushes the head 22
        // units forward; otherwise the lean moves it.
        float lift = pose.Arm > 2 ? 14 : pose.Crouch > 0.1f ? -18 : 0, reach = pose.Lunge < -5 ? -22 : pose.Lean * 40;
        float thick = kind == "Leech" ? 14 : 20;
        // The kind sets the resting height: 30 for the leech, 90 for the worm, 110 for the
        // serpent. The leech takes just 30% of the lift, so it stays close to the ground.
        float headX = -30 + reach, headY = kind == "Leech" ? -30 - lift * 0.3f : kind == "Worm" ? -90 - lift : -110 - lift;
        var spine = new SKPath();
        spine.MoveTo(40, -6);
        // The spine ends 10 right of and 18 below the head point, where the head painted later
        // covers its cut end.
        spine.CubicTo(34, -60, -28, -40, headX + 10, headY + 18);
        using (var ink = Stroke(Palette.Ink, thick * 2 + 5))
            c.DrawPath(spine, ink);
        using (var p = Stroke(body, thick * 2))
            c.DrawPath(spine, p);
        using (var p = Stroke(belly, thick * 0.7f))
        {
            c.Save();
            // The belly reuses the spine, moved towards the front. At thickness 20 it spans 4 to
            // 18 units left of the centre line, inside the body's half width of 20.
            c.Translate(-thick * 0.55f, 0);
            c.DrawPath(spine, p);
            c.Restore();
        }
        using var measure = new SKPathMeasure(spine);
        for (float d = 10; d < measure.Length - 10; d += kind == "Worm" ? 12 : 18)
            if (measure.GetPositionAndTangent(d, out var pos, out var tan))
                Line(c, pos.X - tan.Y * thick, pos.Y + tan.X * thick, pos.X + tan.Y * thick, pos.Y - tan.X * thick, Palette.Dark(body, 0.35f), 1.6f);
        if (kind == "Serpent")
            for (int i = 0; i < 4; i++)
                if (measure.GetPositionAndTangent(30 + i * 26, out var pos, out _))
                    Cel(c, Poly(pos.X + 10, pos.Y - 4, pos.X + 26, pos.Y - 16, pos.X + 16, pos.Y + 8), Palette.Light(belly, 0.1f), 1.4f);
        if (kind == "Worm")
        {
            Cel(c, Circle(headX + 4, headY + 10, thick + 6), Palette.Light(body, 0.1f));
            Flat(c, Circle(headX + 2, headY + 10, thick * (0.5f + pose.Mouth * 0.3f)), Palette.Dark(Palette.Blood, 0.55f), 1.5f);
            for (int i = 0; i < 10; i++)
            {
                // This radius must equal that of the maw above, or the teeth leave its rim. It
                // grows from 10 with the mouth shut to 16 at Mouth 1. The second point of each
                // tooth lies 6 units further in, so the teeth point at the centre.
                float a = MathF.Tau * i / 10, r = thick * (0.5f + pose.Mouth * 0.3f);
                float tx = headX + 2 + MathF.Cos(a) * r, ty = headY + 10 + MathF.Sin(a) * r;
                Flat(c, Poly(tx, ty, tx - MathF.Cos(a) * 6 + MathF.Sin(a) * 2, ty - MathF.Sin(a) * 6, tx + MathF.Sin(a) * 3, ty - MathF.Cos(a) * 3), Palette.Bone, 0.8f);
            }
        }
        else
        {
            var head = Smooth(headX + 18, headY + 2, headX, headY - 6, headX - 22, headY + 4, headX - 24, headY + 12, headX + 2, headY + 20, headX + 18, headY + 22);
            if (pose.Mouth > 0.2f)
                Flat(c, Poly(headX - 20, headY + 12, headX + 2, headY + 14, headX - 18, headY + 20 + pose.Mouth * 10), Palette.Dark(Palette.Blood, 0.5f), 1.5f);
            Cel(c, head, body);
            if (kind == "Serpent")
                Cel(c, Poly(headX + 8, headY - 2, headX + 22, headY - 18, headX + 18, headY + 4), belly, 1.4f);
            Face(c, headX - 6, headY + 6, 4, pose, kind == "Leech" ? null : SKColor.Parse("#F0E060"), false);
        }
        // Painted last, the patch of sand, water or mud hides the end of the spine at (40, -6), so
        // the body seems to rise out of it.
        Flat(c, Oval(40, -4, 40, 8), Palette.A(kind == "Worm" ? SKColor.Parse("#C8A060") : kind == "Serpent" ? SKColor.Parse("#4A8AC0") : SKColor.Parse("#4A5A30"), 0.85f), 1.5f);
        _ = rng;
        c.Restore();
    }

    /// <summary>A treasure chest with teeth; the lid gapes with the mouth.</summary>
    public static void Mimic(SKCanvas c, Pose pose, Rng rng)
    {
        c.Save();
        Humanoid.Stance(c, pose);
        var wood = SKColor.Parse("#8A5A30");
        // An angle in radians: 0.15 at rest, 0.75 at Mouth 1, and 1.25 when the arm is raised as
        // well.
        float open = 0.15f + pose.Mouth * 0.6f + (pose.Arm > 2 ? 0.5f : 0);
        Cel(c, RoundRect(-34, -40, 68, 40, 4), wood);
        Flat(c, Poly(-30, -40, 30, -40, 26, -34, -26, -34), Palette.Dark(Palette.Blood, 0.5f), 0);
        for (int i = 0; i < 6; i++)
            Flat(c, Poly(-30 + i * 11, -40, -25 + i * 11, -31, -20 + i * 11, -40), Palette.Bone, 1);
        Line(c, -34, -20, 34, -20, Palette.Gold, 3);
        c.Save();
        // Everything up to the inner Restore belongs to the lid and turns about the corner (34,
        // -40), so the band, teeth and eyes keep their places on it.
        c.RotateRadians(-open, 34, -40);
        Cel(c, Smooth(-34, -40, -32, -62, 0, -70, 32, -62, 34, -40), Palette.Light(wood, 0.05f));
        Line(c, -34, -44, 34, -44, Palette.Gold, 3);
        for (int i = 0; i < 6; i++)
            Flat(c, Poly(-30 + i * 11, -40, -25 + i * 11, -32, -20 + i * 11, -40), Palette.Bone, 1);
        Face(c, -2, -56, 5, pose, SKColor.Parse("#FFD040"), false);
        c.Restore();
        // The tongue needs a raised arm, which gives at least 0.65, or a Mouth above about 0.58.
        if (open > 0.5f)
            Cel(c, Smooth(-20, -38, -40, -30, -54, -20, -44, -26, -24, -30), SKColor.Parse("#D05070"), 1.4f);
        Cel(c, RoundRect(-6, -28, 12, 12, 2), Palette.Gold, 1.5f);
        _ = rng;
        c.Restore();
    }

    /// <summary>A squat swamp frog with a long tongue for the strike.</summary>
    public static void Frog(SKCanvas c, SKColor skin, Pose pose, Rng rng)
    {
        c.Save();
        Humanoid.Stance(c, pose);
        Cel(c, Smooth(20, -6, 40, -8, 36, -22, 22, -30), Palette.Dark(skin, 0.2f));
        Cel(c, Smooth(-36, -6, -34, -34, -10, -50, 22, -44, 34, -20, 24, -2), skin);
        Flat(c, Smooth(-30, -10, -28, -26, -8, -20, 10, -10), Palette.Light(skin, 0.45f), 0);
        Rod(c, -26, -10, -36, -2, skin, 7);
        foreach (float x in (float[])[-22, -2])
        {
            Cel(c, Circle(x, -50, 9), skin);
            Cel(c, Circle(x - 1, -51, 6), SKColor.Parse("#F0E070"), 1.2f);
            if (pose.Dazed)
                Line(c, x - 4, -51, x + 3, -51, Palette.Ink, 2);
            else
                Flat(c, Oval(x - 2, -51, 1.8f, 4.5f), Palette.Ink, 0);
        }
        Line(c, -36, -26, -8, -22 + pose.Mouth * 4, Palette.Ink, 2);
        // The tongue starts at the front corner of the mouth line and appears during the strike
        // alone.
        if (pose.Lunge < -5)
            Rod(c, -36, -25, -80, -34, SKColor.Parse("#E06080"), 4);
        for (int i = 0; i < 4; i++)
            Flat(c, Circle(rng.Range(-10, 24), rng.Range(-40, -20), rng.Range(2, 4)), Palette.Dark(skin, 0.35f), 0);
        c.Restore();
    }

    /// <summary>A scorpion with raised pincers and a stinger curled over its back.</summary>
    public static void Scorpion(SKCanvas c, SKColor shell, Pose pose, Rng rng)
    {
        c.Save();
        Humanoid.Stance(c, pose);
        for (int i = 0; i < 4; i++)
        {
            Rod(c, -10 + i * 10, -16, -18 + i * 12, -2, Palette.Dark(shell, 0.3f), 3.5f);
            Rod(c, -6 + i * 10, -16, 4 + i * 12, -1, Palette.Dark(shell, 0.15f), 3.5f);
        }
        // The strike swings the sting forward, a raised arm draws it back a little. The tail's end
        // moves by half this value and the tip by all of it, so the sting tilts as well: on a
        // strike its tip goes from x = 14 to -16.
        float sting = pose.Lunge < -5 ? -30 : pose.Arm > 2 ? 10 : 0;
        var tail = new SKPath();
        tail.MoveTo(24, -20);
        tail.CubicTo(54, -24, 60, -74, 34 + sting * 0.5f, -84);
        using (var ink = Stroke(Palette.Ink, 15))
            c.DrawPath(tail, ink);
        using (var p = Stroke(shell, 10))
            c.DrawPath(tail, p);
        Cel(c, Poly(34 + sting * 0.5f, -90, 14 + sting, -80, 32 + sting * 0.5f, -76), Palette.Bone, 1.6f);
        Cel(c, Oval(2, -20, 28, 12), shell);
        for (int i = 0; i < 3; i++)
            Line(c, -6 + i * 10, -30, -4 + i * 10, -10, Palette.Dark(shell, 0.3f), 1.4f);
        float claw = pose.Arm > 2 ? -16 : pose.Lunge < -5 ? -8 : 0;
        // The upper claw is darker and painted first, as the far one. Both add the same claw
        // offset to arm and pincer, which keeps them joined.
        foreach (var (y, shade) in new[] { (-30f, 0.2f), (-22f, 0f) })
        {
            Rod(c, -20, y + 6, -38, y + claw, Palette.Dark(shell, shade), 5);
            Cel(c, Smooth(-38, y - 8 + claw, -56, y - 10 + claw, -60, y - 2 + claw, -46, y + claw, -56, y + 4 + claw, -38, y + 6 + claw), Palette.Dark(shell, shade));
        }
        Face(c, -24, -26, 3, pose, SKColor.Parse("#FF4030"), false);
        _ = rng;
        c.Restore();
    }

    /// <summary>A hunched heap of swamp muck with long arms and reeds on its back.</summary>
    public static void Mound(SKCanvas c, SKColor muck, Pose pose, Rng rng, float size = 1, int eyes = 2)
    {
        c.Save();
        Humanoid.Stance(c, pose);
        c.Scale(size, size);
        for (int i = 0; i < 5; i++)
            Rod(c, 4 + i * 6, -60, 8 + i * 8 + rng.Range(-4, 4), -96 - rng.Range(0, 14), SKColor.Parse("#8A9A40"), 2.2f);
        var back = Humanoid.Hand(new SKPoint(22, -50), pose.BackArm, 40);
        Rod(c, 22, -50, back.X, back.Y, Palette.Dark(muck, 0.25f), 10);
        Cel(c, Blob(0, -38, 40, 38, rng, 0.14f, 10), muck);
        for (int i = 0; i < 4; i++)
            Flat(c, Oval(rng.Range(-24, 24), rng.Range(-60, -16), rng.Range(4, 8), 3), Palette.Dark(muck, 0.3f), 0);
        for (int i = 0; i < eyes; i++)
        {
            // Eyes fill rows of three, each row 12 higher, with odd indexes 4 lower. Index 1 lands
            // at (-10, -44) and index 3 starts the second row at (-22, -56). A count of zero draws
            // none.
            float ex = -22 + (i % 3) * 12, ey = -48 - (i / 3) * 12 + (i % 2) * 4;
            Glow(c, ex, ey, 8, SKColor.Parse("#E0F060"), 0.85f);
            Flat(c, Circle(ex, ey, 2.4f), pose.Dazed ? Palette.Ink : SKColor.Parse("#F8FFC0"), 0);
        }
        Flat(c, Oval(-18, -28, 9, 3 + pose.Mouth * 6), Palette.Ink, 1.4f);
        var front = Humanoid.Hand(new SKPoint(-28, -48), pose.Arm, 40);
        Rod(c, -28, -48, front.X, front.Y, muck, 11);
        // Three fingers fan out from the hand that Humanoid.Hand returned, so they follow the arm
        // to wherever the pose puts it.
        for (int i = -1; i <= 1; i++)
            Rod(c, front.X, front.Y, front.X - 9, front.Y + i * 5 + 3, Palette.Dark(muck, 0.2f), 3);
        c.Restore();
    }
}
