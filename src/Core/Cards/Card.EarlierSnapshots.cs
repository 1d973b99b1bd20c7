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
        private const int Kept = 4;

        private FrozenState[]? _states;
        private int _count;

        public void Clear()
        {
            if (_count == 0)
                return;
            Array.Clear(_states!, 0, _count);
            _count = 0;
        }

        /// <summary>
        /// The kept snapshot whose lists hold the runes of the given frozen lists and buffs reading as theirs, taken
        /// out of the kept ones, or none; either way <paramref name="last"/>, the snapshot being replaced, is kept as
        /// the newest.
        /// </summary>
        public FrozenState TakeMatch(List<Rune?>? slots, List<Buff>? buffs, List<Buff>? baseBuffs, FrozenState last)
        {
            _states ??= new FrozenState[Kept];
            int found = -1;
            for (int i = 0; i < _count && found < 0; i++)
            {
                ref var state = ref _states[i];
                if (SameItems(slots, state.Slots) && SameBuffs(buffs, state.Buffs) && SameBuffs(baseBuffs, state.BaseBuffs))
                    found = i;
            }
            var match = found >= 0 ? _states[found] : default;
            // The newest goes first; the oldest, or the one taken, makes room.
            int end = found >= 0 ? found : Math.Min(_count, Kept - 1);
            Array.Copy(_states, 0, _states, 1, end);
            _states[0] = last;
            if (found < 0 && _count < Kept)
                _count++;
            return match;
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
