namespace Core;

/// <summary>A set of user events; every event past the first 127 counts as the last one, so a test of it may answer too wide.</summary>
internal struct EventSet
{
    private ulong _low, _high;

    public void Add(User.UserGameEvent ev)
    {
        uint e = Math.Min((uint)ev, 127);
        if (e < 64)
            _low |= 1UL << (int)e;
        else
            _high |= 1UL << (int)(e - 64);
    }

    public void Add(EventSet other)
    {
        _low |= other._low;
        _high |= other._high;
    }

    public readonly bool Has(User.UserGameEvent ev)
    {
        uint e = Math.Min((uint)ev, 127);
        return e < 64 ? (_low & (1UL << (int)e)) != 0 : (_high & (1UL << (int)(e - 64))) != 0;
    }
}
