using System.Buffers.Binary;

namespace Engine.Text;

/// <summary>
/// What layout needs from a TrueType file, read without any native code: the codepoint → glyph map, glyph advances
/// and the vertical metrics of the horizontal header.
/// </summary>
public sealed partial class TrueTypeInfo
{
    private readonly Dictionary<int, int> glyphs;
    private readonly ushort[] advances;

    private TrueTypeInfo(int unitsPerEm, int ascender, int descender, int lineGap, ushort[] advances, Dictionary<int, int> glyphs)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.advances = advances;
        this.glyphs = glyphs;
    }

    public int UnitsPerEm { get; }

    /// <summary>Top of the line above the baseline, in font units (hhea).</summary>
    public int Ascender { get; }

    /// <summary>Bottom of the line below the baseline, in font units; negative (hhea).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Number of codepoints the font maps to a glyph.</summary>
    public int CodepointCount => glyphs.Count;

    public IEnumerable<int> Codepoints => glyphs.Keys;

    /// <summary>The glyph of a codepoint; 0 (the missing glyph) when the font has none.</summary>
    public int GlyphIndex(int codepoint) => glyphs.GetValueOrDefault(codepoint);

    public bool HasGlyph(int codepoint) => glyphs.ContainsKey(codepoint);

    /// <summary>The advance of a glyph in font units; glyphs past the metrics table repeat the last advance.</summary>
    public int AdvanceWidth(int glyph)
    {
        if (advances.Length == 0)
            return 0;
        return advances[Math.Clamp(glyph, 0, advances.Length - 1)];
    }

    /// <summary>Font units per pixel of font size, as the rasteriser scales: the size is ascender minus descender.</summary>
    public float ScaleForSize(float size) => size / Math.Max(1, Ascender - Descender);

    public static TrueTypeInfo Parse(byte[] data)
    {
        var tables = ReadTableDirectory(data);
        var head = Table(data, tables, "head");
        var hhea = Table(data, tables, "hhea");
        var hmtx = Table(data, tables, "hmtx");
        var cmap = Table(data, tables, "cmap");

        int unitsPerEm = U16(head, 18);
        int ascender = I16(hhea, 4);
        int descender = I16(hhea, 6);
        int lineGap = I16(hhea, 8);
        int metricCount = U16(hhea, 34);
        var advances = new ushort[Math.Min(metricCount, hmtx.Length / 4)];
        for (int i = 0; i < advances.Length; i++)
            advances[i] = U16(hmtx, i * 4);
        return new TrueTypeInfo(unitsPerEm, ascender, descender, lineGap, advances, ReadCmap(cmap));
    }

    private static Dictionary<string, (int Offset, int Length)> ReadTableDirectory(byte[] data)
    {
        if (data.Length < 12)
            throw new FormatException("not a TrueType font: too short");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version != 0x00010000 && version != 0x74727565 && version != 0x4F54544F)
            throw new FormatException("not a TrueType font: unknown version tag");
        int count = U16(data, 4);
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int rec = 12 + i * 16;
            if (rec + 16 > data.Length)
                throw new FormatException("not a TrueType font: table directory cut short");
            var tag = System.Text.Encoding.ASCII.GetString(data, rec, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 8));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 12));
            tables[tag] = (offset, length);
        }
        return tables;
    }

    private static ReadOnlySpan<byte> Table(byte[] data, Dictionary<string, (int Offset, int Length)> tables, string tag)
    {
        if (!tables.TryGetValue(tag, out var t))
            throw new FormatException($"the font has no {tag} table");
        if (t.Offset < 0 || t.Length < 0 || t.Offset + (long)t.Length > data.Length)
            throw new FormatException($"the font's {tag} table lies outside the file");
        return data.AsSpan(t.Offset, t.Length);
    }

    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s[at..]);

    private static short I16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s[at..]);

    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s[at..]);
}
