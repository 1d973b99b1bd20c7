using System.Numerics;
using Engine.Host;
using Raylib_cs;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>
/// The arrow drawn from a held card to the pointer: a shaft of dots that thickens toward a head. Its colour
/// says what a release would do: ember for a swap, red for an attack, grey for a discard.
/// </summary>
public sealed class CommandArrow : Component
{
    public const int DotCount = 14;

    public static readonly Color Swap = new(240, 160, 64, 230), Attack = new(236, 70, 52, 240), Discard = new(176, 176, 188, 220);

    private readonly List<Picture> dots = [];
    private Vector2 from, to;

    public bool Shown => Node.Active;

    /// <summary>Shows the arrow from that screen point.</summary>
    public void Show(Vector2 start)
    {
        EnsureDots();
        from = to = start;
        Node.Active = true;
        Layout(Swap);
    }

    /// <summary>Moves the head to that screen point and tints it.</summary>
    public void Follow(Vector2 head, Color color)
    {
        to = head;
        Layout(color);
    }

    public void Released() => Node.Active = false;

    private void EnsureDots()
    {
        if (dots.Count > 0)
            return;
        for (int i = 0; i < DotCount; i++)
        {
            var node = new EngineNode("Dot") { Size = new Vector2(10f) };
            node.SetParent(Node);
            var dot = node.AddComponent<Picture>();
            dot.CornerRadius = 5f;
            dots.Add(dot);
        }
    }

    // An arc that bows upward between the two points, dots growing toward the head.
    private void Layout(Color color)
    {
        var lift = new Vector2(0f, -Math.Min(120f, Vector2.Distance(from, to) * 0.35f));
        for (int i = 0; i < dots.Count; i++)
        {
            float t = (i + 1f) / dots.Count;
            var mid = (from + to) / 2f + lift;
            var p = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * mid + t * t * to;
            var node = dots[i].Node;
            float size = i == dots.Count - 1 ? 26f : 6f + 8f * t;
            node.Size = new Vector2(size);
            dots[i].CornerRadius = i == dots.Count - 1 ? 4f : size / 2f;
            node.Rotation = i == dots.Count - 1 ? 45f : 0f;
            node.WorldPosition = p;
            dots[i].Color = color;
        }
    }
}
