using System.Numerics;

namespace View;

/// <summary>A camera's mapping from world points to screen pixels (y down).</summary>
public interface IScreenProjection
{
    Vector2 WorldToScreen(Vector2 world);
}
