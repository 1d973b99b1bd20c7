namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the scene base until it is on main.</summary>
    public class Scene
    {
        public string Type;
        public GameMaster Master = null!;
        public Scene? Parent;
        public Scene? Child;
        public int SceneId;
        public SimpleRNG random = new();

        public Scene()
        {
            Type = GetType().Name;
        }

        public User? user => GetContext<User>("User");

        public virtual T? GetContext<T>(string key) => Parent == null ? default : Parent.GetContext<T>(key);
    }

    /// <summary>Stand-in for the battle scene's base and the fields read by achievements.</summary>
    public partial class BattleScene : Scene
    {
        public List<Card?> fields = new();
        public Monster? lastDieMonster;
        public Monster? lastDamageMonster;
        public Card? LastAttackCard;
    }

    /// <summary>Stand-in for the pub's model scene.</summary>
    public class PubScene : Scene
    {
    }

    /// <summary>Stand-in for the run's root scene.</summary>
    public class RootScene : Scene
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
        public Dictionary<string, string> MonsterSwap = new();
    }
}
