using Core;

namespace Tool.TestPanel;

/// <summary>The test panel's edits of a save slot's profile; each answers the log line it writes.</summary>
public static class ProfileEdits
{
    /// <summary>
    /// Every enabled achievement completed, in table order without repeats; the highest difficulty added to each
    /// hero's cleared difficulties when it is not there yet.
    /// </summary>
    public static string CompleteAchievements(UserInfo info, MasterTable table)
    {
        info.Achievements = (table.MasterAchievements ?? []).Where(a => a.Enabled && a.Id != null).Select(a => a.Id!).Distinct().ToList();
        if ((table.MasterDifficulty ?? []).Count > 0)
        {
            int top = table.MasterDifficulty!.Max(d => d.Difficulty);
            foreach (var setup in info.PlayerSetups.Where(s => !s.ClearedDifficulties.Contains(top)))
                setup.ClearedDifficulties.Add(top);
        }
        return "Achievement Complete";
    }

    public static string ResetAchievements(UserInfo info)
    {
        info.Achievements.Clear();
        info.NewlyAchieved.Clear();
        info.AccumAchievements.Clear();
        info.NewCollectionInfo = new NewContentsInfo();
        foreach (var setup in info.PlayerSetups)
        {
            setup.ClearedDifficulties.Clear();
            setup.JustClearedDifficulty = -1;
            setup.Difficulty = 0;
        }
        return "Achievement Reset";
    }

    /// <summary>Every grade-0 card the collection shows and every enabled artifact, rune and potion, in table order.</summary>
    public static string UnlockCollection(UserInfo info, MasterTable table)
    {
        var c = info.CollectionInfo;
        c.KnownCards = Ids((table.MasterCards ?? []).Where(m => m.Grade == 0 && m.CollectionShow).Select(m => m.Id));
        c.KnownArtifacts = Ids((table.MasterArtifacts ?? []).Where(m => m.Enabled).Select(m => m.Id));
        c.KnownRunes = Ids((table.MasterRunes ?? []).Where(m => m.Enabled).Select(m => m.Id));
        c.KnownPotions = Ids((table.MasterPotions ?? []).Where(m => m.Enabled).Select(m => m.Id));
        return "Unlocked All";
    }

    public static string ResetCollection(UserInfo info)
    {
        var c = info.CollectionInfo;
        c.KnownCards.Clear();
        c.KnownArtifacts.Clear();
        c.KnownRunes.Clear();
        c.KnownPotions.Clear();
        return "Unlock Reset";
    }

    private static List<string> Ids(IEnumerable<string?> ids) => ids.OfType<string>().Distinct().ToList();
}
