/*
 * Turns an achievement message into a toast and then a platform report, strictly in that order, so
 * the report waits until the toast and any victory pause are over.
 */
using Core;
using Foundation;
using Util;

namespace View.Game;

public partial class GameScene
{
    public const string AchievementToastFormat = "{0}<br><size=75%>{1}</size>";

    /// <summary>
    /// Shows a completed achievement's toast with its stars and waits for it (2.5 s longer for a victory
    /// achievement), then reports it to the platform while the player is signed in.
    /// </summary>
    public async Task AchievementCompleted(User.AchievementMessage message)
    {
        // The empty key makes Provide answer with the running game master's table, where "Origin"
        // would give the one passed to GameStart.
        var table = RequestResource<MasterTable>("") ?? throw new InvalidOperationException("the game screen has no master table");
        var record = (table.MasterAchievements ?? []).FirstOrDefault(a => a.Id == message.AchievementId)
            ?? throw new KeyNotFoundException($"no master achievement \"{message.AchievementId}\"");
        // GroupIndex counts from 0 and the title from 1, so index 0 is shown as "1".
        var title = LocalizeStringUtil.GetLocalization(record.Name, [(record.GroupIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        var description = LocalizeStringUtil.GetLocalization(record.Desc, record.GetTextValue());
        // Provide gives no template when achievementMsg is empty; only the toast is skipped then,
        // while the pause and the report still follow.
        if (RequestResource<ViewTemplate<AchievementToastMessage>>("") is { } template)
        {
            var toast = template.Build(Node);
            toast.SetStar(record.Star);
            await toast.Play(string.Format(System.Globalization.CultureInfo.InvariantCulture, AchievementToastFormat, title, description));
        }
        if (record.Condition is { IsObject: true } condition && condition.TryGetValue("Trigger", out var trigger))
        {
            Log.Info($"achievement trigger {trigger}");
            if (trigger.Kind == JsonKind.String && trigger.GetString() == "Victory")
                await DelaySec(2.5f);
        }
        var services = Services.GameServices;
        // Records without a MobileIdentifier are never reported, and the outcome of the report is
        // ignored.
        if (services.IsSignedIn && !string.IsNullOrEmpty(record.MobileIdentifier))
            services.Achievements.ReportProgress(record.MobileIdentifier, 100, _ => { });
    }
}
