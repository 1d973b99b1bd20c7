namespace Sim;

public static partial class Policies
{
    /// <summary>
    /// Hands the candidates' maps the chooser passed over back for the next steps of this thread. The chosen
    /// action is left alone: the run's record keeps it.
    /// </summary>
    public static void Recycle(Candidates candidates, Dictionary<string, object?> chosen) =>
        candidates.Clear(chosen, Pool.Free);

    internal static ActionPool Pool => ActionPool.Mine;

    /// <summary>
    /// One thread's candidate list, the maps of its actions that were not chosen, cleared for reuse, and its last
    /// boxed scene id; only what <see cref="Recycle"/> hands back is reused, so callers that never recycle get
    /// fresh actions.
    /// </summary>
    internal sealed class ActionPool
    {
        /// <summary>Enough for the widest choice of a step; more passed-over actions are left to the collector.</summary>
        private const int MaxFree = 256;

        [ThreadStatic]
        private static ActionPool? _mine;

        public static ActionPool Mine => _mine ??= new ActionPool();

        private readonly Stack<Dictionary<string, object?>> _free = new();
        private int _sceneId;
        private object? _sceneBox;

        public ActionPool() => Free = action =>
        {
            if (_free.Count >= MaxFree)
                return;
            action.Clear();
            _free.Push(action);
        };

        public Candidates Candidates { get; } = new();

        public Action<Dictionary<string, object?>> Free { get; }

        /// <summary>A cleared map, or a new one sized for <paramref name="entries"/>.</summary>
        public Dictionary<string, object?> Take(int entries = 4) =>
            _free.TryPop(out var action) ? action : new Dictionary<string, object?>(entries);

        public object SceneId(int id)
        {
            if (_sceneBox == null || id != _sceneId)
                (_sceneId, _sceneBox) = (id, id);
            return _sceneBox;
        }
    }
}
