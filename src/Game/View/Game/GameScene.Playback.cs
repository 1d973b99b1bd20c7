using Core;
using Foundation;

namespace View.Game;

public partial class GameScene
{
    private readonly Queue<GameMessage> messageQueue = new();
    private Task? playing;

    /// <summary>Messages waiting for playback.</summary>
    public int QueuedMessages => messageQueue.Count;

    /// <summary>True while a message is being played.</summary>
    public bool IsPlaying => playing is not null;

    /// <summary>The messages waiting, first first; for tests.</summary>
    internal IReadOnlyList<GameMessage> PeekQueue() => [.. messageQueue];

    /// <summary>Drops the messages waiting; for benchmarks that measure the road alone.</summary>
    internal void DropQueued() => messageQueue.Clear();

    /// <summary>Queues a message tree for playback and returns at once.</summary>
    public void HandleMessage(GameMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        messageQueue.Enqueue(message);
    }

    /// <summary>
    /// Plays one message tree: the child views' handlers of its name, the game screen's own, every sub-message
    /// through the whole procedure, then (unless it is a plain container) the "_Post" pass in the same order.
    /// </summary>
    public async Task _HandleMessage(GameMessage message)
    {
        var name = GameMessageHandlers.HandlerName(message);
        await GameMessageHandlers.PassToChildren(Children, message, post: false);
        await GameMessageHandlers.Call(this, name, message);
        var subMessages = message.Children;
        for (int i = 0; i < subMessages.Count; i++)
            await _HandleMessage(subMessages[i]);
        if (message.Type == 0)
            return;
        await GameMessageHandlers.PassToChildren(Children, message, post: true);
        await GameMessageHandlers.Call(this, name + GameMessageHandlers.PostSuffix, message);
    }

    // Once per frame: a finished playback unlocks the input; then queued messages play until one has to wait.
    private void Loop()
    {
        if (playing is { } current)
        {
            if (!current.IsCompleted)
                return;
            Played();
        }
        while (messageQueue.Count > 0)
        {
            SetInteractable(false);
            playing = Play(messageQueue.Dequeue());
            if (!playing.IsCompleted)
                return;
            Played();
        }
    }

    private void Played()
    {
        playing = null;
        SetInteractable(true);
    }

    // A failing handler ends its message there; it is logged at once and the next message plays.
    private async Task Play(GameMessage message)
    {
        try
        {
            await _HandleMessage(message);
        }
        catch (OperationCanceledException)
        {
            Log.Warning($"the playback of {GameMessageHandlers.HandlerName(message)} was cut short: a view it waited on went away");
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
