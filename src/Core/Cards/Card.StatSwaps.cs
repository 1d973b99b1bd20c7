namespace Core;

public partial class Card
{
    /// <summary>The stat as the rules read it, with the swaps of attack and recovery and the defence-type alias.</summary>
    public double GetStat(string key)
    {
        if (key is PN_Element or PN_Job)
            return GetRawStat(key);
        // Stats are sums from a positive zero, so a negative zero never comes out.
        if (key is PN_Recover or PN_Attack)
            return (KeysAnywhere & SwapTagBits) == 0 ? 0 + CalcStat(key) : SwappedStat(key);
        if (IsOwnDefence(key))
            return GetStat(PN_Recover);
        return 0 + CalcStat(key);
    }

    /// <summary>False for the stats <see cref="GetStat(string)"/> treats apart: element, job, attack, recovery and the defence stats.</summary>
    internal static bool IsPlainStat(string key) =>
        key is not (PN_Element or PN_Job or PN_Attack or PN_Recover or PN_Block or PN_Shield or PN_Heal);

    /// <summary>The stat as <see cref="GetStat(string)"/> reads it, for a key whose names were found once.</summary>
    public double GetStat(StatKey key) => key.Plain ? 0 + CalcStat(key.Name, key.Names) : GetStat(key.Name);

    /// <summary>Attack or recovery on a card that may hold a swap tag.</summary>
    private double SwappedStat(string key)
    {
        double baseValue = 0;
        if (key == PN_Recover)
        {
            if (HasTag(TagRecoverIsAttack, BitRecoverIsAttack))
                return HasTag(TagAttackIsRecover, BitAttackIsRecover) ? Math.Max(CalcStat(PN_Recover), CalcStat(PN_Attack)) : CalcStat(PN_Attack);
            if (HasTag(TagIdiot, BitIdiot))
            {
                if (Util.DoubleToInt(GetRawStat(TagIdiot, BitIdiot)) != -1)
                    return 0;
                baseValue = CalcStat(PN_Attack);
            }
        }
        else
        {
            if (HasTag(TagAttackIsRecover, BitAttackIsRecover))
                return HasTag(TagRecoverIsAttack, BitRecoverIsAttack) ? Math.Max(CalcStat(PN_Recover), CalcStat(PN_Attack)) : CalcStat(PN_Recover);
            if (HasTag(TagIdiot, BitIdiot))
            {
                if (Util.DoubleToInt(GetRawStat(TagIdiot, BitIdiot)) != 1)
                    return 0;
                baseValue = CalcStat(PN_Recover);
            }
        }
        return baseValue + CalcStat(key);
    }

    /// <summary>The union of the key summaries of the map and every buff; all bits while a rune is set, as runes keep none.</summary>
    private ulong KeysAnywhere => KeysNowWith(out _);

    /// <summary>The union of the key summaries of every base buff and buff; all bits while a rune is set.</summary>
    private ulong LentKeys
    {
        get
        {
            foreach (var rune in SlotList)
                if (rune != null)
                    return ulong.MaxValue;
            ulong keys = 0;
            foreach (var buff in BaseBuffList)
                keys |= buff.StatKeys;
            foreach (var buff in BuffList)
                keys |= buff.StatKeys;
            return keys;
        }
    }

    /// <summary>True for the defence stat of the card's own defence type; other keys never read the type.</summary>
    private bool IsOwnDefence(string key)
    {
        int wanted = key switch
        {
            PN_Block => 0,
            PN_Shield => 1,
            PN_Heal => 2,
            _ => -1,
        };
        return wanted >= 0 && Util.DoubleToInt(GetRawStat(KeyDefenceType, BitDefenceType)) == wanted;
    }
}
