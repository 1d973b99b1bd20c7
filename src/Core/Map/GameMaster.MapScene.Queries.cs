namespace Core;

public partial class GameMaster
{
    public partial class MapScene
    {
        private const string NoSuchToken = "Trying To Find Not Existing Map Token";

        /// <summary>The row holding the node with that id.</summary>
        public int GetStep(int id)
        {
            for (int row = 0; row < content.Count; row++)
                if (content[row].Exists(t => t.Id == id))
                    return row;
            throw new InvalidOperationException(NoSuchToken);
        }

        public MapToken? GetTokenById(int id) => Nodes().FirstOrDefault(t => t.Id == id);

        /// <summary>The block layout that generated the row; none for start and end rows.</summary>
        public MasterLocalMapConfig? GetBlockData(int row)
        {
            int r = row - (Config.StartContents?.Count ?? 0);
            if (r < 0)
                return null;
            foreach (var layout in Layouts())
            {
                if (r < layout.Height)
                    return layout;
                r -= layout.Height;
            }
            return null;
        }

        /// <summary>A random node of the listed types in the rows from step + min to step + max.</summary>
        public MapToken GetRandomTokenInStep(List<string>? types, int minStep, int maxStep)
        {
            var candidates = new List<MapToken>();
            int last = Math.Min(step + maxStep, content.Count - 1);
            for (int row = Math.Max(0, step + minStep); row <= last; row++)
                candidates.AddRange(content[row].Where(t => IsOfType(t, types)));
            if (candidates.Count == 0)
                throw new InvalidOperationException(NoSuchToken);
            return SortByDrawnKeys(candidates, random, highestFirst: false)[0];
        }

        public List<MapToken> GetReachableListInStep(MapToken from, List<string>? types, int minStep, int maxStep)
        {
            var list = new List<MapToken>();
            GetNextReachable(from, types, list, minStep, maxStep);
            return list;
        }

        /// <summary>
        /// Appends, in depth-first link order and each once, the nodes of the listed types that lie between
        /// <paramref name="minStep"/> and <paramref name="maxStep"/> links away.
        /// </summary>
        public void GetNextReachable(MapToken from, List<string>? types, List<MapToken> list, int minStep, int maxStep) =>
            NextReachable(from, types, list, minStep, maxStep, new HashSet<(int, int, int)>());

        // A walk that meets a node again with the same steps left can append nothing new, so it stops there.
        private void NextReachable(MapToken from, List<string>? types, List<MapToken> list, int minStep, int maxStep,
            HashSet<(int, int, int)> walked)
        {
            ArgumentNullException.ThrowIfNull(from);
            if (maxStep < 1 || from.LinkTo.Count == 0 || !walked.Add((from.Id, Math.Max(minStep, 1), maxStep)))
                return;
            foreach (var id in from.LinkTo)
            {
                var node = GetTokenById(id);
                if (node == null)
                    continue;
                if (IsOfType(node, types) && minStep < 2 && !list.Contains(node))
                    list.Add(node);
                NextReachable(node, types, list, minStep - 1, maxStep - 1, walked);
            }
        }

        /// <summary>A random node reachable from <paramref name="from"/> (the current node when none); none when nothing is.</summary>
        public MapToken? GetRandomReachableInStep(MapToken? from, List<string>? types, int minStep, int maxStep)
        {
            var list = GetReachableListInStep(from ?? CurrentNode, types, minStep, maxStep);
            return list.Count == 0 ? null : SortByDrawnKeys(list, random, highestFirst: false)[0];
        }

        /// <summary>The block's nodes that are hidden or of type "Mystery".</summary>
        public List<MapToken> GetHiddenNodes(int block) =>
            Nodes().Where(t => t.Block == block && (t.Hidden || t.Type == "Mystery")).ToList();

        /// <summary>Every node, rows top down and columns left to right.</summary>
        internal IEnumerable<MapToken> Nodes() => content.SelectMany(row => row);

        /// <summary>This level's block layouts, in table order.</summary>
        internal List<MasterLocalMapConfig> Layouts() =>
            (RunMaster.MasterTable.MasterLocalMapConfigs ?? []).Where(l => l.Index == Config.LocalMapIndex).ToList();

        private static bool IsOfType(MapToken node, List<string>? types) => types != null && types.Contains(node.Type!);
    }
}
