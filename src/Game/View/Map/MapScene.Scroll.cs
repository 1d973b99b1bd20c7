using System.Numerics;
using Engine.Host;
using Engine.Timing;
using Engine.Tweening;
using Foundation;
using EngineNode = Engine.Host.Node;

namespace View.Map;

public sealed partial class MapScene : IScrollHandler, IBeginDragHandler, IDragHandler
{
    /// <summary>Pixels per wheel notch and per second of a held scroll key.</summary>
    public float wheelStep = 90f;
    public float keyScrollSpeed = 900f;

    public Vector2 ScrollPosition => mapDeco?.Node.AnchoredPosition ?? Vector2.Zero;

    public float FollowOffset() => CurrentDevice == DetectDevice.DeviceType.Mouse ? focusFollowOffset : focusFollowOffsetGamepad;

    public void ScrollToPlayer(float duration)
    {
        if (playerIcon is not null)
            ScrollTo(playerIcon, duration, FollowOffset());
    }

    /// <summary>Scrolls the content so that the target rests the offset below the middle of the screen; a new scroll kills the running one.</summary>
    public void ScrollTo(EngineNode target, float duration, float offset)
    {
        if (mapDeco is null)
            return;
        var deco = mapDeco.Node;
        Host.Tweens.Kill(deco);
        var goal = Clamped(new Vector2(0, -target.AnchoredPosition.Y + offset));
        if (duration <= 0 || Node.Scene is null)
            deco.AnchoredPosition = goal;
        else
            deco.MoveTo(goal, duration).SetEase(Ease.OutCubic);
    }

    /// <summary>Moves the content by the amount, kept within the map.</summary>
    public void ScrollBy(float dy)
    {
        if (mapDeco is null)
            return;
        Host.Tweens.Kill(mapDeco.Node);
        mapDeco.Node.AnchoredPosition = Clamped(mapDeco.Node.AnchoredPosition + new Vector2(0, dy));
    }

    public void OnScroll(PointerEvent e) => ScrollBy(e.Scroll.Y * wheelStep);

    public void OnBeginDrag(PointerEvent e) => ScrollBy(0);

    public void OnDrag(PointerEvent e) => ScrollBy(e.Delta.Y);

    /// <summary>Gives keyboard and gamepad selection to the remembered node, else the hero's node.</summary>
    public override void Focus()
    {
        focusedNode ??= PlayerNode ?? created.Values.FirstOrDefault();
        if (focusedNode is not null)
            Services.EventSystem.SetSelected(focusedNode.Node);
    }

    public override bool Request(Request request)
    {
        if (request.Type == RequestAction.FocusMapNode && request.Origin is MapNode node)
        {
            focusedNode = node;
            ScrollTo(node.Node, 0.6f, FollowOffset());
        }
        return base.Request(request);
    }

    /// <summary>
    /// A move key or stick push with no node selected selects the remembered node (the screen's navigator then
    /// moves and submits among the nodes); the right stick scrolls.
    /// </summary>
    protected override void OnUpdate(FrameTime time)
    {
        if (!Interactable || Child is not null || InputMap is not { } input)
            return;
        bool onMap = Services.EventSystem.CurrentSelected?.GetComponent<MapNode>() is { } node && created.ContainsValue(node);
        if (!onMap && input.WasPressedThisFrame("Navigate") && SelectionNavigator.Direction(input.ReadVector2("Navigate"), 0.5f) is not null)
            Focus();
        float scroll = input.ReadVector2("RightStick").Y;
        if (scroll != 0)
            ScrollBy(scroll * keyScrollSpeed * time.UnscaledDeltaTime);
    }

    private Vector2 Clamped(Vector2 at)
    {
        float view = mapSafeArea?.LocalRect.Height is > 0 and var h ? h : 720f;
        float reach = Math.Max(0, (contentHeight - view) / 2);
        return new Vector2(0, Math.Clamp(at.Y, -reach, reach));
    }
}
