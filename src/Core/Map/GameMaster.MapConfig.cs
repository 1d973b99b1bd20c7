namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The configuration of one world level, built from its master record and then changed by difficulty effects.
    /// </summary>
    public class MapConfig : MapLevelInfo
    {
        public int Level;
        public bool ExtraMonster;
        /// <summary>Monster id replacements for the battles of this level.</summary>
        public Dictionary<string, string> MonsterSwap = new();

        public MapConfig()
        {
        }

        /// <summary>A copy with lists, fixed nodes and swaps of its own.</summary>
        public MapConfig Copy() => new()
        {
            Name = Name,
            LocalMapIndex = LocalMapIndex,
            Theme = Theme,
            NodeThemes = NodeThemes == null ? null : [.. NodeThemes],
            StartContents = CopyOf(StartContents),
            EndContents = CopyOf(EndContents),
            Id = Id,
            World = World,
            Level = Level,
            ExtraMonster = ExtraMonster,
            MonsterSwap = MonsterSwap == null ? null! : new Dictionary<string, string>(MonsterSwap),
        };

        private static List<List<NodeInfo>>? CopyOf(List<List<NodeInfo>>? rows) =>
            rows?.ConvertAll(row => row?.ConvertAll(n => n?.Copy()!)!);

        /// <summary>Takes every value the master record shares with a configuration; lists stay shared.</summary>
        public MapConfig(MasterMapConfig master)
            : base(master)
        {
        }
    }
}
