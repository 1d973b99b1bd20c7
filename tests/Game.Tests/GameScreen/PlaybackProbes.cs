using Core;
using Foundation;
using View.Game;

namespace Game.Tests.GameScreen;

/// <summary>Where the playback probes write what they were called with, in order.</summary>
public static class PlaybackJournal
{
    public static List<string> Lines { get; } = [];
}

/// <summary>A view under the game screen with by-name handlers that write to the journal.</summary>
public sealed class PlaybackProbe : Foundation.Node
{
    public Func<Task>? OnAddGold { get; set; }

    public Task AddGold(GameMessage m)
    {
        PlaybackJournal.Lines.Add($"{Node.Name}:AddGold:{m.GetValueOrDefault(MsgKey.Tag)}");
        return OnAddGold?.Invoke() ?? Task.CompletedTask;
    }

    public void AddGold_Post(GameMessage m) => PlaybackJournal.Lines.Add($"{Node.Name}:AddGold_Post:{m.GetValueOrDefault(MsgKey.Tag)}");

    public void GameMessage(GameMessage m) => PlaybackJournal.Lines.Add($"{Node.Name}:GameMessage");

    public void GameMessage_Post(GameMessage m) => PlaybackJournal.Lines.Add($"{Node.Name}:GameMessage_Post");

    public void MonsterDie(GameMessage m) => throw new InvalidOperationException("the monster view broke");

    /// <summary>Not a handler: its result is neither nothing nor a task.</summary>
    public bool FoodAdded(GameMessage m)
    {
        PlaybackJournal.Lines.Add("FoodAdded");
        return true;
    }

    public void addgold(GameMessage m) => PlaybackJournal.Lines.Add("addgold");

    /// <summary>Records whether the probe took input when the message came.</summary>
    public void FoodUsed(GameMessage m) => PlaybackJournal.Lines.Add($"{Node.Name}:FoodUsed:interactable={Interactable}");
}

/// <summary>A view that takes the messages itself.</summary>
public sealed class SelfHandlingProbe : Foundation.Node, IGameMessageHandler
{
    public Task _HandleMessage(GameMessage message)
    {
        PlaybackJournal.Lines.Add($"{Node.Name}:{GameMessageHandlers.HandlerName(message)}");
        return Task.CompletedTask;
    }

    public Task _PostHandleMessage(GameMessage message)
    {
        PlaybackJournal.Lines.Add($"{Node.Name}:{GameMessageHandlers.PostName(message)}");
        return Task.CompletedTask;
    }
}

/// <summary>The game screen with handlers of its own that write to the journal.</summary>
public sealed class JournalGameScene : GameScene
{
    public void AddGold(GameMessage m) => PlaybackJournal.Lines.Add($"screen:AddGold:{m.GetValueOrDefault(MsgKey.Tag)}");

    public void AddGold_Post(GameMessage m) => PlaybackJournal.Lines.Add($"screen:AddGold_Post:{m.GetValueOrDefault(MsgKey.Tag)}");
}
