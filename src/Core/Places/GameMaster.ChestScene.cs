/*
 * Fixes the chest's contents in Init and hands out one reward. Init fills NewArtifactIds or, when
 * the draw yields nothing, sets ReplaceGold, and AddContents shows whichever applies.
 * ChestItemSelect and ChestReplaceGoldSelect share the Claimed flag, so once either has paid both
 * answer empty. ReqClose reads the same flag to decide between closing and warning.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// A chest holding artifacts the hero lacks, of which one may be taken, or a sum of gold when none is left.
    /// </summary>
    public class ChestScene : Scene
    {
        public List<double> TierChances = new();
        public List<string> NewArtifactIds = new();
        public int CandidateCount = 1;
        public bool Opened;
        public bool Claimed;
        public int ReplaceGold;

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            // The contents get their own generator, seeded by a single draw, so however many draws
            // they take, the scene's own random sequence moves on by one step.
            var contents = new SimpleRNG((uint)(random.GetUniform() * 2147483647));
            // Without a user nothing is excluded; null ids are dropped.
            var owned = user?.ArtifactIds.OfType<string>().ToList() ?? [];
            NewArtifactIds = GetNewArtifacts(master.MasterTable, contents, CandidateCount, TierChances, owned)
                .Select(a => a.Id!).ToList();
            // At level 3 the gold is 3 * 20 + 100 = 160; without a map configuration the level
            // counts as 0, giving 100.
            if (NewArtifactIds.Count == 0)
                ReplaceGold = (GetContext<MapConfig>("MapConfig")?.Level ?? 0) * 20 + 100;
        }

        /// <summary>Up to count enabled artifacts, each of a tier drawn by the chances, none excluded, none twice.</summary>
        public static List<MasterArtifact> GetNewArtifacts(MasterTable table, SimpleRNG rng, int count,
            List<double> tierChances, List<string> excludeIds)
        {
            ArgumentNullException.ThrowIfNull(table);
            ArgumentNullException.ThrowIfNull(rng);
            // ToList makes a separate list, so removing picked artifacts below leaves the master
            // table untouched.
            var candidates = (table.MasterArtifacts ?? []).Where(a => a.Enabled).ToList();
            var picked = new List<MasterArtifact>();
            for (int i = 0; i < count; i++)
            {
                int tier = Util.CalcChance(rng.GetUniform(), tierChances ?? []);
                var pool = candidates.Where(a => a.Tier == tier && !(excludeIds ?? []).Contains(a.Id ?? "")).ToList();
                // A tier with nothing left uses up its round without a redraw, so the result can
                // be shorter than count: 3 rounds with one empty pool give 2 artifacts.
                if (pool.Count == 0)
                    continue;
                var chosen = pool[rng.GetUniformRange(0, pool.Count)];
                // Taking the pick out of the candidates is what keeps later rounds from drawing it
                // again.
                candidates.Remove(chosen);
                picked.Add(chosen);
            }
            return picked;
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            if (ViewAnswers.Muted)
                return msg;
            msg[MsgKey.Background] = GetContext<string>("Background");
            msg[MsgKey.Opened] = Opened;
            AddContents(msg);
            msg[MsgKey.Claimed] = Claimed;
            return msg;
        }

        [SceneAction]
        public GameMessage PressChest()
        {
            // Opening draws nothing, so pressing again shows the same contents; the flag lets
            // GetSceneInfo report the chest as open.
            Opened = true;
            var msg = new GameMessage(GMEvent.ChestSceneOpenChest);
            AddContents(msg);
            return msg;
        }

        [SceneAction]
        public GameMessage ChestItemSelect(Dictionary<string, object?> map)
        {
            if (Claimed)
                return new GameMessage();
            int index = ActionArgs.GetInt(map, MsgKey.Index);
            if (NewArtifactIds.Count == 0)
                throw new InvalidOperationException("The chest holds no artifact");
            // The index wraps around the list: with 2 artifacts, index 3 picks position 1, while
            // the message still carries 3.
            var id = NewArtifactIds[index % NewArtifactIds.Count];
            var master = (Master!.MasterTable.MasterArtifacts ?? []).First(a => a.Id == id);
            var msg = new GameMessage(GMEvent.ChestSceneItemSelected)
            {
                [MsgKey.Index] = index,
                [MsgKey.ArtifactMasterId] = id,
            };
            msg.AddChild(RequiredUser.AddArtifact(this, master));
            // Set only after the artifact has been added, so an exception on the way leaves the
            // chest unclaimed.
            Claimed = true;
            return msg;
        }

        [SceneAction]
        public GameMessage ChestReplaceGoldSelect()
        {
            if (Claimed)
                return new GameMessage();
            var msg = new GameMessage(GMEvent.ChestSceneReplaceGoldClaimed);
            msg.AddChild(RequiredUser.AddGold(ReplaceGold, this));
            Claimed = true;
            return msg;
        }

        [SceneAction]
        public GameMessage ReqClose()
        {
            // Leaving with the reward untaken gives only a warning, unless the master ignores such
            // warnings.
            if (Claimed || Master!.IgnoreUnclaimWarning)
                return Close();
            return new GameMessage(GMEvent.UnClaimedItemWarning);
        }

        /// <summary>
        /// Writes either the artifact ids or the gold, never both, so the key present tells which
        /// reward the chest holds.
        /// </summary>
        private void AddContents(GameMessage msg)
        {
            if (NewArtifactIds.Count > 0)
                msg[MsgKey.Artifacts] = NewArtifactIds.ToList();
            else
                msg[MsgKey.ReplaceGold] = ReplaceGold;
        }
    }
}
