using Core;

namespace Sim;

public static partial class Policies
{
    private static readonly object NotForced = false;

    /// <summary>Walks on to a node linked from the current one; a dead end leaves the level.</summary>
    private static List<Dictionary<string, object?>> Map(GameMaster.MapScene map)
    {
        var actions = ActionPool.Mine.List();
        foreach (var id in map.CurrentNode.LinkTo)
        {
            var select = Act(map, "OnSelect");
            select[MsgKey.IdNumberArg] = id;
            select[MsgKey.Force] = NotForced;
            actions.Add(select);
        }
        if (actions.Count == 0)
            actions.Add(Act(map, "Close"));
        return actions;
    }

    /// <summary>A place without a policy of its own is left at once.</summary>
    private static List<Dictionary<string, object?>> LeavePlace(GameMaster.Scene place)
    {
        var actions = ActionPool.Mine.List();
        actions.Add(Act(place, "Close"));
        return actions;
    }
}
