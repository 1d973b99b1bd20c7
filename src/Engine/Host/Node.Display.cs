namespace Engine.Host;

public sealed partial class Node
{
    private int drawOrder;
    private float alpha = 1f;

    /// <summary>Siblings draw from low to high order (ties in child order) and are hit-tested the other way round.</summary>
    public int DrawOrder
    {
        get => drawOrder;
        set
        {
            if (drawOrder == value)
                return;
            drawOrder = value;
            if (Parent is not null)
                Parent.drawSequence = null;
        }
    }

    /// <summary>The node's own opacity, 0..1; it multiplies down the tree. Zero hides the subtree but still blocks input.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The product of the alphas of this node and all its ancestors.</summary>
    public float GroupAlpha
    {
        get
        {
            float product = 1f;
            for (var node = this; node is not null; node = node.Parent)
                product *= node.alpha;
            return product;
        }
    }

    /// <summary>The material this node and its subtree draw with; none draws plainly.</summary>
    public Rendering.Material? Material { get; set; }

    /// <summary>When false, neither this node nor anything below it can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Clips the children's drawing and hit testing to this node's on-screen box.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>True when a live component of this node takes pointer hits.</summary>
    public bool HitsPointer
    {
        get
        {
            foreach (var component in components)
                if (component.IsLive && component.TakesPointer)
                    return true;
            return false;
        }
    }
}
