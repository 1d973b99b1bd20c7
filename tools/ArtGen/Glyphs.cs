/*
 * Turns a glyph name and a colour into a picture on the canvas, as the entry point for icons and
 * for the marks on potions. `Draw` derives one darker shade, tries its own cases and hands every
 * other name to `More`, which throws if it does not know it either. Pictures are composed back to
 * front from the class's shared shapes and the imported painting helpers. Nothing is kept between
 * calls; the result depends on the arguments and on the transform and clip already set on the
 * canvas, which is how callers shrink or move a glyph.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen;

/// <summary>Small pictograms drawn in a 64×64 box around (32, 32), shared by icons of every kind.</summary>
internal static partial class Glyphs
{
    public static void Draw(SKCanvas c, string glyph, SKColor col)
    {
        var dark = Palette.Dark(col, 0.3f);
        switch (glyph)
        {
            case "sword": Sword(c, 32, 32, 0.75f, col); break;
            // The second sword uses the opposite angle about the same centre to form the crossing,
            // and its lighter tone separates it from the one beneath.
            case "swords": Sword(c, 32, 32, 0.75f, col); Sword(c, 32, 32, -0.75f, Palette.Light(col, 0.15f)); break;
            case "greatsword": Sword(c, 32, 34, 0, col, 1.25f); break;
            case "dagger": Sword(c, 32, 36, 0.6f, col, 0.7f); break;
            case "shield": Cel(c, ShieldPath(32, 32, 1), col); Cel(c, Circle(32, 29, 5), Palette.Gold, 1.5f); break;
            // The star goes down first, so that what shows of it are the points sticking out
            // behind the shield, which is reduced to 0.85 to leave them room.
            case "spikeshield": Cel(c, Star(32, 32, 26, 17, 8), dark); Cel(c, ShieldPath(32, 32, 0.85f), col); break;
            case "heart": Cel(c, Heart(32, 34, 1), col); break;
            // The plus is white whatever `col` is, so a very pale heart would swallow it.
            case "heartplus": Cel(c, Heart(32, 34, 1), col); Cross(c, 32, 30, 7, SKColors.White); break;
            case "drop": Cel(c, Drop(32, 34, 1), col); break;
            // The inner flame is half the size and sits 4 units lower, spanning y 25 to 50 inside
            // the outer one's 6 to 56, so it stays near the base.
            case "flame": Cel(c, FlamePath(32, 36, 1), col); Flat(c, FlamePath(32, 40, 0.5f), Palette.Light(col, 0.6f), 0); break;
            case "fireball": Glow(c, 32, 34, 26, col, 0.8f); Cel(c, Circle(36, 38, 12), col); Cel(c, FlamePath(26, 32, 0.6f), Palette.Light(col, 0.4f)); break;
            case "leaf": Leaf(c, 32, 32, 0.7f, col); break;
            case "skull": Skull(c, 32, 32, 1, col); break;
            case "eye": Eye(c, 32, 32, 1, col); break;
            case "coin": Coin(c, 32, 32, 17, col); break;
            case "coins": Coin(c, 24, 40, 12, col); Coin(c, 40, 40, 12, col); Coin(c, 32, 26, 13, Palette.Light(col, 0.1f)); break;
            case "bag": Cel(c, Smooth(20, 28, 32, 22, 44, 28, 50, 50, 32, 56, 14, 50), col); Line(c, 24, 24, 40, 24, Palette.Gold, 3); Cel(c, Poly(26, 22, 32, 12, 38, 22), col, 2); break;
            // The rollers cover the sheet's top and bottom edges and so come after it. The text
            // lines fall at y 26, 33 and 40.
            case "scroll": Cel(c, RoundRect(16, 16, 32, 34, 3), col); Cel(c, RoundRect(13, 12, 38, 8, 4), Palette.Dark(col, 0.15f)); Cel(c, RoundRect(13, 46, 38, 8, 4), Palette.Dark(col, 0.15f)); for (int i = 0; i < 3; i++) Line(c, 22, 26 + i * 7, 42, 26 + i * 7, dark, 2); break;
            case "book": Cel(c, RoundRect(14, 14, 36, 38, 4), col); Cel(c, RoundRect(18, 14, 6, 38, 2), dark, 1.5f); Cel(c, Star(36, 32, 8, 3.5f, 4), Palette.Gold, 1.2f); break;
            case "bell": Cel(c, Smooth(20, 44, 22, 26, 32, 14, 42, 26, 44, 44), col); Cel(c, RoundRect(16, 42, 32, 6, 3), dark); Cel(c, Circle(32, 51, 4), dark); break;
            case "horn": Cel(c, Smooth(12, 24, 40, 30, 52, 16, 56, 30, 44, 46, 16, 32), col); Cel(c, Oval(52, 24, 5, 10), dark); break;
            case "drum": Cel(c, RoundRect(14, 24, 36, 26, 6), col); Cel(c, Oval(32, 24, 18, 6), Palette.Parchment); Rod(c, 20, 8, 34, 22, Palette.Wood, 3); break;
            case "dice": Cel(c, RoundRect(16, 16, 32, 32, 6), col); foreach (var (x, y) in new[] { (24, 24), (40, 24), (32, 32), (24, 40), (40, 40) }) Flat(c, Circle(x, y, 3), Palette.Ink, 0); break;
            case "key": Cel(c, Circle(22, 24, 10), col); Flat(c, Circle(22, 24, 4), Palette.Ink, 0); Rod(c, 28, 30, 48, 50, col, 5); Rod(c, 42, 44, 48, 38, col, 4); break;
            // The bright facet shares the top (32, 12) and bottom (32, 54) corners with the
            // outline, so both polygons have to change together.
            case "gem": Cel(c, Poly(32, 12, 50, 26, 32, 54, 14, 26), col); Flat(c, Poly(32, 12, 40, 26, 32, 54, 24, 26), Palette.Light(col, 0.3f), 1); break;
            case "crystal": Cel(c, Poly(32, 8, 42, 22, 38, 54, 26, 54, 22, 22), col); Flat(c, Poly(32, 8, 34, 22, 32, 54, 26, 54, 22, 22), Palette.Light(col, 0.35f), 1); break;
            case "feather": Cel(c, Smooth(18, 52, 24, 30, 40, 12, 48, 16, 42, 34, 24, 48), col); Line(c, 16, 54, 44, 16, dark, 2); break;
            case "fang": Cel(c, Smooth(22, 14, 42, 14, 40, 30, 32, 54, 26, 30), col); Flat(c, Drop(42, 46, 0.35f), Palette.Blood, 1.2f); break;
            case "crest": Cel(c, ShieldPath(32, 32, 1), col); Cel(c, Star(32, 30, 10, 4, 5), Palette.Gold, 1.4f); break;
            case "star": Cel(c, Star(32, 33, 22, 9, 5), col); break;
            case "moon": Cel(c, Moon(32, 32, 20), col); break;
            case "bolt": Cel(c, Poly(36, 8, 18, 36, 30, 36, 24, 56, 46, 26, 34, 26, 42, 8), col); break;
            // `col` is the sand; glass and end bars keep fixed colours. The glass must be painted
            // before the two sand triangles or it would veil them.
            case "hourglass": Cel(c, Poly(18, 12, 46, 12, 34, 32, 46, 52, 18, 52, 30, 32), Palette.A(Palette.Parchment, 0.9f)); Flat(c, Poly(24, 46, 40, 46, 32, 38), col, 0); Flat(c, Poly(22, 16, 42, 16, 32, 28), col, 0); Line(c, 16, 12, 48, 12, Palette.Wood, 4); Line(c, 16, 52, 48, 52, Palette.Wood, 4); break;
            case "mirror": Cel(c, Oval(32, 26, 15, 18), Palette.Gold); Flat(c, Oval(32, 26, 10, 13), Palette.Light(col, 0.4f), 1.5f); Rod(c, 32, 44, 32, 56, Palette.Gold, 5); break;
            // The glow comes first so that it spreads from behind the housing instead of washing
            // over it.
            case "lantern": Glow(c, 32, 36, 24, col, 0.8f); Cel(c, RoundRect(22, 22, 20, 26, 4), Palette.Light(col, 0.3f)); Line(c, 20, 22, 44, 22, Palette.Iron, 4); Line(c, 20, 48, 44, 48, Palette.Iron, 4); Line(c, 32, 10, 32, 20, Palette.Iron, 3); break;
            // Each feather line starts 8 units further right and is shorter: (22, 40) to (30, 18),
            // then (30, 38) to (38, 22), then (38, 36) to (46, 26).
            case "wing": Cel(c, Smooth(14, 40, 20, 20, 40, 10, 54, 14, 46, 26, 50, 34, 36, 40, 30, 50), col); for (int i = 0; i < 3; i++) Line(c, 22 + i * 8, 40 - i * 2, 30 + i * 8, 18 + i * 4, dark, 1.6f); break;
            case "claw": for (int i = 0; i < 3; i++) Cel(c, Smooth(16 + i * 12, 50, 20 + i * 12, 28, 28 + i * 12, 12, 26 + i * 12, 30, 22 + i * 12, 50), col); break;
            case "paw": Cel(c, Oval(32, 40, 12, 10), col); foreach (var (x, y) in new[] { (18, 28), (26, 20), (38, 20), (46, 28) }) Cel(c, Oval(x, y, 5, 6), col, 2); break;
            // The shade is passed on so that `More` need not work it out again. This branch also
            // receives misspelt names, which fail there.
            default: More(c, glyph, col, dark); break;
        }
    }
}
