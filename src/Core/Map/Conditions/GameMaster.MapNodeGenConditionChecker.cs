using System.Runtime.CompilerServices;

namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// Decides whether a node record may fill a node while the map is generated or a hidden node revealed.
    /// A checker keeps no state of its own, so the one read from a master entry serves every map.
    /// </summary>
    public abstract class MapNodeGenConditionChecker
    {
        private static readonly ConditionalWeakTable<JsonData, MapNodeGenConditionChecker> Read = new();

        /// <summary>The checker of the master entry, read the first time it is asked for.</summary>
        public static MapNodeGenConditionChecker OfMaster(JsonData json) =>
            Read.GetValue(json, Util.ToObject<MapNodeGenConditionChecker>);

        public abstract bool Check(MapScene scene, int nodeId);
    }

    /// <summary>The node's row lies in [Min, Max) of the map's rows, as a fraction.</summary>
    public class CheckProgress : MapNodeGenConditionChecker
    {
        public float Min;
        public float Max;

        public override bool Check(MapScene scene, int nodeId)
        {
            ArgumentNullException.ThrowIfNull(scene);
            float x = (float)scene.GetStep(nodeId) / scene.content.Count;
            return Min <= x && x < Max;
        }
    }

    public class CheckUserId : MapNodeGenConditionChecker
    {
        public string? UserId;

        public override bool Check(MapScene scene, int nodeId)
        {
            ArgumentNullException.ThrowIfNull(scene);
            return scene.RequiredUser.Id == UserId;
        }
    }

    /// <summary>Compares the run's difficulty with a value by the control word; unknown words mean "at most".</summary>
    public class CheckDifficulty : MapNodeGenConditionChecker
    {
        public int Value;
        public string Control = "GTE";

        public override bool Check(MapScene scene, int nodeId)
        {
            ArgumentNullException.ThrowIfNull(scene);
            int d = scene.Master?.Difficulty ?? throw new InvalidOperationException("Scene has no game master");
            return Control switch
            {
                "GT" => d > Value,
                "GTE" => d >= Value,
                "LT" => d < Value,
                _ => d <= Value,
            };
        }
    }

    /// <summary>Some row from MinStep to MaxStep rows below the node (to the last row when MaxStep ≤ 0) holds a listed type.</summary>
    public class ExistTypeInStep : MapNodeGenConditionChecker
    {
        public List<string> MapTypes = new();
        public int MinStep;
        public int MaxStep;

        public override bool Check(MapScene scene, int nodeId)
        {
            ArgumentNullException.ThrowIfNull(scene);
            int a = scene.GetStep(nodeId);
            int maxStep = MaxStep <= 0 ? scene.content.Count : MaxStep;
            int last = Math.Min(a + maxStep, scene.content.Count - 1);
            for (int row = Math.Max(0, a + MinStep); row <= last; row++)
                if (scene.content[row].Exists(t => MapTypes.Contains(t.Type!)))
                    return true;
            return false;
        }
    }

    /// <summary>A node of a listed type lies between MinStep and MaxStep links after the node.</summary>
    public class ReachableTypeInStep : MapNodeGenConditionChecker
    {
        public List<string> MapTypes = new();
        public int MinStep;
        public int MaxStep;

        public override bool Check(MapScene scene, int nodeId)
        {
            ArgumentNullException.ThrowIfNull(scene);
            var node = scene.content[scene.GetStep(nodeId)].First(t => t.Id == nodeId);
            return scene.GetReachableListInStep(node, MapTypes, MinStep, MaxStep).Count > 0;
        }
    }

    /// <summary>The height of the node's block lies in [Min, Max]; a start or end row has no block and never holds.</summary>
    public class CheckBlockSize : MapNodeGenConditionChecker
    {
        public int Min;
        public int Max;

        public override bool Check(MapScene scene, int nodeId)
        {
            ArgumentNullException.ThrowIfNull(scene);
            var layout = scene.GetBlockData(scene.GetStep(nodeId));
            return layout != null && Min <= layout.Height && layout.Height <= Max;
        }
    }
}
