using Core;

namespace Sim;

/// <summary>The profiles runs start from.</summary>
public static class StartingProfiles
{
    /// <summary>
    /// A fresh profile, or one in which every hero has cleared each difficulty below the asked one; a veteran's
    /// profile has also completed every achievement.
    /// </summary>
    public static UserInfo? For(MasterTable table, int difficulty, bool veteran)
    {
        if (difficulty <= 2 && !veteran)
            return null;
        var profile = new UserInfo();
        if (veteran)
            profile.Achievements.AddRange((table.MasterAchievements ?? []).Select(a => a.Id!).Where(id => id != null));
        if (difficulty > 2)
            foreach (var _ in (table.MasterUsers ?? []).Where(u => u.Enabled))
                profile.PlayerSetups.Add(new UserInfo.PlayerSetup { ArtifactIds = ["", "", ""], ClearedDifficulties = [.. Enumerable.Range(0, difficulty - 1)] });
        return profile;
    }
}
