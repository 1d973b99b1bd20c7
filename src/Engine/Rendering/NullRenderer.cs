/*
 * Turns draw calls into DrawCommand values in a list instead of pixels, so a frame can be
 * inspected without a window. The draw methods build a command and pass it to Add, which counts it
 * and stamps it with the innermost clip, transform and material. Those three are stacks that the
 * push and pop methods maintain, so a command reflects what was pushed when it was drawn.
 * BeginFrame starts the list, the stacks and the count afresh, while the camera and FramesDrawn
 * carry over between frames.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>Draws nothing; records each frame's calls so tests can read what would have been drawn.</summary>
public sealed class NullRenderer : IRenderer
{
    /// <summary>
    /// Commands exposes this same list, and BeginFrame empties it, so copy the commands before
    /// comparing two frames.
    /// </summary>
    private readonly List<DrawCommand> commands = [];
    private readonly Stack<RectF> clips = new();
    private readonly Stack<Matrix4x4> transforms = new();
    private readonly Stack<Material> materials = new();

    /// <summary>When false, calls are only counted, not kept.</summary>
    public bool Record { get; set; } = true;

    /// <summary>The calls of the current (or last finished) frame, in drawing order.</summary>
    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>
    /// Counts draw calls only; pushes, pops and SetCamera leave it alone.
    /// </summary>
    public int CallCount { get; private set; }
    public int FramesDrawn { get; private set; }
    public Vector2 FrameSize { get; private set; }

    /// <summary>The camera of the last frame; none until one is set.</summary>
    public Host.PerspectiveCamera? Camera { get; private set; }

    public void BeginFrame(int width, int height, Color clear)
    {
        commands.Clear();
        clips.Clear();
        transforms.Clear();
        materials.Clear();
        CallCount = 0;
        FrameSize = new Vector2(width, height);
    }

    public void EndFrame()
    {
        // Throws before FramesDrawn goes up, so a frame with an unbalanced clip is not counted as
        // drawn.
        if (clips.Count != 0)
            throw new InvalidOperationException($"EndFrame with {clips.Count} clip(s) still pushed: every PushClip needs a PopClip");
        FramesDrawn++;
    }

    public void FillRect(RectF dest, Vector2 origin, float rotation, Color color) =>
        Add(new DrawCommand(DrawKind.FillRect, dest, color, rotation, Origin: origin));

    public void StrokeRect(RectF rect, float thickness, Color color) =>
        Add(new DrawCommand(DrawKind.StrokeRect, rect, color, Value: thickness));

    public void FillRoundedRect(RectF dest, Vector2 origin, float rotation, float radius, Color color) =>
        Add(new DrawCommand(DrawKind.FillRoundedRect, dest, color, rotation, radius, origin));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new DrawCommand(DrawKind.Line, new RectF(from.X, from.Y, to.X, to.Y), color, Value: thickness));

    /// <summary>
    /// Stored as the bounding box: centre (50, 40) with radius 10 becomes X 40, Y 30, width 20,
    /// height 20.
    /// </summary>
    public void FillCircle(Vector2 center, float radius, Color color) =>
        Add(new DrawCommand(DrawKind.Circle, new RectF(center.X - radius, center.Y - radius, radius * 2, radius * 2), color, Value: radius));

    public void DrawTexture(TextureHandle texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) =>
        Add(new DrawCommand(DrawKind.Texture, dest, tint, rotation, Origin: origin, Resource: texture, Source: source));

    /// <summary>
    /// Keeps only the box around the four corners and the colour of the first, so corner order,
    /// skew and per-corner colours cannot be read back from the command.
    /// </summary>
    public void DrawQuad(TextureHandle? texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var min = Vector2.Min(Vector2.Min(a.Position, b.Position), Vector2.Min(c.Position, d.Position));
        var max = Vector2.Max(Vector2.Max(a.Position, b.Position), Vector2.Max(c.Position, d.Position));
        Add(new DrawCommand(DrawKind.Quad, RectF.FromMinMax(min, max), a.Color, Resource: texture));
    }

    // The text's string is made only when the call is kept.
    public void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        if (!Record)
        {
            // This path bypasses Add, so it has to count the call itself.
            CallCount++;
            return;
        }
        // The width is recorded as 0 because the text is not measured; the height is the text
        // size.
        Add(new DrawCommand(DrawKind.Text, new RectF(position.X, position.Y, 0, size), color, Value: size, Resource: font, Text: text.ToString()));
    }

    public void SetCamera(Host.PerspectiveCamera camera) => Camera = camera;

    public void PushTransform(in Matrix4x4 transform) => transforms.Push(transform);

    public void PopTransform()
    {
        if (transforms.Count == 0)
            throw new InvalidOperationException("PopTransform without a matching PushTransform");
        transforms.Pop();
    }

    public void PushMaterial(Material material) => materials.Push(material);

    public void PopMaterial()
    {
        if (materials.Count == 0)
            throw new InvalidOperationException("PopMaterial without a matching PushMaterial");
        materials.Pop();
    }

    /// <summary>
    /// Stores the already intersected rectangle, so the top of the stack is the whole effective
    /// clip and a pop brings back the outer one. Pushing (50, 50, 100, 100) inside (0, 0, 100, 100)
    /// leaves (50, 50, 50, 50).
    /// </summary>
    public void PushClip(RectF rect) => clips.Push(clips.Count == 0 ? rect : clips.Peek().Intersect(rect));

    public void PopClip()
    {
        if (clips.Count == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip");
        clips.Pop();
    }

    private void Add(in DrawCommand command)
    {
        CallCount++;
        if (!Record)
            return;
        // With nothing pushed, Clip stays null, which tells an unclipped call from one clipped to
        // an empty area.
        var recorded = clips.Count == 0 ? command : command with { Clip = clips.Peek() };
        // Only the top matrix counts, since a pushed transform replaces the outer one rather than
        // multiplying with it.
        if (transforms.Count != 0)
            recorded = recorded with { Transform = transforms.Peek() };
        // The command holds a reference to the material, so properties changed later also show in
        // commands already recorded.
        if (materials.Count != 0)
            recorded = recorded with { Material = materials.Peek() };
        commands.Add(recorded);
    }
}
