/*
 * Paints the small pieces that ChromeArt.Pages places on its second page: plates, sockets, badges,
 * piles, buttons, the lock and particle textures. Each painter works in fixed coordinates that
 * match the size given for its piece in Pages, so a change of size there needs new numbers here.
 * Painters pick variants from a flag or a name, and whatever is drawn later covers what came
 * before. None of them keeps state between calls.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen;

internal static partial class ChromeArt
{
    /// <summary>
    /// Pages makes one texture per name, and Particle must have a case for each. Skull is the
    /// exception: it is reached through the default, so a new name without a case would also come
    /// out as a skull.
    /// </summary>
    private static readonly string[] Particles = ["Spark", "Glow", "Smoke", "Ring", "Star", "Shard", "Ember", "Leaf", "Drop", "Bubble", "Slash", "Skull"];

    private static void TierPlate(SKCanvas c, SKColor colour)
    {
        Cel(c, Poly(6, 4, 90, 4, 94, 14, 90, 24, 6, 24, 2, 14), colour, 2);
        Line(c, 12, 9, 84, 9, Palette.A(Palette.Light(colour, 0.5f), 0.8f), 1.5f);
    }

    private static void Socket(SKCanvas c, bool filled)
    {
        // The same outline serves both states, so a socket does not change shape when it is
        // filled.
        Cel(c, Smooth(16, 2, 29, 9, 29, 23, 16, 30, 3, 23, 3, 9), filled ? SKColor.Parse("#6A6470") : SKColor.Parse("#2A2430"), 2);
        if (filled)
            Glow(c, 16, 16, 12, Palette.Ember, 0.7f);
        else
            using (var p = Stroke(Palette.A(Palette.Parchment, 0.4f), 1.5f))
                c.DrawCircle(16, 16, 6, p);
    }

    private static void Mark(SKCanvas c, string glyph, SKColor colour)
    {
        Cel(c, Circle(20, 20, 18), Palette.Night, 2);
        c.Save();
        // Halving a 64-unit glyph and moving it by 4 fits it between 4 and 36, so the glyph's
        // centre (32, 32) lands on the disc's centre (20, 20).
        c.Translate(4, 4);
        c.Scale(0.5f);
        if (glyph == "check")
        {
            using var ink = Stroke(Palette.Ink, 12);
            using var p = Stroke(colour, 7);
            var tick = new SKPath();
            tick.MoveTo(14, 34);
            tick.LineTo(27, 47);
            tick.LineTo(50, 18);
            // The wider ink stroke goes first and the coloured one over it, which leaves a rim of
            // 2.5 units on each side, or 1.25 pixels after scaling.
            c.DrawPath(tick, ink);
            c.DrawPath(tick, p);
        }
        else
            Glyphs.Draw(c, glyph, colour);
        c.Restore();
    }

    private static void Pile(SKCanvas c, SKColor tint)
    {
        // Counts down so that card 0 ends on top. The turns about the piece's centre are 6, 0 and
        // -6 degrees for i = 2, 1 and 0.
        for (int i = 2; i >= 0; i--)
        {
            c.Save();
            c.RotateDegrees((i - 1) * 6, 48, 64);
            Cel(c, RoundRect(14 + i * 2, 10 + i * 2, 66, 100, 8), i == 0 ? SKColor.Parse("#2A1E30") : SKColor.Parse("#1E1624"), 2.5f);
            c.Restore();
        }
        using (var line = Stroke(Palette.A(tint, 0.9f), 2.5f))
            c.DrawRoundRect(20, 16, 54, 88, 6, 6, line);
        Cel(c, Star(47, 60, 18, 7, 8), tint, 2);
    }

    private static void PotionButton(SKCanvas c, string state)
    {
        // Normal has no arm of its own and takes the default colour, as would an unknown state.
        var rim = state switch { "Hover" => Palette.Light(Palette.Ember, 0.3f), "Pressed" => Palette.Dark(Palette.Ember, 0.2f), "Disabled" => SKColor.Parse("#4A4450"), "Empty" => SKColor.Parse("#3A3440"), _ => SKColor.Parse("#B07840") };
        // Painted before the disc, which covers its middle; only the halo beyond radius 30 remains
        // visible.
        if (state == "Hover")
            Glow(c, 36, 36, 36, Palette.Ember, 0.6f);
        float r = state == "Pressed" ? 28 : 30;
        Cel(c, Circle(36, 36, r), state == "Disabled" ? SKColor.Parse("#241E28") : SKColor.Parse("#2E2838"), 2.5f);
        using var ring = Stroke(rim, 3.5f);
        c.DrawCircle(36, 36, r - 3, ring);
        if (state == "Empty")
            using (var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Palette.A(Palette.Parchment, 0.35f), PathEffect = SKPathEffect.CreateDash([5, 5], 0) })
                c.DrawCircle(36, 36, 16, dash);
    }

    private static void Lock(SKCanvas c)
    {
        // Sweeping 180 degrees from 180 gives the upper half of the oval, ending at y 18, exactly
        // where the body painted afterwards begins.
        using (var ink = Stroke(Palette.Ink, 10))
            c.DrawArc(new SKRect(13, 6, 35, 30), 180, 180, false, ink);
        using (var shackle = Stroke(Palette.Steel, 5.5f))
            c.DrawArc(new SKRect(13, 6, 35, 30), 180, 180, false, shackle);
        Cel(c, RoundRect(8, 18, 32, 26, 5), Palette.Gold, 2.5f);
        Flat(c, Circle(24, 28, 3.5f), Palette.Ink, 0);
        Flat(c, Poly(22.5f, 29, 25.5f, 29, 26, 37, 22, 37), Palette.Ink, 0);
    }

    /// <summary>White or pale textures that the particle systems tint.</summary>
    private static void Particle(SKCanvas c, string name)
    {
        var white = SKColors.White;
        switch (name)
        {
            case "Spark": Glow(c, 32, 32, 30, white, 0.6f); Flat(c, Star(32, 32, 28, 4, 4), white, 0); break;
            case "Glow": Glow(c, 32, 32, 31, white, 1); break;
            // Three puffs sit at y 26 and two at y 38, from the remainder and quotient of i by 3.
            // Each is faint, so the cloud grows denser where they overlap.
            case "Smoke": for (int i = 0; i < 5; i++) Flat(c, Circle(22 + i % 3 * 10, 26 + i / 3 * 12, 14), Palette.A(white, 0.22f), 0); break;
            case "Ring": using (var p = Stroke(white, 5)) c.DrawCircle(32, 32, 24, p); break;
            case "Star": Flat(c, Star(32, 32, 28, 11, 5), white, 0); break;
            case "Shard": Flat(c, Poly(32, 4, 40, 30, 32, 60, 24, 30), white, 0); break;
            case "Ember": Glow(c, 32, 32, 20, white, 0.9f); Flat(c, Circle(32, 32, 5), white, 0); break;
            case "Leaf": Flat(c, Smooth(32, 8, 46, 30, 32, 56, 18, 30), white, 0); break;
            case "Drop": Flat(c, Glyphs.Drop(32, 34, 0.95f), white, 0); break;
            case "Bubble": using (var p = Stroke(Palette.A(white, 0.9f), 3)) c.DrawCircle(32, 32, 20, p); Flat(c, Circle(24, 24, 4), white, 0); break;
            case "Slash": Flat(c, Smooth(6, 56, 30, 26, 58, 6, 34, 32), white, 0); break;
            default: Glyphs.Skull(c, 32, 34, 1, white); break;
        }
    }
}
