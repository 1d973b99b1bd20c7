namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the end-of-run result scene until the run engine's one is on main.</summary>
    public partial class ResultScene : Scene
    {
    }
}
