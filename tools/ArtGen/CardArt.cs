/*
 * Paints one 200×280 portrait per card image in the inventory and gathers them on a single page.
 * Portrait lays down the backdrop and shadow, moves the origin to the figure's feet for Subject,
 * then returns to card coordinates for the embers. Subject looks the image name up in CardSubjects
 * and falls back to painters chosen here. The Rng made from the image name is handed from step to
 * step, so the order of the calls is part of the result.
 */
using ArtGen.Figures;
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen;

/// <summary>The card portraits ("CardCharImg/<image>"), on the element's backdrop; element variants share the rectangle.</summary>
internal static class CardArt
{
    public const int Width = 200, Height = 280;

    public static IEnumerable<PageSpec> Pages(Inventory inventory)
    {
        // Each picture is stored once and the names ending in _0 to _4 point to the same
        // rectangle. With 2 pixels of padding, ten portraits fit in a row: the tenth ends at x
        // 2018.
        var arts = inventory.CardImages.Select(card => new Art($"CardCharImg/{card.Key}", Width, Height, new SKPoint(Width / 2f, Height / 2f),
            c => Portrait(c, card.Key, card.Value))
        {
            Aliases = [.. Enumerable.Range(0, 5).Select(e => $"CardCharImg/{card.Key}_{e}")],
        }).ToList();
        yield return new PageSpec("cards", arts, 2048);
    }

    public static void Portrait(SKCanvas c, string image, string element)
    {
        var rng = new Rng(image);
        ElementBackdrop.Draw(c, element, Width, Height, rng);
        using (var shadow = Fill(Palette.A(Palette.Ink, 0.5f)))
            c.DrawOval(Width / 2f, Height - 14, 62, 9, shadow);
        c.Save();
        // From here y 0 is the ground and negative y goes up, so a painter's point (0, -120) lands
        // at (104, 146) on the card.
        c.Translate(Width / 2f + 4, Height - 14);
        Subject(c, image, element, rng);
        c.Restore();
        Embers(c, rng, new SKRect(0, Height * 0.5f, Width, Height), 5, Palette.Light(Palette.Element(element), 0.3f));
    }

    /// <summary>
    /// Tries People, then Beasts, then the names in the switch, so a name in both tables would be
    /// painted as a person. An unknown name gets the element emblem from Empty instead of stopping
    /// the run.
    /// </summary>
    private static void Subject(SKCanvas c, string image, string element, Rng rng)
    {
        var heroic = new Pose { Arm = 0.9f, Weapon = -0.15f, BackArm = 0.35f };
        if (CardSubjects.People.TryGetValue(image, out var look))
        {
            c.Scale(2.15f, 2.15f);
            // An entry without its own pose falls back to the heroic stance.
            Humanoid.Draw(c, look, CardSubjects.Poses.GetValueOrDefault(image, heroic), rng);
            return;
        }
        if (CardSubjects.Beasts.TryGetValue(image, out var beast))
        {
            // Scales are chosen by name, so a new beast gets 2 unless it is added here; the drake
            // and the bear have smaller values.
            float s = image == "card_blazedrake" ? 1.55f : image == "card_mossbear" ? 1.7f : 2f;
            // Moving before scaling keeps the 22 in card pixels, whatever the beast's scale.
            c.Translate(22, 0);
            c.Scale(s, s);
            Beast.Draw(c, beast, new Pose { Mouth = image == "card_blazedrake" ? 0.8f : 0 }, rng);
            return;
        }
        switch (image)
        {
            case "card_canyontitan":
                c.Scale(2.05f, 2.05f);
                Creatures.Golem(c, SKColor.Parse("#9A7A5A"), SKColor.Parse("#A0E060"), heroic, rng, moss: true);
                break;
            case "card_stonegolem":
                c.Scale(2.1f, 2.1f);
                Creatures.Golem(c, SKColor.Parse("#7A7A78"), SKColor.Parse("#7EE05A"), heroic, rng);
                break;
            case "card_thornsprout":
                c.Scale(2.4f, 2.4f);
                Creatures.Tree(c, heroic, rng, 0.85f, thorny: true, SKColor.Parse("#7AB040"));
                break;
            case "card_tidesprite":
                c.Scale(2.6f, 2.6f);
                Creatures.Wisp(c, SKColor.Parse("#40B0F8"), heroic, rng, 1.2f);
                break;
            case "card_curse":
                Curse(c, rng);
                break;
            default:
                Empty(c, element);
                break;
        }
    }

    /// <summary>
    /// Uses the Dark element's colour whatever element the card has. It is drawn unscaled, so its
    /// coordinates are card pixels measured from the feet.
    /// </summary>
    private static void Curse(SKCanvas c, Rng rng)
    {
        var violet = Palette.Element("Dark");
        Glow(c, 0, -130, 110, violet, 0.8f);
        Cel(c, Smooth(-46, -150, -40, -196, 0, -214, 40, -196, 46, -150, 30, -118, -30, -118), Palette.Bone);
        Flat(c, Oval(-18, -160, 12, 14), Palette.Ink, 0);
        Flat(c, Oval(18, -160, 12, 14), Palette.Ink, 0);
        // The glows go over the ink sockets; painted earlier, they would be hidden.
        Glow(c, -18, -160, 14, violet, 1);
        Glow(c, 18, -160, 14, violet, 1);
        Cel(c, RoundRect(-26, -122, 52, 22, 4), Palette.Dark(Palette.Bone, 0.15f));
        for (int i = 0; i < 5; i++)
            Line(c, -20 + i * 10, -120, -20 + i * 10, -102, Palette.Ink, 2);
        using (var chain = Stroke(Palette.Iron, 6))
            for (int i = 0; i < 7; i++)
                c.DrawOval(-80 + i * 26, -70 + MathF.Sin(i) * 6, 12, 7, chain);
        Embers(c, rng, new SKRect(-90, -240, 90, -40), 8, violet);
    }

    private static void Empty(SKCanvas c, string element)
    {
        var hue = Palette.Element(element);
        Glow(c, 0, -120, 80, hue, 0.5f);
        using var ring = Stroke(Palette.A(Palette.Light(hue, 0.4f), 0.8f), 3);
        c.DrawCircle(0, -120, 44, ring);
        c.DrawPath(Star(0, -120, 40, 16, 4), ring);
    }
}
