/*
 * Paints a humanoid's head in profile, facing left, on a canvas that the caller has already posed.
 * DrawHead works from back to front: hood lining, ear, head circle, nose or jaw, hair, eyes,
 * mouth, and finally Headgear, which may cover what came before. Every position is an offset from
 * one fixed head centre, so moving that centre moves the face and its hats together. Horns serves
 * both the horned helm and bare horns.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen.Figures;

/// <summary>Heads, faces and headgear of humanoids.</summary>
internal static class Gear
{
    /// <summary>
    /// Centre and radius of the head circle. Its lowest point is y = -77.5, which just meets the
    /// top of the torso at -78, so no neck is drawn.
    /// </summary>
    private const float Hx = -1, Hy = -87, R = 9.5f;

    public static void DrawHead(SKCanvas c, Look look, Pose pose, Rng rng)
    {
        // Bones forces a skull under whatever is worn, so a skeleton in a helmet keeps its bone
        // face and jaw.
        bool skull = look.Head == Head.Skull || look.Bones;
        var face = skull ? Palette.Bone : look.Head == Head.Hood ? Palette.Dark(look.Skin, 0.4f) : look.Skin;
        // The hood is painted in two parts: this one behind the face, and the front rim in
        // Headgear over it.
        if (look.Head == Head.Hood)
            Cel(c, Smooth(Hx - 11, Hy + 4, Hx - 8, Hy - 12, Hx + 4, Hy - 15, Hx + 14, Hy - 4, Hx + 13, Hy + 12, Hx - 2, Hy + 11), look.HeadColor);
        if (look.Ears)
        {
            Cel(c, Poly(Hx + 4, Hy - 2, Hx + 20, Hy - 9, Hx + 7, Hy + 4), face);
        }
        Cel(c, Circle(Hx, Hy, R), face);
        // The nose tip reaches Hx - 13, but a closed helm ends at Hx - 11, so it would poke
        // through if drawn there.
        if (!skull && look.Head is not (Head.GreatHelm or Head.HornHelm))
            Flat(c, Poly(Hx - R + 1, Hy - 3, Hx - R - 3.5f, Hy + 2, Hx - R + 1.5f, Hy + 3), Palette.Dark(face, 0.12f), 1.4f);
        if (skull)
        {
            using var jaw = Fill(Palette.Dark(Palette.Bone, 0.25f));
            c.DrawRect(Hx - 7, Hy + 5, 9, 4, jaw);
            for (int i = 0; i < 3; i++)
                Line(c, Hx - 6 + i * 3, Hy + 5, Hx - 6 + i * 3, Hy + 9, Palette.Ink, 1);
        }
        // Bald and the other kinds of headgear get no hair; a bandana gets it because its band
        // leaves the crown visible.
        if (look.Head == Head.Bare || look.Head == Head.Bandana)
            Cel(c, Smooth(Hx - 9, Hy - 3, Hx - 6, Hy - 10, Hx + 4, Hy - 11, Hx + 10, Hy - 4, Hx + 9, Hy + 6, Hx + 4, Hy - 2), look.Hair, 1.8f);
        // The or belongs to the pattern, so this reads as skull, or a head that is Hood or
        // GreatHelm.
        Eyes(c, look, pose, skull || look.Head is Head.Hood or Head.GreatHelm);
        // Opens in Attack (0.6), Attack2 (1) and Damage (0.8); the remaining frames leave Mouth at
        // zero.
        if (pose.Mouth > 0.5f && !skull && look.Head != Head.GreatHelm)
            Flat(c, Oval(Hx - 5.5f, Hy + 5, 2.6f, 1.8f * pose.Mouth), Palette.Dark(Palette.Blood, 0.5f), 1);
        Headgear(c, look, rng);
    }

    /// <summary>
    /// Only one eye is drawn, as the head is seen from the side. A dark face without a glow gets an
    /// ink socket, and the last branch then leaves it alone.
    /// </summary>
    private static void Eyes(SKCanvas c, Look look, Pose pose, bool dark)
    {
        float ex = Hx - 5, ey = Hy - 1;
        if (dark && look.Eyes is null)
            Flat(c, Oval(ex, ey, 1.8f, 1.6f), Palette.Ink, 0);
        // Returning here keeps the stun cross from being covered by a glow or a normal eye.
        if (pose.Dazed)
        {
            Line(c, ex - 2, ey - 2, ex + 2, ey + 2, Palette.Ink, 1.6f);
            Line(c, ex - 2, ey + 2, ex + 2, ey - 2, Palette.Ink, 1.6f);
            return;
        }
        if (look.Eyes is { } glow)
        {
            Glow(c, ex, ey, 7, glow, 0.9f);
            Flat(c, Circle(ex, ey, 1.6f), Palette.Light(glow, 0.5f), 0);
        }
        else if (!dark)
        {
            Flat(c, Oval(ex, ey, 1.3f, 1.7f), Palette.Ink, 0);
        }
    }

    private static void Headgear(SKCanvas c, Look look, Rng rng)
    {
        var m = look.HeadColor;
        // Bare, Bald and Skull have no case, because DrawHead has already finished them.
        switch (look.Head)
        {
            case Head.Hood:
                Cel(c, Smooth(Hx - 11, Hy - 1, Hx - 7, Hy - 12, Hx + 5, Hy - 14, Hx + 12, Hy - 4, Hx + 11, Hy + 9, Hx + 3, Hy + 1, Hx - 3, Hy - 6), look.HeadColor);
                break;
            case Head.Helmet:
                Cel(c, Smooth(Hx - 11, Hy - 1, Hx - 8, Hy - 11, Hx + 3, Hy - 13, Hx + 11, Hy - 6, Hx + 11, Hy + 3, Hx + 3, Hy - 2), m);
                Flat(c, Poly(Hx - 10, Hy - 3, Hx - 6, Hy - 3, Hx - 6, Hy + 4, Hx - 9, Hy + 4), Palette.Dark(m, 0.2f), 1.5f);
                break;
            // The helm covers the eyes painted earlier, so the visor slit and any glow are laid on
            // top again.
            case Head.GreatHelm or Head.HornHelm:
                Cel(c, RoundRect(Hx - 11, Hy - 13, 22, 24, 5), m);
                Flat(c, Poly(Hx - 11, Hy - 2, Hx + 2, Hy - 2, Hx + 2, Hy + 1, Hx - 11, Hy + 1), Palette.Ink, 0);
                if (look.Eyes is { } glow)
                    Glow(c, Hx - 6, Hy - 0.5f, 6, glow, 0.9f);
                if (look.Head == Head.HornHelm)
                    Horns(c, Palette.Bone, 1);
                break;
            case Head.Crown:
                Cel(c, Poly(Hx - 9, Hy - 7, Hx - 10, Hy - 17, Hx - 5, Hy - 12, Hx, Hy - 19, Hx + 5, Hy - 12, Hx + 10, Hy - 17, Hx + 9, Hy - 7), look.Trim, 1.8f);
                Flat(c, Circle(Hx, Hy - 10, 1.8f), Palette.Blood, 0.8f);
                break;
            case Head.Circlet:
                Line(c, Hx - 9, Hy - 6, Hx + 9, Hy - 6, look.Trim, 2.2f);
                Glow(c, Hx - 5, Hy - 6, 5, look.Aura ?? look.Trim, 0.9f);
                break;
            case Head.WitchHat:
                Cel(c, Oval(Hx, Hy - 8, 17, 3.5f), m);
                Cel(c, Smooth(Hx - 8, Hy - 9, Hx - 2, Hy - 26, Hx + 10, Hy - 38, Hx + 4, Hy - 24, Hx + 8, Hy - 9), m);
                Line(c, Hx - 7, Hy - 12, Hx + 7, Hy - 12, look.Trim, 2);
                break;
            case Head.FeatherHat:
                Cel(c, Oval(Hx, Hy - 8, 15, 3.2f), m);
                Cel(c, Smooth(Hx - 8, Hy - 9, Hx - 5, Hy - 18, Hx + 6, Hy - 18, Hx + 8, Hy - 9), m);
                Cel(c, Smooth(Hx + 4, Hy - 14, Hx + 16, Hy - 30, Hx + 20, Hy - 28, Hx + 8, Hy - 12), look.Trim, 1.5f);
                break;
            // Side mirrors each antler about the head centre. The mask comes after them to hide
            // the front root, and its own eye hole replaces the eye it covers.
            case Head.AntlerMask:
                foreach (float side in (float[])[-1, 1])
                {
                    Rod(c, Hx + side * 5, Hy - 8, Hx + side * 12, Hy - 24, Palette.Bone, 2.6f);
                    Rod(c, Hx + side * 9, Hy - 17, Hx + side * 17, Hy - 20, Palette.Bone, 2.2f);
                    Rod(c, Hx + side * 11, Hy - 22, Hx + side * 8, Hy - 30, Palette.Bone, 2f);
                }
                Cel(c, Poly(Hx - 10, Hy - 6, Hx + 2, Hy - 6, Hx + 1, Hy + 6, Hx - 5, Hy + 9, Hx - 10, Hy + 4), Palette.Bone, 1.6f);
                Flat(c, Oval(Hx - 6, Hy - 1, 2, 1.6f), Palette.Ink, 0);
                break;
            case Head.Horns:
                Horns(c, look.HeadColor, 1.2f);
                break;
            case Head.Bandana:
                Cel(c, Poly(Hx - 10, Hy - 5, Hx + 10, Hy - 5, Hx + 10, Hy - 1, Hx - 10, Hy - 1), m, 1.5f);
                Cel(c, Poly(Hx + 9, Hy - 4, Hx + 18, Hy + 2, Hx + 15, Hy + 6), m, 1.5f);
                break;
        }
    }

    /// <summary>
    /// Size multiplies only the outer points, so the roots stay on the head: at 1.2 the front tip
    /// moves from 12 out and 24 up to 14.4 and 28.8.
    /// </summary>
    public static void Horns(SKCanvas c, SKColor colour, float size)
    {
        Cel(c, Smooth(Hx - 6, Hy - 7, Hx - 14 * size, Hy - 14 * size, Hx - 12 * size, Hy - 24 * size, Hx - 9, Hy - 14, Hx - 2, Hy - 9), colour, 1.6f);
        Cel(c, Smooth(Hx + 5, Hy - 8, Hx + 13 * size, Hy - 15 * size, Hx + 15 * size, Hy - 25 * size, Hx + 9, Hy - 15, Hx + 2, Hy - 10), Palette.Dark(colour, 0.15f), 1.6f);
    }
}
