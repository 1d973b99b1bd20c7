namespace Core;

/// <summary>
/// The keys of a message in slot order. Messages whose keys came in the same order share one set, reached from
/// the set before it by the key added; a message that removes a key, or adds one made at run time, takes a set
/// of its own. Shared sets never change, so messages on any thread may use them.
/// </summary>
public partial class GameMessage
{
    private sealed class KeySet
    {
        /// <summary>Most keys and branches a shared set has; past them a message keeps its own.</summary>
        private const int MaxShared = 24, MaxBranches = 16;

        /// <summary>Shared sets made in the process; past this, messages keep their own.</summary>
        private const int Budget = 1 << 14;

        private const int KindRoots = 512;
        private static readonly KeySet[] Roots = MakeRoots();
        private static readonly KeySet OtherRoot = new([], true);
        private static int _made;

        /// <summary>The keys; a shared set holds exactly its own, an owned one may have room past them.</summary>
        public string?[] Keys;
        public readonly bool Shared;

        /// <summary>For a message's own set: its freed slots, the last freed plus one, and its change count.</summary>
        public int FreeCount, FreeHead, Version;
        /// <summary>The first branch, set once, then the others; most sets have one.</summary>
        private string? _firstKey;
        private KeySet? _firstNext;
        private Branch[] _next = [];

        private KeySet(string?[] keys, bool shared)
        {
            Keys = keys;
            Shared = shared;
        }

        private sealed record Branch(string Key, KeySet Next);

        /// <summary>A set of its own for a message, holding the first <paramref name="used"/> keys.</summary>
        public static KeySet Own(KeySet? from, int used, int room, int version)
        {
            var keys = new string?[Math.Max(room, 4)];
            if (from != null)
                Array.Copy(from.Keys, keys, used);
            return new KeySet(keys, false) { Version = version };
        }

        /// <summary>The empty shared set messages of the kind start from.</summary>
        public static KeySet Root(int kind) => (uint)kind < KindRoots ? Roots[kind] : OtherRoot;

        private static KeySet[] MakeRoots()
        {
            var roots = new KeySet[KindRoots];
            for (var i = 0; i < roots.Length; i++)
                roots[i] = new KeySet([], true);
            return roots;
        }

        /// <summary>The shared set of these keys and then <paramref name="key"/>, or null when none may be made.</summary>
        public KeySet? With(string key) => Known(key) ?? Grow(key);

        /// <summary>
        /// The shared set already made for these keys and then <paramref name="key"/>, or null. A set branches only
        /// by a key it lacks, so a branch found tells that the key is not among these.
        /// </summary>
        public KeySet? Known(string key)
        {
            if (ReferenceEquals(Volatile.Read(ref _firstKey), key))
                return _firstNext;
            foreach (var branch in Volatile.Read(ref _next))
            {
                if (ReferenceEquals(branch.Key, key))
                    return branch.Next;
            }
            return null;
        }

        private KeySet? Grow(string key)
        {
            if (Keys.Length >= MaxShared || !ReferenceEquals(string.IsInterned(key), key))
                return null;
            lock (this)
            {
                if (ReferenceEquals(_firstKey, key))
                    return _firstNext;
                foreach (var branch in _next)
                {
                    if (ReferenceEquals(branch.Key, key))
                        return branch.Next;
                }
                if (_next.Length >= MaxBranches || Volatile.Read(ref _made) >= Budget)
                    return null;
                Interlocked.Increment(ref _made);
                var made = new KeySet([.. Keys, key], true);
                if (_firstKey == null)
                {
                    _firstNext = made;
                    Volatile.Write(ref _firstKey, key);
                }
                else
                    Volatile.Write(ref _next, [.. _next, new Branch(key, made)]);
                return made;
            }
        }
    }
}
