/*
 * Checks listed achievement ids against the scene user's finished and ongoing achievements; the
 * message plays no part.
 */
namespace Core;

/// <summary>Holds when every listed achievement has been completed by the run's user.</summary>
public class ACCheckAchievement : AchievementCondition
{
    public List<string> AchievementIds = new();

    internal override AchievementCondition Copy()
    {
        var copy = (ACCheckAchievement)base.Copy();
        // The copy gets its own list; a null list stays null, as the List constructor would throw
        // on it.
        copy.AchievementIds = AchievementIds == null ? null! : new List<string>(AchievementIds);
        return copy;
    }

    public override bool CheckContext(GameMaster.Scene? scene, GameMessage msg)
    {
        // An empty list holds even without a scene or user.
        if (AchievementIds.Count == 0)
            return true;
        var user = scene?.user;
        return user != null && AchievementIds.All(id => IsDone(user, id));
    }

    private static bool IsDone(User user, string id) =>
        user.AchievedAchievements.Contains(id)
        || user.OnGoingAchievements.Any(a => a.Complete && a.MasterId == id);
}
