/*
 * Paints the same evening street of houses and lamps for any place name, from back to front so
 * that nearer layers cover farther ones. The name only feeds the Rng; colours, composition and
 * lamp positions do not depend on it. That Rng passes through the calls in sequence, so adding or
 * moving one that draws from it changes what follows.
 */
using SkiaSharp;
using static ArtGen.Paint;
using static ArtGen.Theme;

namespace ArtGen;

internal static partial class BackgroundArt
{
    /// <summary>A place's backdrop: the village at dusk with lit windows; any other name gets a warm night road.</summary>
    public static void Place(SKCanvas c, string name)
    {
        var rng = new Rng(name);
        var plain = Theme.All["Plain"];
        Landscape.Sky(c, W, H, C("#1E1830"), C("#C06A40"), 9);
        Landscape.Moon(c, W * 0.2f, H * 0.18f, 36, C("#FFE0A0"));
        Landscape.Ridge(c, W, H, H * 0.56f, H * 0.1f, C("#4A3040"), rng);
        Landscape.Row(c, "house", W, H * 0.62f, 150, C("#3A2630"), rng, 0.9f, C("#FFC060"));
        Landscape.Ground(c, W, H, H * 0.7f, C(plain.Ground), rng, C("#3A3A1A"));
        foreach (float x in (float[])[W * 0.18f, W * 0.5f, W * 0.82f])
        {
            // The post rises from y 504 to y 360, the height on which the glow and the lantern are
            // centred.
            Line(c, x, H * 0.7f, x, H * 0.5f, C("#2A1E1A"), 6);
            Glow(c, x, H * 0.5f, 46, Palette.Ember, 0.8f);
            Cel(c, RoundRect(x - 8, H * 0.5f - 10, 16, 20, 4), Palette.Light(Palette.Ember, 0.3f), 2);
        }
        Landscape.Row(c, "house", W, H * 0.78f, 260, C("#1E141A"), rng, 0.5f, C("#FFB050"));
        Landscape.Specks(c, rng, new SKRect(0, H * 0.3f, W, H * 0.8f), 30, Palette.Ember, 2);
        Vignette(c, W, H);
    }
}
