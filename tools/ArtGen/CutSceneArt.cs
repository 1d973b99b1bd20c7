/*
 * Turns the inventory's scene names into one page of pictures. Pages looks each name up in the
 * Scenes table, and Draw layers a scaled landscape, a glow, an enlarged glyph, embers and a
 * vignette, in that order. A name without a table entry raises an exception, so the table has to
 * grow with the inventory.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen;

/// <summary>The pictures of the map's scripted events (by their bare names): a themed backdrop with the scene's subject.</summary>
internal static class CutSceneArt
{
    public const int W = 480, H = 270;

    private static readonly Dictionary<string, (string Theme, string Glyph, string Colour)> Scenes = new()
    {
        ["cutscene_altar"] = ("Tomb", "altar", "#8A8090"), ["cutscene_ambush"] = ("Forest", "swords", "#B0B8C8"),
        ["cutscene_cache"] = ("Mountain", "chest", "#B07A40"), ["cutscene_campfire"] = ("Forest", "campfire", "#F0A040"),
        ["cutscene_caravan"] = ("Plain", "wagon", "#A07040"), ["cutscene_curse"] = ("Swamp", "skull", "#9456D8"),
        ["cutscene_gambler"] = ("Castle", "dice", "#E8D8B0"), ["cutscene_herbalist"] = ("Lake", "leaf", "#7FD87A"),
        ["cutscene_hermit"] = ("Mountain", "lantern", "#F0A040"), ["cutscene_hunters"] = ("Plain", "bow", "#6E9A3A"),
        ["cutscene_merchant"] = ("Plain", "bag", "#E8B84A"), ["cutscene_quicksand"] = ("Wasteland", "hourglass", "#C8A060"),
        ["cutscene_recruit"] = ("Castle", "flag", "#B0202C"), ["cutscene_spring"] = ("Lake", "drop", "#3C8CF0"),
        ["cutscene_statue"] = ("Tomb", "idol", "#9A9AA8"), ["cutscene_stranger"] = ("Swamp", "cloak", "#4A4058"),
        ["cutscene_stranger_smile"] = ("Swamp", "mask", "#E8D8B0"),
    };

    public static IEnumerable<PageSpec> Pages(Inventory inventory)
    {
        // ToList runs the lookups before the page is yielded. As an iterator, the method does
        // nothing, and throws nothing, until a caller enumerates it.
        var arts = inventory.CutScenes.Select(name => Scenes.TryGetValue(name, out var scene)
            ? Art.Centred(name, W, H, c => Draw(c, name, scene.Theme, scene.Glyph, SKColor.Parse(scene.Colour)))
            : throw new InvalidOperationException($"no picture for the scene '{name}'")).ToList();
        yield return new PageSpec("cutscenes", arts, 1500);
    }

    private static void Draw(SKCanvas c, string name, string theme, string glyph, SKColor colour)
    {
        var t = Theme.All[theme];
        c.Save();
        // One factor, taken from the widths, scales both axes of the landscape; the Restore below
        // returns to picture units.
        c.Scale(W / (float)BackgroundArt.W);
        BackgroundArt.Far(c, t);
        BackgroundArt.Mid(c, t);
        c.Restore();
        Glow(c, W / 2f, H * 0.56f, 120, Palette.Ember, 0.35f);
        c.Save();
        // With the doubling, the glyph's point (32, 32) lands at x = 176 + 64 = 240, the centre of
        // the glow.
        c.Translate(W / 2f - 64, H * 0.56f - 64);
        c.Scale(2);
        Glyphs.Draw(c, glyph, colour);
        c.Restore();
        Embers(c, new Rng(name), new SKRect(0, H * 0.4f, W, H), 8, Palette.Ember);
        BackgroundArt.Vignette(c, W, H);
    }
}
