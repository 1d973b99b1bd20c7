using Core;
using Foundation;

namespace View;

public partial class SceneView
{
    /// <summary>
    /// Closes this scene view when the message names it: the parent takes the focus back and shows its objects
    /// again, the screen fades out (not for a sub-scene unless the parent is expired), held card views go back up,
    /// the view is destroyed and its closing is announced, and the parent's fade-in starts.
    /// </summary>
    public virtual async Task CloseScene(GameMessage message)
    {
        if (IntValue(message, MsgKey.SceneId) != SceneId)
            return;
        Services.EventSystem.SetSelected(null);
        bool parentExpired = message.TryGetValue(MsgKey.ParentExpired, out var expired) && expired is true;
        var parent = Parent;
        if (parent is not null)
        {
            if (!parentExpired && CurrentDevice != DetectDevice.DeviceType.Mouse)
                parent.Focus();
            parent.ShowHiddenChildren();
            parent.Child = null;
        }
        var effector = RequestResource<ScreenEffector>("");
        bool fades = parentExpired || !SubScene;
        if (fades && effector is not null)
            await effector.SceneFadeOut(FadeSetting.IfEnabled(FadeOut_Closing));
        ReturnHeldCardViews();
        Close();
        NotifyUp(new Message
        {
            Type = MessageEvent.SceneClosed,
            Origin = this,
            ["SceneId"] = SceneId,
            ["SceneType"] = message.GetValueOrDefault(MsgKey.SceneType),
        });
        if (fades && (parent is null || !parent.IsRunRoot))
            effector?.SceneFadeIn(FadeSetting.IfEnabled(parent?.FadeIn_ChildClosed));
    }

    /// <summary>Hands the card views this scene still holds back to the scenes above before the Destroyed message goes out.</summary>
    protected override void OnDestroy()
    {
        if (!IsQuitting)
            ReturnHeldCardViews();
        base.OnDestroy();
    }

    private void ReturnHeldCardViews()
    {
        if (Parent is { } parent)
            foreach (var view in CardViews.Values.ToArray())
                parent.ReturnCardView(view);
        CardViews.Clear();
    }
}
