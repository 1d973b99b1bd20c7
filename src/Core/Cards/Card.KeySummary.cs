using System.Runtime.CompilerServices;

namespace Core;

public partial class Card
{
    // The key summary of the card's own entries and the map version it was taken at; the version moves on every key
    // the map gains, through the card or any interface. Removed keys may stay in the summary, which only costs a lookup.
    private ulong _ownKeys;
    private int _ownKeysVersion;
    private bool _ownKeysTaken;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int VersionOf(Dictionary<string, object?> map);

    /// <summary>The bits of every key the card's own map may hold.</summary>
    private ulong OwnKeys
    {
        get
        {
            int version = VersionOf(this);
            if (!_ownKeysTaken || version != _ownKeysVersion)
            {
                _ownKeys = StatKeyBits.OfKeys(this);
                _ownKeysVersion = version;
                _ownKeysTaken = true;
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
