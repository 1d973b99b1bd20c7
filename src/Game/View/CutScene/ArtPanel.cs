using Engine.Host;
using Engine.Rendering;
using Raylib_cs;

namespace View.CutScene;

/// <summary>
/// A full picture of a cut-scene, by art path (e.g. "Background/bg_forest"), tinted by <see cref="Graphic.Color"/>.
/// Until that picture exists, a vertical gradient of the panel's own two colours stands in, so the scene keeps its mood.
/// </summary>
public sealed class ArtPanel : Graphic
{
    private const int Bands = 24;
    private Sprite? sprite;

    public string Path { get; set; } = "";

    public Color Top { get; set; } = new(40, 32, 56, 255);

    public Color Bottom { get; set; } = new(12, 10, 18, 255);

    public bool HasArt => sprite is not null;

    protected override void OnStart() => sprite = Path.Length == 0 ? null : Host.Art.TryGet(Path) ?? Host.Resources.TryGet<Sprite>(Path);

    protected override void OnDraw(in DrawContext context)
    {
        if (Color.A == 0)
            return;
        if (sprite is { } s)
        {
            context.DrawTexture(s.Texture, s.Source, Color);
            return;
        }
        var p = context.Placement;
        float h = p.Dest.Height / Bands;
        for (int i = 0; i < Bands; i++)
        {
            float t = (i + 0.5f) / Bands;
            var band = new RectF(p.Dest.X, p.Dest.Y + i * h, p.Dest.Width, h + 1);
            context.Renderer.FillRect(band, p.Origin, p.Rotation, context.Tint(Times(Mix(Top, Bottom, t), Color)));
        }
    }

    private static Color Mix(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    private static Color Times(Color a, Color b) => new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
