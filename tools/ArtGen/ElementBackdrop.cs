/*
 * Paints a portrait's background in layers: seven darkening bands, a soft glow, a motif chosen by
 * the element's name, and a vignette over everything. The motif is the only layer that depends on
 * the random generator, which belongs to the caller, so the numbers it takes here shift whatever
 * the caller draws with it next. Sizes are mostly fractions of w and h, while motif details such
 * as wave height and moon size are fixed units.
 */
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen;

/// <summary>The backdrop of a card portrait: the element's colour in flat bands with its motif.</summary>
internal static class ElementBackdrop
{
    public static void Draw(SKCanvas c, string element, int w, int h, Rng rng)
    {
        var hue = Palette.Element(element);
        var deep = Palette.ElementDeep(element);
        const int bands = 7;
        for (int i = 0; i < bands; i++)
        {
            // The share of ink grows from 0 in the top band to 6/7 * 0.8, about 0.69, in the
            // lowest.
            using var p = Fill(Palette.Mix(Palette.Mix(deep, hue, 0.35f), Palette.Ink, i / (float)bands * 0.8f));
            // The extra unit of height makes neighbouring bands overlap, so no seam shows where h
            // / 7 is not whole.
            c.DrawRect(0, h * i / (float)bands, w, h / (float)bands + 1, p);
        }
        Glow(c, w * 0.5f, h * 0.45f, w * 0.75f, Palette.Light(hue, 0.1f), 0.55f);
        // The names match exactly and there is no default case: another name leaves just the
        // bands, glow and vignette.
        switch (element)
        {
            case "Fire":
                for (int i = 0; i < 6; i++)
                {
                    float x = rng.Range(-10, w + 10), top = h * rng.Range(0.35f, 0.6f);
                    Flat(c, Smooth(x - 22, h, x - 10, h * 0.8f, x + 4, top, x + 6, h * 0.78f, x + 22, h), Palette.A(Palette.Mix(hue, Palette.EmberHot, 0.4f), 0.5f), 0);
                }
                Embers(c, rng, new SKRect(0, 0, w, h), 14, Palette.Ember);
                break;
            case "Water":
                for (int i = 0; i < 5; i++)
                {
                    float y = h * (0.55f + i * 0.1f);
                    var wave = new SKPath();
                    wave.MoveTo(0, y);
                    // Each 25-unit step is one arc, bending up at x = 0, down at 25, up at 50.
                    // Running to x <= w carries the last arc to or past the right edge: for w =
                    // 240 it ends at 250.
                    for (int x = 0; x <= w; x += 25)
                        wave.QuadTo(x + 12.5f, y + (x / 25 % 2 == 0 ? -9 : 9), x + 25, y);
                    wave.LineTo(w, h);
                    wave.LineTo(0, h);
                    wave.Close();
                    Flat(c, wave, Palette.A(Palette.Mix(hue, Palette.Ink, 0.25f + i * 0.12f), 0.55f), 0);
                }
                for (int i = 0; i < 10; i++)
                    using (var p = Stroke(Palette.A(Palette.Light(hue, 0.5f), 0.5f), 1.5f))
                        c.DrawCircle(rng.Range(0, w), rng.Range(0, h * 0.7f), rng.Range(2, 6), p);
                break;
            case "Earth":
                for (int i = 0; i < 5; i++)
                {
                    float x = rng.Range(-20, w), y = h * rng.Range(0.6f, 0.8f);
                    Flat(c, Poly(x, h, x + 18, y, x + 40, y + 12, x + 64, h), Palette.A(Palette.Mix(hue, Palette.Ink, 0.45f), 0.8f), 0);
                }
                for (int i = 0; i < 9; i++)
                {
                    float x = rng.Range(0, w), y = rng.Range(0, h * 0.6f), a = rng.Range(0, 6.28f);
                    c.Save();
                    // The leaf-sized oval turns about its own centre, and the Save and Restore
                    // around it keep the turns from adding up.
                    c.RotateRadians(a, x, y);
                    Flat(c, Oval(x, y, 7, 3), Palette.A(Palette.Light(hue, 0.25f), 0.55f), 0);
                    c.Restore();
                }
                break;
            case "Wild":
                c.Save();
                for (int i = 0; i < 14; i++)
                {
                    // Rays start every 2π/14, about 0.45 radians, and are 0.16 wide, so roughly a
                    // third of the circle is lit.
                    float a = MathF.Tau * i / 14;
                    Flat(c, Poly(w / 2f, h * 0.42f, w / 2f + MathF.Cos(a) * w, h * 0.42f + MathF.Sin(a) * w, w / 2f + MathF.Cos(a + 0.16f) * w, h * 0.42f + MathF.Sin(a + 0.16f) * w), Palette.A(Palette.Light(hue, 0.3f), 0.16f), 0);
                }
                c.Restore();
                Embers(c, rng, new SKRect(0, 0, w, h), 8, Palette.Gold);
                break;
            case "Dark":
                using (var p = Stroke(Palette.A(Palette.Light(hue, 0.2f), 0.35f), 6))
                    for (int i = 0; i < 4; i++)
                        c.DrawArc(new SKRect(w * 0.5f - 30 - i * 26, h * 0.4f - 30 - i * 26, w * 0.5f + 30 + i * 26, h * 0.4f + 30 + i * 26), 200 + i * 35, 120, false, p);
                Flat(c, Circle(w * 0.78f, h * 0.16f, 16), Palette.A(Palette.Light(hue, 0.55f), 0.75f), 0);
                // This darker disc, smaller and shifted up and left, covers most of the light one
                // and leaves a crescent at its lower right.
                Flat(c, Circle(w * 0.74f, h * 0.14f, 14), Palette.Mix(deep, Palette.Ink, 0.3f), 0);
                break;
        }
        // Nothing darkens within 55% of the radius; from there ink rises to 0.75 opacity, and
        // Clamp holds that value out to the corners.
        using var vignette = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.45f), h * 0.75f, [SKColors.Transparent, Palette.A(Palette.Ink, 0.75f)], [0.55f, 1], SKShaderTileMode.Clamp);
        using var vp = new SKPaint { Shader = vignette };
        c.DrawRect(0, 0, w, h, vp);
    }
}
