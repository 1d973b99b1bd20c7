namespace Core;

/// <summary>Stand-in for the achievement condition test until it reaches main.</summary>
internal static class AchievementConditionStandins
{
    public static bool Check(this AchievementCondition condition, GameMaster.Scene scene, User.UserGameEvent ev, GameMessage msg) =>
        condition.Trigger == ev;
}
