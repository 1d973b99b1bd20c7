/*
 * Builds a two-legged figure from a Look, which says what it wears, and a Pose, which says how it
 * stands. Draw sets the transform, derives both hand positions from the shoulder angles, then
 * paints from the far side to the near side, handing the head to Gear and held things to Weapons.
 * Stance and Hand are also used by Creatures, so a change to either moves those monsters too.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen.Figures;

/// <summary>A person, undead or demon from a look and a pose, in figure units (feet at the origin, facing left).</summary>
internal static class Humanoid
{
    public static void Draw(SKCanvas c, Look look, Pose pose, Rng rng)
    {
        float b = look.Build;
        c.Save();
        Stance(c, pose);
        // Stretches height only, about the feet, and held weapons stretch along with the body.
        c.Scale(1, look.Tall);
        var shoulderF = new SKPoint(-12 * b, -70);
        var shoulderB = new SKPoint(12 * b, -70);
        var handF = Hand(shoulderF, pose.Arm, 27);
        var handB = Hand(shoulderB, pose.BackArm, 25);

        // Wings, tail and cape go first so that the body hides their roots; the far arm then falls
        // behind the torso.
        if (look.Wings.Length > 0)
            Wings(c, look, pose);
        if (look.Tail)
            Tail(c, look);
        if (look.Cape is { } cape)
            Cel(c, Poly(-12 * b, -74, 13 * b, -74, 30 * b, -4, 8, -2, -8 * b, -20), cape);
        Arm(c, look, shoulderB, handB, b);
        Legs(c, look, pose, b);
        Torso(c, look, b);
        Gear.DrawHead(c, look, pose, rng);
        // Painted after torso and head, although the arm that holds it came before them, so a
        // shield covers the body instead of vanishing behind it.
        if (look.Offhand != Offhand.None)
            Weapons.DrawOffhand(c, look, handB, pose);
        if (look.Weapon == Weapon.TwinDaggers)
            Weapons.Draw(c, look, Weapon.Dagger, handB, pose.Weapon + 0.6f);
        // The near arm crosses the finished body, and its weapon follows so that the grip lies
        // over the hand.
        Arm(c, look, shoulderF, handF, b);
        Weapons.Draw(c, look, look.Weapon, handF, pose.Weapon);
        c.Restore();
    }

    /// <summary>Lunge, lean (about the feet) and crouch.</summary>
    public static void Stance(SKCanvas c, Pose pose)
    {
        // The caller must save before and restore after. Points are scaled, then rotated, then
        // moved, which keeps the feet as the pivot. A positive lean tips the head back to the
        // right; Defence's crouch of 0.16 gives 1.024 width and 0.928 height.
        c.Translate(pose.Lunge, 0);
        c.RotateRadians(pose.Lean);
        c.Scale(1 + pose.Crouch * 0.15f, 1 - pose.Crouch * 0.45f);
    }

    /// <summary>
    /// Zero hangs straight down, a quarter turn points forward and a half turn points up. Idle's
    /// 0.55 with length 27 from (-12, -70) lands near (-26, -47).
    /// </summary>
    public static SKPoint Hand(SKPoint shoulder, float angle, float length) =>
        new(shoulder.X - length * MathF.Sin(angle), shoulder.Y + length * MathF.Cos(angle));

    /// <summary>
    /// The elbow is the exact midpoint, so the arm never bends; the split lets the forearm be
    /// thinner and partly skin-coloured.
    /// </summary>
    private static void Arm(SKCanvas c, Look look, SKPoint shoulder, SKPoint hand, float b)
    {
        var sleeve = look.Bones ? Palette.Bone : look.Armour ? look.HeadColor : look.Body;
        float w = look.Bones ? 4.5f : 7.5f * b;
        var elbow = new SKPoint((shoulder.X + hand.X) / 2, (shoulder.Y + hand.Y) / 2);
        Rod(c, shoulder.X, shoulder.Y, elbow.X, elbow.Y, sleeve, w);
        Rod(c, elbow.X, elbow.Y, hand.X, hand.Y, look.Bones ? Palette.Bone : look.Robe ? sleeve : Palette.Mix(sleeve, look.Skin, 0.3f), w * 0.9f);
        // The floor of 0.9 keeps hands from shrinking below a radius of 3.78 on slight builds.
        Cel(c, Circle(hand.X, hand.Y, 4.2f * MathF.Max(b, 0.9f)), look.Bones ? Palette.Bone : look.Skin);
    }

    private static void Legs(SKCanvas c, Look look, Pose pose, float b)
    {
        // A robe replaces the legs entirely, even on a skeleton.
        if (look.Robe)
        {
            var hem = look.Body;
            Cel(c, Smooth(-11 * b, -50, 11 * b, -50, 17 * b, -8, 18 * b, 0, -18 * b, 0, -17 * b, -8), Palette.Dark(hem, 0.15f));
            Line(c, -14 * b, -3, 14 * b, -3, look.Trim, 2.5f);
            return;
        }
        var leg = look.Bones ? Palette.Bone : look.Legs ?? Palette.Mix(Palette.Dark(look.Body, 0.45f), Palette.Leather, 0.35f);
        float w = look.Bones ? 5 : 9 * b;
        // Crouching spreads the feet: 5 units at rest, 6.92 in Defence. Knees take part of that,
        // and the boots use the same sum to stay under the shins.
        float stride = 5 + pose.Crouch * 12;
        Rod(c, 6 * b, -44, 7 * b + stride * 0.6f, -22, leg, w);
        Rod(c, 7 * b + stride * 0.6f, -22, 9 * b + stride, -3, leg, w * 0.9f);
        Rod(c, -6 * b, -44, -8 * b - stride * 0.4f, -22, leg, w);
        Rod(c, -8 * b - stride * 0.4f, -22, -9 * b - stride, -3, leg, w * 0.9f);
        var boot = Palette.Dark(look.Armour ? look.HeadColor : Palette.Leather, 0.35f);
        Cel(c, RoundRect(-9 * b - stride - 7, -7, 13, 7, 3), boot);
        Cel(c, RoundRect(9 * b + stride - 6, -7, 13, 7, 3), boot);
    }

    private static void Torso(SKCanvas c, Look look, float b)
    {
        var torso = Smooth(-15 * b, -75, 0, -78, 15 * b, -75, 12 * b, -58, 11 * b, -42, 0, -40, -11 * b, -42, -12 * b, -58);
        // A skeleton stops after spine, ribs and pelvis, so armour, belt, trim and beard are not
        // drawn on it.
        if (look.Bones)
        {
            Flat(c, Poly(-3, -76, 3, -76, 3, -42, -3, -42), Palette.Bone);
            // Ribs narrow from 12 to 9 units each side going down. The wider ink stroke beneath
            // leaves a rim of 1.15.
            for (int i = 0; i < 4; i++)
            {
                float y = -72 + i * 7;
                using var rib = Stroke(Palette.Bone, 3.2f);
                using var ink = Stroke(Palette.Ink, 5.5f);
                var arc = new SKPath();
                arc.MoveTo(-12 + i, y + 3);
                arc.QuadTo(0, y - 4, 12 - i, y + 3);
                c.DrawPath(arc, ink);
                c.DrawPath(arc, rib);
            }
            Cel(c, Oval(0, -42, 11, 5), Palette.Bone);
            return;
        }
        Cel(c, torso, look.Armour ? look.HeadColor : look.Body);
        using (var belt = Fill(Palette.Dark(Palette.Leather, 0.3f)))
            c.DrawRect(-11.5f * b, -47, 23 * b, 5, belt);
        Cel(c, RoundRect(-3, -47.5f, 6, 6, 1.5f), look.Trim, 1.5f);
        if (look.Armour)
        {
            Cel(c, Oval(-12 * b, -72, 8 * b, 6), Palette.Light(look.HeadColor, 0.15f));
            Cel(c, Oval(12 * b, -72, 8 * b, 6), look.HeadColor);
            Line(c, 0, -74, 0, -50, Palette.Dark(look.HeadColor, 0.35f), 1.6f);
        }
        else
        {
            Line(c, -9 * b, -76, 3, -50, look.Trim, 2.2f);
        }
        if (look.Beard)
            Cel(c, Poly(-9, -82, 5, -82, -1, -66), look.Hair);
    }

    private static void Wings(SKCanvas c, Look look, Pose pose)
    {
        // Only the upper points move: Attack raises them by 14, Stun and Defence drop them by 10,
        // and other frames leave them level.
        float flap = pose.Arm > 2 ? -14 : pose.Crouch > 0.1f ? 10 : 0;
        var colour = look.Cape ?? Palette.Dark(look.Skin, 0.3f);
        // The match is exact; any other non-empty text gives the membrane wings below.
        if (look.Wings == "Feather")
        {
            Cel(c, Smooth(6, -70, 30, -102 + flap, 52, -96 + flap, 46, -70, 36, -52, 18, -54), colour);
            for (int i = 0; i < 3; i++)
                Line(c, 14 + i * 6, -64, 30 + i * 8, -90 + flap + i * 6, Palette.Dark(colour, 0.3f), 1.8f);
            return;
        }
        var wing = Poly(6, -72, 30, -104 + flap, 58, -100 + flap, 52, -84, 60, -70, 46, -72, 44, -56, 30, -64, 16, -52);
        Cel(c, wing, colour);
        Line(c, 8, -72, 30, -104 + flap, Palette.Dark(colour, 0.4f), 2);
        Line(c, 30, -104 + flap, 46, -72, Palette.Dark(colour, 0.4f), 1.6f);
        Line(c, 30, -104 + flap, 30, -64, Palette.Dark(colour, 0.4f), 1.6f);
    }

    private static void Tail(SKCanvas c, Look look)
    {
        var tail = new SKPath();
        tail.MoveTo(8, -46);
        tail.CubicTo(30, -40, 34, -12, 44, -20);
        using (var ink = Stroke(Palette.Ink, 7))
            c.DrawPath(tail, ink);
        using (var p = Stroke(look.Skin, 4))
            c.DrawPath(tail, p);
        Cel(c, Poly(40, -20, 50, -28, 48, -14), look.Skin);
    }
}
