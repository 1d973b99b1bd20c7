using Engine.Timing;

namespace Engine.Host;

/// <summary>Orders its node's children each frame by world depth: the farthest draws first, the nearest on top.</summary>
public sealed class DepthSort : Component
{
    private readonly List<Node> order = [];

    protected override void OnLateUpdate(FrameTime time) => Sort();

    /// <summary>Sets the children's draw orders from their depth now; ties keep child order.</summary>
    public void Sort()
    {
        order.Clear();
        order.AddRange(Node.Children);
        order.Sort(static (a, b) =>
        {
            int byDepth = b.WorldPosition3.Z.CompareTo(a.WorldPosition3.Z);
            return byDepth != 0 ? byDepth : a.SiblingIndex.CompareTo(b.SiblingIndex);
        });
        for (int i = 0; i < order.Count; i++)
            order[i].DrawOrder = i;
    }
}
