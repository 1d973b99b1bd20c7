/*
 * Builds the pages for battle scenes, parallax layers and named places, and holds the painters for
 * the themed ones. Pages only describes the work: each Art carries a closure that paints when the
 * page is rendered. Battle reuses Far and Mid and adds its own ground, so a battle scene and the
 * map layers of a theme share their distance. Each themed painter makes its own Rng from the theme
 * name and a suffix, so a change to the draws in one layer does not disturb another.
 */
using SkiaSharp;
using static ArtGen.Paint;
using static ArtGen.Theme;

namespace ArtGen;

/// <summary>
/// Battle and place backdrops ("Background/bg_<theme>", also "Background/<Theme>") at 1280×720, and each theme's
/// map layers ("MapDeco/<Theme>/Far", "Mid", "Near"): an opaque far layer and transparent middle and near layers.
/// </summary>
internal static partial class BackgroundArt
{
    public const int W = 1280, H = 720;

    public static IEnumerable<PageSpec> Pages(Inventory inventory)
    {
        // Ordinal sorting keeps the page order independent of the inventory's order and of the
        // machine's culture.
        var themes = Theme.All.Keys.Where(inventory.Themes.Contains).Order(StringComparer.Ordinal).ToList();
        // As this is an iterator, the check runs when enumeration starts, not when Pages is
        // called; it still comes before the first page is yielded.
        foreach (var missing in inventory.Themes.Where(t => !Theme.All.ContainsKey(t)))
            throw new InvalidOperationException($"no colours for the theme '{missing}'");
        foreach (var name in themes)
        {
            var theme = Theme.All[name];
            yield return new PageSpec("bg_" + name.ToLowerInvariant(), [new Art($"Background/bg_{name.ToLowerInvariant()}", W, H, new SKPoint(W / 2f, H / 2f), c => Battle(c, theme)) { Aliases = [$"Background/{name}"] }], W);
            // Far is painted in full-size coordinates and halved to 640×360. Mid is shifted up by
            // 360, so only the lower half of its scene lands in the piece. At MaxWidth 1280 the
            // three pieces take a row each, at y 0, 362 and 724, which makes the page 1444 high.
            yield return new PageSpec("deco_" + name.ToLowerInvariant(),
            [
                Art.Centred($"MapDeco/{name}/Far", W / 2, H / 2, c => { c.Scale(0.5f); Far(c, theme); }),
                Art.Centred($"MapDeco/{name}/Mid", W, H / 2, c => { c.Translate(0, -H / 2f); Mid(c, theme); }),
                Art.Centred($"MapDeco/{name}/Near", W, H, c => Near(c, theme)),
            ], W);
        }
        // Both spellings of a theme's backdrop, such as Plain and bg_plain, are already covered by
        // the battle page's name and alias, so they must not get a place page too.
        var themed = themes.SelectMany(t => new[] { t, "bg_" + t.ToLowerInvariant() }).ToHashSet();
        foreach (var place in inventory.Backgrounds.Where(b => !themed.Contains(b)))
            yield return new PageSpec(place, [Art.Centred($"Background/{place}", W, H, c => Place(c, place))], W);
    }

    public static void Battle(SKCanvas c, Theme t)
    {
        // Far has to come first because its sky covers the canvas; the layers after it leave gaps
        // that show it.
        Far(c, t);
        Mid(c, t);
        var rng = new Rng(t.Name + "ground");
        Landscape.Ground(c, W, H, H * 0.72f, C(t.Ground), rng, Palette.Dark(C(t.Ground), 0.3f));
        if (t.Water is { } water)
            Pool(c, W * 0.5f, H * 0.9f, W * 0.3f, C(water));
        Landscape.Row(c, t.NearRow, W * 0.22f, H * 0.98f, 220, C(t.Near), rng, 1.4f, t.Light is { } l ? C(l) : null);
        c.Save();
        // The shift moves the second group to x 1024 while the first starts at 0, which leaves the
        // middle of the scene open. Both use the same Rng in turn, so the right side need not
        // mirror the left.
        c.Translate(W * 0.8f, 0);
        Landscape.Row(c, t.NearRow, W * 0.22f, H * 0.98f, 220, C(t.Near), rng, 1.4f, t.Light is { } l2 ? C(l2) : null);
        c.Restore();
        Landscape.Specks(c, rng, new SKRect(0, H * 0.2f, W, H * 0.7f), 26, C(t.Specks), 2.2f);
        Vignette(c, W, H);
    }

    public static void Far(SKCanvas c, Theme t)
    {
        var rng = new Rng(t.Name + "far");
        Landscape.Sky(c, W, H, C(t.SkyTop), C(t.SkyBottom), 9);
        Landscape.Specks(c, rng, new SKRect(0, 0, W, H * 0.35f), 40, Palette.A(C(t.Celestial), 0.7f), 1.2f);
        Landscape.Moon(c, W * 0.74f, H * 0.2f, 46, C(t.Celestial));
        var far = C(t.Far);
        // Picks the most distant silhouette; an unlisted shape name gets a plain low ridge. The
        // ridge and row after the switch are painted over its foot whichever case ran.
        switch (t.FarShape)
        {
            case "peaks":
                Landscape.Ridge(c, W, H, H * 0.55f, H * 0.3f, Palette.Mix(far, C(t.SkyBottom), 0.35f), rng, true, Palette.Mix(C(t.Celestial), far, 0.35f));
                break;
            case "volcano":
                Glow(c, W * 0.36f, H * 0.22f, 260, C(t.Light ?? t.Specks), 0.55f);
                Flat(c, Poly(W * 0.08f, H * 0.62f, W * 0.3f, H * 0.24f, W * 0.42f, H * 0.24f, W * 0.66f, H * 0.62f), far, 0);
                // The molten rim hangs from the crater in two points, at 0.40 and 0.44 of the
                // height. The two streams below start 0.02 higher than those points, so they join
                // it without a gap.
                Flat(c, Poly(W * 0.3f, H * 0.24f, W * 0.33f, H * 0.4f, W * 0.36f, H * 0.3f, W * 0.39f, H * 0.44f, W * 0.42f, H * 0.24f), C(t.Light ?? t.Specks), 0);
                using (var lava = Stroke(C(t.Light ?? t.Specks), 7))
                {
                    var flow = new SKPath();
                    flow.MoveTo(W * 0.33f, H * 0.38f);
                    flow.CubicTo(W * 0.3f, H * 0.46f, W * 0.26f, H * 0.5f, W * 0.22f, H * 0.62f);
                    flow.MoveTo(W * 0.39f, H * 0.42f);
                    flow.CubicTo(W * 0.42f, H * 0.5f, W * 0.47f, H * 0.54f, W * 0.5f, H * 0.62f);
                    c.DrawPath(flow, lava);
                }
                break;
            case "mesa":
                Landscape.Row(c, "mesa", W, H * 0.6f, 260, Palette.Mix(far, C(t.SkyBottom), 0.4f), rng, 0.7f);
                break;
            default:
                Landscape.Ridge(c, W, H, H * 0.56f, H * 0.14f, Palette.Mix(far, C(t.SkyBottom), 0.35f), rng);
                break;
        }
        Landscape.Ridge(c, W, H, H * 0.64f, H * 0.08f, far, rng);
        Landscape.Row(c, t.FarRow, W, H * 0.63f, 120, far, rng, 1.6f, t.Light is { } l ? Palette.A(C(l), 0.8f) : null);
        if (t.Fog is { } fog)
            Landscape.Fog(c, W, H * 0.5f, H * 0.2f, C(fog));
    }

    /// <summary>
    /// Paints no sky, so whatever lies beneath shows above the ridge.
    /// </summary>
    public static void Mid(SKCanvas c, Theme t)
    {
        var rng = new Rng(t.Name + "mid");
        var mid = C(t.Mid);
        Landscape.Ridge(c, W, H, H * 0.72f, H * 0.06f, mid, rng);
        Landscape.Row(c, t.MidRow, W, H * 0.71f, 210, mid, rng, 0.9f, t.Light is { } l ? C(l) : null);
        if (t.Water is { } water)
            Pool(c, W * 0.3f, H * 0.8f, W * 0.25f, Palette.Mix(C(water), mid, 0.3f));
        if (t.Fog is { } fog)
            Landscape.Fog(c, W, H * 0.66f, H * 0.08f, C(fog));
    }

    public static void Near(SKCanvas c, Theme t)
    {
        var rng = new Rng(t.Name + "near");
        var near = C(t.Near);
        // The outline runs 30 to 40 pixels past the sides and bottom, which keeps its ends and
        // lower corners out of view.
        Flat(c, Smooth(-40, H + 40, -30, H * 0.8f, W * 0.2f, H * 0.86f, W * 0.5f, H * 0.92f, W * 0.8f, H * 0.85f, W + 30, H * 0.78f, W + 40, H + 40), near, 0);
        // Framing objects stand at x 40, 150, 1130 and 1250, the larger ones outermost, so the
        // centre stays clear.
        foreach (var (x, size) in new[] { (40f, 460f), (150f, 320f), (W - 150f, 340f), (W - 30f, 480f) })
            Landscape.Thing(c, t.Framing, x, H * 0.97f, size, near, rng, t.Light is { } l ? C(l) : null);
        Landscape.Specks(c, rng, new SKRect(0, H * 0.5f, W, H), 18, C(t.Specks), 2.6f);
    }

    private static void Pool(SKCanvas c, float x, float y, float r, SKColor water)
    {
        Flat(c, Oval(x, y, r, r * 0.12f), water, 0);
        // Four glints, each 0.15 r long and 0.3 r apart, run from -0.6 r to 0.45 r; i % 2
        // alternates their height between -0.03 r and +0.01 r.
        for (int i = 0; i < 4; i++)
            Line(c, x - r * 0.6f + i * r * 0.3f, y - r * 0.03f + (i % 2) * r * 0.04f, x - r * 0.45f + i * r * 0.3f, y - r * 0.03f + (i % 2) * r * 0.04f, Palette.Light(water, 0.4f), 2);
    }

    public static void Vignette(SKCanvas c, float w, float h)
    {
        // At 1280×720 the radius is 1024, so the middle 512 pixels stay untouched. The bottom
        // corners lie about 753 pixels out, 0.74 of the radius, and so get a little less than the
        // 0.2 stop.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.45f), w * 0.8f, [SKColors.Transparent, Palette.A(Palette.Ink, 0.2f), Palette.A(Palette.Ink, 0.5f)], [0.5f, 0.8f, 1], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, w, h, p);
    }
}
