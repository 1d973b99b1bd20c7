/*
 * Creates the controls of the chest scene and leaves them showing a closed chest. OnAwake calls
 * Build once, and the scene's other methods then use the fields it fills without checking them for
 * null. The open chest, the glow and the gold button are made inactive here and switched on later
 * by SetOpen, Init and FloatGold. Chest draws either state of the chest from plain coloured
 * plates.
 */
using System.Numerics;
using Engine.Host;
using Raylib_cs;
using Util;
using View.Util;
using View.Scenes;
using EngineNode = Engine.Host.Node;

namespace View.Map;

/// <summary>Lays the chest out on the 1280×720 canvas: the guide under the top band, the chest in the middle, its contents above it, leave above the bottom band.</summary>
public sealed partial class ChestScene
{
    private static readonly Color Wood = new(0x6A, 0x44, 0x2A, 0xFF), Brass = new(0xD8, 0xA8, 0x48, 0xFF), Glow = new(0xF0, 0xC8, 0x50, 0x40);

    private void Build()
    {
        var root = Node;
        guide = TownUi.Text(root, "Guide", 26, TownUi.Parchment, new Vector2(0, 148), new Vector2(900, 40), new Vector2(0.5f, 0));
        LocalizeStringUtil.BindLocaleEntry(guide, "SCENE_CHEST_GUIDE_OPEN");
        rewardNoti = TownUi.Text(root, "RewardNoti", 18, Brass, new Vector2(0, 186), new Vector2(900, 30), new Vector2(0.5f, 0));
        LocalizeStringUtil.BindLocaleEntry(rewardNoti, "SCENE_CHEST_NOTICE");

        boxLooping = TownUi.Box(root, "Glow", new Vector2(0.5f), new Vector2(0, 70), new Vector2(340, 200));
        boxLooping.AddComponent(new Picture { Color = Glow, CornerRadius = 100, RaycastTarget = false });
        boxLooping.Active = false;
        // Both chests occupy the same spot, so only one may be active; SetOpen swaps them.
        close = Chest(root, "Close", lidUp: false);
        open = Chest(root, "Open", lidUp: true);
        open.Active = false;
        chestBtn = TownUi.Button(root, "ChestBtn", "SCENE_CHEST_OPEN", new Vector2(0.5f), new Vector2(0, 185), new Vector2(220, 52), OnPressChest);

        // An empty anchor point above the centre. The holders of floating artifacts or gold are
        // placed relative to it.
        itemRoot = TownUi.Box(root, "Items", new Vector2(0.5f), new Vector2(0, -100), Vector2.Zero);
        replaceGoldButton = TownUi.Button(root, "GoldBtn", "SCENE_CHEST_TAKE_GOLD", new Vector2(0.5f), Vector2.Zero, new Vector2(240, 120), OnPressGold);
        // Relies on the button having a child named "Caption"; First throws if there is none. The
        // caption moves up 24 and the amount below goes down 24, so both fit in the 120-high
        // button.
        var caption = replaceGoldButton.Node.Children.First(c => c.Name == "Caption");
        caption.Size = new Vector2(240, 40);
        caption.AnchoredPosition = new Vector2(0, -24);
        replaceGoldDesc = TownUi.Text(replaceGoldButton.Node, "Desc", 26, Brass, new Vector2(0, 24), new Vector2(220, 40));
        replaceGoldButton.Node.Active = false;

        leaveBtn = TownUi.Button(root, "LeaveBtn", "SCENE_CHEST_LEAVE", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(200, 52), OnReqClose);
    }

    /// <summary>A wooden chest drawn from plates: the body with its brass band, and the lid shut or raised.</summary>
    private static EngineNode Chest(EngineNode parent, string name, bool lidUp)
    {
        var chest = TownUi.Box(parent, name, new Vector2(0.5f), new Vector2(0, 80), new Vector2(240, 150));
        var body = TownUi.Box(chest, "Body", new Vector2(0.5f), new Vector2(0, 30), new Vector2(240, 100), Wood);
        TownUi.Box(body, "Band", new Vector2(0.5f), Vector2.Zero, new Vector2(240, 12), Brass);
        TownUi.Box(body, "Lock", new Vector2(0.5f), new Vector2(0, lidUp ? -40 : 0), new Vector2(30, 36), Brass);
        // Raising the lid moves it from -40 to -70, where negative is up, and flattens it from 50
        // to 24 before the tilt.
        var lid = TownUi.Box(chest, "Lid", new Vector2(0.5f), new Vector2(0, lidUp ? -70 : -40), new Vector2(250, lidUp ? 24 : 50), new Color(0x7E, 0x52, 0x32, 0xFF));
        if (lidUp)
            lid.Rotation = -12;
        // Runs after all plates are added, so that none is a raycast target; presses belong to the
        // separate chest button.
        foreach (var picture in chest.GetComponentsInChildren<Picture>())
            picture.RaycastTarget = false;
        return chest;
    }
}
