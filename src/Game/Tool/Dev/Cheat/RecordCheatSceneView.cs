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

    protected abstract IEnumerable<(string Id, string Text, int Tier, string? Img)> Records(MasterTable table);

    protected override void Build()
    {
        if (Table is not { } table)
            return;
        var records = Records(table).ToList();
        // The grid scrolls with the wheel inside the band between the HUD's top and bottom.
        viewport = new EngineNode("Viewport") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(0, TopY + 56), Size = new Vector2(1280, BottomY - TopY - 56), ClipChildren = true };
        Node.AddChild(viewport);
        content = new EngineNode("Content") { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0) };
        content.Size = new Vector2(gapX * column, CheatGrid.ContentHeight(records.Count, column, gapY));
        viewport.AddChild(content);
        var tiers = RequestResource<ColorPalette>("")?.TierColors ?? [];
        for (int i = 0; i < records.Count; i++)
        {
            var (id, text, tier, img) = records[i];
            var cell = CheatGrid.Cell(i, column, gapX, gapY, spacingY);
            var at = new Vector2(content.Size.X / 2 + cell.X - (gapX - 12) / 2, -cell.Y - gapY / 2);
            var (node, label) = AddButton(content, id, text, at, new Vector2(gapX - 12, gapY - 10), () => Send(SelectAction, (MsgKey.MasterId, id)));
            if (tiers.Count > 0)
            {
                var c = tiers[Math.Clamp(tier, 0, tiers.Count - 1)];
                label.Color = new Color(c.R, c.G, c.B, (byte)255);
            }
            if (img is { Length: > 0 } && RequestResource<Engine.Rendering.Sprite>(img) is { } sprite)
                AddIcon(node, sprite);
            node.Active = true;
        }
    }

    private EngineNode? viewport, content;

    private static void AddIcon(EngineNode button, Engine.Rendering.Sprite sprite)
    {
        float side = button.Size.Y - 8;
        var icon = new EngineNode("Icon") { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), Pivot = new Vector2(0, 0.5f), Size = new Vector2(side, side), AnchoredPosition = new Vector2(6, 0) };
        button.AddChild(icon);
        icon.AddComponent(new Engine.Host.Picture { Sprite = sprite });
    }

    protected override void OnUpdate(Engine.Timing.FrameTime time)
    {
        base.OnUpdate(time);
        if (content is null || viewport is null || Child is not null)
            return;
        float wheel = Foundation.ViewServices.Of(Host).Input.Pointer.Wheel.Y;
        if (wheel == 0)
            return;
        float lowest = Math.Min(0, viewport.Size.Y - content.Size.Y);
        content.AnchoredPosition = new Vector2(0, Math.Clamp(content.AnchoredPosition.Y + wheel * gapY, lowest, 0));
    }

    protected static string Localised(string? key) => key is { Length: > 0 } ? LocalizeStringUtil.GetLocalization(key) : "";
}

public sealed class ArtifactCheatSceneView : RecordCheatSceneView
{
    protected override string Title => "Artifact cheat";
    protected override string SelectAction => "OnArtifactCheatSelect";

    protected override IEnumerable<(string, string, int, string?)> Records(MasterTable table) =>
        CheatGrid.Artifacts(table).Select(a => (a.Id ?? "", Localised(a.Name), a.Tier, a.Img));
}

public sealed class PotionCheatSceneView : RecordCheatSceneView
{
    protected override string Title => "Potion cheat";
    protected override string SelectAction => "OnPotionCheatSelect";

    protected override IEnumerable<(string, string, int, string?)> Records(MasterTable table) =>
        CheatGrid.Potions(table).Select(p => (p.Id ?? "", Localised(p.Name), p.Tier, p.Img));
}

public sealed class RuneCheatSceneView : RecordCheatSceneView
{
    protected override string Title => "Rune cheat";
    protected override string SelectAction => "OnRuneCheatSelect";

    protected override IEnumerable<(string, string, int, string?)> Records(MasterTable table) =>
        CheatGrid.Runes(table).Select(r => (r.Id ?? "", Localised(r.Name), 0, r.Img));
}

public sealed class MonsterCheatSceneView : RecordCheatSceneView
{
    protected override string Title => "Monster cheat";
    protected override string SelectAction => "OnMonsterCheatSelect";

    protected override IEnumerable<(string, string, int, string?)> Records(MasterTable table) =>
        CheatGrid.Monsters(table).Select(m => (m.Id ?? "", m.Id ?? "", 0, m.Image is { Length: > 0 } image ? "MonsterCharImg/" + image : null));
}
