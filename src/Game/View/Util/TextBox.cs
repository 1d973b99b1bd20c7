using System.Numerics;
using Engine.Host;
using Engine.Timing;

namespace View.Util;

/// <summary>
/// A panel that fits its text, no smaller than <see cref="minSize"/> and no wider than <see cref="maxSize"/>.x:
/// text too wide is given that width so that it wraps, and the next resize fits the wrapped height.
/// </summary>
public sealed class TextBox : Component, ILayoutController
{
    private bool resized;

    public Label? text;

    public Vector2 minSize;

    /// <summary>Only x, the greatest width, is used.</summary>
    public Vector3 maxSize = new(380, 400, 0);

    public void SetText(string value)
    {
        if (text is not null)
            text.Text = value;
        Resize();
    }

    public void Resize()
    {
        resized = true;
        if (text is null)
            return;
        text.ForceMeshUpdate();
        var bounds = text.TextBounds;
        var margins = text.Margins;
        float width = bounds.X + margins.X + margins.Z;
        float height = bounds.Y + margins.Y + margins.W;
        Node.Size = new Vector2(Math.Max(width, minSize.X), Math.Max(height, minSize.Y));
        if (Node.Size.X > maxSize.X)
        {
            Node.Size = Node.Size with { X = maxSize.X };
            text.Node.Size = text.Node.Size with { X = maxSize.X };
        }
    }

    public void RebuildLayout() => Resize();

    protected override void OnEnable()
    {
        if (!resized)
            Resize();
    }

    protected override void OnLateUpdate(FrameTime time) => Resize();
}
