namespace Core;

/// <summary>Stand-ins for the event-action and condition operations until they are on main.</summary>
public static class EventActionStandins
{
    public static GameMessage Do(this GameMaster.EventAction action, User user, GameMaster.Scene scene) =>
        throw new NotImplementedException();

    public static bool Check(this GameMaster.ConditionChecker checker, GameMaster.Scene scene) =>
        throw new NotImplementedException();
}
