/*
 * Collects the game's small icons into one page: `Pages` walks the inventory and the `IconNames`
 * tables, looks up each name's picture with `Find`, and wraps it as an `Art` with a drawing
 * callback. That callback paints a background plate chosen by category and then the glyph, shrunk
 * to fit, on top. Potions skip the plate and draw their bottle directly. An inventory name without
 * a table entry stops the run with an exception.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen;

/// <summary>The 64×64 icons: battle intents and marks, elements, artifacts, potions, runes, skills and map nodes.</summary>
internal static class IconArt
{
    public const int Size = 64;

    /// <summary>
    /// As an iterator this does nothing until it is enumerated, so a missing picture is reported
    /// then and not at the call.
    /// </summary>
    public static IEnumerable<PageSpec> Pages(Inventory inventory)
    {
        var icons = new List<Art>();
        // The union also draws table entries that the inventory lacks. Ordinal sorting keeps the
        // order independent of culture and of how the names were gathered.
        foreach (var name in inventory.BattleIcons.Union(IconNames.Battle.Keys).Order(StringComparer.Ordinal))
            icons.Add(Icon($"BattleIcons/{name}", Find(IconNames.Battle, name, "battle icon"), Plate.None));
        foreach (var (name, (glyph, colour)) in IconNames.Elements)
            icons.Add(Icon($"Elements/{name}", (glyph, colour), Plate.Element));
        foreach (var name in inventory.Items)
        {
            if (name.StartsWith("potion_", StringComparison.Ordinal))
            {
                var (shape, liquid, mark) = Find(IconNames.Potions, name, "potion");
                icons.Add(Art.Centred(name, Size, Size, c => Glyphs.Potion(c, shape, liquid, mark)));
            }
            else if (name.StartsWith("rune_", StringComparison.Ordinal))
                icons.Add(Icon(name, Find(IconNames.Runes, name, "rune"), Plate.Rune));
            else
                icons.Add(Icon(name, Find(IconNames.Artifacts, name, "artifact"), Plate.Shadow));
        }
        foreach (var name in inventory.SkillIcons)
            icons.Add(Icon($"UserSkillIcons/{name}", Find(IconNames.Skills, name, "skill icon"), Plate.Skill));
        foreach (var name in inventory.MapIcons.Union(inventory.WorldTokens).Order(StringComparer.Ordinal))
            icons.Add(Icon(name.StartsWith("map_", StringComparison.Ordinal) ? name : $"MapIcons/{name}", Find(IconNames.Map, name, "map icon"), Plate.Medallion));
        yield return new PageSpec("icons", icons, 1024);
    }

    private enum Plate { None, Shadow, Element, Rune, Skill, Medallion }

    private static T Find<T>(Dictionary<string, T> table, string name, string kind) =>
        table.TryGetValue(name, out var found) ? found : throw new InvalidOperationException($"no picture for the {kind} '{name}'");

    private static Art Icon(string name, (string Glyph, SKColor Colour) look, Plate plate) =>
        Art.Centred(name, Size, Size, c => Draw(c, look.Glyph, look.Colour, plate));

    private static void Draw(SKCanvas c, string glyph, SKColor colour, Plate plate)
    {
        // Stays at full size for `Plate.None`, which has no case below.
        float scale = 1;
        switch (plate)
        {
            case Plate.Shadow:
                Glow(c, 32, 34, 30, Palette.Ink, 0.6f);
                scale = 0.92f;
                break;
            case Plate.Element:
                Cel(c, Circle(32, 32, 29), Palette.Dark(colour, 0.55f), 2.5f);
                using (var rim = Stroke(colour, 3))
                    c.DrawCircle(32, 32, 26, rim);
                scale = 0.72f;
                break;
            case Plate.Rune:
                Cel(c, Smooth(32, 3, 58, 16, 58, 48, 32, 61, 6, 48, 6, 16), SKColor.Parse("#5A5662"), 2.5f);
                Glow(c, 32, 32, 26, colour, 0.55f);
                scale = 0.66f;
                break;
            case Plate.Skill:
                using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, 62), [Palette.Mix(colour, Palette.Night, 0.55f), Palette.Mix(colour, Palette.Ink, 0.85f)], SKShaderTileMode.Clamp))
                using (var p = new SKPaint { Shader = shader, IsAntialias = true })
                    c.DrawRoundRect(3, 3, 58, 58, 10, 10, p);
                using (var rim = Stroke(Palette.Ember, 2.5f))
                    c.DrawRoundRect(3, 3, 58, 58, 10, 10, rim);
                scale = 0.74f;
                break;
            case Plate.Medallion:
                Cel(c, Circle(32, 32, 29), SKColor.Parse("#2E2838"), 2.5f);
                using (var rim = Stroke(SKColor.Parse("#B07840"), 3))
                    c.DrawCircle(32, 32, 27, rim);
                scale = 0.7f;
                break;
        }
        // Scaling about the centre maps p to 32 + scale × (p - 32): at 0.7 the box from 0 to 64
        // becomes 9.6 to 54.4, inside the rim.
        c.Save();
        c.Translate(32, 32);
        c.Scale(scale);
        c.Translate(-32, -32);
        Glyphs.Draw(c, glyph, colour);
        c.Restore();
    }
}
