using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Engine.Text;
using Raylib_cs;
using Util;

namespace View.Util;

/// <summary>
/// A text drawn in its node's rectangle with rich tags (&lt;br&gt;, &lt;size&gt;, &lt;color&gt;, &lt;b&gt;), inside
/// margins, wrapped at the rectangle's width when <see cref="WordWrap"/> is on. Each character can be moved and
/// turned on its own through <see cref="GlyphTransforms"/>.
/// </summary>
public sealed partial class Label : Component
{
    private Foundation.ViewServices Services => Foundation.ViewServices.Of(Host);

    private static readonly FontHandle RecordedFont = FontHandle.Stub("fonts");
    private TextLayoutResult? layout;
    private TextStyle? laidOutWith;
    private bool textChanged = true;

    public float FontSize { get; set; } = 32;
    public Color Color { get; set; } = Color.White;
    public bool Bold { get; set; }
    public TextAlign Align { get; set; }
    public VerticalAlign VerticalAlign { get; set; }
    public bool WordWrap { get; set; }
    public bool RichText { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>When set, the text is ringed in this colour, so that it reads over any art.</summary>
    public Color? OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Space kept free inside the rectangle: left, top, right, bottom.</summary>
    public Vector4 Margins { get; set; }

    /// <summary>Per character (by quad index): an offset from its place and a turn in degrees about its centre.</summary>
    public IReadOnlyList<(Vector2 Offset, float Rotation)>? GlyphTransforms { get; set; }

    /// <summary>Raised whenever the characters are laid out afresh, so bends and effects can be applied again.</summary>
    public event Action? LayoutChanged;

    /// <summary>The laid-out characters for the current text and rectangle.</summary>
    public TextLayoutResult Layout
    {
        get
        {
            if (layout is not null && !NeedsLayout)
                return layout;
            // The style is only built anew when something it holds changed, and the earlier result is filled again
            // in place: a label whose text alone changes (a clock) allocates nothing.
            var style = laidOutWith is not null && !StyleChanged(laidOutWith) ? laidOutWith : Style();
            layout = Services.Fonts.Layout(Shown, style, layout);
            textChanged = false;
            laidOutWith = style;
            GlyphTransforms = null;
            LayoutChanged?.Invoke();
            return layout;
        }
    }

    /// <summary>True when the text or its box changed since the characters were last laid out.</summary>
    public bool NeedsLayout => textChanged || layout is null || laidOutWith is null || StyleChanged(laidOutWith);

    /// <summary>Width and height of the laid-out text, without margins.</summary>
    public Vector2 TextBounds => new(Layout.Width, Layout.Height);

    /// <summary>Lays the text out again now.</summary>
    public void ForceMeshUpdate()
    {
        textChanged = true;
        _ = Layout;
    }

    protected override void OnDraw(in DrawContext context)
    {
        var laidOut = Layout;
        if (laidOut.Quads.Count == 0)
            return;
        var rect = context.Node.LocalRect;
        // Unwrapped text is laid out against its own widest line; place that line within the rectangle.
        float free = WordWrap ? 0f : rect.Width - Margins.X - Margins.Z - laidOut.Width;
        float shift = Align switch { TextAlign.Center => free / 2, TextAlign.Right => free, _ => 0f };
        var origin = context.Node.LocalToWorld(new Vector2(rect.X + Margins.X + shift, rect.Y + Margins.Y));
        var tint = context.Tint(Color.White);
        if (context.Renderer is not RaylibRenderer)
        {
            if (OutlineColor is { } ring)
                context.Renderer.DrawText(RecordedFont, Shown, origin + new Vector2(OutlineWidth), FontSize, context.Tint(ring));
            context.Renderer.DrawText(RecordedFont, Shown, origin, FontSize, context.Tint(Color));
            return;
        }
        var renderer = new TextRenderer(Services.Fonts);
        var placement = context.Placement;
        if (GlyphTransforms is not { } transforms)
        {
            if (MathF.Abs(placement.UniformScale - 1f) < 0.001f && placement.Rotation == 0f)
            {
                DrawOutline(renderer, laidOut, origin, context);
                renderer.Draw(laidOut, origin, tint);
                return;
            }
            // A scaled or turned node draws its text scaled and turned with it.
            Rlgl.PushMatrix();
            Rlgl.Translatef(origin.X, origin.Y, 0);
            Rlgl.Rotatef(placement.Rotation, 0, 0, 1);
            Rlgl.Scalef(placement.UniformScale, placement.UniformScale, 1);
            DrawOutline(renderer, laidOut, Vector2.Zero, context);
            renderer.Draw(laidOut, Vector2.Zero, tint);
            Rlgl.PopMatrix();
            return;
        }
        renderer.Prepare(laidOut);
        for (int i = 0; i < laidOut.Quads.Count; i++)
        {
            var q = laidOut.Quads[i];
            var (offset, rotation) = i < transforms.Count ? transforms[i] : default;
            renderer.DrawGlyph(q, origin + offset, TextRenderer.Tint(q.Color, tint), 1f, rotation);
        }
    }

    // The ring: the text drawn at eight offsets around its place, its colours multiplied by the ring's (so a dark
    // ring suits every text colour).
    private void DrawOutline(TextRenderer renderer, TextLayoutResult laidOut, Vector2 origin, in DrawContext context)
    {
        if (OutlineColor is not { } ring)
            return;
        var tint = context.Tint(ring);
        float w = OutlineWidth;
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4;
            renderer.Draw(laidOut, origin + new Vector2(MathF.Round(MathF.Cos(angle) * w), MathF.Round(MathF.Sin(angle) * w)), tint);
        }
    }

    private bool StyleChanged(TextStyle last)
    {
        var rect = Node.LocalRect;
        float width = rect.Width - Margins.X - Margins.Z;
        float maxWidth = WordWrap ? Math.Max(1f, width) : float.PositiveInfinity;
        float boxHeight = Math.Max(0f, rect.Height - Margins.Y - Margins.W);
        return last.Size != FontSize || !SameColor(last.Color, Color) || last.Bold != Bold || last.Align != Align
            || last.VerticalAlign != VerticalAlign || last.MaxWidth != maxWidth || last.BoxHeight != boxHeight
            || last.RichText != RichText || last.LineSpacing != LineSpacing;
    }

    private static bool SameColor(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private TextStyle Style()
    {
        var rect = Node.LocalRect;
        float width = rect.Width - Margins.X - Margins.Z;
        return new TextStyle
        {
            Size = FontSize,
            Color = Color,
            Bold = Bold,
            Align = Align,
            VerticalAlign = VerticalAlign,
            MaxWidth = WordWrap ? Math.Max(1f, width) : float.PositiveInfinity,
            BoxHeight = Math.Max(0f, rect.Height - Margins.Y - Margins.W),
            RichText = RichText,
            LineSpacing = LineSpacing,
        };
    }
}
