using Engine.Timing;
using Foundation;
using View.Util;

namespace View;

/// <summary>The menu shown after start-up until the title menu exists: the game's title, and its button or Submit starts a run.</summary>
public sealed class PlaceholderMenu : SceneView
{
    public Button? newRunButton, recordsButton;

    /// <summary>The records screen, hidden until its button shows it.</summary>
    public RecordViewer? records;

    /// <summary>Shows the records screen with the records read afresh.</summary>
    public void OpenRecords()
    {
        if (records is null)
            return;
        records.Node.Active = true;
        records.Init(this);
    }

    /// <summary>Asks the root for a run: the slot's run in progress, or a new one.</summary>
    public void NewRun() => Request(new Request { Type = RequestAction.ReqStartGame, Origin = this });

    protected override void OnAwake()
    {
        base.OnAwake();
        newRunButton?.AddListener(NewRun);
        recordsButton?.AddListener(OpenRecords);
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (Interactable && records is not { Node.Active: true } && InputMap?.WasPressedThisFrame("Submit") == true)
            NewRun();
    }
}
