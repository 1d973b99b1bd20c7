using System.Numerics;
using Core;
using Engine.Host;
using Foundation;
using Util;
using View.Scenes;
using View.Util;

namespace View;

/// <summary>
/// Shown for a scene whose view is missing from the game (the game screen logs that as an error): the player reads a
/// plain line and can move on (the scene's "Close", by the button or Escape), so the run is never stranded.
/// </summary>
public sealed class MissingSceneView : SceneView
{
    public Button? leaveButton;

    /// <summary>The scene's type, from its opening message.</summary>
    public string SceneType { get; private set; } = "";

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        SceneType = message.GetValueOrDefault(MsgKey.SceneType) as string ?? "";
    }

    public override void Focus()
    {
        if (leaveButton is not null)
            Services.EventSystem.SetSelected(leaveButton.Node);
    }

    public void OnLeave()
    {
        if (Interactable && Child is null)
            NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = this, [MsgKey.Action] = "Close" });
    }

    public override bool ProcessButtonInput()
    {
        if (InputMap?.WasPressedThisFrame("Escape") != true)
            return false;
        OnLeave();
        return true;
    }

    protected override void OnAwake()
    {
        var panel = TownUi.Box(Node, "Panel", new Vector2(0.5f), new Vector2(0, 20), new Vector2(560, 200), TownUi.Panel);
        var line = TownUi.Text(panel, "Message", 22, TownUi.Parchment, new Vector2(0, -40), new Vector2(500, 60));
        LocalizeStringUtil.BindLocaleEntry(line, "SCENE_VIEW_MISSING");
        leaveButton = TownUi.Button(panel, "Leave", "SCENE_VIEW_MISSING_LEAVE", new Vector2(0.5f), new Vector2(0, 50), new Vector2(220, 52), OnLeave);
        base.OnAwake();
    }
}
