namespace Core;

public partial class GameMaster
{
    /// <summary>Adds a node of the named record to the run's map, in the next row, reachable from the current node.</summary>
    public class AddMapNode : EventAction
    {
        public string? MasterMapNodeId;

        public override GameMessage Execute(User user, Scene scene)
        {
            ArgumentNullException.ThrowIfNull(scene);
            var map = scene.Master?.GetSceneByType<MapScene>() ?? throw new InvalidOperationException("Scene not matched");
            return map.AddMapToken(MasterMapNodeId, out _);
        }
    }
}
