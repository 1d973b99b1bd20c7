using Core;

namespace Sim;

public static partial class Policies
{
    private static readonly object NotForced = false;

    /// <summary>Walks on to a node linked from the current one; a dead end leaves the level.</summary>
    private static void Map(GameMaster.MapScene map, Candidates actions)
    {
        foreach (var id in map.CurrentNode.LinkTo)
            actions.Add(map, "OnSelect", MsgKey.IdNumberArg, id, MsgKey.Force, NotForced);
        if (actions.Count == 0)
            actions.Add(map, "Close");
    }
}
