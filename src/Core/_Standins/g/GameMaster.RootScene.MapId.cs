namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the current world level's id until the world levels are on main.</summary>
    public partial class RootScene
    {
        public string MapId = "";
    }
}
