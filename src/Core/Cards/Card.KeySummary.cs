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

    /// <summary>
    /// The entry under the key: a stat every attack reads from its typed copy (its bit names it alone), else through
    /// the summary, which rules most absent keys out without a lookup.
    /// </summary>
    private bool TryGetOwn(string key, ulong bit, out object? value)
    {
        if ((bit & HotStatBits) != 0)
        {
            value = HotStat(bit);
            if (!ReferenceEquals(value, Absent))
                return true;
            value = null;
            return false;
        }
        if ((OwnKeys & bit) == 0)
        {
            value = null;
            return false;
        }
        return TryGetValue(key, out value);
    }

    private static readonly ulong BitAttack = StatKeyBits.Of(PN_Attack);
    private static readonly ulong BitRecover = StatKeyBits.Of(PN_Recover);
    private static readonly ulong BitHitCount = StatKeyBits.Of(KeyHitCount);
    private static readonly ulong BitAtkCnt = StatKeyBits.Of(KeyAtkCnt);
    private static readonly ulong BitRcvCnt = StatKeyBits.Of(KeyRcvCnt);
    private static readonly ulong HotStatBits = BitAttack | BitRecover | BitHitCount | BitAtkCnt | BitRcvCnt | BitElement | BitDefenceType;

    /// <summary>The typed copy of the stat whose bit is given, <see cref="Absent"/> when the map lacks it.</summary>
    private object? HotStat(ulong bit)
    {
        var hot = Hot;
        if (bit == BitAttack)
            return hot.Atk;
        if (bit == BitRecover)
            return hot.Rcv;
        if (bit == BitHitCount)
            return hot.HitCount;
        if (bit == BitAtkCnt)
            return hot.AtkCnt;
        if (bit == BitRcvCnt)
            return hot.RcvCnt;
        return bit == BitElement ? hot.Element : hot.DefenceType;
    }
}
