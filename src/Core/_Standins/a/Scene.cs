namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the pub's model scene.</summary>
    public class PubScene : Scene
    {
    }
}
