using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering;

public enum DrawKind
{
    FillRect,
    StrokeRect,
    FillRoundedRect,
    Line,
    Circle,
    Texture,
    Quad,
    Text,
}

/// <summary>
/// One recorded draw call. <see cref="Rect"/> holds the destination (for a line: from in X/Y, to in Width/Height
/// as points; for a circle: the bounding box), <see cref="Value"/> the thickness, radius or text size.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    RectF Rect,
    Color Color,
    float Rotation = 0,
    float Value = 0,
    Vector2 Origin = default,
    object? Resource = null,
    string? Text = null,
    RectF? Clip = null,
    RectF? Source = null,
    Matrix4x4? Transform = null,
    Material? Material = null);
