using Foundation;

namespace Game.Tests;

/// <summary>A view that writes what reaches it to a shared log as "name:event".</summary>
public class Recorder : Foundation.Node
{
    public List<string> Log { get; set; } = [];

    /// <summary>Called with each broadcast that reaches this node, before it goes further down.</summary>
    public Action<Message>? Seen { get; set; }

    public override void NotifyUp(Message message)
    {
        Log.Add($"{Node.Name}:up:{message.Type}");
        base.NotifyUp(message);
    }

    public override void BroadcastDown(Message message)
    {
        Log.Add($"{Node.Name}:down:{message.Type}:{(message.Origin is { } o ? o.Node.Name : "-")}");
        Seen?.Invoke(message);
        base.BroadcastDown(message);
    }
}

/// <summary>The top of a test tree: like the application root, it broadcasts every message that reaches it.</summary>
public sealed class TopRecorder : Recorder
{
    public override void NotifyUp(Message message)
    {
        base.NotifyUp(message);
        BroadcastDown(message);
    }
}

/// <summary>Keeps messages of one kind from going further up.</summary>
public sealed class Stopper : Recorder
{
    public MessageEvent Stops { get; set; } = MessageEvent.CustomSceneAction;

    public override void NotifyUp(Message message)
    {
        if (message.Type == Stops)
            Log.Add($"{Node.Name}:kept:{message.Type}");
        else
            base.NotifyUp(message);
    }
}

/// <summary>Handles requests of one kind and provides one resource under one key.</summary>
public sealed class Provider : Recorder
{
    public RequestAction Handles { get; set; }
    public string Key { get; set; } = "";
    public object? Resource { get; set; }
    public List<Request> Handled { get; } = [];

    public override bool Request(Request request)
    {
        if (request.Type != Handles)
            return base.Request(request);
        Handled.Add(request);
        return true;
    }

    public override T? ProvideResource<T>(string key) where T : class
    {
        Log.Add($"{Node.Name}:asked:{typeof(T).Name}:{key}");
        return key == Key && Resource is { } r && r.GetType() == typeof(T) ? (T)r : null;
    }
}
