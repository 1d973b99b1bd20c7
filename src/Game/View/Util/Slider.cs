using System.Numerics;
using Engine.Host;
using Foundation;
using EngineNode = Engine.Host.Node;

namespace View.Util;

/// <summary>
/// A horizontal value between <see cref="MinValue"/> and <see cref="MaxValue"/>: a press or drag puts it where
/// the pointer is, Left and Right step it while it is selected. The fill spans from the left to the value and
/// the handle sits on it. Display bars (HP) are sliders that are not interactable.
/// </summary>
public sealed class Slider : Foundation.Node, IDragHandler
{
    private readonly List<Action<float>> listeners = [];
    private float value;

    public EngineNode? fillRect;
    public EngineNode? handleRect;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>A keyboard or gamepad step, as a share of the range (whole numbers step by at least 1).</summary>
    public float KeyStep { get; set; } = 0.1f;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue);
    }

    public void AddListener(Action<float> listener) => listeners.Add(listener);

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        FollowPointer(e.Position);
    }

    public void OnDrag(PointerEvent e) => FollowPointer(e.Position);

    public override bool OnMove(MoveDirection direction)
    {
        if (direction is not (MoveDirection.Left or MoveDirection.Right) || !Takes)
            return false;
        float step = (MaxValue - MinValue) * KeyStep;
        if (WholeNumbers)
            step = MathF.Max(1f, MathF.Round(step));
        Value = value + (direction == MoveDirection.Right ? step : -step);
        return true;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Place();
    }

    protected override void OnDraw(in DrawContext context)
    {
        if (Takes)
            ControlLook.Draw(context, SelectionState == SelectionState.Selected ? SelectionState.Selected : SelectionState.Normal);
    }

    private bool Takes => Interactable && IsInteractable;

    private void FollowPointer(Vector2 screen)
    {
        if (!Takes)
            return;
        var rect = Node.LocalRect;
        var local = Node.WorldToLocal(screen);
        if (rect.Width > 0 && !float.IsNaN(local.X))
            NormalizedValue = (local.X - rect.X) / rect.Width;
    }

    private void Set(float v, bool notify)
    {
        float clamped = Math.Clamp(WholeNumbers ? MathF.Round(v) : v, MinValue, MaxValue);
        if (clamped == value)
            return;
        value = clamped;
        Place();
        if (notify)
            foreach (var listener in listeners.ToArray())
                listener(value);
    }

    private void Place()
    {
        float t = NormalizedValue;
        if (fillRect is not null)
            fillRect.AnchorMax = fillRect.AnchorMax with { X = t };
        if (handleRect is not null)
        {
            handleRect.AnchorMin = handleRect.AnchorMin with { X = t };
            handleRect.AnchorMax = handleRect.AnchorMax with { X = t };
        }
    }
}
