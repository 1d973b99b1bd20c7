using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using View.Util;
using static View.Battle.CardFace;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

public sealed partial class CommandArrow
{
    public static readonly Color Swap = new(240, 160, 64, 230), Attack = new(236, 70, 52, 240), Discard = new(176, 176, 188, 220);

    private readonly List<Picture> dots = [];
    private readonly Dictionary<EngineNode, Vector2> markerRest = [];
    private EngineNode? headNode;
    private Color lineColor = Swap;
    private float lineWidth = 8;

    /// <summary>Below this distance from its origin to its head the arc shows no dots.</summary>
    public const float ShortestDrawn = 32f;

    /// <summary>
    /// One leader and one follower marker on the lower edge of each field place, in slot order: in the gap above
    /// the hand, where they cover neither the monsters' gauges nor the cards raised in their ready pose.
    /// </summary>
    public void BuildMarkers(IReadOnlyList<EngineNode> fieldPlaces)
    {
        EnsureParts();
        foreach (var place in fieldPlaces)
        {
            var edge = place.WorldBounds.Center + new Vector2(0, place.WorldBounds.Size.Y / 2 - 4);
            var leader = Box(Node, "Leader", Vector2.Zero, new Vector2(96, 28), CardLook.Ember, 8);
            var text = Text(leader.Node, "Text", Vector2.Zero, new Vector2(96, 28), 16, new Color(40, 24, 16, 255), bold: true);
            text.Node.AnchorMin = text.Node.AnchorMax = new Vector2(0.5f);
            leader.Node.WorldPosition = edge;
            leader.Node.Active = false;
            onAttackLeader.Add(leader.Node);
            var follower = Box(Node, "Follower", Vector2.Zero, new Vector2(18), Attack with { A = 220 }, 3);
            follower.Node.Rotation = 45;
            follower.Node.WorldPosition = edge;
            follower.Node.Active = false;
            onAttackNotLeader.Add(follower.Node);
            markerRest[leader.Node] = leader.Node.AnchoredPosition;
            markerRest[follower.Node] = follower.Node.AnchoredPosition;
        }
    }

    // The dots of the arc and its head, and the four cursor settings when the template gives none.
    private void EnsureParts()
    {
        if (headNode is not null)
            return;
        for (int i = 0; i < maxJoint + 1; i++)
        {
            var dot = Disc(Node, "Dot", Vector2.Zero, 8, Swap);
            dot.Node.Active = false;
            dots.Add(dot);
        }
        headNode = Empty(Node, "Head", Vector2.Zero, new Vector2(1));
        if (settings.Count > 0)
            return;
        var arrowHead = Empty(headNode, "Pointer", new Vector2(-6, 0), new Vector2(24, 22));
        var triangle = arrowHead.AddComponent<ArrowHead>();
        triangle.Color = Swap;
        triangle.RaycastTarget = false;
        settings.Add(new CursorSetting { cursorObj = arrowHead, color = Swap, width = 9, rotate = true });
        settings.Add(new CursorSetting { cursorObj = Ring(headNode, Swap), color = Swap, width = 9 });
        settings.Add(new CursorSetting { color = Attack, width = 10 });
        settings.Add(new CursorSetting { cursorObj = Ring(headNode, Discard), color = Discard, width = 8 });
        foreach (var setting in settings)
            setting.cursorObj?.Active = false;
    }

    private static EngineNode Ring(EngineNode parent, Color color)
    {
        var ring = Disc(parent, "Ring", Vector2.Zero, 30, color with { A = 70 });
        Disc(ring.Node, "Core", Vector2.Zero, 12, color);
        return ring.Node;
    }

    private void Paint(Color color, float width)
    {
        lineColor = color;
        lineWidth = width;
        Layout();
    }

    // The dots sit on the line's inner points, growing toward the head; the head takes the last point. A line
    // whose head is back on its origin (the attack area hovered) draws no dots: they would only heap into a blot.
    private void Layout()
    {
        int n = points.Count;
        bool drawn = Vector2.Distance(origin, head) >= ShortestDrawn;
        for (int i = 0; i < dots.Count; i++)
        {
            var dot = dots[i];
            bool shown = drawn && i + 1 < n - 1;
            if (dot.Node.Active != shown)
                dot.Node.Active = shown;
            if (!shown)
                continue;
            float s = (i + 1f) / (n - 1f);
            float size = lineWidth * (0.55f + 0.45f * s);
            dot.Node.Size = new Vector2(size);
            dot.CornerRadius = size / 2;
            dot.Color = lineColor;
            dot.Node.WorldPosition = points[i + 1];
        }
        if (headNode is null)
            return;
        headNode.WorldPosition = n > 0 ? points[^1] : head;
        var direction = n >= 2 ? points[^1] - points[^2] : Vector2.Zero;
        headNode.Rotation = rotateHead && direction.LengthSquared() > 1e-10f ? MathF.Atan2(direction.Y, direction.X) * 180 / MathF.PI : 0;
    }

    // A marker turned on starts its bob over again; it bobs up toward its card, never down onto the hand.
    private void Mark(EngineNode marker, bool on)
    {
        if (marker.Active == on)
            return;
        marker.Active = on;
        if (!on)
            return;
        if (marker.GetComponentsInChildren<Label>().FirstOrDefault() is { } text)
            text.Text = global::Util.LocalizeStringUtil.GetLocalization("[LEADER]");
        Host.Tweens.Kill(marker);
        var rest = markerRest.TryGetValue(marker, out var at) ? at : marker.AnchoredPosition;
        marker.AnchoredPosition = rest - new Vector2(0, 6);
        marker.MoveTo(rest, 0.35f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
    }
}
