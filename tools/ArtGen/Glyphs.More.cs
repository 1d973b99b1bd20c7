/*
 * Paints the pictograms that `Draw` has no case for, taking over the glyph name, the main colour
 * and its darkened shade. Each case builds one picture from back to front in the same 64-unit box,
 * so a later call covers an earlier one and the order of calls is part of the drawing. Outlines
 * such as `FlamePath` and `ShieldPath`, and small pictures such as `Coin` and `Cross`, are shared
 * with the rest of the class, while the general painting helpers come through the static import. A
 * name that matches nothing here ends in an exception, so this switch is the last stop of the
 * lookup.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen;

internal static partial class Glyphs
{
    /// <summary>
    /// `dark` arrives already computed by `Draw` as `Palette.Dark(col, 0.3f)`, which gives folds,
    /// seams and rims one shadow tone across both switches. Cases that turn the canvas pair `Save`
    /// with `Restore`, because the caller goes on using the same canvas.
    /// </summary>
    private static void More(SKCanvas c, string glyph, SKColor col, SKColor dark)
    {
        // Matching is exact and case-sensitive. A name with a case in both switches would show the
        // picture from `Draw`, since control comes here from its default branch.
        switch (glyph)
        {
            // Stroked shapes get their outline by drawing the same path twice: ink at width 8,
            // then colour at 4.5, which leaves (8 - 4.5) / 2 = 1.75 units of ink on each side.
            // Swapping the two strokes would hide the colour.
            case "spiral": using (var p = Stroke(Palette.Ink, 8)) c.DrawPath(SpiralPath(), p); using (var p = Stroke(col, 4.5f)) c.DrawPath(SpiralPath(), p); break;
            case "cross": Cel(c, Poly(27, 10, 37, 10, 37, 24, 50, 24, 50, 34, 37, 34, 37, 54, 27, 54, 27, 34, 14, 34, 14, 24, 27, 24), col); break;
            // The loop is centred at y 20 with a vertical radius of 10, so its lowest point is y
            // 30, exactly where the upright begins. Moving one means moving the other.
            case "ankh": using (var p = Stroke(Palette.Ink, 10)) c.DrawOval(32, 20, 8, 10, p); using (var p = Stroke(col, 5)) c.DrawOval(32, 20, 8, 10, p); Rod(c, 32, 30, 32, 56, col, 5); Rod(c, 18, 36, 46, 36, col, 5); break;
            case "crown": Cel(c, Poly(12, 46, 10, 20, 22, 32, 32, 14, 42, 32, 54, 20, 52, 46), col); Flat(c, Circle(32, 38, 3.5f), Palette.Blood, 1); break;
            case "boot": Cel(c, Poly(22, 12, 38, 12, 38, 40, 52, 44, 52, 54, 18, 54, 22, 40), col); Line(c, 22, 18, 38, 18, dark, 3); break;
            // The two fold lines run between corners of the sheet, (24, 12) to (24, 46) and (40,
            // 18) to (40, 52), so they must follow any change to the polygon.
            case "map": Cel(c, Poly(10, 16, 24, 12, 40, 18, 54, 14, 54, 48, 40, 52, 24, 46, 10, 50), col); Line(c, 24, 12, 24, 46, dark, 1.5f); Line(c, 40, 18, 40, 52, dark, 1.5f); Line(c, 30, 28, 36, 34, Palette.Blood, 3); Line(c, 36, 28, 30, 34, Palette.Blood, 3); break;
            // The gold band at y 30 hides the seam between body and lid, and the lock goes on last
            // because it straddles that band from y 26 to 36.
            case "chest": Cel(c, RoundRect(12, 28, 40, 24, 3), col); Cel(c, Smooth(12, 30, 14, 18, 32, 14, 50, 18, 52, 30), Palette.Light(col, 0.08f)); Line(c, 12, 30, 52, 30, Palette.Gold, 3); Cel(c, RoundRect(28, 26, 8, 10, 2), Palette.Gold, 1.5f); break;
            case "hoard": Coin(c, 18, 44, 10, col); Coin(c, 46, 44, 10, col); Coin(c, 32, 46, 11, col); Coin(c, 26, 32, 10, Palette.Light(col, 0.1f)); Coin(c, 40, 32, 10, col); Coin(c, 33, 20, 10, Palette.Light(col, 0.15f)); break;
            case "tent": Cel(c, Poly(8, 50, 32, 12, 56, 50), col); Flat(c, Poly(26, 50, 32, 30, 38, 50), Palette.Ink, 0); break;
            case "campfire": Rod(c, 14, 52, 50, 42, Palette.Wood, 5); Rod(c, 14, 42, 50, 52, Palette.Wood, 5); Glow(c, 32, 36, 22, Palette.EmberHot, 0.8f); Cel(c, FlamePath(32, 40, 0.8f), col); break;
            case "anvil": Cel(c, Poly(8, 22, 50, 22, 56, 18, 56, 30, 42, 34, 40, 44, 48, 52, 16, 52, 24, 44, 22, 34, 12, 30), col); Glow(c, 44, 14, 10, Palette.Ember, 0.9f); break;
            // The head is an upright rectangle turned 34 degrees about (40, 20), close to the
            // upper end of the handle. The handle is drawn before `Save`, so the turn does not
            // touch it.
            case "hammer": Rod(c, 20, 52, 40, 24, Palette.Wood, 5); c.Save(); c.RotateDegrees(34, 40, 20); Cel(c, RoundRect(28, 12, 26, 14, 3), col); c.Restore(); break;
            case "altar": Cel(c, Poly(14, 54, 18, 36, 46, 36, 50, 54), col); Cel(c, RoundRect(12, 30, 40, 8, 2), Palette.Light(col, 0.1f)); Glow(c, 32, 20, 16, Palette.Element("Dark"), 0.9f); Cel(c, FlamePath(32, 26, 0.45f), Palette.Light(Palette.Element("Dark"), 0.3f)); break;
            // The posts rise from the water line at y 34 to y 12, and the roof, whose lower edge
            // is at y 14, is painted afterwards to cover their tops.
            case "well": Cel(c, RoundRect(14, 34, 36, 20, 4), col); Flat(c, Oval(32, 34, 18, 5), Palette.Element("Water"), 1.5f); Rod(c, 16, 34, 16, 12, Palette.Wood, 4); Rod(c, 48, 34, 48, 12, Palette.Wood, 4); Cel(c, Poly(10, 14, 32, 4, 54, 14), Palette.Blood, 2); break;
            case "house": Cel(c, RoundRect(16, 30, 32, 24, 2), col); Cel(c, Poly(10, 32, 32, 12, 54, 32), Palette.Blood); Flat(c, RoundRect(28, 40, 8, 14, 1), Palette.Ink, 0); Glow(c, 22, 38, 6, Palette.Ember, 0.9f); break;
            // The handle is a full ring spanning x 38 to 50 along its centre line, while the body
            // ends at x 42, so its left part lies over the mug.
            case "mug": Cel(c, RoundRect(16, 22, 26, 32, 4), col); using (var p = Stroke(Palette.Ink, 8)) c.DrawOval(44, 38, 6, 8, p); using (var p = Stroke(col, 4)) c.DrawOval(44, 38, 6, 8, p); Cel(c, Smooth(14, 24, 22, 14, 34, 16, 44, 22, 30, 26), Palette.Parchment, 2); break;
            // The empty mark makes `Potion` skip its call back into `Draw`, so the recursion
            // between the two ends here even when a potion carries this glyph as its mark.
            case "bottle": Potion(c, "round", col, ""); break;
            case "flag": Rod(c, 18, 10, 18, 56, Palette.Wood, 4); Cel(c, Poly(20, 12, 52, 18, 40, 26, 52, 34, 20, 36), col); break;
            case "question": Question(c, col); break;
            case "exclaim": Cel(c, Poly(27, 10, 37, 10, 35, 40, 29, 40), col); Cel(c, Circle(32, 50, 5), col); break;
            // `i` runs from -1 to 1 and shifts a whole arrow by 8 units, so the shafts start at x
            // 6, 14 and 22. The head uses the same offset to stay on its shaft.
            case "arrows": for (int i = -1; i <= 1; i++) { Rod(c, 14 + i * 8, 54, 44 + i * 8, 14, Palette.Wood, 2.5f); Cel(c, Poly(44 + i * 8, 12, 48 + i * 8, 22, 38 + i * 8, 18), col, 1.5f); } break;
            // The arc belongs to an oval centred at (26, 32) with radii 20 and 22, swept from -70
            // to 70 degrees. Its ends fall at x 26 + 20 × cos 70° ≈ 32.8, which is why the string
            // stands at x 33.
            case "bow": using (var p = Stroke(Palette.Ink, 8)) c.DrawArc(new SKRect(6, 10, 46, 54), -70, 140, false, p); using (var p = Stroke(Palette.Wood, 4.5f)) c.DrawArc(new SKRect(6, 10, 46, 54), -70, 140, false, p); Line(c, 33, 12, 33, 52, Palette.Parchment, 1.5f); Rod(c, 14, 32, 54, 32, Palette.Bone, 2); Cel(c, Poly(54, 28, 60, 32, 54, 36), col, 1.2f); break;
            // Each pass draws a spoke across the full width with twigs at both ends, so three
            // turns of 0, 60 and 120 degrees are enough for six arms.
            case "snowflake": for (int i = 0; i < 3; i++) { c.Save(); c.RotateDegrees(i * 60, 32, 32); Rod(c, 32, 10, 32, 54, col, 4); Rod(c, 26, 16, 32, 22, col, 2.5f); Rod(c, 38, 16, 32, 22, col, 2.5f); Rod(c, 26, 48, 32, 42, col, 2.5f); Rod(c, 38, 48, 32, 42, col, 2.5f); c.Restore(); } break;
            case "sun": Glow(c, 32, 32, 30, col, 0.8f); Cel(c, Star(32, 32, 26, 16, 12), col); Cel(c, Circle(32, 32, 12), Palette.Light(col, 0.4f)); break;
            case "music": Rod(c, 24, 44, 24, 14, col, 3.5f); Rod(c, 44, 40, 44, 10, col, 3.5f); Rod(c, 24, 14, 44, 10, col, 5); Cel(c, Oval(19, 46, 7, 5), col); Cel(c, Oval(39, 42, 7, 5), col); break;
            // Each card has its own `Save` and `Restore`. Without the first `Restore`, the second
            // card would be turned by -14 + 12 = -2 degrees instead of 12.
            case "cards": c.Save(); c.RotateDegrees(-14, 32, 40); Cel(c, RoundRect(14, 14, 24, 34, 3), Palette.Parchment); c.Restore(); c.Save(); c.RotateDegrees(12, 32, 40); Cel(c, RoundRect(26, 14, 24, 34, 3), col); c.Restore(); break;
            // Ink and colour are finished link by link, at x 18, 32 and 46, so the ink of each new
            // link cuts across the one before and the links read as overlapping. The `using var`
            // paints are disposed at the end of each pass.
            case "chain": for (int i = 0; i < 3; i++) { using var p = Stroke(Palette.Ink, 8); c.DrawOval(18 + i * 14, 32 + (i % 2) * 2, 8, 5, p); using var q = Stroke(col, 4); c.DrawOval(18 + i * 14, 32 + (i % 2) * 2, 8, 5, q); } break;
            case "brokenchain": using (var p = Stroke(Palette.Ink, 8)) { c.DrawOval(16, 36, 8, 5, p); c.DrawOval(48, 28, 8, 5, p); } using (var p = Stroke(col, 4)) { c.DrawOval(16, 36, 8, 5, p); c.DrawOval(48, 28, 8, 5, p); } Cel(c, Star(32, 32, 10, 4, 6), Palette.Ember, 1.2f); break;
            case "glove": Cel(c, Smooth(18, 54, 16, 30, 20, 14, 28, 24, 32, 10, 38, 24, 44, 14, 48, 28, 48, 54), col); Line(c, 18, 46, 48, 46, dark, 3); break;
            // The band keeps its gold whatever colour is asked for; `col` tints the stone. The
            // stone is drawn last because it reaches down to y 28, over the top of the band.
            case "ring": using (var p = Stroke(Palette.Ink, 11)) c.DrawCircle(32, 38, 14, p); using (var p = Stroke(Palette.Gold, 6)) c.DrawCircle(32, 38, 14, p); Cel(c, Poly(32, 12, 40, 20, 32, 28, 24, 20), col); break;
            case "pot": Cel(c, Smooth(12, 30, 52, 30, 48, 52, 16, 52), col); Cel(c, RoundRect(10, 26, 44, 6, 3), dark); for (int i = 0; i < 3; i++) Line(c, 22 + i * 10, 20, 24 + i * 10, 10, Palette.A(Palette.Parchment, 0.7f), 2.5f); break;
            case "envelope": Cel(c, RoundRect(10, 18, 44, 30, 3), col); Line(c, 10, 20, 32, 36, dark, 2.5f); Line(c, 54, 20, 32, 36, dark, 2.5f); Cel(c, Circle(32, 36, 5), Palette.Blood, 1.5f); break;
            case "idol": Cel(c, Smooth(22, 54, 20, 30, 24, 14, 40, 14, 44, 30, 42, 54), col); Flat(c, Circle(27, 26, 3), Palette.Ember, 0); Flat(c, Circle(37, 26, 3), Palette.Ember, 0); Line(c, 26, 38, 38, 38, dark, 2.5f); break;
            // The frame is always gold and `col` goes to the strings. These stand 7 units apart
            // from x 18 to 39, and their upper ends climb from y 22 to 16.
            case "harp": using (var p = Stroke(Palette.Ink, 8)) c.DrawArc(new SKRect(10, 8, 50, 56), 180, 150, false, p); using (var p = Stroke(Palette.Gold, 4.5f)) c.DrawArc(new SKRect(10, 8, 50, 56), 180, 150, false, p); Rod(c, 12, 32, 12, 56, Palette.Gold, 4); Rod(c, 12, 56, 46, 56, Palette.Gold, 4); for (int i = 0; i < 4; i++) Line(c, 18 + i * 7, 56, 18 + i * 7, 22 - i * 2, col, 1.5f); break;
            case "prism": Glow(c, 32, 34, 24, col, 0.7f); Cel(c, Poly(32, 10, 52, 50, 12, 50), Palette.A(Palette.Light(col, 0.5f), 0.95f)); Line(c, 32, 10, 32, 50, Palette.Light(col, 0.2f), 2); break;
            case "pack": Cel(c, RoundRect(16, 18, 32, 36, 8), col); Cel(c, RoundRect(20, 32, 24, 14, 3), dark, 1.5f); Line(c, 22, 18, 24, 8, Palette.Leather, 3); Line(c, 42, 18, 40, 8, Palette.Leather, 3); break;
            case "cloak": Cel(c, Smooth(32, 10, 46, 18, 52, 54, 32, 48, 12, 54, 18, 18), col); Flat(c, Oval(32, 20, 6, 6), Palette.Ink, 0); break;
            case "smoke": for (int i = 0; i < 4; i++) Cel(c, Circle(18 + i * 9, 40 - (i % 2) * 10, 11), Palette.Mix(col, Palette.Parchment, i * 0.1f), 2); break;
            // The parity of `i` moves both base and tip: for `i` = 0 the thorn is (12, 30), (16,
            // 20), (20, 30), pointing up, while for `i` = 1 the base drops to y 38 and the tip to
            // y 40, pointing down.
            case "thorns": using (var p = Stroke(Palette.Ink, 8)) c.DrawPath(Vine(), p); using (var p = Stroke(col, 4.5f)) c.DrawPath(Vine(), p); for (int i = 0; i < 5; i++) Cel(c, Poly(12 + i * 10, 30 + (i % 2) * 8, 16 + i * 10, 20 + (i % 2) * 20, 20 + i * 10, 30 + (i % 2) * 8), Palette.Bone, 1.2f); break;
            case "up": Cel(c, Poly(32, 8, 52, 32, 40, 32, 40, 56, 24, 56, 24, 32, 12, 32), col); break;
            case "rage": Cel(c, FlamePath(32, 40, 1), col); Line(c, 22, 34, 30, 38, Palette.Ink, 3); Line(c, 42, 34, 34, 38, Palette.Ink, 3); break;
            case "spores": foreach (var (x, y, r) in new[] { (20f, 22f, 6f), (40f, 16f, 5f), (46f, 36f, 7f), (26f, 42f, 8f), (34f, 30f, 4f) }) Cel(c, Circle(x, y, r), col, 1.6f); break;
            // `row % 2` is worked out first, so the rows hold 3, 2 and 3 scales and the middle one
            // is shifted by 7, half the 14-unit spacing. A scale is 16 units high but rows step by
            // 12, so each row overlaps the one above by 4.
            case "scale": for (int row = 0; row < 3; row++) for (int i = 0; i < 3 - row % 2; i++) Cel(c, Smooth(16 + i * 14 + row % 2 * 7, 18 + row * 12, 24 + i * 14 + row % 2 * 7, 26 + row * 12, 16 + i * 14 + row % 2 * 7, 34 + row * 12, 8 + i * 14 + row % 2 * 7, 26 + row * 12), col, 1.6f); break;
            case "howl": Cel(c, Poly(14, 44, 22, 20, 28, 30, 40, 24, 48, 40, 36, 54, 20, 54), col); Cel(c, Poly(22, 20, 20, 8, 28, 20), col, 1.6f); for (int i = 0; i < 2; i++) using (var p = Stroke(col, 2.5f)) c.DrawArc(new SKRect(38 + i * 6, 8 - i * 4, 56 + i * 6, 28 + i * 4), -60, 80, false, p); break;
            case "tooth": Cel(c, Smooth(20, 14, 44, 14, 46, 30, 40, 54, 34, 38, 30, 38, 24, 54, 18, 30), col); break;
            case "mask": Cel(c, Smooth(12, 22, 32, 16, 52, 22, 48, 40, 32, 52, 16, 40), col); Flat(c, Oval(24, 30, 5, 3.5f), Palette.Ink, 0); Flat(c, Oval(40, 30, 5, 3.5f), Palette.Ink, 0); break;
            case "wagon": Cel(c, RoundRect(10, 22, 44, 20, 3), col); Cel(c, Smooth(10, 24, 20, 8, 44, 8, 54, 24), Palette.Parchment); Cel(c, Circle(20, 46, 7), Palette.Wood); Cel(c, Circle(44, 46, 7), Palette.Wood); break;
            case "pillar": Cel(c, RoundRect(22, 16, 20, 36, 2), col); Cel(c, RoundRect(16, 48, 32, 8, 2), dark); Cel(c, RoundRect(18, 10, 28, 8, 2), dark); Glow(c, 32, 30, 16, Palette.Ember, 0.7f); break;
            // The arcs run clockwise from 200 to 340 degrees over the top and from 20 to 160 along
            // the bottom, leaving 40-degree gaps at the sides for the arrowheads. The second head
            // is the first turned half round the centre: (50, 16) becomes (64 - 50, 64 - 16) =
            // (14, 48).
            case "exchange": using (var p = Stroke(Palette.Ink, 9)) c.DrawArc(new SKRect(12, 12, 52, 52), 200, 140, false, p); using (var p = Stroke(col, 5)) c.DrawArc(new SKRect(12, 12, 52, 52), 200, 140, false, p); using (var p = Stroke(Palette.Ink, 9)) c.DrawArc(new SKRect(12, 12, 52, 52), 20, 140, false, p); using (var p = Stroke(col, 5)) c.DrawArc(new SKRect(12, 12, 52, 52), 20, 140, false, p); Cel(c, Poly(50, 16, 56, 30, 42, 26), col, 1.5f); Cel(c, Poly(14, 48, 8, 34, 22, 38), col, 1.5f); break;
            case "offer": Cel(c, Smooth(10, 44, 22, 36, 40, 38, 54, 34, 54, 46, 34, 54, 12, 52), Palette.Skin); Coin(c, 32, 24, 11, col); break;
            case "tree": Rod(c, 32, 56, 32, 34, Palette.Wood, 6); Cel(c, Blob(32, 26, 20, 18, new Rng("tree")), col); break;
            case "tomb": Cel(c, Smooth(16, 54, 16, 22, 32, 10, 48, 22, 48, 54), col); Cross(c, 32, 32, 8, dark); break;
            case "castle": Cel(c, Poly(10, 56, 10, 22, 16, 22, 16, 28, 22, 28, 22, 22, 28, 22, 28, 14, 36, 14, 36, 22, 42, 22, 42, 28, 48, 28, 48, 22, 54, 22, 54, 56), col); Flat(c, RoundRect(28, 40, 8, 16, 3), Palette.Ink, 0); break;
            case "mark": Cel(c, Circle(32, 32, 20), col); Flat(c, Circle(32, 32, 12), Palette.Dark(col, 0.5f), 1.5f); Flat(c, Circle(32, 32, 5), col, 1.5f); break;
            // Petals turn about their shared base at (32, 48) by -56, -28, 0, 28 and 56 degrees.
            // The absolute value of `i` makes the tint symmetrical, with mix amounts of 0.3, 0.15,
            // 0, 0.15 and 0.3.
            case "lotus": for (int i = -2; i <= 2; i++) { c.Save(); c.RotateDegrees(i * 28, 32, 48); Cel(c, Smooth(32, 48, 26, 30, 32, 14, 38, 30), Palette.Mix(col, Palette.Parchment, MathF.Abs(i) * 0.15f), 1.6f); c.Restore(); } break;
            // The second hand mirrors the first about x 32 (20 becomes 44, 18 becomes 46), and its
            // slightly darker tone keeps the two apart where they meet.
            case "hands": Cel(c, Smooth(20, 56, 18, 30, 28, 12, 32, 30, 30, 56), col); Cel(c, Smooth(44, 56, 46, 30, 36, 12, 32, 30, 34, 56), Palette.Dark(col, 0.1f)); break;
            case "barrier":
                Glow(c, 32, 32, 30, col, 0.5f);
                using (var p = Stroke(Palette.Ink, 7)) c.DrawCircle(32, 32, 25, p);
                using (var p = Stroke(col, 3.5f)) c.DrawCircle(32, 32, 25, p);
                // At scale 0.7 the shield reaches 24 × 0.7 = 16.8 units above and below its
                // centre, which keeps it inside the ring of radius 25.
                Cel(c, ShieldPath(32, 33, 0.7f), Palette.Light(col, 0.2f));
                break;
            case "acid": Cel(c, Drop(32, 30, 0.8f), col); Flat(c, Oval(32, 52, 18, 5), Palette.A(col, 0.8f), 1.5f); break;
            // A misspelt glyph in a table compiles without complaint and surfaces here, when that
            // picture is painted.
            default: throw new InvalidOperationException($"no glyph named '{glyph}'");
        }
        _ = dark;
    }
}
