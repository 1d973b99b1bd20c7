namespace Core;

public partial class UserInfo
{
    /// <summary>A disabled hero that an enabled achievement of the table unlocks; such a hero is offered, locked or not.</summary>
    public static bool IsUnlockable(MasterTable table, MasterUser hero)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(hero);
        return !hero.Enabled && !string.IsNullOrEmpty(hero.Id)
            && (table.MasterAchievements ?? []).Any(a => a.Enabled && a.UnlockUser == hero.Id);
    }

    /// <summary>
    /// An enabled hero is never locked; a disabled one is locked until the profile has completed an enabled
    /// achievement that unlocks it.
    /// </summary>
    public bool IsUserLocked(MasterTable table, MasterUser hero)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(hero);
        if (hero.Enabled)
            return false;
        return !(table.MasterAchievements ?? []).Any(a =>
            a.Enabled && a.UnlockUser == hero.Id && a.Id != null && Achievements.Contains(a.Id));
    }
}
