namespace Core;

public partial class GameMaster
{
    public partial class RootScene
    {
        /// <summary>
        /// One master configuration per level, from level 0 to the highest listed: among the unused entries that
        /// list the level, the one with the lowest drawn key wins.
        /// </summary>
        private void ChooseMaps(MasterTable table)
        {
            var pool = (table.MasterMapConfigs ?? []).ToList();
            if (pool.Count == 0)
                return;
            int top = pool.Max(m => m.Level.Count == 0 ? -1 : m.Level.Max());
            for (int level = 0; level <= top; level++)
            {
                var chosen = LowestKeyOfLevel(pool, level)
                    ?? throw new InvalidOperationException($"No map configuration for world level {level}");
                MapConfigs.Add(new MapConfig(chosen) { Level = level });
                pool.Remove(chosen);
            }
        }

        /// <summary>Of the entries that list the level, in pool order, the one with the lowest drawn key (the first on a tie).</summary>
        private MasterMapConfig? LowestKeyOfLevel(List<MasterMapConfig> pool, int level)
        {
            MasterMapConfig? chosen = null;
            uint best = 0;
            foreach (var m in pool)
            {
                if (!m.Level.Contains(level))
                    continue;
                uint key = random.GetUint();
                if (chosen == null || key < best)
                    (chosen, best) = (m, key);
            }
            return chosen;
        }

        /// <summary>Every effect of every difficulty up to the run's, in table and list order.</summary>
        private void ApplyDifficulty(GameMaster master)
        {
            foreach (var difficulty in master.MasterTable.MasterDifficulty ?? [])
            {
                if (difficulty.Difficulty > master.Difficulty)
                    continue;
                foreach (var json in difficulty.Effects ?? [])
                    Util.ToObject<DifficultyEffect>(json).Apply(this);
            }
        }

        /// <summary>Opens the map of the next world level; the run's first map comes as the game's start, with a copy of the user unless muted.</summary>
        public GameMessage OpenNextMap()
        {
            var master = Master!;
            var config = MapConfigs.Find(c => c.Level == WorldLevel + 1)
                ?? throw new InvalidOperationException($"No map configuration for world level {WorldLevel + 1}");
            var map = new MapScene { MapConfig = config };
            var next = new GameMessage(GMEvent.OnNextMap)
            {
                [MsgKey.CurrentMapIndex] = config.Level,
                [MsgKey.Difficulty] = master.Difficulty,
                [MsgKey.MapName] = config.Name,
            };
            var answer = next;
            if (string.IsNullOrEmpty(MapId))
            {
                answer = new GameMessage(GMEvent.GameStarted);
                if (!ViewAnswers.Muted)
                    answer[MsgKey.User] = RequiredUser.Clone();
                answer.AddChild(next);
            }
            OpenSide(this, map, random.GetUint(), answer);
            MapId = config.Id ?? "";
            WorldLevel++;
            return answer;
        }

        /// <summary>Ends the run: the whole chain expires and the result opens below its last scene.</summary>
        public GameMessage ShowResult()
        {
            // A run ends once: a second ending (a repeated "GiveUp" in a record) would merge the run into the profile twice.
            if (Master!.GetSceneByType<ResultScene>() != null)
                return new GameMessage();
            for (Scene? s = this; s != null; s = s.Child)
                s.Expired = true;
            var answer = new GameMessage();
            OpenSide(Master!.GetTopScene(), new ResultScene(), 0, answer);
            return answer;
        }

        /// <summary>The opening steps, with the push, the opening and the entry as siblings in the answer.</summary>
        private void OpenSide(Scene opener, Scene child, uint seed, GameMessage answer)
        {
            child.Init(Master!, this, seed);
            opener.ShowChild(child, answer);
        }

        /// <summary>The opening steps, with the opening and the entry inside the push message.</summary>
        private GameMessage OpenNested(Scene opener, Scene child, uint seed)
        {
            child.Init(Master!, this, seed);
            var push = opener.PushChild(child);
            push.AddChild(child.GetSceneInfo());
            push.AddChild(child.Enter());
            return push;
        }
    }
}
