using Core;
using Util;

namespace View;

/// <summary>The rewards line of an achievement: the hero, starting artifact and squad it unlocks, and any other unlock.</summary>
public static class AchievementRewards
{
    public static List<string> Of(MasterAchievement a, MasterTable table)
    {
        var rewards = new List<string>();
        if (!string.IsNullOrEmpty(a.UnlockUser))
            rewards.Add(Named("LABEL_SELECT_USER", (table.MasterUsers ?? []).FirstOrDefault(u => u.Id == a.UnlockUser)?.Name));
        if (!string.IsNullOrEmpty(a.UnlockArtifact))
            rewards.Add(Named("LABEL_STARTING_ARTIFACT", (table.MasterArtifacts ?? []).FirstOrDefault(r => r.Id == a.UnlockArtifact)?.Name));
        if (!string.IsNullOrEmpty(a.UnlockSquad))
            rewards.Add(Named("LABEL_STARTING_SQUAD", (table.MasterSquads ?? []).FirstOrDefault(r => r.Id == a.UnlockSquad)?.Name));
        if (!string.IsNullOrEmpty(a.UnlockEtc))
            rewards.Add(LocalizeStringUtil.GetLocalization("LABEL_" + a.UnlockEtc.ToUpperInvariant()));
        return rewards;
    }

    // A record the table lacks still names the kind of reward.
    private static string Named(string label, string? name) =>
        LocalizeStringUtil.GetLocalization(label) + (name is null ? "" : " - " + LocalizeStringUtil.GetLocalization(name));
}
