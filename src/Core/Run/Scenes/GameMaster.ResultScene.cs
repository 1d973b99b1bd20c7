namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The end of a run: on opening it merges the run into the profile (collection, achievements, hero setups,
    /// cleared difficulties) and shows the summary; "ConfirmResult" closes it and the whole expired chain with it.
    /// </summary>
    public partial class ResultScene : Scene
    {
        private int oldCardUnlockPoint;
        private int oldArtifactUnlockPoint;
        private int oldRuneUnlockPoint;
        private int oldPotionUnlockPoint;

        public int CollectionCardCount => Profile.CollectionInfo.KnownCards.Count;
        public int CollectionArtifactCount => Profile.CollectionInfo.KnownArtifacts.Count;
        public int CollectionRuneCount => Profile.CollectionInfo.KnownRunes.Count;
        public int CollectionPotionCount => Profile.CollectionInfo.KnownPotions.Count;

        private UserInfo Profile =>
            (Master ?? throw new InvalidOperationException("Scene has no game master")).gameSeed.UserInfo ??= new UserInfo();

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            var table = master.MasterTable;
            var profile = Profile;
            oldCardUnlockPoint = profile.GetCardUnlockPoint(table);
            oldArtifactUnlockPoint = profile.GetArtifactUnlockPoint(table);
            oldRuneUnlockPoint = profile.GetRuneUnlockPoint(table);
            oldPotionUnlockPoint = profile.GetPotionUnlockPoint(table);
            MergeRun(master, profile, RequiredUser);
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            var u = RequiredUser;
            msg[MsgKey.GameStat] = u.GameStat;
            msg[MsgKey.Achievements] = u.JustAchieved;
            msg[MsgKey.AllCards] = u.AllCards;
            msg[MsgKey.RudiviDefeated] = u.RudiviDefeated;
            msg[MsgKey.Clear] = !u.Dead;
            msg[MsgKey.EndingType] = u.EndingType;
            msg[MsgKey.OldCardUnlockPoint] = oldCardUnlockPoint;
            msg[MsgKey.OldArtifactUnlockPoint] = oldArtifactUnlockPoint;
            msg[MsgKey.OldRuneUnlockPoint] = oldRuneUnlockPoint;
            msg[MsgKey.OldPotionUnlockPoint] = oldPotionUnlockPoint;
            return msg;
        }

        /// <summary>Closes the result and, through the expired scenes above, the whole run.</summary>
        [SceneAction]
        public GameMessage ConfirmResult()
        {
            var answer = Close();
            answer.AddChild(new GameMessage(GMEvent.GameOver));
            return answer;
        }

        /// <summary>Raises the event on the user and answers the ids of the achievements it completed.</summary>
        public List<string> CollectAchievementIds(User.UserGameEvent e)
        {
            var msg = new GameMessage();
            RequiredUser.OnEvent(this, msg, e, 1);
            return msg.GetChildren()
                .Where(c => c.Type == (int)GMEvent.AchievementCompleted)
                .Select(c => c.GetValueOrDefault(MsgKey.AchievementId) as string ?? "")
                .ToList();
        }
    }
}
