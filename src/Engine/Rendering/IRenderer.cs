using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// Draws in screen pixels (origin top-left, y down). Rotations are in degrees, clockwise on screen, about
/// <c>origin</c>, which is measured from the rectangle's top-left corner; <c>dest.X/Y</c> is where that origin lands.
/// </summary>
public interface IRenderer
{
    void BeginFrame(int width, int height, Color clear);
    void EndFrame();

    void FillRect(RectF dest, Vector2 origin, float rotation, Color color);
    void StrokeRect(RectF rect, float thickness, Color color);

    /// <summary>A filled rectangle with corners of <paramref name="radius"/> pixels, placed like <see cref="FillRect"/>.</summary>
    void FillRoundedRect(RectF dest, Vector2 origin, float rotation, float radius, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);

    /// <summary>Draws the <paramref name="source"/> pixels of a texture into <paramref name="dest"/>; a negative source width or height flips it.</summary>
    void DrawTexture(TextureHandle texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint);

    /// <summary>One quad with its four corners in order (top-left, bottom-left, bottom-right, top-right); no texture draws plain colour.</summary>
    void DrawQuad(TextureHandle? texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d);

    void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float size, Color color);

    /// <summary>Sees the frame through a perspective camera; until called, drawing is flat.</summary>
    void SetCamera(Host.PerspectiveCamera camera);

    /// <summary>Draws what follows through this world matrix (row vectors, replacing the current one) until the matching pop.</summary>
    void PushTransform(in Matrix4x4 transform);
    void PopTransform();

    /// <summary>Draws what follows with the material's shader and properties until the matching pop.</summary>
    void PushMaterial(Material material);
    void PopMaterial();

    /// <summary>Limits drawing to the rectangle, intersected with any clip already pushed.</summary>
    void PushClip(RectF rect);
    void PopClip();
}
