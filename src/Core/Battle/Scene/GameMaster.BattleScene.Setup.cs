/*
 * Sets up a battle from its context and the master table. Init settles the user, the dungeon and
 * the Wild elements first, because BuildStage reads them while it turns each list of ids into
 * monsters. The extra monster and the Wild elements draw from the same random source, so adding,
 * dropping or moving a draw changes the results after it.
 */
namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Builds the battle: the dungeon, its stages of monsters and the Wild elements.</summary>
        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            var config = GetContext<MapConfig>("MapConfig");
            mapTheme = GetContext<Theme>("Theme");
            // Without a parent GetContext answers this key from _user itself, so a root battle
            // needs its user set before Init.
            _user = GetContext<User>("User");
            var u = _user ?? throw new InvalidOperationException("A battle needs a user");
            // Three empty slots; other code writes null into a slot instead of removing it, so the
            // indices hold.
            for (int i = 0; i < 3; i++)
                fields.Add(null);
            u.Shield = 0;
            var table = master.MasterTable;
            // A dungeon set beforehand is kept, and none is chosen.
            masterBattle ??= ChooseDungeon(table, config, u);
            u.BattleHistory.Add(masterBattle.guid ?? "");
            var deltas = new MonsterDeltas(this);
            // Elements set beforehand win; a null from the node leaves the list empty, and Wild
            // monsters then draw from three elements.
            if (WildElements.Count == 0)
                WildElements = WildElementsOfNode(table, config) ?? WildElements;
            foreach (var ids in masterBattle.Stages ?? [])
                stages.Add(BuildStage(master, config, deltas, ids));
        }

        private Stage BuildStage(GameMaster master, MapConfig? config, MonsterDeltas deltas, List<string> masterIds)
        {
            // A copy, because an extra monster added to the master's own list would stay there for
            // later battles.
            var ids = new List<string>(masterIds);
            if (BattleType.Contains("Normal", StringComparison.Ordinal) && config is { ExtraMonster: true })
                AddExtraMonster(masterIds, ids);
            var stage = new Stage();
            foreach (var rawId in ids)
            {
                // Swapped after the extra monster joins, so the extra one is swapped as well.
                var id = config != null && config.MonsterSwap.TryGetValue(rawId, out var swapped) ? swapped : rawId;
                var record = MonsterOfId(master.MasterTable.MasterMonsters ?? [], id)
                    ?? throw new InvalidOperationException($"No master monster \"{id}\"");
                var monster = Monster.Create(record, deltas.Atk * DeltaRatio, DeltaRatio * deltas.HP, master.NextObjectId(),
                    deltas.PoisonResist, deltas.StunResist);
                // Must come before the extra delta: a boss outside a boss battle loses its flag
                // and so gets no boss bonus.
                if (monster.Boss && !BattleType.Contains("Boss", StringComparison.Ordinal))
                    monster.Boss = false;
                if (monster.Boss)
                    monster.ApplyExtraDelta(GetContext<double>("BossExtraDelta"));
                if (record.Element == EElement.Wild)
                    monster.Element = WildElements.Count == 0 ? random.GetUniform(3) : (int)WildElements[random.GetUniform(WildElements.Count)];
                stage.Monsters.Add(monster);
            }
            return stage;
        }

        private static MasterMonster? MonsterOfId(List<MasterMonster> monsters, string id)
        {
            foreach (var m in monsters)
                if (m.Id == id)
                    return m;
            return null;
        }

        /// <summary>One key per id picks a monster; a further draw above one half adds it once more.</summary>
        private void AddExtraMonster(List<string> masterIds, List<string> ids)
        {
            int best = -1;
            uint bestKey = 0;
            for (int i = 0; i < masterIds.Count; i++)
            {
                // The smallest key wins and a tie keeps the earlier id: keys 9, 4, 7 pick index 1.
                // An empty list leaves best at -1.
                uint key = random.GetUint();
                if (best < 0 || key < bestKey)
                {
                    best = i;
                    bestKey = key;
                }
            }
            // The draw stands first in the condition, so it is made even when there is no id to
            // add.
            if (random.GetUniform() > 0.5 && best >= 0)
                ids.Add(masterIds[best]);
        }

        /// <summary>The difficulty's monster values from the context; a zero attack or HP delta means 1.</summary>
        private readonly struct MonsterDeltas
        {
            public readonly double Atk;
            public readonly double HP;
            public readonly double StunResist;
            public readonly double PoisonResist;

            public MonsterDeltas(Scene scene)
            {
                double atk = scene.GetContext<double>("MonsterAtkDelta");
                double hp = scene.GetContext<double>("MonsterHPDelta");
                Atk = atk == 0 ? 1 : atk;
                HP = hp == 0 ? 1 : hp;
                // Unlike attack and HP, a resistance of zero is kept as zero.
                StunResist = scene.GetContext<double>("MonsterStunResist");
                PoisonResist = scene.GetContext<double>("MonsterPoisonResist");
            }
        }
    }
}
