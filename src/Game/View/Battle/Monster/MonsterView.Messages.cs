/*
 * Routes game messages to this monster's handler methods and reads their values. Dispatch filters
 * by IsAbout, awaits the handler chosen by name, and only then passes the message to the children,
 * in both the main and the post phase. The small readers below are shared by the handlers.
 */
using System.Globalization;
using Core;
using Foundation;

namespace View.Battle;

public sealed partial class MonsterView
{
    /// <summary>True when the message concerns this monster: no "MonsterId", the number 0, or this widget's name.</summary>
    public bool IsAbout(GameMessage message)
    {
        if (message.Type == 0)
            return false;
        if (!message.TryGetValue(MsgKey.MonsterId, out var id) || id is null)
            return true;
        if (id is int i && i == 0 || id is long l && l == 0)
            return true;
        // Init sets the node's name to the monster's id, which is what makes this comparison work.
        return Convert.ToString(id, CultureInfo.InvariantCulture) == Node.Name;
    }

    public Task _HandleMessage(GameMessage message) => Dispatch(message, post: false);

    public Task _PostHandleMessage(GameMessage message) => Dispatch(message, post: true);

    private async Task Dispatch(GameMessage message, bool post)
    {
        if (!IsAbout(message))
            return;
        string name = post ? GameMessageHandlers.PostName(message) : GameMessageHandlers.HandlerName(message);
        try
        {
            // Handlers are looked up by name, so renaming one cuts it off from its message.
            await GameMessageHandlers.Call(this, name, message);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or KeyNotFoundException or OverflowException)
        {
            // A message with missing or unconvertible values costs only this handler; the children
            // still receive it. Other exceptions pass through.
            Log.Warning($"monster {Node.Name} skipped {name}: {e.Message}");
        }
        await GameMessageHandlers.PassToChildren(Children, message, post);
    }

    private static bool Has(GameMessage m, string key) => m.TryGetValue(key, out var v) && v is not null;

    /// <summary>
    /// For optional keys call Has first, since a present null converts to 0.
    /// </summary>
    private static int Int(GameMessage m, string key) => Convert.ToInt32(m[key], CultureInfo.InvariantCulture);

    private static bool Flag(GameMessage m, string key) =>
        Has(m, key) && Convert.ToBoolean(m[key], CultureInfo.InvariantCulture);
}
