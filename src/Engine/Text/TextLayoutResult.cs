using System.Numerics;
using Raylib_cs;

namespace Engine.Text;

/// <summary>
/// One drawn character: its cell (top-left, advance width, draw-size height), the pixel size to draw it at, colour,
/// codepoint, the face that draws it, its line, and its index in the source string. Whitespace gets no quad.
/// </summary>
public readonly record struct GlyphQuad(
    float X, float Y, float Width, float Height, float Size, Color Color, int Codepoint, int Face, int Line, int SourceIndex)
{
    public Vector2 Position => new(X, Y);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
}

/// <summary>One laid-out line: its box, baseline and the range of its quads.</summary>
public readonly record struct TextLine(float X, float Y, float Width, float Height, float Baseline, int FirstQuad, int QuadCount);

/// <summary>The result of <see cref="TextLayout"/>: quads and lines relative to the text box's top-left corner.</summary>
public sealed class TextLayoutResult(IReadOnlyList<GlyphQuad> quads, IReadOnlyList<TextLine> lines, float width, float height)
{
    public static TextLayoutResult Empty { get; } = new([], [], 0, 0);

    public IReadOnlyList<GlyphQuad> Quads => quads;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Width of the widest line.</summary>
    public float Width => width;

    /// <summary>Sum of the line heights.</summary>
    public float Height => height;

    /// <summary>The drawn characters in order, without whitespace.</summary>
    public string VisibleText => string.Concat(quads.Select(q => char.ConvertFromUtf32(q.Codepoint)));
}
