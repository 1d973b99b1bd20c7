/*
 * Moves the scroll content and keeps it within bounds. Coasting and bringing the selection into
 * view both write Offset, as drags and the wheel do, and its setter clamps the position and
 * cancels speed on a blocked axis. OnLateUpdate calls Coast before KeepSelectionInView, so the
 * selection check sees the coasted position.
 */
using System.Numerics;
using Foundation;
using EngineNode = Engine.Host.Node;

namespace View.Util;

public sealed partial class ScrollView
{
    /// <summary>The content's top-left corner relative to the window's, kept within bounds (x ≤ 0, y ≤ 0 past the top).</summary>
    private Vector2 Offset
    {
        get
        {
            if (content is null)
                return Vector2.Zero;
            var window = Node.LocalRect;
            var box = content.LocalRect;
            var topLeft = content.LocalToWorld(box.Min);
            return Node.WorldToLocal(topLeft) - window.Min;
        }
        set
        {
            if (content is null)
                return;
            var over = Overflow;
            // With 200 pixels of overflow, y stays within -200..0; with none, only 0 is allowed.
            var clamped = new Vector2(Math.Clamp(value.X, -over.X, 0), Math.Clamp(value.Y, -over.Y, 0));
            var move = clamped - Offset;
            if (move != Vector2.Zero)
                content.AnchoredPosition += move;
            if (clamped.X != value.X)
                velocity.X = 0;
            if (clamped.Y != value.Y)
                velocity.Y = 0;
        }
    }

    private Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private void Coast(float dt)
    {
        if (!Inertia || dt <= 0)
        {
            StopMovement();
            return;
        }
        // The power makes the slowdown independent of frame rate: at a rate of 0.135, half a
        // second keeps about 0.37 of the speed.
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (velocity.LengthSquared() < 1f)
            velocity = Vector2.Zero;
        Offset += velocity * dt;
    }

    private void KeepSelectionInView()
    {
        if (content is null || ViewServices.Of(Host).EventSystem.CurrentSelected is not { } selected || !IsUnder(selected, content))
            return;
        var window = Node.WorldBounds;
        var box = selected.WorldBounds;
        var shift = Vector2.Zero;
        // In a window spanning 0..300, an item at 320 that is 40 high gives a shift of -60, just
        // enough to show its bottom.
        if (box.Y < window.Y)
            shift.Y = window.Y - box.Y;
        else if (box.Y + box.Height > window.Y + window.Height)
            shift.Y = window.Y + window.Height - box.Y - box.Height;
        if (box.X < window.X)
            shift.X = window.X - box.X;
        else if (box.X + box.Width > window.X + window.Width)
            shift.X = window.X + window.Width - box.X - box.Width;
        if (Axes(shift) != Vector2.Zero)
            Offset += Axes(shift);
    }

    /// <summary>
    /// The walk starts at the parent, so a node does not count as under itself.
    /// </summary>
    private static bool IsUnder(EngineNode node, EngineNode ancestor)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }
}
