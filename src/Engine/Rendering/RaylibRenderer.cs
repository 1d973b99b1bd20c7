/*
 * Turns the engine's drawing calls into Raylib and Rlgl calls for one frame at a time, between
 * BeginFrame and EndFrame. Clip rectangles are kept on a stack whose top is the area in force:
 * PushClip narrows it and PopClip restores the outer one. Most shapes, textures and text go
 * through Raylib's own functions, while DrawQuad hands its corners to Rlgl. EndFrame closes clips,
 * materials and the camera before it ends drawing.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>Draws through Raylib into the open window. Needs an open window; not used headlessly.</summary>
public sealed partial class RaylibRenderer : IRenderer
{
    /// <summary>
    /// Each entry is already intersected with the one below it, so the top alone gives the visible
    /// area.
    /// </summary>
    private readonly Stack<RectF> clips = new();

    public void BeginFrame(int width, int height, Color clear)
    {
        clips.Clear();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(clear);
    }

    public void EndFrame()
    {
        // One call is enough however many clips are left, because Raylib has a single scissor area
        // and does not nest them.
        if (clips.Count != 0)
            Raylib.EndScissorMode();
        clips.Clear();
        while (materials.Count != 0)
            PopMaterial();
        EndCamera();
        Raylib.EndDrawing();
    }

    public void FillRect(RectF dest, Vector2 origin, float rotation, Color color) =>
        Raylib.DrawRectanglePro(ToRaylib(dest), origin, rotation, color);

    public void StrokeRect(RectF rect, float thickness, Color color) =>
        Raylib.DrawRectangleLinesEx(ToRaylib(rect), thickness, color);

    public void FillRoundedRect(RectF dest, Vector2 origin, float rotation, float radius, Color color)
    {
        // Raylib wants roundness from 0 to 1, relative to half the shorter side: radius 10 on a
        // 100 by 40 rectangle gives 2 * 10 / 40 = 0.5, and radius 30 is held at 1. An empty
        // rectangle gets 0, which avoids dividing by zero.
        float shorter = MathF.Min(dest.Width, dest.Height);
        float roundness = shorter <= 0 ? 0 : Math.Clamp(2 * radius / shorter, 0, 1);
        var local = new Rectangle(-origin.X, -origin.Y, dest.Width, dest.Height);
        if (rotation == 0)
        {
            local.X += dest.X;
            local.Y += dest.Y;
            Raylib.DrawRectangleRounded(local, roundness, 8, color);
            return;
        }
        // DrawRectangleRounded takes no angle, so the matrix turns the shape about its origin,
        // which lands on dest.X, dest.Y.
        Rlgl.PushMatrix();
        Rlgl.Translatef(dest.X, dest.Y, 0);
        Rlgl.Rotatef(rotation, 0, 0, 1);
        Raylib.DrawRectangleRounded(local, roundness, 8, color);
        Rlgl.PopMatrix();
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Raylib.DrawLineEx(from, to, thickness, color);

    public void FillCircle(Vector2 center, float radius, Color color) => Raylib.DrawCircleV(center, radius, color);

    public void DrawTexture(TextureHandle texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint)
    {
        if (texture.Native is { } native)
            Raylib.DrawTexturePro(native, ToRaylib(source), ToRaylib(dest), origin, rotation, tint);
    }

    public void DrawQuad(TextureHandle? texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        // Without a native texture the default white one is bound, so the vertex colours still
        // show; DrawTexture draws nothing in that case.
        uint id = texture?.Native is { } native ? native.Id : Rlgl.GetTextureIdDefault();
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Put(a);
        Put(b);
        Put(c);
        Put(d);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        if (font.Native is { } native)
            Raylib.DrawTextEx(native, text.ToString(), position, size, 0, color);
    }

    public void PushClip(RectF rect)
    {
        var clip = clips.Count == 0 ? rect : clips.Peek().Intersect(rect);
        clips.Push(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip");
        clips.Pop();
        // Ending the scissor lifts clipping altogether, so the outer clip has to be applied again.
        Raylib.EndScissorMode();
        if (clips.Count != 0)
            Scissor(clips.Peek());
    }

    private static void Scissor(RectF clip) =>
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));

    private static void Put(in Vertex v)
    {
        // Rlgl gives a vertex the colour and texture coordinate current when it is issued, so
        // Vertex2f must come last.
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private static Rectangle ToRaylib(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
