/*
 * Describes two pages of interface art, one for full-size card pieces and one for everything
 * smaller, and paints the card pieces itself. Pages pairs each asset name with a closure that runs
 * only when the page is rendered. Names under TitleCard are aliases, so both sets share one
 * picture. Frame, Plate and Back use the same outer rounded rectangle, which is what lets them
 * line up when stacked or swapped.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen;

/// <summary>
/// Card chrome and small interface pieces: element frames, heads and plates, the card back, defence icons and
/// glows, tier plates, rune sockets, marks, pile backs, potion button states, lock markers and particle textures.
/// </summary>
internal static partial class ChromeArt
{
    public const int CardW = 220, CardH = 300;

    /// <summary>
    /// Pack does not sort, so the order in which pieces are added decides the rows. Pieces of like
    /// size are added together, since a row is as tall as its tallest member and mixing sizes would
    /// waste space. On the first page, six cards fit in 1400: the sixth ends at x 1330 and a
    /// seventh would reach 1552.
    /// </summary>
    public static IEnumerable<PageSpec> Pages()
    {
        var cards = new List<Art>();
        foreach (var e in Palette.Elements)
        {
            cards.Add(Art.Centred($"CardChrome/Frame_{e}", CardW, CardH, c => Frame(c, e)) with { Aliases = [$"TitleCard/Frame_{e}"] });
            cards.Add(Art.Centred($"CardChrome/BG_{e}", CardW, CardH, c => Plate(c, e)) with { Aliases = [$"TitleCard/BG_{e}"] });
        }
        cards.Add(Art.Centred("CardChrome/Back", CardW, CardH, Back) with { Aliases = ["TitleCard/Back"] });
        yield return new PageSpec("chrome_cards", cards, 1400);

        var small = new List<Art>();
        foreach (var e in Palette.Elements)
            small.Add(Art.Centred($"CardChrome/Head_{e}", 200, 44, c => Head(c, e)) with { Aliases = [$"TitleCard/Head_{e}"] });
        foreach (var (name, glyph, colour) in Defences)
        {
            small.Add(Art.Centred($"CardChrome/Def_{name}", 64, 64, c => Glyphs.Draw(c, glyph, colour)));
            small.Add(Art.Centred($"CardChrome/Glow_{name}", 96, 96, c => Glow(c, 48, 48, 46, colour, 0.85f)));
        }
        string[] tiers = ["#9A6A40", "#B8C0CC", "#E8B84A", "#F06A2A"];
        for (int i = 0; i < tiers.Length; i++)
        {
            // Declared inside the loop so that each closure keeps its own colour. A for loop's
            // counter is shared by its closures, so reading tiers[i] at paint time would use the
            // final i, which is past the end of the array.
            var colour = SKColor.Parse(tiers[i]);
            small.Add(Art.Centred($"CardChrome/Tier_{i}", 96, 28, c => TierPlate(c, colour)));
        }
        small.Add(Art.Centred("CardChrome/Socket_Empty", 32, 32, c => Socket(c, false)));
        small.Add(Art.Centred("CardChrome/Socket_Equip", 32, 32, c => Socket(c, true)));
        small.Add(Art.Centred("CardChrome/LeaderMark", 40, 40, c => Mark(c, "crown", Palette.Gold)));
        small.Add(Art.Centred("CardChrome/DrawMark", 40, 40, c => Mark(c, "cards", Palette.Parchment)));
        small.Add(Art.Centred("CardChrome/HandMark", 40, 40, c => Mark(c, "glove", Palette.Ember)));
        foreach (var (name, tint) in new[] { ("Draw", Palette.Ember), ("Discard", Palette.Steel), ("Exhaust", Palette.Element("Dark")) })
            small.Add(Art.Centred($"Piles/{name}", 96, 128, c => Pile(c, tint)));
        foreach (var state in (string[])["Normal", "Hover", "Pressed", "Disabled", "Empty"])
            small.Add(Art.Centred($"PotionButton/{state}", 72, 72, c => PotionButton(c, state)));
        small.Add(Art.Centred("Markers/Lock", 48, 48, Lock));
        // Mark draws the tick itself; other names are passed on to Glyphs.
        small.Add(Art.Centred("Markers/Check", 48, 48, c => Mark(c, "check", Palette.Heal)));
        foreach (var name in Particles)
            small.Add(Art.Centred($"Particles/{name}", 64, 64, c => Particle(c, name)));
        yield return new PageSpec("chrome", small, 1024);
    }

    /// <summary>
    /// Each entry yields two pieces, a Def_ icon and a Glow_ halo in the same colour, so the name
    /// becomes part of both asset paths.
    /// </summary>
    private static readonly (string Name, string Glyph, SKColor Colour)[] Defences =
        [("Block", "shield", Palette.Block), ("Shield", "barrier", Palette.Shield), ("Heal", "heartplus", Palette.Heal)];

    private static void Frame(SKCanvas c, string e)
    {
        var hue = Palette.Element(e);
        var outer = RoundRect(3, 3, CardW - 6, CardH - 6, 14);
        var window = RoundRect(16, 16, CardW - 32, CardH - 32, 8);
        // Cutting the window out leaves a band 13 pixels wide with a see-through middle. Op
        // returns null when the path operation fails; the frame is then painted as a solid panel.
        using var ring = outer.Op(window, SKPathOp.Difference) ?? outer;
        Cel(c, ring, Palette.Mix(hue, Palette.Night, 0.35f), 3);
        // This highlight lies 3 pixels inside the opening, clear of the band's edge, while the
        // gold line below runs along the band itself.
        using (var inner = Stroke(Palette.Light(hue, 0.35f), 2))
            c.DrawRoundRect(19, 19, CardW - 38, CardH - 38, 7, 7, inner);
        using (var line = Stroke(Palette.A(Palette.Gold, 0.85f), 1.5f))
            c.DrawRoundRect(8, 8, CardW - 16, CardH - 16, 11, 11, line);
        // The studs are centred on the window's corners, so they cover the points where the band
        // turns.
        foreach (var (x, y) in new[] { (16f, 16f), (CardW - 16f, 16f), (16f, CardH - 16f), (CardW - 16f, CardH - 16f) })
        {
            Cel(c, Poly(x, y - 10, x + 10, y, x, y + 10, x - 10, y), Palette.Gold, 2);
            Flat(c, Circle(x, y, 3.5f), Palette.Light(hue, 0.3f), 1);
        }
        c.Save();
        // At half scale the badge's centre (32, 32) lands at (110, 286), and its radius of 27
        // becomes 13.5. Its lower edge is at 299.5, just within the card's height of 300.
        c.Translate(CardW / 2f - 16, CardH - 30);
        c.Scale(0.5f);
        Cel(c, Circle(32, 32, 27), Palette.Dark(hue, 0.5f), 3);
        Glyphs.Draw(c, IconNames.Elements[e].Glyph, hue);
        c.Restore();
    }

    private static void Plate(SKCanvas c, string e)
    {
        var hue = Palette.Element(e);
        // The gradient runs down the full card height, from a blend with Night to a stronger blend
        // with Ink. The plate fills the frame's outer shape, so it shows through the window
        // without reaching past the rim.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, CardH), [Palette.Mix(hue, Palette.Night, 0.6f), Palette.Mix(hue, Palette.Ink, 0.85f)], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawRoundRect(3, 3, CardW - 6, CardH - 6, 14, 14, p);
    }

    private static void Back(SKCanvas c)
    {
        Flat(c, RoundRect(3, 3, CardW - 6, CardH - 6, 14), SKColor.Parse("#2A1E30"), 3);
        using (var line = Stroke(Palette.A(Palette.Ember, 0.9f), 3))
            c.DrawRoundRect(14, 14, CardW - 28, CardH - 28, 9, 9, line);
        Glow(c, CardW / 2f, CardH / 2f, 80, Palette.Ember, 0.6f);
        Cel(c, Star(CardW / 2f, CardH / 2f, 46, 18, 8), Palette.Ember, 2.5f);
        Cel(c, Circle(CardW / 2f, CardH / 2f, 14), Palette.Light(Palette.Ember, 0.4f), 2);
        using var thin = Stroke(Palette.A(Palette.Gold, 0.5f), 1.5f);
        c.DrawCircle(CardW / 2f, CardH / 2f, 66, thin);
    }

    private static void Head(SKCanvas c, string e)
    {
        var hue = Palette.Element(e);
        // The side points at x 10 and 190 are set in from the corners at 4 and 196, which notches
        // both ends like a ribbon.
        Cel(c, Poly(4, 8, 196, 8, 190, 22, 196, 36, 4, 36, 10, 22), Palette.Mix(hue, Palette.Night, 0.3f), 2.5f);
        Line(c, 14, 12, 186, 12, Palette.A(Palette.Light(hue, 0.4f), 0.8f), 1.5f);
    }
}
