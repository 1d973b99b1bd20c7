/*
 * Resolves a tag's colour value by trying the name table first and then hexadecimal digits.
 * Surrounding spaces and quotes are stripped before either attempt, and failure is reported by
 * returning false, never by throwing on malformed text.
 */
using System.Globalization;
using Raylib_cs;

namespace Engine.Text;

/// <summary>Colour values of rich tags: #RGB, #RGBA, #RRGGBB, #RRGGBBAA, or a name.</summary>
public static class TagColors
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new Color(0, 0, 0, 255),
        ["white"] = new Color(255, 255, 255, 255),
        ["red"] = new Color(255, 0, 0, 255),
        ["green"] = new Color(0, 255, 0, 255),
        ["blue"] = new Color(0, 0, 255, 255),
        ["yellow"] = new Color(255, 255, 0, 255),
        ["orange"] = new Color(255, 128, 0, 255),
        ["purple"] = new Color(160, 32, 240, 255),
    };

    public static bool TryParse(string value, out Color color)
    {
        color = default;
        var v = value.Trim().Trim('"', '\'');
        if (Named.TryGetValue(v, out color))
            return true;
        // The length test comes first so that v[0] is not read on an empty value.
        if (v.Length < 2 || v[0] != '#' || !uint.TryParse(v.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint n))
            return false;
        // The digit count picks the layout because the number alone cannot: #001 and #000001 both
        // parse to 1.
        switch (v.Length - 1)
        {
            case 3:
                color = new Color(Nibble(n, 8), Nibble(n, 4), Nibble(n, 0), (byte)255);
                return true;
            case 4:
                color = new Color(Nibble(n, 12), Nibble(n, 8), Nibble(n, 4), Nibble(n, 0));
                return true;
            case 6:
                color = new Color((byte)(n >> 16), (byte)(n >> 8), (byte)n, (byte)255);
                return true;
            case 8:
                color = new Color((byte)(n >> 24), (byte)(n >> 16), (byte)(n >> 8), (byte)n);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Multiplying by 17 repeats the digit, so F gives 255 and 8 gives 136 (0x88); #F80 therefore
    /// equals #FF8800.
    /// </summary>
    private static byte Nibble(uint n, int shift) => (byte)(((n >> shift) & 0xF) * 17);
}
