using Core;

namespace Util;

/// <summary>
/// The start-up sync of the profiles with their cloud copies, and the push of completed achievements to the
/// platform. Of a local profile and its cloud copy the longer played one wins; on a tie the local one does.
/// A local winner is uploaded. A cloud copy that is empty, missing or unreadable never deletes or overwrites
/// the local profile, and a local profile that does not read is kept aside before the cloud copy replaces it.
/// </summary>
public sealed class CloudSync(IGameServices services, BraskFile writer)
{
    public const int Slots = 3;

    /// <summary>Syncs the three slots and pushes the achievements of the current slot's profile; ends when all is done.</summary>
    public Task Run(MasterTable? table, int currentSlot)
    {
        var work = Enumerable.Range(0, Slots).Select(SyncSlot).ToList();
        work.Add(PushAchievements(table, currentSlot));
        return Task.WhenAll(work);
    }

    public async Task SyncSlot(int slot)
    {
        var name = BraskFile.BaseName(BraskFile.FileName.UserInfo, slot);
        var path = name + BraskFile.Extension;
        var cloud = await PlayGameCloud.Load(name);
        if (!cloud.Succeeded)
            return;
        var local = FileUtil.Load(path);
        double? localTime = local.Length == 0 ? null : PlayGameCloud.ProfilePlayTime(local);
        double? cloudTime = cloud.HasText ? PlayGameCloud.ProfilePlayTime(cloud.Text) : null;
        if (cloud.HasText && cloudTime is null)
            Foundation.Log.Warning($"the cloud copy of slot {slot + 1} is no profile; the local profile is kept");
        if (cloudTime is { } theirs && (localTime is not { } ours || theirs > ours))
        {
            if (local.Length > 0 && localTime is null && FileUtil.KeepAside(path) is { } aside)
                Foundation.Log.Warning($"the profile of slot {slot + 1} does not read; it is kept as {aside} and its cloud copy replaces it");
            await writer.Save(path, cloud.Text);
            return;
        }
        if (localTime is not null && local != cloud.Text)
            await PlayGameCloud.Save(name, local);
    }

    /// <summary>Reports the profile's completed achievements that the platform does not show as completed.</summary>
    public async Task PushAchievements(MasterTable? table, int slot)
    {
        var path = BraskFile.BaseName(BraskFile.FileName.UserInfo, slot) + BraskFile.Extension;
        if (table is null || !FileUtil.Exists(path))
            return;
        UserInfo profile;
        try
        {
            profile = Core.Util.DeserializeJson<UserInfo>(FileUtil.Load(path));
        }
        catch (Exception e)
        {
            Foundation.Log.Warning($"achievements are not synced: the profile of slot {slot + 1} does not read ({e.Message})");
            return;
        }
        var listed = new TaskCompletionSource<IReadOnlyList<PlatformAchievement>?>(TaskCreationOptions.RunContinuationsAsynchronously);
        services.Achievements.Load(list => listed.TrySetResult(list));
        IReadOnlyList<PlatformAchievement>? platform;
        try
        {
            platform = await listed.Task.WaitAsync(PlayGameCloud.WaitTimeout);
        }
        catch (TimeoutException)
        {
            platform = null;
        }
        foreach (var id in profile.Achievements)
        {
            var master = (table.MasterAchievements ?? []).FirstOrDefault(a => a.Id == id);
            if (master is null || string.IsNullOrEmpty(master.MobileIdentifier))
                continue;
            if (platform is not null && platform.Any(a => a.Id == master.MobileIdentifier && a.Completed))
                continue;
            services.Achievements.ReportProgress(master.MobileIdentifier, 100, _ => { });
        }
    }
}
