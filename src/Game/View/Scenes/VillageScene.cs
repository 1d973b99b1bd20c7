using System.Numerics;
using Core;
using Foundation;
using View.Util;

namespace View.Scenes;

/// <summary>The village: its backdrop and three ways on, to the store, to the pub and back to the map; its shops open beneath it.</summary>
public sealed class VillageScene : SceneView
{
    private Button? first;

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        TownUi.Backdrop(this, message.GetValueOrDefault(MsgKey.Background) as string);
        var bar = TownUi.Box(Node, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(720, 64));
        first = TownUi.Button(bar, "Store", "LABEL_VILLAGE_STORE", new Vector2(0.5f), new Vector2(-240, 0), new Vector2(220, 56), EnterStore);
        TownUi.Button(bar, "Pub", "LABEL_VILLAGE_PUB", new Vector2(0.5f), Vector2.Zero, new Vector2(220, 56), EnterPub);
        TownUi.Button(bar, "Leave", "LABEL_VILLAGE_LEAVE", new Vector2(0.5f), new Vector2(240, 0), new Vector2(220, 56), OnLeave);
    }

    /// <summary>Escape leaves the village while no shop is open.</summary>
    public override bool ProcessButtonInput()
    {
        if (Child is not null || InputMap?.WasPressedThisFrame("Escape") != true)
            return false;
        OnLeave();
        return true;
    }

    public override void Focus()
    {
        if (Child is null && first is not null)
            Services.EventSystem.SetSelected(first.Node);
    }

    public void EnterStore() => Send("EnterStore");

    public void EnterPub() => Send("EnterPub");

    public void OnLeave() => Send("Close");

    // Buttons hidden under an open shop must not act even when reached by code.
    private void Send(string action)
    {
        if (Child is not null)
            return;
        NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = action });
    }
}
