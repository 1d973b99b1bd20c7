using System.Reflection;
using Core;
using Engine.Timing;
using Foundation;
using View.Util;

namespace View;

/// <summary>
/// The plain view of a scene that has no view of its own yet: it names the scene and offers the scene's
/// actions that take no arguments; Up and Down pick one, Submit sends it. Only the deepest open view takes input.
/// </summary>
public sealed class StandInSceneView : SceneView
{
    private readonly List<string> actions = [];
    private int picked;

    public Label? title;
    public Label? actionList;

    /// <summary>The scene's type, from its opening message.</summary>
    public string SceneType { get; private set; } = "";

    public IReadOnlyList<string> Actions => actions;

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
        Show();
    }

    /// <summary>Sends the picked action to the scene.</summary>
    public void Send()
    {
        if (picked < actions.Count)
            NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = actions[picked] });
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
        if (actionList is not null)
            actionList.Text = string.Join("<br>", actions.Select((a, i) => i == picked ? $"<color=#F0A040>> {a}</color>" : $"  {a}"));
    }
}
