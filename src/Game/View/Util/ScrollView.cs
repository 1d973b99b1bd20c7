using System.Numerics;
using Engine.Host;
using Engine.Timing;
using Foundation;
using EngineNode = Engine.Host.Node;

namespace View.Util;

/// <summary>
/// A clipped window onto a taller (or wider) content node: the wheel and a drag move the content, a drag's
/// speed carries on after the release and slows down, and keyboard or gamepad selection inside the content is
/// scrolled into view. The content's top-left corner is its pivot; <see cref="NormalizedPosition"/> runs from 0
/// (left, bottom) to 1 (right, top), so a vertical list starts at y 1.
/// </summary>
public sealed partial class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Foundation.ViewServices Services => Foundation.ViewServices.Of(Host);

    private Vector2 velocity;
    private bool dragging;

    public EngineNode? content;

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Pixels moved per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 48f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity => velocity;

    /// <summary>How far the content reaches past the window on each axis (never negative).</summary>
    public Vector2 Overflow
    {
        get
        {
            if (content is null)
                return Vector2.Zero;
            return Vector2.Max(Vector2.Zero, content.LocalRect.Size - Node.LocalRect.Size);
        }
    }

    public Vector2 NormalizedPosition
    {
        get
        {
            if (content is null)
                return new Vector2(0, 1);
            var over = Overflow;
            var offset = Offset;
            return new Vector2(over.X > 0 ? -offset.X / over.X : 0f, over.Y > 0 ? 1f + offset.Y / over.Y : 1f);
        }
        set
        {
            var over = Overflow;
            Offset = new Vector2(-Math.Clamp(value.X, 0, 1) * over.X, -(1f - Math.Clamp(value.Y, 0, 1)) * over.Y);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>Stops the coasting at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Lays the content out now (so its size is current) and keeps it within bounds.</summary>
    public void RebuildNow()
    {
        if (content is not null)
            LayoutRebuilder.ForceRebuild(content);
        Offset = Offset;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e)
    {
        var move = Axes(e.Delta);
        Offset += move;
        float dt = Host.Time.UnscaledDeltaTime;
        if (dt > 0)
            velocity = Vector2.Lerp(velocity, move / dt, 0.5f);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        StopMovement();
        var wheel = Vertical ? new Vector2(0, e.Scroll.Y) : new Vector2(e.Scroll.Y + e.Scroll.X, 0);
        Offset += Axes(new Vector2(wheel.X, wheel.Y) * ScrollSensitivity);
    }

    protected override void OnAwake() => Node.ClipChildren = true;

    protected override void OnLateUpdate(FrameTime time)
    {
        if (!dragging && velocity != Vector2.Zero)
            Coast(time.UnscaledDeltaTime);
        if (Services.CurrentDevice != View.DetectDevice.DeviceType.Mouse)
            KeepSelectionInView();
    }
}
