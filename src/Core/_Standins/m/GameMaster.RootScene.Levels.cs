/*
 * Chooses one map configuration per world level when the run starts and leads the player through
 * the maps in order. Init fills MapConfigs and applies the difficulty effects, Enter opens the
 * lowest level, and ChildClosed opens the next one each time a child scene closes with the user
 * alive. WorldLevel holds the level opened last, while MapId tells the first opening from the
 * later ones. After the last level a victory message is added instead of a map.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// Stand-in for the run root's world levels until the real root scene is on main: picks one map configuration
    /// per level, opens the map of each level in turn and, after the last one, stays open without a result scene.
    /// A table without world levels opens no map.
    /// </summary>
    public partial class RootScene
    {
        public string? MapId;
        public int WorldLevel;

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            var pool = (master.MasterTable.MasterMapConfigs ?? []).ToList();
            // Without configurations the top is -1, so the loop below does not run and MapConfigs
            // gains nothing.
            int top = pool.Count == 0 ? -1 : pool.Max(c => c.Level.Count == 0 ? -1 : c.Level.Max());
            for (int level = 0; level <= top; level++)
            {
                var candidates = pool.Where(c => c.Level.Contains(level)).ToList();
                if (candidates.Count == 0)
                    throw new InvalidOperationException($"No map configuration for world level {level}");
                // Every candidate gets a random key and the lowest key wins. This takes one draw
                // per candidate, so adding a configuration shifts the later draws of the same
                // generator.
                var keyed = candidates.Select(c => (c, key: random.GetUint())).ToList();
                var chosen = keyed.OrderBy(k => k.key).First().c;
                MapConfigs.Add(new MapConfig(chosen) { Level = level });
                // A configuration that lists several levels is used once at most; a later level
                // that has no other candidate then throws.
                pool.Remove(chosen);
            }
            // Effects accumulate: difficulty 2 also applies the entries for 0 and 1. They run
            // after the maps are chosen, so they find MapConfigs filled.
            foreach (var difficulty in master.MasterTable.MasterDifficulty ?? [])
                if (difficulty.Difficulty <= master.Difficulty)
                    foreach (var effect in difficulty.Effects)
                        Util.ToObject<DifficultyEffect>(effect).Apply(this);
        }

        /// <summary>Opens the first world level; a table without levels (as in tests of other parts) opens none.</summary>
        public override GameMessage Enter()
        {
            var answer = base.Enter();
            if (MapConfigs.Count == 0)
                return answer;
            // One below the lowest level, because OpenNextMap opens WorldLevel + 1: a lowest level
            // of 0 gives -1.
            WorldLevel = MapConfigs.Min(c => c.Level) - 1;
            answer.AddChild(OpenNextMap());
            return answer;
        }

        public GameMessage OpenNextMap()
        {
            var config = MapConfigs.Find(c => c.Level == WorldLevel + 1)
                ?? throw new InvalidOperationException($"No world level {WorldLevel + 1}");
            var map = new MapScene { MapConfig = config };
            var next = new GameMessage
            {
                Type = (int)GMEvent.OnNextMap,
                ["CurrentMapIndex"] = config.Level,
                ["Difficulty"] = Master!.Difficulty,
                ["MapName"] = config.Name,
            };
            var answer = next;
            // An empty MapId marks the run's first map, whose message is wrapped in GameStarted;
            // it must therefore be tested before MapId is set below.
            if (string.IsNullOrEmpty(MapId))
            {
                answer = new GameMessage { Type = (int)GMEvent.GameStarted, ["User"] = user?.Clone() };
                answer.AddChild(next);
            }
            map.Init(Master, this, random.GetUint());
            answer.AddChild(PushChild(map));
            answer.AddChild(map.GetSceneInfo());
            answer.AddChild(map.Enter());
            MapId = config.Id;
            WorldLevel++;
            return answer;
        }

        public override GameMessage ChildClosed(Scene child)
        {
            var answer = base.ChildClosed(child);
            var u = user;
            // An expired run or a dead user gets no further map and no victory.
            if (Expired || u == null || u.Dead)
                return answer;
            if (MapConfigs.Exists(c => c.Level == WorldLevel + 1))
            {
                // The win is reported while WorldLevel is still the finished level; OpenNextMap
                // raises it.
                u.OnEvent(this, answer, User.UserGameEvent.WorldWin, 1);
                answer.AddChild(OpenNextMap());
                return answer;
            }
            answer.AddChild(new GameMessage { Type = (int)GMEvent.VictoryEnding, ["EndingType"] = u.EndingType });
            u.OnEvent(this, answer, User.UserGameEvent.WorldWin, 1);
            u.OnEvent(this, answer, User.UserGameEvent.Victory, 1);
            return answer;
        }
    }
}
