namespace Core;

public partial class Card
{
    // The key summary of the card's own entries and the map's version and count when it was taken. The version moves
    // on every key the map gains through the card or any interface; a copied-in entry array raises only the count.
    // Removed keys may stay in the summary, which only costs a lookup.
    private ulong _ownKeys;
    private int _ownKeysVersion;
    private int _ownKeysCount = -1;

    /// <summary>The bits of every key the card's own map may hold.</summary>
    private ulong OwnKeys
    {
        get
        {
            int version = ChangeCounts.Of(this);
            if (version != _ownKeysVersion || Count > _ownKeysCount)
            {
                _ownKeys = StatKeyBits.OfKeys(this);
                _ownKeysVersion = version;
                _ownKeysCount = Count;
            }
            return _ownKeys;
        }
    }

    /// <summary>The entry under the key; the summary rules most absent keys out without a lookup.</summary>
    private bool TryGetOwn(string key, ulong bit, out object? value)
    {
        if ((OwnKeys & bit) == 0)
        {
            value = null;
            return false;
        }
        return TryGetValue(key, out value);
    }
}
