using System.Reflection;
using Core;
using Engine.Timing;
using Foundation;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// The plain view of a scene that has no view of its own yet: it names the scene and offers the scene's
/// actions that take no arguments, one row each; Up and Down pick one and Submit sends it, a click on a row
/// sends that row's action. Only the deepest open view takes input.
/// </summary>
public sealed partial class StandInSceneView : SceneView
{
    private readonly List<string> actions = [];
    private int picked;

    public Label? title;

    /// <summary>The rows' parent; each row is a button with a label, stacked from the top.</summary>
    public EngineNode? actionList;

    /// <summary>The scene's type, from its opening message.</summary>
    public string SceneType { get; private set; } = "";

    public IReadOnlyList<string> Actions => actions;

    /// <summary>The action Submit sends; null when the scene offers none.</summary>
    public string? PickedAction => picked < actions.Count ? actions[picked] : null;

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        SceneType = message.GetValueOrDefault(MsgKey.SceneType) as string ?? "";
        actions.Clear();
        if (RequestResource<GameMaster.Scene>(SceneId.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } scene)
            actions.AddRange(GameMaster.Scene.ActionNames(scene.GetType())
                .Where(name => scene.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not null)
                .Order(StringComparer.Ordinal));
        picked = Math.Max(0, actions.IndexOf(actions.Contains("StartGame") ? "StartGame" : "Close"));
        BuildRows();
        Show();
    }

    /// <summary>Sends the picked action to the scene.</summary>
    public void Send()
    {
        if (PickedAction is { } action)
            NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = this, [MsgKey.Action] = action });
    }

    /// <summary>Picks the row's action and sends it, as a click on the row does.</summary>
    public void SendRow(int index)
    {
        if (!Interactable || Child is not null || index < 0 || index >= actions.Count)
            return;
        picked = index;
        Show();
        Send();
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (!Interactable || InputMap is not { } input || actions.Count == 0 || Child is not null)
            return;
        var move = SelectionNavigator.Direction(input.ReadVector2("Navigate"), 0.5f);
        if (input.WasPressedThisFrame("Navigate") && move is MoveDirection.Up or MoveDirection.Down)
        {
            picked = (picked + (move == MoveDirection.Down ? 1 : actions.Count - 1)) % actions.Count;
            Show();
        }
        if (input.WasPressedThisFrame("Submit"))
            Send();
    }

    private void Show()
    {
        if (title is not null)
            title.Text = $"{SceneType} ({SceneId})";
        for (int i = 0; i < rows.Count; i++)
            rows[i].Show(actions[i], i == picked);
    }
}
