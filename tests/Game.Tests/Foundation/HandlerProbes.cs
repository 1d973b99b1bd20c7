/*
 * Supplies the handler-bearing views that the handler tests pass to GameMessageHandlers.
 * HandlerView mixes methods that fit the handler form (public, instance, one message parameter,
 * returning void or Task) with ones that don't, and most of them write to Calls, so a test reads
 * from that list what ran. The two views derived from it redeclare an inherited handler. ChildView
 * and SelfHandlingView sit in a node tree and write to a Log that the test replaces with one
 * shared list, which makes the visiting order visible.
 */
using Core;
using Foundation;

namespace Game.Tests;

public sealed class SpecialMessage : GameMessage;

public class HandlerView
{
    /// <summary>The frame loop the posted handler waits on.</summary>
    public Engine.Timing.FrameLoop? Loop { get; set; }

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Differs from the next handler by the case of one letter, so a lookup that ignores case would
    /// pick the wrong one or find two.
    /// </summary>
    public void MPRegenerate(GameMessage m) => Calls.Add($"MPRegenerate:{m.Type}");

    public void MpRegenerate(GameMessage m) => Calls.Add($"MpRegenerate:{m.Type}");

    public void AddGold(GameMessage m) => Calls.Add($"AddGold:{m.Type}");

    public async Task AddGold_Post(GameMessage m)
    {
        // Loop must be set before this handler is called; with null the returned task fails
        // instead of waiting.
        await Loop!.DelaySec(0.1f);
        Calls.Add($"AddGold_Post:{m.Type}");
    }

    public virtual Task OpenScene(GameMessage m)
    {
        Calls.Add($"OpenScene:{m.Type}");
        return Task.CompletedTask;
    }

    /// <summary>
    /// Takes the subclass, so a plain GameMessage cannot be passed to it even though the name
    /// matches.
    /// </summary>
    public void Talk(SpecialMessage m) => Calls.Add("special Talk");

    public void Talk_Post(GameMessage m) => Calls.Add($"Talk_Post:{m.Type}");

    public void MonsterDie(GameMessage m) => throw new InvalidOperationException("broken handler");

    public bool Lose(GameMessage m)
    {
        Calls.Add("Lose");
        return true;
    }

    public Task<bool> Win(GameMessage m)
    {
        Calls.Add("Win");
        return Task.FromResult(true);
    }

    public void GameReady(GameMessage m, int extra) => Calls.Add("GameReady");

    public void Flip() => Calls.Add("Flip");

    public static void UpdateExp(GameMessage m) => throw new InvalidOperationException("static");
}

public class DerivedHandlerView : HandlerView
{
    public new void MPRegenerate(GameMessage m) => Calls.Add("derived MPRegenerate");
}

public class HidingView : HandlerView
{
    /// <summary>
    /// Hides the inherited void handler with one that returns bool, so the name matches here but
    /// the result type doesn't.
    /// </summary>
    public new bool AddGold(GameMessage m)
    {
        Calls.Add("hidden AddGold");
        return true;
    }
}

public sealed class ChildView : Foundation.Node
{
    public List<string> Log { get; set; } = [];
    public Action? OnAddGold { get; set; }

    public void AddGold(GameMessage m)
    {
        Log.Add($"{Node.Name}:AddGold");
        OnAddGold?.Invoke();
        // Cleared after the first run, so a second AddGold message does not repeat the action.
        OnAddGold = null;
    }

    public void AddGold_Post(GameMessage m) => Log.Add($"{Node.Name}:AddGold_Post");
}

public sealed class SelfHandlingView : Foundation.Node, IGameMessageHandler
{
    public List<string> Log { get; set; } = [];

    /// <summary>
    /// The class handles messages through the interface, so this text in the log would mean the
    /// lookup by name ran as well.
    /// </summary>
    public void AddGold(GameMessage m) => Log.Add("by name, never");

    public Task _HandleMessage(GameMessage message)
    {
        Log.Add($"{Node.Name}:main:{GameMessageHandlers.HandlerName(message)}");
        return Task.CompletedTask;
    }

    public Task _PostHandleMessage(GameMessage message)
    {
        Log.Add($"{Node.Name}:post:{GameMessageHandlers.HandlerName(message)}");
        return Task.CompletedTask;
    }
}
