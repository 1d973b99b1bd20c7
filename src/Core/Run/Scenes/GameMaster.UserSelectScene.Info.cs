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
            msg["MasterUsers"] = OfferedUsers();
            msg["LockedUsers"] = LockedUsers();
            msg["Artifacts"] = (table.MasterArtifacts ?? []).Where(a => a.Enabled && a.Tier == -1).ToList();
            profile.NewAchievementWork(table);
            msg["CollectionInfo"] = profile.CollectionInfo;
            msg["Achievements"] = profile.Achievements;
            msg["AccumAchievements"] = profile.AccumAchievements;
            msg["Star"] = profile.GetStar(table);
            msg["TotalStar"] = (table.MasterAchievements ?? []).Where(a => a.Enabled).Sum(a => a.Star);
            msg["CardUnlockPoint"] = profile.GetCardUnlockPoint(table);
            msg["ArtifactUnlockPoint"] = profile.GetArtifactUnlockPoint(table);
            msg["RuneUnlockPoint"] = profile.GetRuneUnlockPoint(table);
            msg["PotionUnlockPoint"] = profile.GetPotionUnlockPoint(table);
            msg["Startable"] = true;

            var news = new GameMessage { Type = (int)GMEvent.UnlockContents };
            if (profile.NewCollectionInfo.Any())
            {
                news["NewCollectionInfo"] = profile.NewCollectionInfo;
                profile.NewCollectionInfo = new NewContentsInfo();
            }
            if (profile.NewlyAchieved.Count > 0)
            {
                news["Unlocked"] = profile.NewlyAchieved.ToList();
                profile.NewlyAchieved.Clear();
            }
            if (Selected >= 0 && Selected < profile.PlayerSetups.Count)
            {
                var setup = profile.PlayerSetups[Selected];
                if (setup.JustClearedDifficulty > 0
                    && (table.MasterDifficulty ?? []).Any(d => d.Difficulty > setup.JustClearedDifficulty))
                    news["UnlockDifficulty"] = setup.JustClearedDifficulty + 1;
                setup.JustClearedDifficulty = -1;
                msg.AddChild(UserChanged(Selected));
            }
            if (news.Count > 0)
                msg.AddChild(news);
            return msg;
        }
    }
}
