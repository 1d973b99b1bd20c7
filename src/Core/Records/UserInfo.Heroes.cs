namespace Core;

public partial class UserInfo
{
    /// <summary>
    /// A hero is locked while the table has enabled achievements that unlock it and the profile has completed
    /// none of them; a hero no achievement names is never locked.
    /// </summary>
    public bool IsUserLocked(MasterTable table, string? userId)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (string.IsNullOrEmpty(userId))
            return false;
        bool named = false;
        foreach (var a in table.MasterAchievements ?? [])
        {
            if (!a.Enabled || a.UnlockUser != userId)
                continue;
            if (a.Id != null && Achievements.Contains(a.Id))
                return false;
            named = true;
        }
        return named;
    }

    /// <summary>The ids of the locked heroes among the given ones, in their order.</summary>
    public List<string> LockedUsers(MasterTable table, IEnumerable<MasterUser> users) =>
        users.Where(u => IsUserLocked(table, u.Id)).Select(u => u.Id!).ToList();
}
