using Core.Tool;

namespace Core;

public partial class GameMaster
{
    /// <summary>Developer actions of the run's root.</summary>
    public partial class RootScene
    {
        [SceneAction]
        public GameMessage Cheat_RecoverHP()
        {
            var u = RequiredUser;
            var answer = u.RecoverMaxHP(1);
            answer.AddChild(u.RecoverHP(1));
            answer.AddChild(u.ClearBleed(false));
            answer.AddChild(u.ClearPoison(false));
            return answer;
        }

        [SceneAction]
        public GameMessage Cheat_RecoverMP()
        {
            var u = RequiredUser;
            return u.RecoverMP(u.MaxMP);
        }

        [SceneAction]
        public GameMessage Cheat_Gold() => RequiredUser.AddGold(100, Master!.GetTopScene());

        /// <summary>Leaves the hero at 1 HP and no mana.</summary>
        [SceneAction]
        public GameMessage Cheat_Exhaust()
        {
            var u = RequiredUser;
            var answer = u.DamageOnHP(1 - u.HP);
            answer.AddChild(u.SpendMana(u.MP, this));
            return answer;
        }

        /// <summary>Shows the completion toast of a randomly drawn enabled achievement.</summary>
        [SceneAction]
        public GameMessage Cheat_AchievementToast()
        {
            var enabled = (Master!.MasterTable.MasterAchievements ?? []).Where(a => a.Enabled).ToList();
            var first = enabled.Select(a => (a, key: random.GetZeroToMann())).OrderBy(k => k.key).Select(k => k.a).FirstOrDefault();
            if (first == null)
                return new GameMessage();
            return new User.AchievementMessage(GMEvent.AchievementCompleted) { AchievementId = first.Id };
        }

        [SceneAction]
        public GameMessage OnCardCheat() => OpenCheat<CardCheatScene>(typeof(MonsterCheatScene));

        [SceneAction]
        public GameMessage OnRuneCheat() => OpenCheat<RuneCheatScene>();

        [SceneAction]
        public GameMessage OnArtifactCheat() => OpenCheat<ArtifactCheatScene>();

        [SceneAction]
        public GameMessage OnPotionCheat() => OpenCheat<PotionCheatScene>();

        /// <summary>Opens the cheat scene on top of the chain unless it, or one of the other kinds given, is already there.</summary>
        private GameMessage OpenCheat<T>(params Type[] alsoBlocking) where T : Scene, new()
        {
            var top = Master!.GetTopScene();
            if (top is T || alsoBlocking.Any(t => t.IsInstanceOfType(top)))
                return new GameMessage();
            return OpenNested(top, new T(), random.GetUint());
        }

        /// <summary>
        /// Replaces the open level by a saved map: the current child chain closes while the hero counts as dead,
        /// then a map with the saved configuration and row opens, and its current node is entered when not yet visited.
        /// </summary>
        [SceneAction]
        public GameMessage Cheat_LoadProgress(Dictionary<string, object?> map)
        {
            var saved = Util.ToObject<MapScene>(JsonData.Parse(ActionArgs.GetString(map, MsgKey.Map)));
            var config = saved.MapConfig ?? throw new InvalidOperationException("The saved map has no configuration");
            var u = RequiredUser;
            u.Dead = true;
            GameMessage answer;
            try
            {
                answer = Child?.CloseWithChild() ?? new GameMessage();
            }
            finally
            {
                u.Dead = false;
            }
            WorldLevel = saved.Level;
            MapId = config.Id ?? "";
            var loaded = new MapScene { MapConfig = config, step = saved.step };
            OpenSide(this, loaded, random.GetUint(), answer);
            var node = loaded.content[loaded.step][loaded.xIndex];
            if (!node.Visited)
                answer.AddChild(node.OnSelect(loaded));
            return answer;
        }
    }
}
