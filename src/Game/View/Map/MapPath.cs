using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using EngineNode = Engine.Host.Node;

namespace View.Map;

/// <summary>
/// The dotted, gently bent way between two nodes: one cubic Bezier whose inner control points coincide, drawn
/// as round dots, tinted open or closed, and the track the hero hops along.
/// </summary>
public sealed partial class MapPath : Foundation.Node
{
    private DotLine? line;
    private Vector2[] points = [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero];
    private Color lineColor;

    public Color openedColor = new(0xF0, 0xC0, 0x70, 0xFF);
    public Color closedColor = new(0xC8, 0xC0, 0xB0, 0x60);
    public int baseDotCount = 2;
    public float dotInterval = 18f;
    public float dotSize = 7f;

    /// <summary>Room left free around each node, so the dots start at the node's rim.</summary>
    public float nodeGap = 40f;
    public float randomScale = 1f;

    public MapNode? from;
    public MapNode? to;

    /// <summary>The hero may take this path now.</summary>
    public bool IsOpened { get; set; }

    /// <summary>Segments of the curve: the dots.</summary>
    public int Segments { get; private set; }

    public IReadOnlyList<Vector2> Points => points;

    public Color LineColor
    {
        get => lineColor;
        set
        {
            lineColor = value;
            if (line is not null)
                line.Color = value;
        }
    }

    /// <summary>Lays the path from one node to the other and colours it.</summary>
    public void GeneratePath(MapNode from, MapNode to, bool isCurrent)
    {
        this.from = from;
        this.to = to;
        Node.AnchoredPosition = from.Node.AnchoredPosition;
        var d = to.Node.AnchoredPosition - from.Node.AnchoredPosition;
        float r = 0.45f + Random.Shared.NextSingle() * 0.1f;
        var u = RandomInCircle();
        var c = new Vector2(d.X * r + u.X * randomScale, d.Y * r + u.Y * randomScale);
        points = [Vector2.Zero, c, c, d];
        Segments = baseDotCount + (int)(d.Length() / dotInterval);
        BuildDots();
        if (isCurrent)
        {
            BringToFront();
            IsOpened = true;
            LineColor = openedColor;
        }
        else if (from.data?.Visited == true && to.data?.Visited == true)
        {
            BringToFront();
            LineColor = openedColor;
        }
        else
        {
            LineColor = closedColor;
        }
    }

    /// <summary>Opens the path over the time (seconds) and makes its target reachable.</summary>
    public void Open(float duration)
    {
        IsOpened = true;
        BringToFront();
        to?.SetReachable(true);
        TintTo(openedColor, duration);
    }

    public void Close(float duration)
    {
        IsOpened = false;
        TintTo(closedColor, duration);
    }

    public void BringToFront() => Node.SetParent(Node.Parent, Node.Parent?.Children.Count ?? -1);

    /// <summary>The standard cubic Bezier through the path's four points.</summary>
    public static Vector2 Bezier(IReadOnlyList<Vector2> p, float t)
    {
        float s = 1 - t;
        return s * s * s * p[0] + 3 * s * s * t * p[1] + 3 * s * t * t * p[2] + t * t * t * p[3];
    }

    private void TintTo(Color color, float duration)
    {
        if (Node.Scene is null || duration <= 0)
        {
            LineColor = color;
            return;
        }
        Host.Tweens.Kill(this);
        Host.Tweens.To(() => LineColor, v => LineColor = v, color, duration).SetTarget(this).SetLink(Node);
    }

    /// <summary>The dots' places along the curve, the path's start at the origin.</summary>
    public IReadOnlyList<Vector2> Dots => line?.Dots ?? [];

    private void BuildDots()
    {
        line ??= (DotLine)Node.AddComponent(new DotLine { DotSize = dotSize });
        line.Dots.Clear();
        float length = (points[3] - points[0]).Length();
        for (int i = 1; i < Segments; i++)
        {
            var at = Bezier(points, (float)i / Segments);
            if (at.Length() < nodeGap || (points[3] - at).Length() < nodeGap || length < 2 * nodeGap)
                continue;
            line.Dots.Add(at);
        }
        line.Color = lineColor;
    }

    private static Vector2 RandomInCircle()
    {
        double angle = Random.Shared.NextDouble() * Math.Tau;
        double radius = Math.Sqrt(Random.Shared.NextDouble());
        return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }
}
