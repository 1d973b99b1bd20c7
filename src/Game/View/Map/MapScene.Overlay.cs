using System.Numerics;
using Engine.Tweening;
using Foundation;

namespace View.Map;

public sealed partial class MapScene
{
    public FadeSetting? zoomFadeOut;
    public FadeSetting? zoomFadeIn;

    /// <summary>The map is shown in front of the open place.</summary>
    public bool IsOverlay { get; private set; }

    /// <summary>Without a place open nothing passes below; with one, the map is shown over it or hidden again.</summary>
    public override void BroadcastDown(Message message)
    {
        if (Child is null)
            return;
        if (message.Type == MessageEvent.CloseMapView)
            _ = OnCloseMapView();
        else if (message.Type == MessageEvent.OpenMapView)
            _ = OnOpenMapView();
        base.BroadcastDown(message);
    }

    public void OpenMapViewButton() => BroadcastDown(new Message { Type = MessageEvent.OpenMapView, Origin = this });

    public void CloseMapViewButton() => BroadcastDown(new Message { Type = MessageEvent.CloseMapView, Origin = this });

    /// <summary>Covered to overlay: the map's objects show again and the place moves behind them.</summary>
    public async Task OnOpenMapView()
    {
        if (IsOverlay || Child is not { } child)
            return;
        IsOverlay = true;
        if (RequestResource<ScreenEffector>("") is { } effector)
            await effector.SceneFadeOut(FadeSetting.IfEnabled(zoomFadeOut));
        if (!IsOverlay || Child != child)
            return;
        if (mapSafeArea is not null)
            mapSafeArea.WorldPosition = scrollHome;
        ShowHiddenChildren();
        ScrollToPlayer(0);
        child.Node.SetParent(Node, 0);
        RequestResource<ScreenEffector>("")?.SceneFadeIn(FadeSetting.IfEnabled(zoomFadeIn));
    }

    /// <summary>Overlay to covered: the place goes back under the child pivot and the map hides again.</summary>
    public async Task OnCloseMapView()
    {
        if (!IsOverlay || Child is not { } child)
            return;
        IsOverlay = false;
        if (RequestResource<ScreenEffector>("") is { } effector)
            await effector.SceneFadeOut(FadeSetting.IfEnabled(zoomFadeOut));
        if (IsOverlay || Child != child)
            return;
        child.Node.SetParent(ChildPivot ?? Node);
        HideChildrenForChild();
        RequestResource<ScreenEffector>("")?.SceneFadeIn(FadeSetting.IfEnabled(zoomFadeIn));
    }

    /// <summary>Shows the world's title over the map and waits while it plays.</summary>
    private async Task PlayTitle()
    {
        var title = mapTitle!;
        title.Active = true;
        title.Alpha = 0;
        const float fadeIn = 0.4f, hold = 1.6f, fadeOut = 0.3f;
        if (Node.Scene is not null)
            Host.Tweens.Sequence().Append(title.FadeTo(1f, fadeIn).SetEase(Ease.OutQuad)).AppendInterval(hold).Append(title.FadeTo(0f, fadeOut));
        await DelaySec(fadeIn + hold + fadeOut);
        title.Active = false;
    }
}
