namespace Core;

public partial class Buff
{
    // The key summary of the stat map and the map state it was taken of (the map and its version). A map's version
    // moves on every key it gains, whoever writes it; removed keys may stay in the summary, which only costs a lookup.
    private ulong _statKeys;
    private Dictionary<string, double>? _summarized;
    private int _summarizedVersion;

    /// <summary>The bits of every key the stat map may hold; all bits when there is no map.</summary>
    internal ulong StatKeys
    {
        get
        {
            var stat = Stat;
            if (stat == null)
                return ulong.MaxValue;
            if (!ReferenceEquals(stat, _summarized) || ChangeCounts.Of(stat) != _summarizedVersion)
                Summarize(stat, StatKeyBits.OfKeys(stat));
            return _statKeys;
        }
    }

    private void Summarize(Dictionary<string, double> stat, ulong keys)
    {
        _statKeys = keys;
        _summarized = stat;
        _summarizedVersion = ChangeCounts.Of(stat);
    }

    /// <summary>Takes the prototype's summary, for a stat map just filled with the prototype's keys in its order.</summary>
    internal void SummaryFrom(Buff prototype) => prototype.SummaryTo(this);

    /// <summary>Gives the copy this buff's summary when it still holds and the copy's map was just made from this one's.</summary>
    private void SummaryTo(Buff copy)
    {
        if (Stat != null && copy.Stat != null && ReferenceEquals(Stat, _summarized) && ChangeCounts.Of(Stat) == _summarizedVersion)
            copy.Summarize(copy.Stat, _statKeys);
        else
            copy._summarized = null;
    }
}
