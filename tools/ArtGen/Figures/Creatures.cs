/*
 * Paints the non-human monsters straight onto the canvas, layering each from back to front in
 * units with the ground near y = 0 and left as forward. Each creature method saves the canvas,
 * applies the pose, paints its body and restores, so nothing leaks into the next drawing. Flame,
 * Golem and Ghost take their lean and crouch from Humanoid.Stance, while Slime works out its own
 * squash. Face is the shared last touch on a head and expects the caller's transform to be in
 * place already.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen.Figures;

/// <summary>Creatures of their own shape: slimes, flames, golems, ghosts, plants; figure units facing left.</summary>
internal static partial class Creatures
{
    /// <summary>
    /// The eyes sit at -0.9 and +0.5 of size from x, so the face is shifted forward, to the left.
    /// Slime's x = -10 and size 7 put them at -16.3 and -6.5.
    /// </summary>
    public static void Face(SKCanvas c, float x, float y, float size, Pose pose, SKColor? glow = null, bool mouth = true)
    {
        float ex1 = x - size * 0.9f, ex2 = x + size * 0.5f;
        foreach (var ex in new[] { ex1, ex2 })
        {
            // Tested before glow, so a stunned creature shows crossed eyes even when it normally
            // has burning ones.
            if (pose.Dazed)
            {
                Line(c, ex - size * 0.3f, y - size * 0.3f, ex + size * 0.3f, y + size * 0.3f, Palette.Ink, 1.8f);
                Line(c, ex - size * 0.3f, y + size * 0.3f, ex + size * 0.3f, y - size * 0.3f, Palette.Ink, 1.8f);
            }
            else if (glow is { } g)
            {
                Glow(c, ex, y, size * 1.1f, g, 0.9f);
                Flat(c, Oval(ex, y, size * 0.32f, size * 0.24f), Palette.Light(g, 0.6f), 0);
            }
            else
            {
                Flat(c, Oval(ex, y, size * 0.34f, size * 0.42f), Palette.Ink, 0);
                Flat(c, Circle(ex - size * 0.1f, y - size * 0.15f, size * 0.12f), SKColors.White, 0);
            }
        }
        if (mouth)
            Flat(c, Oval(x - size * 0.2f, y + size * 0.9f, size * (0.35f + pose.Mouth * 0.25f), size * (0.12f + pose.Mouth * 0.4f)), Palette.Dark(Palette.Blood, 0.5f), 1.4f);
    }

    /// <summary>A jelly dome; squashes when it winds up and stretches when it strikes.</summary>
    public static void Slime(SKCanvas c, SKColor colour, Pose pose, Rng rng, float size = 1)
    {
        c.Save();
        c.Translate(pose.Lunge, 0);
        c.RotateRadians(pose.Lean * 0.5f);
        // Attack (Arm 2.7) flattens to 0.75, Attack2 (Lunge -14) stretches to 1.15, and other
        // frames sink by their crouch, Defence to 0.84. The result must stay above zero because
        // the next line divides by its root.
        float sq = pose.Arm > 2 ? 0.75f : pose.Lunge < -5 ? 1.15f : 1 - pose.Crouch;
        // Width grows by the inverse root of the height, which holds the volume of a round body:
        // 0.75 high gives about 1.15 wide. The base stays on the ground because scaling is about y
        // = 0.
        c.Scale(size / MathF.Sqrt(sq), size * sq);
        var body = Smooth(-34, -2, -36, -22, -22, -46, 0, -54, 22, -46, 36, -22, 34, -2, 0, 2);
        using (var p = Fill(Palette.A(colour, 0.88f)))
            c.DrawPath(body, p);
        // A nested save confines the clip to the shading and bubbles; without its restore the
        // outline would lose its outer half.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        Flat(c, Oval(8, 6, 44, 22), Palette.A(Palette.Dark(colour, 0.35f), 0.8f), 0);
        Flat(c, Oval(-14, -38, 12, 7), Palette.A(Palette.Light(colour, 0.6f), 0.8f), 0);
        // Every bubble takes x, y and radius from rng in that order, so a changed count shifts
        // later values from the same generator.
        for (int i = 0; i < 4; i++)
            Flat(c, Circle(rng.Range(-20, 20), rng.Range(-36, -10), rng.Range(2, 4)), Palette.A(Palette.Light(colour, 0.4f), 0.6f), 0);
        c.Restore();
        Outline(c, body);
        Face(c, -10, -28, 7, pose);
        c.Restore();
    }

    /// <summary>A living flame with a hot core.</summary>
    public static void Flame(SKCanvas c, Pose pose, Rng rng, float size = 1)
    {
        c.Save();
        // Stance comes before the scale, so the lunge distance does not grow with size.
        Humanoid.Stance(c, pose);
        c.Scale(size, size);
        Glow(c, 0, -50, 70, Palette.EmberHot, 0.6f);
        var outer = Smooth(-30, -6, -38, -40, -22, -70, -18, -100, -2, -78, 8, -112, 18, -74, 34, -90, 32, -50, 30, -6);
        Cel(c, outer, SKColor.Parse("#E8481E"));
        Flat(c, Smooth(-18, -10, -22, -40, -8, -62, 2, -84, 10, -60, 20, -44, 18, -10), SKColor.Parse("#FF9A30"), 0);
        Flat(c, Smooth(-10, -14, -10, -34, 0, -50, 10, -34, 10, -14), SKColor.Parse("#FFE890"), 0);
        // The tip climbs 10 units per radian of Arm: from y = -61.5 at idle to -83 in Attack.
        Rod(c, -22, -50, -44 - pose.Arm * 4, -56 - pose.Arm * 10, SKColor.Parse("#F06A28"), 8);
        Rod(c, 24, -50, 40, -40 - pose.BackArm * 8, SKColor.Parse("#E0501E"), 7);
        Face(c, -6, -56, 6, pose, SKColor.Parse("#FFF4C0"));
        Embers(c, rng, new SKRect(-40, -120, 40, -60), 6, Palette.Ember);
        c.Restore();
    }

    /// <summary>A hulk of stacked stones with glowing seams.</summary>
    public static void Golem(SKCanvas c, SKColor stone, SKColor seam, Pose pose, Rng rng, bool moss = false)
    {
        c.Save();
        Humanoid.Stance(c, pose);
        var front = Humanoid.Hand(new SKPoint(-26, -70), pose.Arm, 30);
        var back = Humanoid.Hand(new SKPoint(26, -70), pose.BackArm, 28);
        // Far fist, far arm and feet come first and darker, so the torso overlaps them; the near
        // arm and fist follow the head for the same reason.
        Cel(c, Blob(back.X, back.Y, 11, 12, rng), Palette.Dark(stone, 0.25f));
        Cel(c, Blob(24, -56, 10, 14, rng), Palette.Dark(stone, 0.25f));
        Cel(c, Blob(-12, -14, 12, 14, rng, 0.1f, 7), Palette.Dark(stone, 0.15f));
        Cel(c, Blob(14, -14, 12, 14, rng, 0.1f, 7), Palette.Dark(stone, 0.2f));
        var torso = Blob(0, -58, 30, 28, rng, 0.1f, 8);
        Cel(c, torso, stone);
        Line(c, -16, -66, 4, -54, seam, 2.5f);
        Line(c, 4, -54, 12, -40, seam, 2.5f);
        Glow(c, -2, -58, 14, seam, 0.8f);
        Cel(c, Blob(-6, -96, 13, 11, rng, 0.1f, 7), Palette.Light(stone, 0.08f));
        Face(c, -9, -97, 5, pose, seam, false);
        Cel(c, Blob(-24, -66, 10, 13, rng), stone);
        Cel(c, Blob(front.X, front.Y, 13, 13, rng), Palette.Light(stone, 0.05f));
        if (moss)
        {
            Flat(c, Smooth(-26, -80, -8, -88, 18, -82, 26, -72, 4, -76, -14, -72), SKColor.Parse("#6E9A3A"), 1.5f);
            Flat(c, Smooth(-18, -104, -6, -108, 6, -104, 0, -100), SKColor.Parse("#7EAA44"), 1.2f);
        }
        c.Restore();
    }

    /// <summary>A hooded spirit that trails into wisps, with clawed hands.</summary>
    public static void Ghost(SKCanvas c, SKColor robe, SKColor glow, Pose pose, Rng rng, bool scythe = false)
    {
        c.Save();
        // Lifting before Stance makes the ghost float and also moves its leaning pivot 14 units
        // above the ground.
        c.Translate(0, -14);
        Humanoid.Stance(c, pose);
        Glow(c, 0, -60, 60, glow, 0.35f);
        var body = Smooth(-18, -88, 0, -100, 18, -86, 24, -50, 30, -14, 16, -24, 8, -4, -2, -22, -12, -2, -18, -24, -28, -10, -24, -50);
        using (var p = Fill(Palette.A(robe, 0.92f)))
            c.DrawPath(body, p);
        Outline(c, body);
        Flat(c, Oval(-4, -82, 11, 12), Palette.Ink, 0);
        Face(c, -4, -84, 5, pose, glow, false);
        var hand = Humanoid.Hand(new SKPoint(-14, -70), pose.Arm, 30);
        Rod(c, -14, -70, hand.X, hand.Y, robe, 8);
        // Three claws fan from the hand to points 6 and 2 above it and 2 below, all 7 units
        // forward.
        for (int i = -1; i <= 1; i++)
            Line(c, hand.X, hand.Y, hand.X - 7, hand.Y + i * 4 - 2, Palette.Bone, 1.8f);
        // A bare Look is enough here, since the scythe branch reads only WeaponColor from it.
        if (scythe)
            Weapons.Draw(c, new Look { WeaponColor = Palette.Steel }, Weapon.Scythe, hand, pose.Weapon);
        _ = rng;
        c.Restore();
    }
}
