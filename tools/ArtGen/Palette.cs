/*
 * Gathers the named colours used across the painters, together with the arithmetic that derives
 * shades from them. Mix does the blending, and Dark, Light and ElementDeep are calls to it with a
 * fixed target colour.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The shared colours: ember night, parchment, and one hue family per element and defence type.</summary>
internal static class Palette
{
    public static readonly SKColor Night = SKColor.Parse("#181420");
    public static readonly SKColor Ink = SKColor.Parse("#100C16");
    public static readonly SKColor Ember = SKColor.Parse("#F0A040");
    public static readonly SKColor EmberHot = SKColor.Parse("#FF6A2A");
    public static readonly SKColor Parchment = SKColor.Parse("#E8D8B0");
    public static readonly SKColor Bone = SKColor.Parse("#DCD2BC");
    public static readonly SKColor Skin = SKColor.Parse("#D8A27C");
    public static readonly SKColor Steel = SKColor.Parse("#9AA4B2");
    public static readonly SKColor Iron = SKColor.Parse("#5C6470");
    public static readonly SKColor Leather = SKColor.Parse("#7A5034");
    public static readonly SKColor Wood = SKColor.Parse("#6A4A30");
    public static readonly SKColor Gold = SKColor.Parse("#E8B84A");
    public static readonly SKColor Blood = SKColor.Parse("#B0202C");

    public static readonly SKColor Block = SKColor.Parse("#A8B0BC");
    public static readonly SKColor Shield = SKColor.Parse("#4FD8E8");
    public static readonly SKColor Heal = SKColor.Parse("#7FD87A");

    /// <summary>Element order as the rules number them: Fire 0, Water 1, Earth 2, Wild 3, Dark 4.</summary>
    public static readonly string[] Elements = ["Fire", "Water", "Earth", "Wild", "Dark"];

    /// <summary>
    /// Names match case-sensitively, and an unknown one falls back to Ember instead of throwing.
    /// </summary>
    public static SKColor Element(string element) => element switch
    {
        "Fire" => SKColor.Parse("#F0582A"),
        "Water" => SKColor.Parse("#3C8CF0"),
        "Earth" => SKColor.Parse("#6E9A3A"),
        "Wild" => SKColor.Parse("#E8A828"),
        "Dark" => SKColor.Parse("#9456D8"),
        _ => Ember,
    };

    /// <summary>A deep shade of the element for backdrops.</summary>
    public static SKColor ElementDeep(string element) => Mix(Element(element), Night, 0.72f);

    /// <summary>
    /// Linear blend per channel, alpha included: t of 0 gives a and 1 gives b. Fractions are cut
    /// off, so halfway from 0 to 255 is 127. Nothing clamps t, so callers must keep it between 0
    /// and 1.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Mix would also pull the alpha towards Ink's, so the original alpha is put back and a
    /// translucent colour stays as translucent.
    /// </summary>
    public static SKColor Dark(SKColor c, float t = 0.4f) => Mix(c, Ink, t).WithAlpha(c.Alpha);

    /// <summary>
    /// Blends towards a warm cream instead of pure white, again keeping the alpha.
    /// </summary>
    public static SKColor Light(SKColor c, float t = 0.35f) => Mix(c, new SKColor(255, 244, 220), t).WithAlpha(c.Alpha);

    /// <summary>
    /// Replaces the alpha instead of multiplying it; 0.5 gives 127, and values outside 0 to 1 are
    /// clamped.
    /// </summary>
    public static SKColor A(SKColor c, float alpha) => c.WithAlpha((byte)(255 * Math.Clamp(alpha, 0, 1)));
}
