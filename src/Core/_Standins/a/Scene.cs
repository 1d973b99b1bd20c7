namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the pub's model scene.</summary>
    public class PubScene : Scene
    {
    }

    /// <summary>Stand-in for the world levels of the run's root scene.</summary>
    public partial class RootScene
    {
        public List<MapConfig> MapConfigs = new();
    }

    /// <summary>Stand-in for the configuration of one world level.</summary>
    public class MapConfig
    {
        public int Level;
        public bool ExtraMonster;
        public string? Name;
        public int LocalMapIndex;
        public List<List<NodeInfo>>? StartContents;
        public List<List<NodeInfo>>? EndContents;
        public string? Id;
        public string? World;
        public Dictionary<string, string> MonsterSwap = new();
    }
}
