namespace Core;

public partial class Card
{
    /// <summary>Stands in a typed field for an entry the map doesn't hold.</summary>
    private static readonly object Absent = new();

    // The map's values of its hot entries, kept by every write that goes through the card.
    private object? _id = Absent;
    private object? _buffs = Absent;
    private object? _baseBuffs = Absent;
    private object? _runeSlots = Absent;
    private object? _skills = Absent;
    private object? _lifeSkills = Absent;
    private object? _records = Absent;
    private object? _runeEffectCount = Absent;

    public new object? this[string key]
    {
        get => base[key];
        set
        {
            base[key] = value;
            Track(key, value);
        }
    }

    public new void Add(string key, object? value)
    {
        base.Add(key, value);
        Track(key, value);
    }

    public new bool TryAdd(string key, object? value)
    {
        if (!base.TryAdd(key, value))
            return false;
        Track(key, value);
        return true;
    }

    public new bool Remove(string key)
    {
        if (!base.Remove(key))
            return false;
        Track(key, Absent);
        return true;
    }

    public new bool Remove(string key, out object? value)
    {
        if (!base.Remove(key, out value))
            return false;
        Track(key, Absent);
        return true;
    }

    public new void Clear()
    {
        base.Clear();
        _id = _buffs = _baseBuffs = _runeSlots = _skills = _lifeSkills = _records = _runeEffectCount = Absent;
    }

    /// <summary>Keeps the typed field of a hot entry equal to the map's value.</summary>
    private void Track(string key, object? value)
    {
        switch (key)
        {
            case KeyId: _id = value; break;
            case KeyBuffs: _buffs = value; break;
            case KeyBaseBuffs: _baseBuffs = value; break;
            case PN_RuneSlots: _runeSlots = value; break;
            case PN_Skills: _skills = value; break;
            case PN_LifeSkills: _lifeSkills = value; break;
            case KeyRecordData: _records = value; break;
            case PN_RuneEffectCount: _runeEffectCount = value; break;
        }
    }

    /// <summary>Reads every hot entry from the map, after the map was filled without the card's writes.</summary>
    private void TrackAll()
    {
        _id = Stored(KeyId);
        _buffs = Stored(KeyBuffs);
        _baseBuffs = Stored(KeyBaseBuffs);
        _runeSlots = Stored(PN_RuneSlots);
        _skills = Stored(PN_Skills);
        _lifeSkills = Stored(PN_LifeSkills);
        _records = Stored(KeyRecordData);
        _runeEffectCount = Stored(PN_RuneEffectCount);
    }

    private object? Stored(string key) => TryGetValue(key, out var value) ? value : Absent;
}
