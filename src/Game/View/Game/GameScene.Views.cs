using Core;
using Foundation;

namespace View.Game;

public partial class GameScene
{
    private readonly Dictionary<int, SceneView> openedViews = [];

    /// <summary>The scene views the game screen opened itself, by scene id.</summary>
    public IReadOnlyDictionary<int, SceneView> OpenedViews => openedViews;

    /// <summary>
    /// Stops the clock and writes the finished run when the result scene opens, then opens the view of a scene without parent behind
    /// a fade (none for a sub-scene). A scene whose parent is the scene of id 0 is opened by that scene's view, not here.
    /// </summary>
    public async Task OpenScene(GameMessage message)
    {
        var sceneType = message.GetValueOrDefault(MsgKey.SceneType) as string
            ?? throw new InvalidOperationException("an opening message names its scene under \"SceneType\"");
        if (sceneType == nameof(GameMaster.ResultScene))
        {
            // A run given up ends here, with no loss before it: the clock stops as it does at a death.
            StopTimer();
            await SaveResult();
        }
        if (Number(message, MsgKey.ParentId) != 0 || openedViews.ContainsKey(0))
            return;
        int id = Number(message, MsgKey.SceneId) ?? throw new InvalidOperationException("an opening message names its scene under \"SceneId\"");
        if (openedViews.ContainsKey(id))
            throw new InvalidOperationException($"the view of scene {id} is open already");
        var name = message.GetValueOrDefault(MsgKey.PrefabName) is string { Length: > 0 } prefab ? prefab : sceneType;
        var view = SceneViewTemplateNamed(name).Build();
        if (!view.SubScene && screenEffector is not null)
            await screenEffector.SceneFadeOut();
        view.Node.SetParent(popupParent ?? Node);
        await view.Init(message);
        if (!view.SubScene)
            screenEffector?.SceneFadeIn();
        if (CurrentDevice == DetectDevice.DeviceType.Gamepad)
            view.Focus();
        openedViews[id] = view;
    }

    /// <summary>Closes, behind a fade, a view the game screen opened itself.</summary>
    public async Task CloseScene(GameMessage message)
    {
        if (Number(message, MsgKey.ParentId) != 0 || Number(message, MsgKey.SceneId) is not { } id || !openedViews.TryGetValue(id, out var view))
            return;
        if (screenEffector is not null)
            await screenEffector.SceneFadeOut();
        // The view may have closed itself on the same message already.
        if (view.Node.State != Engine.Host.LifeState.Destroyed)
            view.Close();
        screenEffector?.SceneFadeIn();
        openedViews.Remove(id);
    }

    /// <summary>The hero died: the clock stops and goes, the result is reported, and the loss rests on screen half a second.</summary>
    public async Task Lose(GameMessage message)
    {
        StopTimer();
        if (gm is not null)
            ReportGameResult(gm.gameSeed);
        await Delay(500);
    }

    /// <summary>The run is won: the result is reported, the clock stops, and the ending named by "EndingType" plays to its end.</summary>
    public async Task VictoryEnding(GameMessage message)
    {
        if (gm is not null)
            ReportGameResult(gm.gameSeed);
        StopTimer();
        if (!message.TryGetValue(MsgKey.EndingType, out var ending))
            return;
        endingClosed = false;
        NotifyUp(new Message
        {
            Type = ending switch
            {
                "True" => MessageEvent.PlayTrueEnding,
                "Bad" => MessageEvent.PlayBadEnding,
                _ => MessageEvent.PlayEnding,
            },
        });
        // Nothing to wait for when no cut-scene came up: the playback must not stall.
        if (Node.Scene?.Root.GetComponentsInChildren<EndingScene>().Any() != true)
        {
            Log.Warning($"no ending cut-scene is shown for the ending \"{ending}\"");
            return;
        }
        while (!endingClosed)
            await Delay(1);
    }

    /// <summary>Notes the end of an ending cut-scene, then passes the message down.</summary>
    public override void BroadcastDown(Message message)
    {
        if (message.Type == MessageEvent.Destroyed && message.Origin is EndingScene)
            endingClosed = true;
        base.BroadcastDown(message);
    }

    /// <summary>The hero is chosen: play time counts from 0.</summary>
    public void GameStarted(GameMessage message) => timer?.TimerStart(0);

    public void UnlockUser(GameMessage message) =>
        Request(new Request { Type = RequestAction.SaveUnlockUsers, Origin = this, ["Id"] = message.GetValueOrDefault(MsgKey.Id) });

    /// <summary>A line of talk goes to the log only.</summary>
    public Task Talk(GameMessage message)
    {
        Log.Info($"{message.GetValueOrDefault(MsgKey.Speaker)}");
        Log.Info($"{message.GetValueOrDefault(MsgKey.Text)}");
        return Task.CompletedTask;
    }

    private void StopTimer()
    {
        if (timer is null)
            return;
        timer.TimerEnd();
        timer.Node.Active = false;
    }

    private static int? Number(GameMessage message, string key) => message.GetValueOrDefault(key) switch
    {
        int i => i,
        long l => (int)l,
        _ => null,
    };
}
