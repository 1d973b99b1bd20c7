using System.Numerics;
using Engine.Host;
using Engine.Timing;
using Engine.Tweening;

namespace View.Util;

/// <summary>
/// Bends the line of text of the <see cref="Label"/> on its node along a curve. The curve's x runs over
/// <see cref="curveWidth"/> centred on the text, so short and long texts of one template follow the same arc.
/// The bend is worked out only in the frame after the text changed.
/// </summary>
public sealed class WarpText : Component
{
    private const float Step = 0.0001f;
    private Label? text;
    private IDisposable? hook;
    private bool dirty = true;

    /// <summary>Height over x in [0, 1]; outside it the end values hold.</summary>
    public AnimationCurve curve = AnimationCurve.Linear(0, 0, 1, 0);

    /// <summary>The width in text units the curve is spread over.</summary>
    public float curveWidth = 200f;

    /// <summary>The height the curve's value 1 stands for.</summary>
    public float curveScale = 20f;

    protected override void OnAwake()
    {
        text = Node.GetComponent<Label>();
        if (text is not null)
            text.LayoutChanged += MarkDirty;
        hook = Host.Loop.AddHook(FramePhase.BeforeRender, _ => Bend());
        dirty = true;
    }

    protected override void OnDestroy()
    {
        hook?.Dispose();
        if (text is not null)
            text.LayoutChanged -= MarkDirty;
    }

    private void MarkDirty() => dirty = true;

    private void Bend()
    {
        if (text is null || !(dirty || text.NeedsLayout) || !Node.ActiveInHierarchy)
            return;
        // Always bend from the flat text.
        text.ForceMeshUpdate();
        var layout = text.Layout;
        if (layout.Quads.Count == 0)
            return;
        float left = layout.Width / 2 - curveWidth / 2;
        var transforms = new (Vector2 Offset, float Rotation)[layout.Quads.Count];
        for (int i = 0; i < transforms.Length; i++)
            transforms[i] = Glyph(layout.Quads[i], layout.Lines[layout.Quads[i].Line].Baseline, left);
        text.GlyphTransforms = transforms;
        dirty = false;
    }

    /// <summary>
    /// A character turned about the middle of its baseline to follow the curve's slope and raised by its height.
    /// The curve works with y up, the screen with y down: raising is a move up the screen and a turn against the
    /// clock is a negative one here.
    /// </summary>
    private (Vector2 Offset, float Rotation) Glyph(in Engine.Text.GlyphQuad q, float baseline, float left)
    {
        float mid = q.X + q.Width / 2;
        float x0 = (mid - left) / curveWidth;
        float y0 = curve.Evaluate(x0) * curveScale;
        float y1 = curve.Evaluate(x0 + Step) * curveScale;
        var tangent = new Vector2((x0 + Step) * curveWidth + left - mid, y1 - y0);
        tangent = tangent.Length() > 1e-5f ? Vector2.Normalize(tangent) : Vector2.Zero;
        float angle = MathF.Acos(Math.Clamp(tangent.X, -1f, 1f)) * 57.29578f;
        float turn = y1 - y0 > 0 ? angle : 360f - angle;
        float screenTurn = -turn;
        var pivot = new Vector2(mid, baseline);
        var center = new Vector2(mid, q.Y + q.Height / 2);
        var turned = Vector2.Transform(center - pivot, Matrix3x2.CreateRotation(screenTurn * 0.017453292f));
        var offset = pivot + turned + new Vector2(0, -y0) - center;
        return (offset, screenTurn);
    }
}
