using System.Numerics;
using Core;

namespace Tool.Cheat;

/// <summary>What the cheat scenes list and where each cell stands in their grids.</summary>
public static class CheatGrid
{
    /// <summary>Height of the grid's content for n records.</summary>
    public static float ContentHeight(int count, int column, float gapY) => gapY * (count / column + 2);

    /// <summary>Record i's place: centred rows of <paramref name="column"/> cells from the top.</summary>
    public static Vector2 Cell(int i, int column, float gapX, float gapY, float spacingY) =>
        new(gapX * (i % column + 0.5f - column / 2f), spacingY - gapY * (0.5f + i / column));

    public static IReadOnlyList<MasterCard> Cards(MasterTable t) =>
        (t.MasterCards ?? []).Where(c => c.Enabled && c.Grade == 0 && c.Tier >= 0).OrderBy(c => c.Tier).ToList();

    public static IReadOnlyList<MasterArtifact> Artifacts(MasterTable t) =>
        (t.MasterArtifacts ?? []).Where(a => a.Enabled).OrderBy(a => a.Tier).ToList();

    public static IReadOnlyList<MasterPotion> Potions(MasterTable t) =>
        (t.MasterPotions ?? []).Where(p => p.Enabled && p.Tier >= 0).OrderBy(p => p.Tier).ToList();

    public static IReadOnlyList<MasterRune> Runes(MasterTable t) => t.MasterRunes ?? [];

    public static IReadOnlyList<MasterMonster> Monsters(MasterTable t) => t.MasterMonsters ?? [];

    /// <summary>The action a click on a record sends; the card's carries the element of the active toggle.</summary>
    public static Dictionary<string, object?> Select(string action, string masterId, int? element = null)
    {
        var map = new Dictionary<string, object?> { ["Action"] = action, ["MasterId"] = masterId };
        if (element is { } e)
            map["Element"] = e;
        return map;
    }
}
