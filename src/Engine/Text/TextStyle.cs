using Raylib_cs;

namespace Engine.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>The base look and box of a text; rich tags change size, colour and weight inside it.</summary>
public sealed record TextStyle
{
    /// <summary>Font size in pixels; "&lt;size=N%&gt;" is a percentage of it.</summary>
    public float Size { get; init; } = 32;

    public Color Color { get; init; } = Color.White;

    public bool Bold { get; init; }

    /// <summary>Width to wrap at; infinity (the default) or 0 or less never wraps.</summary>
    public float MaxWidth { get; init; } = float.PositiveInfinity;

    /// <summary>Height of the box for vertical alignment; 0 aligns to the text's own height.</summary>
    public float BoxHeight { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Left;

    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Top;

    /// <summary>Multiplies each line's height.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Extra pixels after every character.</summary>
    public float CharacterSpacing { get; init; }

    /// <summary>When false, tags are shown as written.</summary>
    public bool RichText { get; init; } = true;

    internal bool Wraps => MaxWidth > 0 && float.IsFinite(MaxWidth);
}
