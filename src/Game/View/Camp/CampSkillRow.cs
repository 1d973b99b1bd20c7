/*
 * Builds the button rows of the camp's skill panel in code and lays them out in a column.
 * CampScene.Init calls Create once per skill, fills the returned view through Apply, sets the
 * sibling order and then calls Stack, which reads that order to place the rows. Create leaves a
 * row at offset zero, so rows overlap until Stack has run.
 */
using System.Numerics;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using Util;
using View.Scenes;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Camp;

/// <summary>Builds a camp skill's button row and stacks the panel's rows from the top.</summary>
internal static class CampSkillRow
{
    public const float Height = 68, Gap = 8;
    private static readonly Color Food = new(0xE8, 0xB8, 0x70, 0xFF);

    /// <summary>
    /// Wires view and button both ways: the button passes selection and submit to the view, and the
    /// view loads its icon through the button. A quick click and a submit both end in
    /// camp.UseCampSkill, which finds the index by looking the view up in campSkillViews, not from
    /// the index given here.
    /// </summary>
    public static CampSkillView Create(EngineNode parent, int index, CampScene camp)
    {
        var node = TownUi.Box(parent, $"Skill{index}", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(460, Height), TownUi.ButtonFill);
        node.Pivot = new Vector2(0.5f, 0);
        var view = node.AddComponent<CampSkillView>();
        view.btn = node.AddComponent<CampSkillButton>();
        view.btn.view = view;
        view.onClick = camp.UseCampSkill;
        var icon = TownUi.Box(node, "Icon", new Vector2(0, 0.5f), new Vector2(42, 0), new Vector2(56, 56));
        view.Icon = (Picture)icon.AddComponent(new Picture { CornerRadius = 8, RaycastTarget = false });
        view.Name = Line(node, "Name", new Vector2(-6, -17), 20, true, TownUi.Parchment, 26);
        view.Desc = Line(node, "Desc", new Vector2(-6, 13), 14, false, new Color(0xC8, 0xBC, 0xA8, 0xFF), 38);
        var tag = TownUi.Box(node, "FoodTag", new Vector2(1, 0.5f), new Vector2(-44, 0), new Vector2(64, 56), TownUi.Panel);
        view.Price = TownUi.Text(tag, "Price", 22, Food, new Vector2(0, -9), new Vector2(60, 28));
        view.Price.Bold = true;
        var unit = TownUi.Text(tag, "Unit", 13, Food, new Vector2(0, 14), new Vector2(60, 20));
        LocalizeStringUtil.BindLocaleEntry(unit, "SCENE_CAMP_FOOD");
        view.InfoPopup = TownPopup.Create(node, new Vector2(0, -6));
        view.InfoPopup.Node.Size = new Vector2(420, 90);
        // The row needs one text in its tooltip, so the second entry leaves the list before Apply
        // calls Init, and the popup's Desc node is hidden.
        view.InfoPopup.infoTexts.RemoveAt(1);
        view.InfoPopup.Node.Find("Desc")!.Active = false;
        // Runs after the icon, tag and popup exist, so their pictures let the pointer through to
        // the row node, where the view's handlers sit.
        foreach (var picture in node.GetComponentsInChildren<Picture>())
            if (picture.Node != node)
                picture.RaycastTarget = false;
        return view;
    }

    /// <summary>Puts the panel's rows one under the other, in sibling order.</summary>
    public static void Stack(EngineNode panel)
    {
        float y = 0;
        foreach (var row in panel.Children)
        {
            if (!row.Active)
                continue;
            // Three visible rows 68 high land at 0, 76 and 152. A row whose pivot Y is not 0 is
            // taken as centred and set half its height lower.
            row.AnchoredPosition = new Vector2(0, y + row.Size.Y * (row.Pivot.Y == 0 ? 0 : 0.5f));
            y += row.Size.Y + Gap;
        }
    }

    // A line that may wrap once inside its box: a long description takes two lines in Korean and Chinese.
    private static Label Line(EngineNode row, string name, Vector2 at, float size, bool bold, Color color, float height)
    {
        var label = TownUi.Text(row, name, size, color, at, new Vector2(290, height));
        (label.Align, label.Bold) = (TextAlign.Left, bold);
        return label;
    }
}
