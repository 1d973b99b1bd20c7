namespace Core;

/// <summary>Master record of an artifact.</summary>
public class MasterArtifact
{
    public int Tier;
    public int Price;
    public string? Id;
    public string? Name;
    public string? Desc;
    public string? Img;
    public string? Type;
    [IntendTo(typeof(GameMaster.TriggeredAction))]
    public List<JsonData>? TriggeredActions;
    public List<string>? Keywords;
    public bool Enabled;
    public int UnlockAt;

    /// <summary>Description values: those of the first event action of each trigger, in order. Chains are not visited.</summary>
    public List<object> GetValues()
    {
        var values = new List<object>();
        if (TriggeredActions == null)
            return values;
        foreach (var json in TriggeredActions)
        {
            var action = FirstAction(json);
            if (action != null)
                values.AddRange(action.GetValues());
        }
        return values;
    }

    /// <summary>The first event action of class T among each trigger's action and its chain, in order; null when none is.</summary>
    public T? GetEventAction<T>() where T : GameMaster.EventAction
    {
        if (TriggeredActions == null)
            return null;
        foreach (var json in TriggeredActions)
        {
            for (var action = FirstAction(json); action != null; action = Next(action))
                if (action is T found)
                    return found;
        }
        return null;
    }

    private static GameMaster.EventAction? FirstAction(JsonData triggerJson)
    {
        var trigger = GameMaster.TriggeredAction.Create(triggerJson);
        return IsPresent(trigger.EventAction) ? Util.ToObject<GameMaster.EventAction>(trigger.EventAction!) : null;
    }

    private static GameMaster.EventAction? Next(GameMaster.EventAction action) =>
        IsPresent(action.Chain) ? Util.ToObject<GameMaster.EventAction>(action.Chain!) : null;

    private static bool IsPresent(JsonData? json) => json is { IsNull: false };
}
