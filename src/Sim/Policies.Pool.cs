namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// Hands the candidates the chooser passed over back for the next steps of this thread, and the list that held
    /// them. The chosen action is left alone: the run's record keeps it.
    /// </summary>
    public static void Recycle(List<Dictionary<string, object?>> candidates, Dictionary<string, object?> chosen) =>
        ActionPool.Mine.Return(candidates, chosen);

    /// <summary>
    /// One thread's candidate actions that were not chosen, cleared for reuse, and its last boxed scene id; only
    /// what <see cref="Recycle"/> hands back is reused, so callers that never recycle get fresh actions.
    /// </summary>
    private sealed class ActionPool
    {
        /// <summary>Enough for the widest choice of a step; more passed-over actions are left to the collector.</summary>
        private const int MaxFree = 256;

        [ThreadStatic]
        private static ActionPool? _mine;

        public static ActionPool Mine => _mine ??= new ActionPool();

        private readonly Stack<Dictionary<string, object?>> _free = new();
        private List<Dictionary<string, object?>>? _list;
        private int _sceneId;
        private object? _sceneBox;

        public Dictionary<string, object?> Take() => _free.TryPop(out var action) ? action : new Dictionary<string, object?>();

        /// <summary>An empty list for a step's candidates: the one last recycled, or a new one.</summary>
        public List<Dictionary<string, object?>> List()
        {
            var list = _list ?? new List<Dictionary<string, object?>>(16);
            _list = null;
            return list;
        }

        public object SceneId(int id)
        {
            if (_sceneBox == null || id != _sceneId)
                (_sceneId, _sceneBox) = (id, id);
            return _sceneBox;
        }

        public void Return(List<Dictionary<string, object?>> candidates, Dictionary<string, object?> chosen)
        {
            foreach (var action in candidates)
            {
                if (ReferenceEquals(action, chosen) || _free.Count >= MaxFree)
                    continue;
                action.Clear();
                _free.Push(action);
            }
            candidates.Clear();
            _list = candidates;
        }
    }
}
