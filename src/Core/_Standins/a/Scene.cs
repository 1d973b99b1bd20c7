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
}
