namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The run in progress: it picks every world level's map, applies the difficulty, opens the levels in turn,
    /// ends the run with the result, and offers the run-wide actions (deck viewer, potions, giving up).
    /// </summary>
    public partial class RootScene : Scene
    {
        /// <summary>Id of the current level's map configuration; empty until the first map opens.</summary>
        public string MapId = "";
        /// <summary>One configuration per world level, in level order.</summary>
        public List<MapConfig> MapConfigs = new();
        /// <summary>Level of the open map; one below the first level before any map opened.</summary>
        public int WorldLevel;

        public string? WorldName => CurrentConfig()?.World;

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            ChooseMaps(master.MasterTable);
            ApplyDifficulty(master);
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            if (user is { } u)
            {
                if (!ViewAnswers.Muted)
                    msg[MsgKey.User] = u.Clone();
                msg[MsgKey.Difficulty] = u.Difficulty;
            }
            var config = CurrentConfig();
            msg[MsgKey.MapName] = config == null ? "" : config.Name;
            msg[MsgKey.CurrentMapIndex] = config?.Level ?? 0;
            return msg;
        }

        /// <summary>Opens the first world level.</summary>
        public override GameMessage Enter()
        {
            var answer = base.Enter();
            if (MapConfigs.Count == 0)
                throw new InvalidOperationException("The run has no world level");
            WorldLevel = MapConfigs.Min(c => c.Level) - 1;
            answer.AddChild(OpenNextMap());
            return answer;
        }

        public override GameMessage GameLoaded()
        {
            var answer = base.GameLoaded();
            answer.AddChild(new GameMessage(GMEvent.GameLoaded)
            {
                [MsgKey.PlayTime] = Master!.gameSeed.PlayTime,
            });
            return answer;
        }

        /// <summary>A closed map leads to the next level, or after the last one to the victory; a dead hero gets nothing here.</summary>
        public override GameMessage ChildClosed(Scene child)
        {
            var answer = base.ChildClosed(child);
            if (Expired)
                return answer;
            var u = RequiredUser;
            if (u.Dead)
                return answer;
            if (MapConfigs.Exists(c => c.Level == WorldLevel + 1))
            {
                u.OnEvent(this, answer, User.UserGameEvent.WorldWin, 1);
                answer.AddChild(OpenNextMap());
                return answer;
            }
            answer.AddChild(new GameMessage(GMEvent.VictoryEnding) { [MsgKey.EndingType] = u.EndingType });
            u.OnEvent(this, answer, User.UserGameEvent.WorldWin, 1);
            u.OnEvent(this, answer, User.UserGameEvent.Victory, 1);
            answer.AddChild(ShowResult());
            return answer;
        }

        private MapConfig? CurrentConfig() =>
            string.IsNullOrEmpty(MapId) ? null : MapConfigs.Find(c => c.Id == MapId);
    }
}
