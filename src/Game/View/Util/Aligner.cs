/*
 * Sets each child's anchored position from its index, the gaps and the start padding. Late update
 * runs Align only when the child list differs from the one last placed, while RebuildLayout runs
 * it at once. Changing a setting alone moves nothing until either happens.
 */
using System.Numerics;
using Engine.Host;
using Engine.Timing;
using EngineNode = Engine.Host.Node;

namespace View.Util;

/// <summary>Places its children in a row, a column or a grid whenever the set of children changes.</summary>
public sealed class Aligner : Component, ILayoutController
{
    public enum EDirection
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum EAlignment
    {
        /// <summary>The run is centred on the pivot.</summary>
        Center = 0,

        /// <summary>The run starts at the pivot.</summary>
        Pivot = 1,
    }

    /// <summary>
    /// Holds the children in the order last placed, so a reorder also triggers a new placement.
    /// </summary>
    private EngineNode[] placed = [];

    public float StartPaddingX;
    public float StartPaddingY;
    public float GapX;
    public float GapY;
    public EDirection Direction;
    public EAlignment Alignment;
    public bool ReverseOrder;
    public bool LimitLineCount;
    public int LineCount;

    /// <summary>Places every child now.</summary>
    public void Align()
    {
        var children = Node.Children;
        int count = children.Count;
        bool horizontal = Direction == EDirection.Horizontal;
        var offset = Vector2.Zero;
        // Three children in a row with GapX 10 get offset -10 and land at -10, 0 and 10 before
        // padding.
        if (Alignment == EAlignment.Center)
            offset = horizontal ? new Vector2(-GapX * (count - 1) / 2, 0) : new Vector2(0, -GapY * (count - 1) / 2);
        for (int k = 0; k < count; k++)
        {
            int c = ReverseOrder ? count - 1 - k : k;
            int line = 0;
            // A zero LineCount means no limit, which also avoids dividing by zero.
            if (LimitLineCount && LineCount != 0)
            {
                line = c / LineCount;
                c %= LineCount;
            }
            var position = horizontal ? new Vector2(GapX * c, GapY * line) : new Vector2(GapX * line, GapY * c);
            children[k].AnchoredPosition = offset + new Vector2(StartPaddingX, StartPaddingY) + position;
        }
        placed = [.. children];
    }

    public void RebuildLayout() => Align();

    protected override void OnLateUpdate(FrameTime time)
    {
        if (!placed.AsSpan().SequenceEqual(Node.Children.ToArray()))
            Align();
    }
}
