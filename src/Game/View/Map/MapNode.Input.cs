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

    /// <summary>
    /// Arrow keys and the stick move the selection to the nearest node that way among the reachable nodes and
    /// the hero's node (among all nodes while none is reachable); with none that way the selection stays.
    /// </summary>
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
        var nodes = layer.Children.Select(c => c.GetComponent<MapNode>()).OfType<MapNode>().Where(n => n.Node.ActiveInHierarchy).ToList();
        bool anyReachable = nodes.Any(n => n.Reachable);
        // First within 45 degrees of the key's way; up and down then take anything in another row that way.
        var best = Nearest(nodes, anyReachable, dir, cone: true) ?? (dir.Y != 0 ? Nearest(nodes, anyReachable, dir, cone: false) : null);
        if (best is not null)
            Services.EventSystem.SetSelected(best.Node);
        return true;
    }

    // Nodes of one row lie at most twice the jitter apart in height; rows lie 250 apart.
    private const float RowApart = 100f;

    private MapNode? Nearest(List<MapNode> nodes, bool anyReachable, Vector2 dir, bool cone)
    {
        MapNode? best = null;
        float bestScore = float.MaxValue;
        foreach (var other in nodes)
        {
            if (other == this || (anyReachable && !other.Reachable && !other.PlayerExists))
                continue;
            var d = other.Node.AnchoredPosition - Node.AnchoredPosition;
            float along = Vector2.Dot(d, dir);
            float across = MathF.Abs(dir.X * d.Y - dir.Y * d.X);
            if (along <= (cone ? 1f : RowApart) || (cone && across > along))
                continue;
            float score = along + across * 2f;
            if (score < bestScore)
                (best, bestScore) = (other, score);
        }
        return best;
    }
}
