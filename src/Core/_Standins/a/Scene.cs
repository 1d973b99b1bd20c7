namespace Core;

public partial class GameMaster
{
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

    /// <summary>Stand-in for the world levels of the run's root scene.</summary>
    public partial class RootScene
    {
        public List<MapConfig> MapConfigs = new();
    }
}
