namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// One world level: a generated map of nodes in rows, walked from the start node at the top to the last row.
    /// Nodes act through their master records' event actions; the last row's clearing closes the level.
    /// </summary>
    public partial class MapScene : Scene
    {
        /// <summary>The node map; row 0 is the top.</summary>
        public List<List<MapToken>> content = new();
        /// <summary>Column of the current node.</summary>
        public int xIndex;
        /// <summary>Row of the current node.</summary>
        public int step;
        /// <summary>Set by the opener before <see cref="Init"/>.</summary>
        public MapConfig? MapConfig;
        public string Theme = "Default";

        public int Level => Config.Level;

        /// <summary>The run's difficulty record.</summary>
        public MasterDifficulty Difficulty
        {
            get
            {
                var master = RunMaster;
                return (master.MasterTable.MasterDifficulty ?? []).FirstOrDefault(d => d.Difficulty == master.Difficulty)
                    ?? throw new InvalidOperationException($"No difficulty record for difficulty {master.Difficulty}");
            }
        }

        public MapToken CurrentNode => content[step][xIndex];

        private MapConfig Config => MapConfig ?? throw new InvalidOperationException("The map has no configuration");

        private GameMaster RunMaster => Master ?? throw new InvalidOperationException("Scene has no game master");

        public override T? GetContext<T>(string key) where T : default => key switch
        {
            "MapConfig" => ContextValue<T>(MapConfig, key),
            "BossExtraDelta" => ContextValue<T>(Difficulty.BossExtraDelta, key),
            "MonsterAtkDelta" => ContextValue<T>(Difficulty.AtkDelta[Level], key),
            "MonsterHPDelta" => ContextValue<T>(Difficulty.HPDelta[Level], key),
            "MonsterPoisonResist" => ContextValue<T>(Difficulty.PoisonResist, key),
            "MonsterStunResist" => ContextValue<T>(Difficulty.StunResist, key),
            "Theme" => ContextValue<T>(CurrentNode.Theme, key),
            "Background" => ContextValue<T>(CurrentNode.Background, key),
            "MapProgress" => ContextValue<T>((float)step / content.Count, key),
            _ => base.GetContext<T>(key),
        };

        /// <summary>Takes the scene's id and generator, then generates the node map.</summary>
        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            new MapGenerator(this).Generate();
        }

        /// <summary>The opening message, with a copy of the whole map for the map view (left out of muted answers).</summary>
        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            if (!ViewAnswers.Muted)
                msg[MsgKey.Scene] = Clone();
            msg[MsgKey.MasterUserId] = user?.Id;
            return msg;
        }

        /// <summary>Enters the start node; the mana at the level's start is remembered.</summary>
        public override GameMessage Enter()
        {
            var msg = base.Enter();
            msg.AddChild(content[0][0].OnSelect(this));
            var u = RequiredUser;
            u.WorldStartMP = u.MP;
            return msg;
        }

        /// <summary>A place opened from the current node has closed: the node is cleared now, unless the hero died.</summary>
        public override GameMessage ChildClosed(Scene child)
        {
            var answer = base.ChildClosed(child);
            // A map that closed with its child (an expired cascade) has no node left to clear.
            if (RunMaster.closedSceneIds.Contains(SceneId))
                return answer;
            if (!CurrentNode.Cleared && !RequiredUser.Dead)
                answer.AddChild(ClearCurrentNode());
            return answer;
        }

        /// <summary>The node's master record; an error when the table has none.</summary>
        internal MasterMapNode NodeRecord(string? masterId)
        {
            foreach (var node in RunMaster.MasterTable.MasterMapNodes ?? [])
                if (node.Id == masterId)
                    return node;
            throw new InvalidOperationException($"No map node record '{masterId}'");
        }

        internal static bool Present(JsonData? json) => json != null && !json.IsNull;
    }
}
