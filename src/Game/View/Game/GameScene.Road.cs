using System.Reflection;
using Core;
using Foundation;

namespace View.Game;

public partial class GameScene
{
    /// <summary>The refusal codes of scene operations and the events shown for them.</summary>
    public static readonly IReadOnlyDictionary<string, GMEvent> RefusalEvents = new Dictionary<string, GMEvent>(StringComparer.Ordinal)
    {
        [RuleRefusal.NotEnoughGold] = GMEvent.NotEnoughGold,
        [RuleRefusal.NotEnoughFood] = GMEvent.NotEnoughFood,
        [RuleRefusal.NoPotionSlot] = GMEvent.NoPotionSlot,
        [RuleRefusal.RuneInvenFull] = GMEvent.NoRuneSlot,
        [RuleRefusal.NotEnoughMP] = GMEvent.NotEnoughMP,
    };

    /// <summary>The game-master operations views may call directly; nothing else is reachable that way.</summary>
    public static readonly IReadOnlySet<string> GameMasterViewOperations = new HashSet<string>(StringComparer.Ordinal) { "CloseTopScene" };

    /// <summary>
    /// The action road: game messages sent up by views are queued, game-master calls and player actions are run
    /// and their answers queued; those stop here. Card sort orders and game speeds are kept and passed on, like
    /// everything else.
    /// </summary>
    public override void NotifyUp(Message message)
    {
        switch (message.Type)
        {
            case MessageEvent.GameMessage when message.GetValueOrDefault("Msg") is GameMessage shown:
                HandleMessage(shown);
                return;
            case MessageEvent.GameAction when CallGameMaster(message) is { } answer:
                HandleMessage(answer);
                return;
            case MessageEvent.CustomSceneAction when RunSceneAction(message):
                return;
            case MessageEvent.CardSorted when gm is not null:
                gm.gameSeed.CardSort = message.GetValueOrDefault("CardSort")?.ToString();
                break;
            case MessageEvent.SetGameSpeed when message.GetValueOrDefault("Value") is int index && (uint)index < Root.GAME_SPEED_SCALES.Length:
                Host.Time.TimeScale = Root.GAME_SPEED_SCALES[index];
                break;
        }
        base.NotifyUp(message);
    }

    /// <summary>Runs a player action with recording on; true when the message goes no further.</summary>
    private bool RunSceneAction(Message message)
    {
        if (gm is null)
            return false;
        GameMessage? answer;
        try
        {
            answer = gm.CustomSceneAction(new Dictionary<string, object?>(message, StringComparer.Ordinal), true);
        }
        catch (Exception e)
        {
            if (e.InnerException is { } inner && RefusalEvents.TryGetValue(inner.Message, out var refusal))
            {
                HandleMessage(new GameMessage(refusal));
                return true;
            }
            Log.Error($"the action {message.GetValueOrDefault("Action")} failed: {e.Message}");
            return false;
        }
        if (RunUnderWay)
            SaveSession();
        else
            SaveFile.RetryFailed();
        if (answer is null)
            return false;
        HandleMessage(answer);
        return true;
    }

    /// <summary>A listed game-master operation named by "Action", called with the message when it takes one; its game-message answer.</summary>
    private GameMessage? CallGameMaster(Message message)
    {
        if (gm is null || message.GetValueOrDefault("Action") is not string name || !GameMasterViewOperations.Contains(name))
            return null;
        var operation = typeof(GameMaster).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(m => m.Name == name && m.GetParameters() is { } p && (p.Length == 0 || (p.Length == 1 && p[0].ParameterType.IsInstanceOfType(message))));
        if (operation is null)
            return null;
        var args = operation.GetParameters().Length == 0 ? null : new object?[] { message };
        try
        {
            return operation.Invoke(gm, BindingFlags.DoNotWrapExceptions, null, args, null) as GameMessage;
        }
        catch (Exception e)
        {
            Log.Error($"the game master's {name} failed: {e.Message}");
            return null;
        }
    }
}
