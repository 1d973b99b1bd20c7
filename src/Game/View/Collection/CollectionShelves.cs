using System.Numerics;

namespace View.Collection;

/// <summary>
/// How one tab's grid lies on its shelves: items per row, the pitch of columns and rows, where the first row
/// starts and how far below each row's centre its shelf bar runs. Positions are from the content's top centre.
/// </summary>
public readonly record struct CollectionShelves(int Columns, float GapX, float GapY, float SpacingY, float BarY)
{
    /// <summary>Room under the last shelf.</summary>
    public const float Spare = 100f;

    /// <summary>At least one column, so a bad setting cannot divide by zero.</summary>
    public int SafeColumns => Math.Max(1, Columns);

    public int Rows(int count) => count <= 0 ? 0 : (count + SafeColumns - 1) / SafeColumns;

    public float ContentHeight(int count) => Rows(count) * GapY + Spare;

    /// <summary>The centre of item <paramref name="index"/>: x from the content's centre line, y down from its top.</summary>
    public Vector2 ItemCenter(int index)
    {
        int columns = SafeColumns;
        int c = index % columns, r = index / columns;
        return new Vector2(GapX * 0.5f - columns * 0.5f * GapX + c * GapX, SpacingY + GapY * 0.5f + r * GapY);
    }

    /// <summary>The shelf bar's y under row <paramref name="row"/>.</summary>
    public float ShelfY(int row) => SpacingY + GapY * 0.5f + row * GapY + BarY;

    /// <summary>k of n as a whole percent; nothing to collect reads "0%".</summary>
    public static string Percent(int known, int total) =>
        total <= 0 ? "0%" : Math.Round(100.0 * known / total, MidpointRounding.AwayFromZero).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "%";
}
