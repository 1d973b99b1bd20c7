/*
 * Builds the well's panel in code and turns its two buttons into messages for the screens above.
 * The scene neither restores mana nor closes itself; it only reports the chosen action through
 * NotifyUp. Init must run before Focus has a button to select.
 */
using System.Numerics;
using Core;
using Foundation;
using View.Scenes;
using View.Util;

namespace View.Map;

/// <summary>A well on the map: its backdrop, a button to draw mana and one to leave.</summary>
public sealed class WellScene : SceneView
{
    public Button? manaButton;
    public Button? leaveButton;

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        TownUi.Backdrop(this, message.GetValueOrDefault(MsgKey.Background) as string);
        var panel = TownUi.Box(Node, "Well", new Vector2(0.5f), new Vector2(0, 60), new Vector2(560, 200), TownUi.Panel);
        TownUi.Text(panel, "Title", 30, ControlLook.Ember, new Vector2(0, 40), new Vector2(500, 40), new Vector2(0.5f, 0)).Node.AddComponent(new LocalizedLabel { Key = "NODE_NAME_WELL" });
        // Both buttons are 230 wide and sit 130 either side of the middle, which leaves a gap of
        // 30.
        manaButton = TownUi.Button(panel, "Mana", "LABEL_WELL_DRAW", new Vector2(0.5f, 1), new Vector2(-130, -56), new Vector2(230, 52), OnManaRecover);
        leaveButton = TownUi.Button(panel, "Leave", "LABEL_SHOP_LEAVE", new Vector2(0.5f, 1), new Vector2(130, -56), new Vector2(230, 52), OnLeave);
    }

    public override bool ProcessButtonInput()
    {
        // A missing input map compares as not pressed, so the key press is reported as unhandled.
        if (InputMap?.WasPressedThisFrame("Escape") != true)
            return false;
        OnLeave();
        return true;
    }

    public override void Focus()
    {
        if (manaButton is not null)
            Services.EventSystem.SetSelected(manaButton.Node);
    }

    public void OnManaRecover() => Send("Recover");

    public void OnLeave() => Send("Close");

    /// <summary>
    /// The receiver tells the two choices apart by the "Action" text alone.
    /// </summary>
    private void Send(string action) => NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = action });
}
