using System.Runtime.CompilerServices;

namespace Core;

/// <summary>
/// The keys of a message in slot order, with its kind and slot count. Messages of a kind whose keys came in the
/// same order share one set, reached from the set before it by the key added; a message that removes a key, adds
/// one made at run time or is of a kind without shared sets takes a set of its own. Shared sets never change, so
/// messages on any thread may use them.
/// </summary>
public partial class GameMessage
{
    internal sealed class KeySet
    {
        /// <summary>Most keys and branches a shared set has; past them a message keeps its own.</summary>
        private const int MaxShared = 24, MaxBranches = 16;

        /// <summary>Shared sets made in the process; past this, messages keep their own.</summary>
        private const int Budget = 1 << 14;

        private const int KindRoots = 512;
        private static readonly KeySet[] Roots = MakeRoots();
        private static int _made;

        /// <summary>The keys; a shared set holds exactly its own, an owned one may have room past them.</summary>
        public string?[] Keys;
        public readonly bool Shared;

        /// <summary>The message kind; only a message's own set changes it.</summary>
        public int Kind;

        /// <summary>Slots ever filled, the freed ones among them; a shared set's are its keys.</summary>
        public int Used;

        /// <summary>
        /// Changed by whatever adds or clears, so an open enumeration can tell: a shared set's is its slot count,
        /// as only adding changes anything while the keys are shared; a set of its own counts on from there.
        /// </summary>
        public int Version;

        /// <summary>For a message's own set: its freed slots and the last freed plus one.</summary>
        public int FreeCount, FreeHead;
        /// <summary>The first branch, set once, then the others; most sets have one.</summary>
        private string? _firstKey;
        private KeySet? _firstNext;
        private Branch[] _next = [];

        private KeySet(string?[] keys, bool shared, int kind, int used, int version)
        {
            Keys = keys;
            Shared = shared;
            Kind = kind;
            Used = used;
            Version = version;
        }

        private static KeySet MakeShared(string?[] keys, int kind) => new(keys, true, kind, keys.Length, keys.Length);

        private readonly record struct Branch(string Key, KeySet Next);

        /// <summary>A set of its own for a message, holding the keys of the shared set <paramref name="from"/>, with room for more.</summary>
        public static KeySet Own(KeySet from, int room)
        {
            var keys = new string?[Math.Max(room, 4)];
            Array.Copy(from.Keys, keys, from.Used);
            return new KeySet(keys, false, from.Kind, from.Used, from.Version);
        }

        /// <summary>The keys a new message of the kind starts from: the kind's empty shared set, or a set of its own.</summary>
        public static KeySet Empty(int kind) => (uint)kind < KindRoots ? Roots[kind] : OwnEmpty(kind);

        [MethodImpl(MethodImplOptions.NoInlining)]
        private static KeySet OwnEmpty(int kind) => new(new string?[4], false, kind, 0, 0);

        /// <summary>The same keys for a message of another kind: that kind's shared set of them, or a set of its own.</summary>
        public static KeySet OfKind(KeySet keys, int kind)
        {
            if (keys.Shared && (uint)kind < KindRoots)
            {
                KeySet? shared = Roots[kind];
                foreach (var key in keys.Keys)
                    shared = shared?.With(key!);
                if (shared != null)
                    return shared;
            }
            var own = keys.Shared ? Own(keys, keys.Used) : keys;
            own.Kind = kind;
            return own;
        }

        private static KeySet[] MakeRoots()
        {
            var roots = new KeySet[KindRoots];
            for (var i = 0; i < roots.Length; i++)
                roots[i] = MakeShared([], i);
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
            if (!Shared || Keys.Length >= MaxShared || !ReferenceEquals(string.IsInterned(key), key))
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
                var made = MakeShared([.. Keys, key], Kind);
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
