namespace Core;

public partial class GameMaster
{
    public partial class BattleRewardScene
    {
        private const float StageRuneChance = 0.35f;
        private const float StagePotionChance = 0.7f;
        private const float ArtifactChancePerStage = 0.2f;

        public void AddCardOption() => AddOption(new RewardOption { RewardType = "Card", RewardCount = 3 });

        /// <summary>The card offer, then one more option drawn by the master config or, without one, by the stages.</summary>
        public void BuildDefaultOptions()
        {
            int level = GetContext<MapConfig>("MapConfig")?.Level ?? 0;
            float progress = GetContext<float>("MapProgress");
            AddCardOption();
            var config = Master!.MasterTable.MasterConfigs.FirstOrDefault();
            float w = progress + level;
            if (config != null)
            {
                RewardOption option;
                if (random.GetUniform() < config.NormalBattleArtifactDropChance)
                    option = new RewardOption { RewardType = "Artifact", Tier = 0 };
                else if (random.GetUniform() < config.NormalBattleRuneDropChance)
                    option = RuneOption(w);
                else
                    option = PotionOption();
                AddOption(option);
                return;
            }
            int stages = GetContext<int>("StageCount");
            for (int i = 0; i < Math.Max(0, stages); i++)
            {
                if (random.GetUniform() < StageRuneChance)
                    AddOption(RuneOption(w));
                else if (random.GetUniform() < StagePotionChance)
                    AddOption(PotionOption());
            }
            if (random.GetUniform() < (stages - 1) * ArtifactChancePerStage)
                AddOption(new RewardOption { RewardType = "Artifact", Tier = 0 });
        }

        private static RewardOption RuneOption(float w) => new() { RewardType = "Rune", TierChances = [2.5, w] };

        /// <summary>The tier is the whole part of a uniform draw: always 0, but the draw is made.</summary>
        private RewardOption PotionOption() => new() { RewardType = "Potion", Tier = (int)random.GetUniform() };

        // Options added by the scene itself, by their trees: drawing takes the option as it is instead of reading it back.
        private readonly Dictionary<JsonData, RewardOption> _added = new(ReferenceEqualityComparer.Instance);

        /// <summary>Keeps the option as the tree its written text would read back as.</summary>
        private void AddOption(RewardOption option)
        {
            var tree = option.ToTree();
            Options.Add(tree);
            _added[tree] = option;
        }

        /// <summary>Draws each option of the data in order, then adds the potions dropped in battle.</summary>
        public void GenerateOptions()
        {
            var master = Master!;
            var chosenArtifacts = new List<string>();
            foreach (var json in Options)
            {
                var option = _added.Remove(json, out var added) ? added : OptionOf(json);
                if (option.Ids.Count > 0 || random.GetUniform() > option.Chance)
                    continue;
                if (Fill(master, option, chosenArtifacts))
                {
                    option.Generated = true;
                    _generatedOptions.Add(option);
                }
            }
            foreach (var id in GetContext<List<string>>("DroppedPotions") ?? [])
                _generatedOptions.Add(new RewardOption("Potion", id) { Generated = true });
        }

        /// <summary>
        /// The option a tree of the scene's data describes. Those trees are never changed, so a plain option's members
        /// are matched to it once; one naming a model type is read as any typed record is.
        /// </summary>
        private static RewardOption OptionOf(JsonData json)
        {
            if (!json.IsObject || json.ContainsKey("Type"))
                return Util.ToObject<RewardOption>(json);
            try
            {
                return (RewardOption)JsonMapper.ReadFixedTree(json, typeof(RewardOption))!;
            }
            catch (JsonMapperException e)
            {
                RuleLog.Error(e.Message);
                throw;
            }
        }

        private bool Fill(GameMaster master, RewardOption option, List<string> chosenArtifacts)
        {
            switch (option.RewardType)
            {
                case "Card":
                    option.RandomSeed = random.GetUint();
                    return true;
                case "Artifact":
                    DrawTier(option);
                    var except = (user?.ArtifactIds ?? []).Concat(chosenArtifacts).ToList();
                    var found = master.GetRandomArtifact(option.Tier, except, random.GetUint(), fallBack: true);
                    if (found?.Id != null)
                    {
                        option.Ids.Add(found.Id);
                        chosenArtifacts.Add(found.Id);
                    }
                    return option.Ids.Count > 0;
                case "Rune":
                    DrawTier(option);
                    var runes = new List<MasterRune>();
                    foreach (var r in master.MasterTable.MasterRunes ?? [])
                        if (r.Tier == option.Tier && r.RandomObtain)
                            runes.Add(r);
                    foreach (var r in TakeRandomly(runes, option.RewardCount))
                        option.Ids.Add(r.Id!);
                    return option.Ids.Count > 0;
                case "Potion":
                    DrawTier(option);
                    var potions = new List<MasterPotion>();
                    foreach (var p in master.MasterTable.MasterPotions ?? [])
                        if (p.Tier == option.Tier)
                            potions.Add(p);
                    foreach (var p in TakeRandomly(potions, option.RewardCount))
                        option.Ids.Add(p.Id!);
                    return option.Ids.Count > 0;
                case "Food":
                    option.RewardCount = (int)(random.GetUniform() * 2) + 1;
                    return true;
                default:
                    throw new InvalidOperationException("Nothing to create");
            }
        }

        /// <summary>Up to <paramref name="n"/> of the items by keys drawn from a generator seeded by the scene's.</summary>
        private List<T> TakeRandomly<T>(List<T> items, int n)
        {
            var taken = new List<T>(Math.Clamp(n, 0, items.Count));
            Util.RandomTakeInto(items, n, random.GetUint(), taken);
            return taken;
        }

        private void DrawTier(RewardOption option)
        {
            if (option.TierChances.Count > 0)
                option.Tier = Util.CalcChance(random.GetUniform(), option.TierChances);
        }
    }
}
