/*
 * Draws creatures that float or spread wings, each built around a body centre cy above the ground.
 * Flyer shares its wing code between kinds and then switches on the kind for body, head and limbs,
 * while Wisp has a single shape. Both shift the canvas, apply Humanoid.Stance with the crouch
 * removed, and only then scale, so the scaling affects the figure but not the shift or the stance.
 * Later shapes cover earlier ones, which is why wings come before bodies and faces follow heads.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen.Figures;

internal static partial class Creatures
{
    /// <summary>A winged creature hovering above its pivot: "Bat", "Bird" (vulture), "Harpy", "Gargoyle".</summary>
    public static void Flyer(SKCanvas c, string kind, SKColor body, SKColor wing, Pose pose, Rng rng, SKColor? eyes = null)
    {
        c.Save();
        // The gargoyle stands on its legs, so it alone is not lifted.
        c.Translate(0, kind == "Gargoyle" ? 0 : -12);
        Humanoid.Stance(c, pose with { Crouch = 0 });
        c.Scale(0.84f, 0.84f);
        // Positive values lower the wing tips. The first match counts: a raised arm lifts them by
        // 16, a crouch drops them by 18, and a daze drops them by 22. Crouch is zeroed for Stance
        // above because it is expressed here.
        float flap = pose.Arm > 2 ? -16 : pose.Crouch > 0.1f ? 18 : pose.Dazed ? 22 : 0;
        float cy = -56;
        // The right wing is first and darker, which makes it read as the far one; side mirrors the
        // x coordinates.
        foreach (var (side, shade) in new[] { (1f, 0.3f), (-1f, 0f) })
        {
            float tipY = cy - 40 + flap;
            // Birds and harpies get a curved wing with three feather lines; other kinds get an
            // angular one with a scalloped edge and a single rib.
            SKPath w = kind is "Bird" or "Harpy"
                ? Smooth(0, cy - 6, side * 30, tipY, side * 62, tipY + 8, side * 54, cy + 4, side * 30, cy + 12, side * 8, cy + 8)
                : Poly(0, cy - 8, side * 26, tipY, side * 58, tipY + 4, side * 50, cy - 6, side * 56, cy + 10, side * 38, cy + 2, side * 30, cy + 16, side * 18, cy + 4, side * 4, cy + 8);
            Cel(c, w, Palette.Dark(wing, shade));
            if (kind is "Bird" or "Harpy")
                for (int i = 1; i <= 3; i++)
                    Line(c, side * (14 + i * 10), cy + 2, side * (22 + i * 12), tipY + 12 + i * 4, Palette.Dark(wing, 0.45f), 1.6f);
            else
                Line(c, side * 4, cy - 6, side * 26, tipY, Palette.Dark(wing, 0.5f), 2);
        }
        switch (kind)
        {
            case "Bat":
                Cel(c, Oval(0, cy, 15, 18), body);
                Cel(c, Poly(-11, cy - 12, -14, cy - 30, -3, cy - 16), body, 1.8f);
                Cel(c, Poly(3, cy - 16, 12, cy - 30, 11, cy - 12), body, 1.8f);
                Face(c, -2, cy - 4, 5, pose, eyes ?? SKColor.Parse("#FF5050"), false);
                Flat(c, Poly(-7, cy + 6, -5, cy + 11, -3, cy + 6), Palette.Bone, 1);
                Flat(c, Poly(1, cy + 6, 3, cy + 11, 5, cy + 6), Palette.Bone, 1);
                break;
            case "Gargoyle":
                Rod(c, -8, cy + 14, -12, -4, body, 9);
                Rod(c, 8, cy + 14, 12, -4, body, 9);
                Cel(c, Smooth(-18, cy - 18, 18, cy - 18, 16, cy + 20, -16, cy + 20), body);
                // Gear.Horns below is given no head position, so moving this circle does not carry
                // the horns along.
                Cel(c, Circle(-4, cy - 28, 12), Palette.Light(body, 0.08f));
                Gear.Horns(c, Palette.Dark(body, 0.2f), 0.8f);
                Face(c, -6, cy - 28, 5, pose, eyes ?? SKColor.Parse("#FFB040"), true);
                var claw = Humanoid.Hand(new SKPoint(-14, cy - 10), pose.Arm, 24);
                Rod(c, -14, cy - 10, claw.X, claw.Y, body, 7);
                break;
            // "Bird", "Harpy" and unlisted names share these legs and body. An unlisted name ends
            // up with the vulture's head on angular wings.
            default:
                Rod(c, -4, cy + 14, -8, cy + 36, SKColor.Parse("#D8A040"), 3);
                Rod(c, 6, cy + 14, 6, cy + 36, SKColor.Parse("#D8A040"), 3);
                Cel(c, Oval(0, cy + 2, 15, 20), body);
                if (kind == "Harpy")
                {
                    Cel(c, Circle(-6, cy - 24, 10), Palette.Skin);
                    Cel(c, Smooth(-14, cy - 28, -8, cy - 36, 6, cy - 34, 12, cy - 20, 10, cy - 4, 2, cy - 22), SKColor.Parse("#D0D0D0"), 1.6f);
                    Face(c, -9, cy - 24, 4, pose, eyes, true);
                }
                else
                {
                    Rod(c, 0, cy - 14, -6, cy - 28, SKColor.Parse("#D09A8A"), 6);
                    Cel(c, Circle(-8, cy - 32, 8), SKColor.Parse("#D09A8A"));
                    // Mouth lowers the beak's tip by up to 4 units at a value of 1.
                    Cel(c, Poly(-14, cy - 34, -26, cy - 28 + pose.Mouth * 4, -14, cy - 28), Palette.Bone, 1.5f);
                    Cel(c, Smooth(-12, cy - 18, 0, cy - 22, 12, cy - 16, 0, cy - 12), Palette.Light(body, 0.4f), 1.4f);
                    // The vulture has this fixed dot for an eye, so the eyes argument has no
                    // effect on it.
                    Flat(c, Circle(-10, cy - 34, 1.8f), Palette.Ink, 0);
                }
                break;
        }
        _ = rng;
        c.Restore();
    }

    /// <summary>A small glowing water spirit with dragonfly wings.</summary>
    public static void Wisp(SKCanvas c, SKColor colour, Pose pose, Rng rng, float size = 1)
    {
        c.Save();
        c.Translate(0, -30);
        Humanoid.Stance(c, pose with { Crouch = 0 });
        // Size works from the raised pivot: the centre is 30 + 40 * size above the ground, so 70
        // at size 1 and 110 at size 2.
        c.Scale(size, size);
        float cy = -40;
        Glow(c, 0, cy, 60, colour, 0.55f);
        float flap = pose.Arm > 2 ? -12 : 0;
        foreach (float side in (float[])[1, -1])
            using (var p = Fill(Palette.A(Palette.Light(colour, 0.6f), 0.6f)))
            {
                // A raised arm moves this upper pair of wings alone; the lower pair stays put.
                c.DrawPath(Oval(side * 20, cy - 16 + flap, 18, 8), p);
                c.DrawPath(Oval(side * 16, cy - 2, 13, 6), p);
            }
        var body = Smooth(0, cy - 26, 14, cy - 6, 10, cy + 14, 0, cy + 30, -10, cy + 14, -14, cy - 6);
        Cel(c, body, Palette.Light(colour, 0.2f));
        Flat(c, Circle(-2, cy - 4, 7), Palette.A(SKColors.White, 0.7f), 0);
        Face(c, -3, cy - 6, 4, pose, null, true);
        Embers(c, rng, new SKRect(-30, cy - 40, 30, cy + 40), 5, Palette.Light(colour, 0.5f));
        c.Restore();
    }
}
