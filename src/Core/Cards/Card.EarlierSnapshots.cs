namespace Core;

public partial class Card
{
    /// <summary>A snapshot with the slot and buff lists it holds.</summary>
    private readonly record struct FrozenState(Card? Snapshot, List<Rune?>? Slots, List<Buff>? Buffs, List<Buff>? BaseBuffs);

    /// <summary>
    /// The few snapshots made before the last one while nothing was written to the card, so their entries still
    /// read as the card's: one of them serves again once the lists read as they did then.
    /// </summary>
    private struct EarlierSnapshots
    {
        private const int Kept = 16;

        /// <summary>A kept snapshot with a digest of its lists, which differs wherever two lists read apart in a count or a buff's life.</summary>
        private struct Held
        {
            public FrozenState State;
            public long Digest;
        }

        private Held[]? _held;
        private int _count;

        /// <summary>Where the next snapshot kept goes once all places are taken: the one kept longest ago.</summary>
        private int _next;

        public void Clear()
        {
            if (_count == 0)
                return;
            Array.Clear(_held!, 0, _count);
            _count = 0;
            _next = 0;
        }

        /// <summary>
        /// The kept snapshot whose lists hold the runes of the given frozen lists and buffs reading as theirs, or
        /// none; <paramref name="last"/>, the snapshot being replaced, is kept in its place, else in a free one or in
        /// place of the one kept longest ago.
        /// </summary>
        public FrozenState TakeMatch(List<Rune?>? slots, List<Buff>? buffs, List<Buff>? baseBuffs, FrozenState last)
        {
            _held ??= new Held[4];
            long digest = Digest(slots, buffs, baseBuffs);
            int at = -1;
            for (int i = 0; i < _count && at < 0; i++)
            {
                ref var held = ref _held[i];
                if (held.Digest == digest && SameItems(slots, held.State.Slots) && SameBuffs(buffs, held.State.Buffs)
                    && SameBuffs(baseBuffs, held.State.BaseBuffs))
                    at = i;
            }
            var match = at >= 0 ? _held[at].State : default;
            if (at < 0)
                at = FreePlace();
            _held[at] = new Held { State = last, Digest = Digest(last.Slots, last.Buffs, last.BaseBuffs) };
            return match;
        }

        /// <summary>A frozen buff a kept list holds at the place, taken by the buff as its own copy; none when none reads as it does.</summary>
        public Buff? AdoptFor(Buff buff, int index, bool baseList)
        {
            for (int i = 0; i < _count; i++)
            {
                var list = baseList ? _held![i].State.BaseBuffs : _held![i].State.Buffs;
                if (list != null && index < list.Count && list[index] is { } copy && buff.TryAdopt(copy))
                    return copy;
            }
            return null;
        }

        private int FreePlace()
        {
            if (_count == _held!.Length && _count < Kept)
                Array.Resize(ref _held, _count * 2);
            if (_count < _held.Length)
                return _count++;
            int at = _next;
            _next = (_next + 1) % _held.Length;
            return at;
        }

        private static long Digest(List<Rune?>? slots, List<Buff>? buffs, List<Buff>? baseBuffs) =>
            ((long)(slots?.Count ?? -1) << 48) ^ ((long)Digest(buffs) << 24) ^ Digest(baseBuffs);

        private static int Digest(List<Buff>? buffs)
        {
            if (buffs == null)
                return -1;
            int digest = buffs.Count;
            foreach (var buff in buffs)
                digest = digest * 31 + (buff == null ? 0 : buff.Life * 7 + (int)buff.LifeTrigger);
            return digest & 0xFFFFFF;
        }

        /// <summary>The same frozen buffs in the same places, or copies that read the same (a buff laid again afresh).</summary>
        private static bool SameBuffs(List<Buff>? now, List<Buff>? then)
        {
            if (now == null || then == null)
                return now == then;
            if (now.Count != then.Count)
                return false;
            for (int i = 0; i < now.Count; i++)
                if (!ReferenceEquals(now[i], then[i]) && (now[i] is not { } buff || then[i] is not { } old || !buff.ReadsAs(old)))
                    return false;
            return true;
        }

        private static bool SameItems<T>(List<T>? now, List<T>? then) where T : class?
        {
            if (now == null || then == null)
                return now == then;
            if (now.Count != then.Count)
                return false;
            for (int i = 0; i < now.Count; i++)
                if (!ReferenceEquals(now[i], then[i]))
                    return false;
            return true;
        }
    }
}
