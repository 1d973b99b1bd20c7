using Core;
using Foundation;

namespace View;

public partial class SceneView
{
    /// <summary>
    /// Opens the child scene view when this scene is the message's parent: the screen fades out and this scene's
    /// own objects are hidden (not for a sub-scene), the child is built and initialised in the dark, and its
    /// fade-in starts while the playback goes on.
    /// </summary>
    public virtual async Task OpenScene(GameMessage message)
    {
        if (IntValue(message, MsgKey.ParentId) != SceneId)
            return;
        string name = message.TryGetValue(MsgKey.PrefabName, out var prefab) && prefab is string { Length: > 0 } given
            ? given
            : message.GetValueOrDefault(MsgKey.SceneType) as string ?? "";
        var template = RequestResource<SceneViewTemplate>(name)
            ?? throw new InvalidOperationException($"no scene-view template named '{name}' is provided to {Node.Name}");
        var effector = RequestResource<ScreenEffector>("");
        Services.EventSystem.SetSelected(null);
        var child = template.Build();
        if (!child.SubScene)
        {
            if (effector is not null)
                await effector.SceneFadeOut(FadeSetting.IfEnabled(FadeOut_OpeningChild));
            HideChildrenForChild();
        }
        child.Node.SetParent(ChildPivot ?? Node);
        Child = child;
        child.Parent = this;
        await child.Init(message);
        if (!child.SubScene || IsRunRoot)
            effector?.SceneFadeIn(FadeSetting.IfEnabled(child.FadeIn_Opened));
        if (CurrentDevice == DetectDevice.DeviceType.Gamepad)
            child.Focus();
    }

    /// <summary>Hides this scene's own active objects (those before the child pivot, never the open child) while a child is open.</summary>
    public virtual void HideChildrenForChild()
    {
        var own = Node.Children;
        int count = ChildPivot is { } pivot && pivot != Node ? pivot.SiblingIndex : own.Count;
        for (int i = 0; i < count && i < own.Count; i++)
        {
            var item = own[i];
            if (!item.Active || item == Child?.Node)
                continue;
            item.Active = false;
            Hided.Add(item);
        }
    }

    /// <summary>Shows again what <see cref="HideChildrenForChild"/> hid.</summary>
    public virtual void ShowHiddenChildren()
    {
        foreach (var item in Hided)
            if (item.State != Engine.Host.LifeState.Destroyed)
                item.Active = true;
        Hided.Clear();
    }
}
