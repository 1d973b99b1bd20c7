/*
 * Turns a list of table records into a grid of buttons, with each scene supplying only its title,
 * action name and records. Build runs from the base class's Init, asks Records for id, text and
 * tier, and has CheatGrid work out where each button goes. A click sends SelectAction with the
 * record's id as MasterId. The order Records returns is the order of the buttons.
 */
using System.Numerics;
using Core;
using Raylib_cs;
using Tool.Cheat;
using Util;
using EngineNode = Engine.Host.Node;

namespace View.Cheat;

/// <summary>
/// The artifact, potion, rune and monster cheat scenes: one button per record in rows of <c>column</c>, centred;
/// a click sends the scene's select action with the record's id. Names show localised and tinted by tier.
/// </summary>
public abstract class RecordCheatSceneView : CheatSceneView
{
    protected abstract string SelectAction { get; }

    /// <summary>
    /// Id serves as both the button's node name and the MasterId sent; Tier only picks the text
    /// colour.
    /// </summary>
    protected abstract IEnumerable<(string Id, string Text, int Tier)> Records(MasterTable table);

    protected override void Build()
    {
        // Without a table the scene still has its title and close button from Init.
        if (Table is not { } table)
            return;
        var records = Records(table).ToList();
        var content = new EngineNode("Content") { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, TopY + 56) };
        content.Size = new Vector2(gapX * column, CheatGrid.ContentHeight(records.Count, column, gapY));
        Node.AddChild(content);
        var tiers = RequestResource<ColorPalette>("")?.TierColors ?? [];
        for (int i = 0; i < records.Count; i++)
        {
            // Declared inside the loop, so each click handler keeps the id of its own record.
            var (id, text, tier) = records[i];
            var cell = CheatGrid.Cell(i, column, gapX, gapY, spacingY);
            // Turns a cell centre, measured from the content's middle with Y going negative
            // downwards, into the button's top-left corner. With four columns of 300, the button
            // is 288 wide and X is 600 + cell.X - 144, so a cell at -450 starts at 6, with 6 left
            // over on each side of its column.
            var at = new Vector2(content.Size.X / 2 + cell.X - (gapX - 12) / 2, -cell.Y - gapY / 2);
            var (node, label) = AddButton(content, id, text, at, new Vector2(gapX - 12, gapY - 10), () => Send(SelectAction, ("MasterId", id)));
            // Tiers outside the palette take its first or last colour. With no palette the label
            // stays white.
            if (tiers.Count > 0)
            {
                var c = tiers[Math.Clamp(tier, 0, tiers.Count - 1)];
                label.Color = new Color(c.R, c.G, c.B, (byte)255);
            }
            node.Active = true;
        }
    }

    /// <summary>
    /// A null or empty key gives an empty text and is not looked up.
    /// </summary>
    protected static string Localised(string? key) => key is { Length: > 0 } ? LocalizeStringUtil.GetLocalization(key) : "";
}

public sealed class ArtifactCheatSceneView : RecordCheatSceneView
{
    protected override string Title => "Artifact cheat";
    protected override string SelectAction => "OnArtifactCheatSelect";

    protected override IEnumerable<(string, string, int)> Records(MasterTable table) =>
        CheatGrid.Artifacts(table).Select(a => (a.Id ?? "", Localised(a.Name), a.Tier));
}

public sealed class PotionCheatSceneView : RecordCheatSceneView
{
    protected override string Title => "Potion cheat";
    protected override string SelectAction => "OnPotionCheatSelect";

    protected override IEnumerable<(string, string, int)> Records(MasterTable table) =>
        CheatGrid.Potions(table).Select(p => (p.Id ?? "", Localised(p.Name), p.Tier));
}

/// <summary>
/// Runes are passed with tier 0, so they share the palette's first colour.
/// </summary>
public sealed class RuneCheatSceneView : RecordCheatSceneView
{
    protected override string Title => "Rune cheat";
    protected override string SelectAction => "OnRuneCheatSelect";

    protected override IEnumerable<(string, string, int)> Records(MasterTable table) =>
        CheatGrid.Runes(table).Select(r => (r.Id ?? "", Localised(r.Name), 0));
}

/// <summary>
/// Monsters show their id instead of a localised name, and share tier 0.
/// </summary>
public sealed class MonsterCheatSceneView : RecordCheatSceneView
{
    protected override string Title => "Monster cheat";
    protected override string SelectAction => "OnMonsterCheatSelect";

    protected override IEnumerable<(string, string, int)> Records(MasterTable table) =>
        CheatGrid.Monsters(table).Select(m => (m.Id ?? "", m.Id ?? "", 0));
}
