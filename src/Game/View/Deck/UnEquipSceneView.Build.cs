/*
 * Extends the deck viewer's layout with the parts needed only while cards are being chosen, placed
 * over their deck viewer counterparts so that ShowState can swap the two sets.
 */
using System.Numerics;
using Raylib_cs;
using View.Battle;
using View.Scenes;

namespace View.Deck;

public sealed partial class UnEquipSceneView
{
    /// <summary>The deck viewer's layout with the removal's hint, its count and price panel, and its buttons.</summary>
    protected override void Build()
    {
        // Must come first, since the guide taken over below is made there.
        base.Build();
        var root = Node;
        equipGuide = guide?.Node;
        unEquipGuide = DeckUi.Line(root, "UnEquipGuide", 146, 16, CardLook.Parchment);
        DeckUi.Bind(unEquipGuide, "SCENE_UNEQUIP_GUIDE");
        unEquipPanel = DeckUi.Framed(root, "UnEquipPanel", new Vector2(1124, 580), new Vector2(200, 100));
        unEquipCount = DeckUi.Text(unEquipPanel, "Count", new Vector2(100, 30), new Vector2(188, 44), 16, CardLook.Parchment);
        unEquipPrice = DeckUi.Text(unEquipPanel, "Price", new Vector2(100, 74), new Vector2(188, 32), 18, new Color(240, 200, 80, 255), bold: true);
        // The texts had to go into the inner node first; from here on the field means the whole
        // frame, which ShowState hides.
        unEquipPanel = unEquipPanel.Parent!.Parent;
        // One parent for both buttons lets a single call hide them together.
        checker = DeckUi.Box(root, "Checker", new Vector2(930, 126), new Vector2(320, 44), null);
        cancelBtn = TownUi.Button(checker, "CancelBtn", "SCENE_UNEQUIP_CLEAR", new Vector2(0.5f), new Vector2(-80, 0), new Vector2(150, 40), OnCancelSelectBtn);
        confirmBtn = TownUi.Button(checker, "ConfirmBtn", "SCENE_UNEQUIP_CONFIRM", new Vector2(0.5f), new Vector2(80, 0), new Vector2(150, 40), OnConfirmBtn);
        confirmBtn.Node.GetComponent<Engine.Host.Picture>()!.Color = CardLook.Ember;
        confirmBtn.Node.Children[0].GetComponent<Util.Label>()!.Color = CardLook.Night;
    }
}
