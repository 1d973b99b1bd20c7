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

/// <summary>
/// The result of <see cref="TextLayout"/>: quads and lines relative to the text box's top-left corner. A result
/// passed back to the layout as the one to reuse is filled again in place.
/// </summary>
public sealed class TextLayoutResult
{
    internal TextLayoutResult()
    {
    }

    /// <summary>The result of an empty text; never filled again.</summary>
    public static TextLayoutResult Empty { get; } = new();

    internal List<GlyphQuad> QuadList { get; } = [];

    internal List<TextLine> LineList { get; } = [];

    public IReadOnlyList<GlyphQuad> Quads => QuadList;

    public IReadOnlyList<TextLine> Lines => LineList;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Sum of the line heights.</summary>
    public float Height { get; private set; }

    /// <summary>The drawn characters in order, without whitespace.</summary>
    public string VisibleText => string.Concat(QuadList.Select(q => char.ConvertFromUtf32(q.Codepoint)));

    internal void SetSize(float width, float height)
    {
        Width = width;
        Height = height;
    }
}
