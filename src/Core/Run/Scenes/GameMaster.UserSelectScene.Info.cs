/*
 * Extends the scene's opening message with what the hero selection shows: heroes, locks,
 * artifacts, achievements and unlock points. News gathered in the profile goes into a separate
 * child message and is reset as it is read, so calling GetSceneInfo changes the profile and a
 * second call does not repeat the same news.
 */
namespace Core;

public partial class GameMaster
{
    public partial class UserSelectScene
    {
        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            var table = Master!.MasterTable;
            var profile = Profile;
            msg[MsgKey.MasterUsers] = OfferedUsers();
            msg[MsgKey.LockedUsers] = LockedUsers();
            msg[MsgKey.Artifacts] = (table.MasterArtifacts ?? []).Where(a => a.Enabled && a.Tier == -1).ToList();
            // Runs before the profile values below are read, so that whatever it changes in them
            // is already in this message.
            profile.NewAchievementWork(table);
            msg[MsgKey.CollectionInfo] = profile.CollectionInfo;
            msg[MsgKey.Achievements] = profile.Achievements;
            msg[MsgKey.AccumAchievements] = profile.AccumAchievements;
            msg[MsgKey.Star] = profile.GetStar(table);
            msg[MsgKey.TotalStar] = (table.MasterAchievements ?? []).Where(a => a.Enabled).Sum(a => a.Star);
            msg[MsgKey.CardUnlockPoint] = profile.GetCardUnlockPoint(table);
            msg[MsgKey.ArtifactUnlockPoint] = profile.GetArtifactUnlockPoint(table);
            msg[MsgKey.RuneUnlockPoint] = profile.GetRuneUnlockPoint(table);
            msg[MsgKey.PotionUnlockPoint] = profile.GetPotionUnlockPoint(table);
            msg[MsgKey.Startable] = true;

            var news = new GameMessage(GMEvent.UnlockContents);
            if (profile.NewCollectionInfo.Any())
            {
                news[MsgKey.NewCollectionInfo] = profile.NewCollectionInfo;
                // Replaced with a new object, not emptied, because the message still holds the old
                // one.
                profile.NewCollectionInfo = new NewContentsInfo();
            }
            if (profile.NewlyAchieved.Count > 0)
            {
                // Copied first, since the Clear that follows would empty the list in the message
                // too.
                news[MsgKey.Unlocked] = profile.NewlyAchieved.ToList();
                profile.NewlyAchieved.Clear();
            }
            if (Selected >= 0 && Selected < profile.PlayerSetups.Count)
            {
                var setup = profile.PlayerSetups[Selected];
                // Having just cleared 2 announces 3, but only if the table has a difficulty above
                // 2; after the highest one nothing is announced.
                if (setup.JustClearedDifficulty > 0
                    && (table.MasterDifficulty ?? []).Any(d => d.Difficulty > setup.JustClearedDifficulty))
                    news[MsgKey.UnlockDifficulty] = setup.JustClearedDifficulty + 1;
                setup.JustClearedDifficulty = -1;
                msg.AddChild(UserChanged(Selected));
            }
            if (news.Count > 0)
                msg.AddChild(news);
            return msg;
        }
    }
}
