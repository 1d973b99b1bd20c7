using Engine.Host;
using Engine.Timing;
using EngineNode = Engine.Host.Node;

namespace View.Util;

/// <summary>Tells every frame whether a point object lies inside a rectangle (its left and bottom edges count, its right and top edges do not).</summary>
public sealed class DetectInsideRect : Component
{
    public EngineNode? point;
    public EngineNode? checker;

    /// <summary>Called every frame with whether the point is inside.</summary>
    public event Action<bool>? Action;

    /// <summary>The group <see cref="SetCanvasAlpha"/> shows and hides.</summary>
    public EngineNode? CanvasGroup;

    public void SetCanvasAlpha(bool visible)
    {
        if (CanvasGroup is not null)
            CanvasGroup.Alpha = visible ? 1f : 0f;
    }

    /// <summary>Whether the point is inside now; false when either object is missing or the rectangle is squashed flat.</summary>
    public bool IsInside()
    {
        if (point is null || checker is null)
            return false;
        var local = checker.WorldToLocal(point.WorldPosition);
        var rect = checker.LocalRect;
        // Screen y grows downwards, so the bottom edge is the rectangle's greatest y.
        return local.X >= rect.X && local.X < rect.Max.X && local.Y > rect.Y && local.Y <= rect.Max.Y;
    }

    protected override void OnUpdate(FrameTime time) => Action?.Invoke(IsInside());
}
