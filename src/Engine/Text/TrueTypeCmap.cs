/*
 * Builds a font's codepoint to glyph dictionary from the bytes of its cmap table. ReadCmap ranks
 * the subtables, then the reader for the winner's format expands its ranges into one entry per
 * codepoint. Codepoints that lead to glyph 0 are left out, so a key's presence means the font has
 * that character.
 */
namespace Engine.Text;

public sealed partial class TrueTypeInfo
{
    // Picks the richest Unicode subtable: full-repertoire format 12 first, then the BMP format 4.
    private static Dictionary<int, int> ReadCmap(ReadOnlySpan<byte> cmap)
    {
        int count = U16(cmap, 2);
        int best = -1, bestRank = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int rec = 4 + i * 8;
            int platform = U16(cmap, rec), encoding = U16(cmap, rec + 2);
            int offset = (int)U32(cmap, rec + 4);
            if (offset + 2 > cmap.Length)
                continue;
            int format = U16(cmap, offset);
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 0,
                (0, 4 or 6, 12) => 1,
                (3, 1, 4) => 2,
                (0, _, 4) => 3,
                _ => int.MaxValue,
            };
            // Lower ranks win. Unranked subtables never pass this strict test, so best stays -1 if
            // nothing fits, and the first of equals is kept.
            if (rank < bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }
        if (best < 0)
            throw new FormatException("the font has no Unicode character map");
        return U16(cmap, best) == 12 ? ReadFormat12(cmap[best..]) : ReadFormat4(cmap[best..]);
    }

    private static Dictionary<int, int> ReadFormat4(ReadOnlySpan<byte> sub)
    {
        var map = new Dictionary<int, int>();
        int segments = U16(sub, 6) / 2;
        // Four parallel arrays of 16-bit values, with a 2-byte pad after the end codes: 3 segments
        // put them at 14, 22, 28 and 34.
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(sub, ends + s * 2), start = U16(sub, starts + s * 2);
            int delta = I16(sub, deltas + s * 2), rangeOffset = U16(sub, ranges + s * 2);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from its own entry in the ranges array: with ranges at 34,
                    // segment 1, offset 4 and c two past start, the glyph is read at 44.
                    int at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    if (at + 2 > sub.Length)
                        break;
                    glyph = U16(sub, at);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    map[c] = glyph;
            }
        }
        return map;
    }

    private static Dictionary<int, int> ReadFormat12(ReadOnlySpan<byte> sub)
    {
        var map = new Dictionary<int, int>();
        int groups = (int)U32(sub, 12);
        for (int g = 0; g < groups; g++)
        {
            int rec = 16 + g * 12;
            if (rec + 12 > sub.Length)
                break;
            int start = (int)U32(sub, rec), end = (int)U32(sub, rec + 4), glyph = (int)U32(sub, rec + 8);
            // The glyph rises with the codepoint: a group starting at 65 with glyph 10 maps 67 to
            // 12.
            for (int c = start; c <= end && c <= 0x10FFFF; c++, glyph++)
            {
                if (glyph != 0)
                    map[c] = glyph;
            }
        }
        return map;
    }
}
