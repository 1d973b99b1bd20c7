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

        /// <summary>Takes every value the master record shares with a configuration; lists stay shared.</summary>
        public MapConfig(MasterMapConfig master)
            : base(master)
        {
        }
    }
}
