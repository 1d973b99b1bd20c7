/*
 * Carries out requests that reach the run's root, whether they come from its own button code or
 * from elsewhere. Request does the local work by type and then hands the request to the base class
 * in every case, so a case here adds to the base handling and does not replace it. It writes state
 * the input code reads: shortcutKeysEnabled gates the button pass, while openTutorial and
 * openAchievements keep input at the root as long as their panels live. Map changes go down as
 * broadcasts; a closed tips book and the wish to see the deck travel up through NotifyUp.
 */
using Core;
using Foundation;

namespace View;

public sealed partial class RootScene
{
    /// <summary>Acts on the run's HUD, popup and shortcut requests, then passes every request on up.</summary>
    public override bool Request(Request request)
    {
        var hud = userInfoViewer;
        switch (request.Type)
        {
            case RequestAction.ShowLoadingScreen or RequestAction.DisableSceneViewShortcutKey:
                // A plain flag, not a count, so the last request wins: disable, show loading, hide
                // loading ends with the keys enabled.
                shortcutKeysEnabled = false;
                break;
            case RequestAction.HideLoadingScreen or RequestAction.EnableSceneViewShortcutKey:
                shortcutKeysEnabled = true;
                break;
            case RequestAction.ReqHideUserInfo or RequestAction.ReqShowUserInfo:
                // The comparison gives the new state for both requests. Hiding the HUD also stops
                // the shortcuts, since ProcessButtonInput tests this node's Active.
                hud?.Node.Active = request.Type == RequestAction.ReqShowUserInfo;
                break;
            case RequestAction.ReqHideBottomUserInfo:
                hud?.OnReqHideBottomUI(request);
                break;
            case RequestAction.ReqShowBottomUserInfo:
                hud?.OnReqShowBottomUI(request);
                break;
            case RequestAction.ReqOpenOption or RequestAction.ReqCloseOption:
                optionWindow?.Active = request.Type == RequestAction.ReqOpenOption;
                break;
            case RequestAction.ReqOpenMap:
                // The root only announces the map; the views below act on the message.
                BroadcastDown(new Message { Type = MessageEvent.OpenMapView, Origin = this });
                break;
            case RequestAction.ReqCloseMap:
                BroadcastDown(new Message { Type = MessageEvent.CloseMapView, Origin = this });
                break;
            case RequestAction.ReqOpenTutorial:
                // Each request builds a new viewer under this node and replaces the reference,
                // which is the one GetInputScene checks.
                openTutorial = new ViewTemplate<TutorialViewer>(Host.Templates, tutorialPrefab).Build(Node);
                openTutorial.ShowTipPage(0);
                break;
            case RequestAction.ReqHideComboInfo or RequestAction.ReqShowComboInfo:
                hud?.comboInfoRoot?.Active = request.Type == RequestAction.ReqShowComboInfo;
                break;
            case RequestAction.ReqOpenAchievement:
                openAchievements = new ViewTemplate<AchievementsPanel>(Host.Templates, achievementPrefab).Build(Node);
                // Hands over the figures as they stand now: SetAchievementFigures fills them from
                // the user, and the achievement messages update them during the run.
                openAchievements.Init(achievedIds, achievementProgress, earnedStars, totalStars);
                break;
            case RequestAction.ReqShowMapBtn:
                hud?.OnReqShowMapBtn();
                break;
            case RequestAction.ReqHideMapBtn:
                hud?.OnReqHideMapBtn();
                break;
            case RequestAction.ReqRegisterNavGroup:
                hud?.OnReqRegisterNavGroup(request);
                break;
            case RequestAction.ReqRemoveNavGroup:
                hud?.OnReqRemoveNavGroup(request);
                break;
        }
        // Also reached by types with no case above. The returned value is the base's alone, so it
        // does not tell whether a case here ran.
        return base.Request(request);
    }

    /// <summary>A closing tips book refreshes the HUD's tips notice.</summary>
    public override void NotifyUp(Message message)
    {
        // The origin is checked because the message type alone does not say which node was
        // destroyed.
        if (message.Type == MessageEvent.Destroyed && message.Origin is TutorialViewer)
            userInfoViewer?.UpdateTutorialNoti();
        base.NotifyUp(message);
    }

    /// <summary>Asks the run's root scene to open the deck viewer.</summary>
    public void OpenDeck() => NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = this, [MsgKey.Action] = "OpenDeck" });
}
