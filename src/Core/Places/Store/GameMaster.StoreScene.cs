namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The village's store: runes and artifacts for gold, a paid reroll of the whole offer and the entry to the
    /// paid rune removal. The gold ticket pays its first payment.
    /// </summary>
    public partial class StoreScene : Scene, IGoldTicket
    {
        public List<double> RuneTierChances = [1, 3, 3];
        public List<double> ArtifactTierChances = [5, 2];
        public int RuneCount = 7;
        public int ArtifactCount = 3;
        public List<Rune> newRunes = new();
        public List<Artifact> newArtifacts = new();
        public int UnEquipPrice = 20;
        public List<int> SoldIds = new();
        public int ReRollPrice = 25;

        public bool _goldCouponUsed { get; set; }

        /// <summary>Weighs the tiers by the level once, then draws the first offer.</summary>
        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            int level = GetContext<MapConfig>("MapConfig")?.Level ?? 0;
            for (int i = 0; i < RuneTierChances.Count; i++)
                RuneTierChances[i] += level;
            for (int i = 0; i < ArtifactTierChances.Count; i++)
                ArtifactTierChances[i] += level;
            DrawOffer();
        }

        /// <summary>Two draws of the store's generator: the runes' seed, then the artifacts'.</summary>
        private void DrawOffer()
        {
            var master = Master!;
            newRunes = master.GetRandomRunes(RuneTierChances, RuneCount, random.GetUint())
                .Select(master.CreateRune).ToList();
            var owned = user?.ArtifactIds ?? [];
            var artifacts = master.MasterTable.MasterArtifacts ?? [];
            newArtifacts = master.GetRandomArtifacts(ArtifactTierChances, owned, ArtifactCount, random.GetUint())
                .Select(id => master.CreateArtifact(artifacts.First(a => a.Id == id))).ToList();
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            msg[MsgKey.Background] = GetContext<string>("Background");
            msg[MsgKey.World] = GetContext<MapConfig>("MapConfig")?.World;
            msg[MsgKey.NewRunes] = newRunes.ToList();
            msg[MsgKey.NewArtifacts] = newArtifacts.ToList();
            msg[MsgKey.SoldIds] = SoldIds.ToList();
            msg[MsgKey.UserGold] = user?.Gold ?? 0;
            msg[MsgKey.UnEquipPrice] = UnEquipPrice;
            msg[MsgKey.ReRollPrice] = ReRollPrice;
            Canceled = false;
            return msg;
        }
    }
}
