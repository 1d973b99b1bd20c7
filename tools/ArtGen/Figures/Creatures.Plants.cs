/*
 * Draws plant creatures that walk and strike like the other figures: the pose moves the whole
 * canvas through Humanoid.Stance, and Humanoid.Hand turns its arm angles into end points for the
 * limbs. Mushroom has a fixed size, while Tree scales from sapling to treant. Both take their
 * irregular details from the caller's generator, so the order of the drawing calls decides the
 * result as well as the layering.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen.Figures;

internal static partial class Creatures
{
    public static readonly SKColor Bark = SKColor.Parse("#5A4030");
    public static readonly SKColor Leaf = SKColor.Parse("#5E9A34");

    /// <summary>A walking toadstool with a spotted cap.</summary>
    public static void Mushroom(SKCanvas c, SKColor cap, Pose pose, Rng rng)
    {
        c.Save();
        Humanoid.Stance(c, pose);
        // A lunge of -10 puts this foot at x = -9 instead of -12; the other foot stays in place.
        Rod(c, -8, -20, -12 - pose.Lunge * 0.3f, -2, Palette.Bone, 7);
        Rod(c, 8, -20, 12, -2, Palette.Bone, 7);
        Cel(c, Smooth(-16, -14, -18, -46, -12, -60, 12, -60, 18, -46, 16, -14), Palette.Bone);
        var arm = Humanoid.Hand(new SKPoint(-14, -40), pose.Arm, 18);
        Rod(c, -14, -40, arm.X, arm.Y, Palette.Bone, 5);
        Face(c, -4, -40, 5, pose);
        var capPath = Smooth(-44, -56, -30, -86, 0, -96, 30, -86, 44, -56, 0, -62);
        // The cap follows the stem and covers its top, which reaches y = -60.
        Cel(c, capPath, cap);
        for (int i = 0; i < 5; i++)
            Flat(c, Oval(-30 + i * 14 + rng.Range(-3, 3), -74 + rng.Range(-8, 6), 5, 3.5f), Palette.Light(cap, 0.7f), 1.2f);
        c.Restore();
    }

    /// <summary>A sapling or a great treant: a trunk body with a face, branch arms and a leafy crown.</summary>
    public static void Tree(SKCanvas c, Pose pose, Rng rng, float size, bool thorny = false, SKColor? leaf = null)
    {
        c.Save();
        Humanoid.Stance(c, pose);
        c.Scale(size, size);
        var leaves = leaf ?? Leaf;
        for (int i = 0; i < 3; i++)
            Rod(c, -12 + i * 12, -12, -20 + i * 20, -1, Bark, 6);
        // The added angle holds the branch away from the pose's plain arm line; the front branch
        // gets 0.5 in the same way.
        var back = Humanoid.Hand(new SKPoint(14, -56), pose.BackArm + 0.6f, 30);
        Rod(c, 14, -56, back.X, back.Y, Palette.Dark(Bark, 0.2f), 7);
        Cel(c, Blob(back.X + 4, back.Y - 6, 12, 10, rng), Palette.Dark(leaves, 0.25f));
        Cel(c, Smooth(-16, -8, -18, -50, -12, -76, 12, -76, 18, -50, 16, -8), Bark);
        for (int i = 0; i < 3; i++)
            Line(c, -8 + i * 8, -70, -6 + i * 7, -14, Palette.Dark(Bark, 0.35f), 1.6f);
        // Four overlapping blobs form the crown and hide the top of the trunk.
        foreach (var (x, y, r) in new[] { (-24f, -88f, 20f), (14f, -92f, 22f), (-4f, -108f, 22f), (22f, -76f, 14f) })
            Cel(c, Blob(x, y, r, r * 0.85f, rng), leaves);
        if (thorny)
            for (int i = 0; i < 6; i++)
                Cel(c, Poly(-16 + i * 6, -30 - i * 6, -22 + i * 6, -36 - i * 6, -14 + i * 6, -36 - i * 6), Palette.Bone, 1);
        Face(c, -4, -52, 5, pose, pose.Dazed ? null : SKColor.Parse("#F0E060"));
        var front = Humanoid.Hand(new SKPoint(-14, -56), pose.Arm + 0.5f, 32);
        Rod(c, -14, -56, front.X, front.Y, Bark, 7);
        Rod(c, front.X, front.Y, front.X - 8, front.Y - 6, Bark, 3.5f);
        Rod(c, front.X, front.Y, front.X - 6, front.Y + 7, Bark, 3.5f);
        // The leaves are placed from the branch's end point and so travel with it.
        Cel(c, Blob(front.X + 4, front.Y - 8, 9, 8, rng), Palette.Light(leaves, 0.1f));
        c.Restore();
    }
}
