using Core;
using Foundation;
using View;

namespace Game.Tests;

/// <summary>A scene view that writes its calls to <see cref="Journal"/>.</summary>
public class ProbeSceneView : SceneView
{
    public static List<string> Journal { get; } = [];

    public override async Task Init(GameMessage message)
    {
        var effector = RequestResource<ScreenEffector>("");
        Journal.Add($"{Node.Name}:init:{IntValue(message, MsgKey.SceneId)}:dark={effector?.IsFade}");
        await base.Init(message);
    }

    public override void Focus()
    {
        Journal.Add($"{Node.Name}:focus");
        base.Focus();
    }

    public void AddGold(GameMessage m) => Journal.Add($"{Node.Name}:AddGold");

    public void AddGold_Post(GameMessage m) => Journal.Add($"{Node.Name}:AddGold_Post");

    public void GameMessage(GameMessage m) => Journal.Add($"{Node.Name}:GameMessage");

    public void GameMessage_Post(GameMessage m) => Journal.Add($"{Node.Name}:GameMessage_Post");

    /// <summary>Makes this scene the holder of a card view it created.</summary>
    public void Hold(CardViewBase view) => CardViews[view.Node.Name] = view;
}

public sealed class RunRootProbe : ProbeSceneView
{
    protected override bool IsRunRoot => true;
}

/// <summary>A plain widget inside a scene that records messages by name.</summary>
public sealed class WidgetProbe : Foundation.Node
{
    public void AddGold(GameMessage m) => ProbeSceneView.Journal.Add($"{Node.Name}:AddGold");
}

public sealed class TestCardView : CardViewBase
{
    public int Resets { get; private set; }

    public override Task _HandleMessage(GameMessage message)
    {
        ProbeSceneView.Journal.Add($"card {Node.Name}:{GameMessageHandlers.HandlerName(message)}");
        return Task.CompletedTask;
    }

    public override Task _PostHandleMessage(GameMessage message) => Task.CompletedTask;

    public override void ResetOnReturn() => Resets++;
}

/// <summary>The top of a test run: provides view templates and the effector, takes music requests, records what climbs.</summary>
public sealed class TestScreen : Foundation.Node
{
    public ScreenEffector? Effector { get; set; }
    public List<Request> Music { get; } = [];
    public List<Message> Arrived { get; } = [];

    /// <summary>Runs for every message that arrives, before it goes on.</summary>
    public Action<Message>? OnArrived { get; set; }

    public override void NotifyUp(Message message)
    {
        Arrived.Add(message);
        OnArrived?.Invoke(message);
        base.NotifyUp(message);
    }

    public override bool Request(Request request)
    {
        if (request.Type != RequestAction.PlayMusic)
            return base.Request(request);
        Music.Add(request);
        return true;
    }

    public override T? ProvideResource<T>(string key) where T : class
    {
        if (typeof(T) == typeof(ScreenEffector) && key == "")
            return Effector as T;
        if (typeof(T) == typeof(SceneViewTemplate))
            return Host.Templates.Exists(key) ? new SceneViewTemplate(Host.Templates, key) as T : throw new KeyNotFoundException($"no view template {key}");
        return null;
    }

    /// <summary>Shows a message the way the game screen does: main pass over the children, then the post pass.</summary>
    public async Task Play(GameMessage message)
    {
        await GameMessageHandlers.PassToChildren(Children, message, post: false);
        foreach (var child in message.GetChildren())
            await Play(child);
        if (message.Type != 0)
            await GameMessageHandlers.PassToChildren(Children, message, post: true);
    }
}
