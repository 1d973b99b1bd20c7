namespace Core;

/// <summary>
/// What an ability list holds, read again whenever the list or its change count differs from the last read: the
/// events its abilities lose a life by and the types it has. An ability's type and trigger are set before it joins.
/// </summary>
internal struct AbilitySummary
{
    private List<Ability>? _read;
    private int _version;
    private EventSet _aged;
    private ulong _types;

    /// <summary>Whether an ability of the list loses a life on the event.</summary>
    public bool Ages(List<Ability> abilities, User.UserGameEvent ev)
    {
        if (abilities.Count == 0)
            return false;
        Refresh(abilities);
        return _aged.Has(ev);
    }

    /// <summary>Whether the list may hold an ability of the type.</summary>
    public bool MayHold(List<Ability> abilities, User.UserAbilityType type)
    {
        if (abilities.Count == 0)
            return false;
        Refresh(abilities);
        return (_types & TypeBit(type)) != 0;
    }

    /// <summary>The events the list's abilities lose a life by.</summary>
    public EventSet AgedBy(List<Ability> abilities)
    {
        if (abilities.Count == 0)
            return default;
        Refresh(abilities);
        return _aged;
    }

    /// <summary>The bits of the types the list may hold.</summary>
    public ulong TypesOf(List<Ability> abilities)
    {
        if (abilities.Count == 0)
            return 0;
        Refresh(abilities);
        return _types;
    }

    private void Refresh(List<Ability> abilities)
    {
        if (ReferenceEquals(abilities, _read) && ChangeCounts.Of(abilities) == _version)
            return;
        var aged = new EventSet();
        ulong types = 0;
        foreach (var ability in abilities)
        {
            if (ability == null)
                continue;
            aged.Add(ability.LifeTrigger);
            types |= TypeBit(ability.Stat);
        }
        (_read, _version, _aged, _types) = (abilities, ChangeCounts.Of(abilities), aged, types);
    }

    /// <summary>The type's bit; every type past the first 63 shares the last bit.</summary>
    public static ulong TypeBit(User.UserAbilityType type) => 1UL << Math.Min((int)(uint)type, 63);
}
