using System.Numerics;
using Engine.Rendering;

namespace Engine.Host;

/// <summary>
/// The node's rectangle, laid out against the parent's rectangle. Coordinates are pixels with y down; anchor
/// (0,0) is the parent's top-left corner and (1,1) its bottom-right. The anchors pick a reference point or area
/// in the parent, <see cref="Size"/> adds to the area between the anchors, <see cref="Pivot"/> (0..1 within the
/// node) is the point that sits at <see cref="AnchoredPosition"/> from the pivot-weighted anchor point, and
/// scale and rotation (degrees, clockwise) turn the node about its pivot.
/// </summary>
public sealed partial class Node
{
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    private Vector2 anchoredPosition, sizeDelta = new(100f), scale = Vector2.One;
    private float rotation;
    private bool layoutDirty = true;
    private RectF localRect;
    private Matrix3x2 world;

    public Vector2 AnchorMin { get => anchorMin; set => SetLayout(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => SetLayout(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => SetLayout(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => SetLayout(ref anchoredPosition, value); }

    /// <summary>Size added to the span between the anchors; the full size when both anchors coincide.</summary>
    public Vector2 Size { get => sizeDelta; set => SetLayout(ref sizeDelta, value); }

    public Vector2 Scale { get => scale; set => SetLayout(ref scale, value); }

    public float Rotation
    {
        get => rotation;
        set
        {
            if (rotation == value)
                return;
            rotation = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>Distance of the rectangle's top-left corner from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            Size = sizeDelta - change;
            AnchoredPosition = anchoredPosition + change * (Vector2.One - pivot);
        }
    }

    /// <summary>Distance of the rectangle's bottom-right corner from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            Size = sizeDelta + change;
            AnchoredPosition = anchoredPosition + change * pivot;
        }
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public RectF LocalRect
    {
        get
        {
            EnsureLayout();
            return localRect;
        }
    }

    /// <summary>Maps the node's own space to screen pixels.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureLayout();
            return world;
        }
    }

    /// <summary>The pivot's place on screen; setting it moves the node there by changing its anchored position.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            var (parentRect, parentWorld) = ParentSpace();
            Matrix3x2.Invert(parentWorld, out var toParent);
            var target = Vector2.Transform(value, toParent);
            AnchoredPosition = anchoredPosition + target - PivotInParent(parentRect);
        }
    }

    /// <summary>The screen-aligned box around the node's rectangle.</summary>
    public RectF WorldBounds
    {
        get
        {
            var r = LocalRect;
            var m = WorldMatrix;
            Span<Vector2> corners =
            [
                Vector2.Transform(r.Min, m), Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m),
                Vector2.Transform(r.Max, m), Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m),
            ];
            Vector2 min = corners[0], max = corners[0];
            foreach (var c in corners)
            {
                min = Vector2.Min(min, c);
                max = Vector2.Max(max, c);
            }
            return RectF.FromMinMax(min, max);
        }
    }

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Screen point in the node's own space; NaN when the node is squashed to nothing.</summary>
    public Vector2 WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(float.NaN);

    public bool ContainsWorldPoint(Vector2 point) => LocalRect.Contains(WorldToLocal(point));

    internal void MarkLayoutDirty()
    {
        if (layoutDirty)
            return;
        layoutDirty = true;
        foreach (var child in children)
            child.MarkLayoutDirty();
    }

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        MarkLayoutDirty();
    }

    private (RectF Rect, Matrix3x2 World) ParentSpace()
    {
        if (Parent is { } parent)
            return (parent.LocalRect, parent.WorldMatrix);
        if (Scene is { } scene && scene.Root == this)
            return (new RectF(0, 0, scene.Size.X, scene.Size.Y), Matrix3x2.Identity);
        return (default, Matrix3x2.Identity);
    }

    private Vector2 PivotInParent(RectF parentRect)
    {
        var low = parentRect.Min + anchorMin * parentRect.Size;
        var high = parentRect.Min + anchorMax * parentRect.Size;
        return low + (high - low) * pivot + anchoredPosition;
    }

    private void EnsureLayout()
    {
        if (!layoutDirty)
            return;
        var (parentRect, parentWorld) = ParentSpace();
        var span = (anchorMax - anchorMin) * parentRect.Size;
        var size = span + sizeDelta;
        localRect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var local = Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(PivotInParent(parentRect));
        world = local * parentWorld;
        UpdateDepth(local, PivotInParent(parentRect));
        layoutDirty = false;
    }
}
