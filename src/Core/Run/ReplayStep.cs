namespace Core;

public partial class GameMaster
{
    /// <summary>A recorded action with the scene id and name every action is routed by, read in one pass before the replay.</summary>
    private readonly struct ReplayStep
    {
        public readonly Dictionary<string, object?> Map;
        public readonly int SceneId;
        /// <summary>True when the map holds a scene id that reads as a whole number.</summary>
        public readonly bool Named;
        /// <summary>The action's name when it is a text; otherwise none, and routing reads the map as it would have.</summary>
        public readonly string? Name;

        /// <summary>A missing map is left to fail when its turn comes, as any action that fails does.</summary>
        private ReplayStep(Dictionary<string, object?> map)
        {
            Map = map;
            if (map == null)
                return;
            Named = map.TryGetValue(MsgKey.SceneId, out var rawId) && ActionArgs.TryToInt(rawId, out SceneId);
            Name = map.TryGetValue(MsgKey.Action, out var name) ? name as string : null;
        }

        public static ReplayStep[] AllOf(List<Dictionary<string, object?>> actions)
        {
            var steps = new ReplayStep[actions.Count];
            for (int i = 0; i < steps.Length; i++)
                steps[i] = new ReplayStep(actions[i]);
            return steps;
        }
    }
}
