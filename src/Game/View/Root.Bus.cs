/*
 * Routes the tree's messages and requests to the root's music, cut-scene, settings, master-table
 * and run code. NotifyUp changes the root's state before it broadcasts, so views below hear a
 * message with the new volume, speed or table in place. A payload that fails its case's guard
 * changes nothing here: the message is still broadcast, and the request goes to the base. Fades
 * and the opening are started without waiting and may outlast the call.
 */
using Engine.Resources;
using Foundation;
using View.CutScene;

namespace View;

public partial class Root
{
    /// <summary>Acts on the kinds of message it knows, lets the base drop a destroyed child, then broadcasts the message to the whole tree.</summary>
    public override void NotifyUp(Message message)
    {
        switch (message.Type)
        {
            case MessageEvent.Destroyed when message.Origin is IntroScene intro:
                _ = Host.Loop.Run(() => PlayOpening(intro));
                break;
            case MessageEvent.PlayIntro or MessageEvent.PlayEnding or MessageEvent.PlayDefeatRudivi or MessageEvent.PlayTrueEnding or MessageEvent.PlayBadEnding:
                PlayCutScene(message.Type);
                break;
            case MessageEvent.ChangeMasterTable when message.GetValueOrDefault("Data") is TextAsset data:
                // A document that does not load throws here, so the old table stays and the
                // message is not broadcast.
                masterTable = CreateMasterTable(data);
                break;
            case MessageEvent.SceneClosed when message.Origin is { } origin:
                SceneMusicClosed(origin);
                break;
            case MessageEvent.SetSFXVolume:
                // A missing volume means full volume; the setter clamps, so 1.5 is stored as 1.
                SetSfxVolume(Convert.ToSingle(message.GetValueOrDefault("Volume") ?? 1f));
                break;
            case MessageEvent.SetBGMVolume:
                SetBgmVolume(Convert.ToSingle(message.GetValueOrDefault("Volume") ?? 1f));
                break;
            case MessageEvent.SetGameSpeed when message.GetValueOrDefault("Value") is int index:
                SetGameSpeed(index);
                break;
        }
        base.NotifyUp(message);
        BroadcastDown(message);
    }

    /// <summary>Handles the music requests; the others find nobody above the root.</summary>
    public override bool Request(Request request)
    {
        switch (request.Type)
        {
            case RequestAction.SetUserDamageDelay:
                BroadcastDown(new Message { Type = MessageEvent.UserDamageDelayChanged, ["Delay"] = request.GetValueOrDefault("Delay") });
                return false;
            case RequestAction.PlayMusic when request.Origin is { } origin && request.GetValueOrDefault("Clip") is string clip:
                PlayMusic(origin, clip, request.GetValueOrDefault("Loop") as bool? ?? true);
                return true;
            case RequestAction.FadeMusic:
                // "Fade" is the volume to reach, not a duration: 0.5 goes to half volume in 0.2
                // seconds, and a missing value fades to silence.
                _ = Player.FadeTo(Convert.ToSingle(request.GetValueOrDefault("Fade") ?? 0f), 0.2f);
                return false;
            case RequestAction.StopMusic when request.Origin is { } origin:
                // The registry entry goes only after the fade completes; an unfinished fade leaves
                // it in place.
                StopMusic(origin);
                return false;
            case RequestAction.ReqStartGame:
                StartRun();
                return true;
            case RequestAction.ReturnToMenu:
                // Reopen comes back through this method as ReqStartGame; anything but true shows
                // the menu.
                ReturnToMenu(request.GetValueOrDefault("Reopen") is true);
                return true;
            default:
                return base.Request(request);
        }
    }
}
