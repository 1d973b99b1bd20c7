using Raylib_cs;

namespace Engine.Host;

/// <summary>A component that paints its node's rectangle and can take pointer hits there.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits the node where this graphic is; on by default.</summary>
    public bool RaycastTarget { get; set; } = true;

    protected override bool HitsPointer => RaycastTarget;
}
