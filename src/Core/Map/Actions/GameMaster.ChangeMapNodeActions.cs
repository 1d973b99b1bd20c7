namespace Core;

public partial class GameMaster
{
    /// <summary>Base of the actions that give a map node another record; they run in scenes opened from the map.</summary>
    public abstract class MapNodeChanger : EventAction
    {
        public string? MasterId;
        public double FocusTime;

        public override GameMessage Execute(User user, Scene scene)
        {
            var map = MapAbove(scene);
            var node = Target(map);
            return node == null ? new GameMessage() : map.ChangeMapNode(node, MasterId, FocusTime);
        }

        /// <summary>The node to change; none when there is nothing to change.</summary>
        protected abstract MapScene.MapToken? Target(MapScene map);

        /// <summary>The nearest ancestor that is a map scene.</summary>
        private static MapScene MapAbove(Scene scene)
        {
            ArgumentNullException.ThrowIfNull(scene);
            for (var s = scene.Parent; s != null; s = s.Parent)
                if (s is MapScene map)
                    return map;
            throw new InvalidOperationException("Scene Not Matched");
        }
    }

    public class ChangeCurrentMapNode : MapNodeChanger
    {
        protected override MapScene.MapToken? Target(MapScene map) => map.CurrentNode;
    }

    /// <summary>Changes a random node of the listed types in a range of rows from the current one.</summary>
    public class ChangeRandomMapNode : MapNodeChanger
    {
        public int MinStep;
        public int MaxStep;
        public List<string>? MapType;

        protected override MapScene.MapToken? Target(MapScene map) => map.GetRandomTokenInStep(MapType, MinStep, MaxStep);
    }

    /// <summary>Changes a random node of the listed types reachable from the current one; nothing when none is.</summary>
    public class ChangeReachableMapNode : MapNodeChanger
    {
        public int MinStep;
        public int MaxStep;
        public List<string>? MapType;

        protected override MapScene.MapToken? Target(MapScene map) => map.GetRandomReachableInStep(null, MapType, MinStep, MaxStep);
    }
}
