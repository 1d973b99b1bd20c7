using Engine.Timing;
using Foundation;
using View.Util;

namespace View;

/// <summary>The menu shown after start-up until the title menu exists: the game's title, and its button or Submit starts a run.</summary>
public sealed class PlaceholderMenu : SceneView
{
    public Button? newRunButton;

    /// <summary>Asks the root for a run: the slot's run in progress, or a new one.</summary>
    public void NewRun() => Request(new Request { Type = RequestAction.ReqStartGame, Origin = this });

    protected override void OnAwake()
    {
        base.OnAwake();
        newRunButton?.AddListener(NewRun);
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (Interactable && InputMap?.WasPressedThisFrame("Submit") == true)
            NewRun();
    }
}
