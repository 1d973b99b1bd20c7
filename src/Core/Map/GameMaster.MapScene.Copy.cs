namespace Core;

public partial class GameMaster
{
    public partial class MapScene
    {
        /// <summary>A detached copy of the map for the map view: nodes and configuration of its own, no parent and no game master.</summary>
        public override Scene Clone()
        {
            var copy = new MapScene();
            CopySceneTo(copy);
            copy.content = content?.ConvertAll(row => row?.ConvertAll(n => n?.Copy()!)!)!;
            copy.xIndex = xIndex;
            copy.step = step;
            copy.MapConfig = MapConfig?.Copy();
            copy.Theme = Theme;
            return copy;
        }
    }
}
