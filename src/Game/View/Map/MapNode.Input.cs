using System.Numerics;
using Foundation;
using Engine.Host;

namespace View.Map;

public sealed partial class MapNode
{
    /// <summary>A click or submit on a reachable node asks the map to walk there.</summary>
    public override void OnSubmit()
    {
        if (!Reachable)
            return;
        infoPopup?.Hide();
        NotifyUp(new Message { Type = MessageEvent.MapTokenSelected, Origin = this, ["Force"] = false });
    }

    public void OnPointerClick(PointerEvent e) => OnSubmit();

    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        if (!PlayerExists)
            ShowPopup();
        Node.Scale = new Vector2(Reachable ? 1.1f : 1.04f);
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        if (!HasSelection)
            infoPopup?.Hide();
        Node.Scale = Vector2.One;
    }

    public override void OnSelect()
    {
        base.OnSelect();
        if (focusRing is not null)
            focusRing.Active = true;
        if (!PlayerExists)
            ShowPopup();
        if (CurrentDevice != DetectDevice.DeviceType.Mouse)
            Request(new Request { Type = RequestAction.FocusMapNode, Origin = this });
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        if (focusRing is not null)
            focusRing.Active = false;
        infoPopup?.Hide();
    }

    /// <summary>Arrow keys and the stick move the selection to the nearest node that way; reachable ones first.</summary>
    public override bool OnMove(MoveDirection direction)
    {
        if (Node.Parent is not { } layer)
            return false;
        var dir = direction switch
        {
            MoveDirection.Up => new Vector2(0, -1),
            MoveDirection.Down => new Vector2(0, 1),
            MoveDirection.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        MapNode? best = null;
        float bestScore = float.MaxValue;
        foreach (var other in layer.Children.Select(c => c.GetComponent<MapNode>()).OfType<MapNode>())
        {
            var d = other.Node.AnchoredPosition - Node.AnchoredPosition;
            float along = Vector2.Dot(d, dir);
            if (other == this || !other.Node.ActiveInHierarchy || along <= 1f)
                continue;
            float score = d.Length() + MathF.Abs(dir.X * d.Y + dir.Y * d.X) * 1.5f - (other.Reachable ? 1000f : 0f);
            if (score < bestScore)
                (best, bestScore) = (other, score);
        }
        if (best is null)
            return false;
        Services.EventSystem.SetSelected(best.Node);
        return true;
    }
}
