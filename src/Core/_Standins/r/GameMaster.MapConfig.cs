/*
 * Describes one world level for its map scene, either built empty or filled from a master record.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the configuration of one world level.</summary>
    public class MapConfig
    {
        public int Level;
        public bool ExtraMonster;
        public string? Name;
        public int LocalMapIndex;
        public string? Theme;
        public List<Theme>? NodeThemes;
        public List<List<NodeInfo>>? StartContents;
        public List<List<NodeInfo>>? EndContents;
        public string? Id;
        public string? World;
        public Dictionary<string, string> MonsterSwap = new();

        public MapConfig()
        {
        }

        /// <summary>
        /// Level is left at 0 for the caller to set, because a master record can list several
        /// levels. The lists are assigned without being copied here, so editing one in place can
        /// also change the master's data.
        /// </summary>
        public MapConfig(MasterMapConfig master)
        {
            ArgumentNullException.ThrowIfNull(master);
            Name = master.Name;
            LocalMapIndex = master.LocalMapIndex;
            Theme = master.Theme;
            NodeThemes = master.NodeThemes;
            StartContents = master.StartContents;
            EndContents = master.EndContents;
            Id = master.Id;
            World = master.World;
        }
    }
}
