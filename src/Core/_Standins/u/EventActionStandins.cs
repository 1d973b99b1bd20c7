namespace Core;

/// <summary>Stand-ins for the event action and achievement condition operations until they reach main.</summary>
internal static class EventActionStandins
{
    public static GameMessage Do(this GameMaster.EventAction action, User user, GameMaster.Scene scene) =>
        throw new NotImplementedException();

    public static bool IsMeaningful(this GameMaster.EventAction action, User user, GameMaster.Scene scene) =>
        throw new NotImplementedException();

    public static bool Check(this AchievementCondition condition, GameMaster.Scene scene, User.UserGameEvent ev, GameMessage msg) =>
        condition.Trigger == ev;
}
