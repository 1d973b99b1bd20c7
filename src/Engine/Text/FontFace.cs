namespace Engine.Text;

/// <summary>One TrueType font file: its bytes (for the rasteriser) and its parsed metrics (for layout).</summary>
public sealed class FontFace
{
    public FontFace(string name, byte[] data)
    {
        Name = name;
        Data = data;
        Info = TrueTypeInfo.Parse(data);
    }

    public static FontFace Load(string path) => new(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    public string Name { get; }

    public byte[] Data { get; }

    public TrueTypeInfo Info { get; }

    public bool HasGlyph(int codepoint) => Info.HasGlyph(codepoint);

    /// <summary>The pen advance of a codepoint at a pixel size.</summary>
    public float Advance(int codepoint, float size) => Info.AdvanceWidth(Info.GlyphIndex(codepoint)) * Info.ScaleForSize(size);

    /// <summary>Distance from the top of the glyph cell to the baseline at a pixel size.</summary>
    public float Ascent(float size) => Info.Ascender * Info.ScaleForSize(size);

    public float Descent(float size) => -Info.Descender * Info.ScaleForSize(size);

    public float LineGap(float size) => Info.LineGap * Info.ScaleForSize(size);

    public override string ToString() => Name;
}
