namespace Core;

public partial class GameMaster
{
    /// <summary>The run's root: world levels, potions, the deck viewer and giving up.</summary>
    public partial class RootScene : Scene
    {
    }
}
