/*
 * Holds the fixed table of world themes as immutable records, looked up by name through a shared
 * static dictionary. Colours stay as hex strings until a caller converts them, and shapes and rows
 * are plain string keys, so the compiler catches no misspelling in either. The edge framing is
 * computed from the near row and, for "rock", the theme name: Mountain gives "pine", Volcano
 * "spire", Wasteland's "bone" gives "dead", and other rows pass through unchanged.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>A world theme's colours and what stands in its far, middle and near layers.</summary>
internal sealed record Theme(string Name, string SkyTop, string SkyBottom, string Celestial, string Far, string Mid, string Near, string Ground,
    string FarShape, string FarRow, string MidRow, string NearRow, string Specks, string? Light = null, string? Fog = null, string? Water = null)
{
    /// <summary>
    /// Parsing happens on each call and throws on a malformed string, so a bad colour in the table
    /// surfaces only when it is used. Check Light, Fog and Water for null before passing them here.
    /// </summary>
    public static SKColor C(string hex) => SKColor.Parse(hex);

    /// <summary>What frames the edges of the near map layer: a tall kind of the theme, since low rocks and bones vanish into the ground.</summary>
    public string Framing => (NearRow, Name) switch
    {
        ("rock", "Mountain") => "pine",
        ("rock", _) => "spire",
        ("bone", _) => "dead",
        _ => NearRow,
    };

    /// <summary>
    /// Keys are case-sensitive, and a repeated Name makes ToDictionary throw while the type
    /// initialises. The leading arguments are positional strings, so swapping two still compiles;
    /// the optional ones are named because most themes leave some null.
    /// </summary>
    public static readonly Dictionary<string, Theme> All = new[]
    {
        new Theme("Forest", "#0E1A24", "#2A4A48", "#E8E4C0", "#1E3A3A", "#142A24", "#0A1612", "#1E2E1A", "hills", "pine", "pine", "pine", "#D8F070", Fog: "#A0C8B0"),
        new Theme("Plain", "#2A1E3A", "#D8804A", "#FFD890", "#5A3A4A", "#3A3030", "#1A1614", "#4A4A24", "hills", "tree", "tree", "reed", "#FFD080", Light: "#FFC060"),
        new Theme("Lake", "#0A1430", "#3A5A8A", "#E0F0FF", "#2A3A5A", "#1A2A40", "#0A1420", "#1E2A2A", "peaks", "pine", "reed", "reed", "#C0E8FF", Water: "#2A4A7A"),
        new Theme("Tomb", "#140E20", "#4A3A5A", "#D0C8E8", "#2E2640", "#201A2C", "#0E0A14", "#2A2430", "hills", "dead", "tomb", "dead", "#B090F0", Fog: "#8A80A8"),
        new Theme("Swamp", "#10180E", "#3A4A2A", "#D0E090", "#2A3420", "#1A2214", "#0A0E08", "#262A18", "hills", "dead", "dead", "reed", "#C0F060", Fog: "#90A070", Water: "#2A3A24"),
        new Theme("Mountain", "#101828", "#5A6A8A", "#F0F0FF", "#3A4660", "#262E40", "#12161E", "#3A3A40", "peaks", "pine", "rock", "rock", "#E0E8FF"),
        new Theme("Castle", "#1A0A18", "#5A2030", "#F0C8A0", "#3A1A28", "#24101A", "#0E060A", "#2A2024", "hills", "tower", "tower", "column", "#F0A040", Light: "#F0A040"),
        new Theme("Volcano", "#200808", "#A0301A", "#FFB060", "#3A1410", "#240C0A", "#100404", "#2A1614", "volcano", "spire", "spire", "rock", "#FF9040", Light: "#FF6A20"),
        new Theme("Wasteland", "#2A1A18", "#C08A4A", "#FFE0A0", "#6A4A34", "#4A3424", "#1E140E", "#5A4430", "mesa", "mesa", "rock", "bone", "#F0D090"),
    }.ToDictionary(t => t.Name);
}
