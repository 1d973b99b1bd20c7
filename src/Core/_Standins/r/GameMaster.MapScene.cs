namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the map scene of one world level; it generates no map.</summary>
    public partial class MapScene : Scene
    {
        public List<List<MapToken>> content = new();
        public int xIndex;
        public int step;
        public MapConfig? MapConfig;
        public string Theme = "Default";

        public int Level => (MapConfig ?? throw new InvalidOperationException("Map scene has no configuration")).Level;

        /// <summary>Stand-in for one map node.</summary>
        public class MapToken
        {
            public bool Visited;
            public int Id;

            public GameMessage OnSelect(MapScene scene) => throw new NotImplementedException();
        }
    }
}
