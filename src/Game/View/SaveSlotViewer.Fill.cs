/*
 * Fills one slot's summary labels from its saved profile. Apply points SaveFile.slot at this
 * viewer's slot before calling Fill and restores it afterwards, so the reads here name only the
 * file and depend on that switch. The slot ends up shown as damaged, empty or full, and only the
 * empty one hides the delete button.
 */
using System.Globalization;
using Core;
using Foundation;
using Util;
using View.Util;

namespace View;

public sealed partial class SaveSlotViewer
{
    private void Fill(int totalStars)
    {
        Set(slotName, (slotIndex + 1).ToString(CultureInfo.InvariantCulture));
        Set(createdAt, SaveFile.GetCreationTime(BraskFile.FileName.UserInfo).ToString("d", CultureInfo.InvariantCulture));
        var text = SaveFile.Load(BraskFile.FileName.UserInfo);
        UserInfo? profile = null;
        IsDamaged = false;
        // Empty text skips parsing, leaving the profile null and IsDamaged false, which shows the
        // slot as empty.
        if (text.Length > 0)
        {
            try
            {
                profile = Core.Util.DeserializeJson<UserInfo>(text);
            }
            catch (Exception e)
            {
                IsDamaged = true;
                Log.Error($"the profile of slot {slotIndex + 1} does not read ({e.Message}); it is shown as damaged and left as it is");
            }
        }
        Show(damaged, IsDamaged);
        if (profile is null)
        {
            Show(empty, !IsDamaged);
            // ConfirmDelete refills this same viewer, so the old profile's texts must be blanked
            // here.
            Set(collectionProgress, "");
            Set(stars, "");
            Set(playTimeText, "");
            if (deleteBtn is not null)
                deleteBtn.Node.Active = IsDamaged;
            return;
        }
        if (deleteBtn is not null)
            deleteBtn.Node.Active = true;
        // Runs before the labels are set, because it changes the PlayTime shown below.
        if (slotIndex == 0 && profile.PlayTime == 0)
            FillPlayTimeFromRecords(profile);
        Show(empty, false);
        var table = RequestResource<MasterTable>("");
        Set(stars, $"{LocalizeStringUtil.GetLocalization("LABEL_ACHIEVEMENT")}<br>{(table is null ? 0 : profile.GetStar(table))}/{totalStars}");
        // PlayTime drops fractions: 3725.9 seconds gives 01:02:05.
        Set(playTimeText, $"{LocalizeStringUtil.GetLocalization("SCENE_RESULT_PLAYTIME")}<br>{PlayTime(profile.PlayTime)}");
        // Without the master table the collection reads 0/0 and the rest still shows.
        int known = 0, total = 0;
        if (table is not null)
            profile.CollectionInfo.GetProgress(table, out known, out total);
        Set(collectionProgress, $"{LocalizeStringUtil.GetLocalization("COLLECTION_TITLE")}<br>{known}/{total}");
    }

    // Slot 0's profiles from before play time was kept: the sum of its finished runs' records.
    private void FillPlayTimeFromRecords(UserInfo profile)
    {
        float sum = 0;
        foreach (var path in FileUtil.GetFiles("Records/"))
        {
            // The try sits inside the loop so that one bad record does not lose the others' time.
            try
            {
                var record = Brask.Record.Parse(FileUtil.Load(path));
                if (record.SaveSlotIndex == 0)
                    sum += record.PlayTime;
            }
            catch (Exception)
            {
                // A record that does not read adds nothing.
            }
        }
        // Updates the loaded profile in memory, so Fill shows the sum without reading the file
        // again.
        profile.PlayTime = sum;
        Log.Info($"the play time of slot 1 filled from its records: {sum.ToString(CultureInfo.InvariantCulture)} s");
        _ = SaveFile.Save(BraskFile.FileName.UserInfo, Core.Util.SerializeJson(profile));
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private static void Show(Label? label, bool shown)
    {
        if (label is not null)
            label.Node.Active = shown;
    }
}
