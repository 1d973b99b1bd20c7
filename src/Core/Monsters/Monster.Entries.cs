namespace Core;

public partial class Monster
{
    /// <summary>Stands in a typed field for an entry the map doesn't hold.</summary>
    private static readonly object Absent = new();

    // The map's values of the entries read most, kept by every write and removal (see TrackedMap).
    private object? _id = Absent, _hp = Absent, _maxHp = Absent, _buffs = Absent, _dead = Absent, _boss = Absent;
    private object? _stun = Absent, _poison = Absent, _lifeTime = Absent, _fly = Absent, _taunt = Absent;
    private object? _action = Absent, _actions = Absent, _passives = Absent, _history = Absent;
    private object? _def = Absent, _atk = Absent, _element = Absent, _superArmor = Absent, _friend = Absent;
    private object? _thorn = Absent, _undead = Absent;

    protected override string MapName => "A monster's";

    protected override void Written(string key, object? value) => Track(key, value);

    protected override void EntryRemoved(string key) => Track(key, Absent);

    protected override void Cleared() => LoadHot();

    /// <summary>Reads every typed field from the map, for a map filled or emptied without its own writes.</summary>
    private void LoadHot()
    {
        _id = Stored(KeyId);
        _hp = Stored(KeyHP);
        _maxHp = Stored(KeyMaxHP);
        _buffs = Stored(KeyBuffs);
        _dead = Stored(KeyDead);
        _boss = Stored(KeyBoss);
        _stun = Stored(KeyStun);
        _poison = Stored(KeyPoison);
        _lifeTime = Stored(KeyLifeTime);
        _fly = Stored(KeyFly);
        _taunt = Stored(KeyTaunt);
        _action = Stored(KeyAction);
        _actions = Stored(KeyActions);
        _passives = Stored(KeyPassives);
        _history = Stored(KeyActionHistory);
        _def = Stored(KeyDef);
        _atk = Stored(KeyAtk);
        _element = Stored(KeyElement);
        _superArmor = Stored(KeySuperArmor);
        _friend = Stored(KeyFriend);
        _thorn = Stored(KeyThorn);
        _undead = Stored(KeyUndead);
    }

    /// <summary>Takes another monster's typed fields, for a map filled with that monster's entries.</summary>
    private void LoadHotFrom(Monster other)
    {
        (_id, _hp, _maxHp, _buffs, _dead, _boss) = (other._id, other._hp, other._maxHp, other._buffs, other._dead, other._boss);
        (_stun, _poison, _lifeTime, _fly, _taunt) = (other._stun, other._poison, other._lifeTime, other._fly, other._taunt);
        (_action, _actions, _passives, _history) = (other._action, other._actions, other._passives, other._history);
        (_def, _atk, _element, _superArmor, _friend) = (other._def, other._atk, other._element, other._superArmor, other._friend);
        (_thorn, _undead) = (other._thorn, other._undead);
    }

    private object? Stored(string key) => TryGetValue(key, out var value) ? value : Absent;

    /// <summary>Keeps the typed field of a hot entry equal to the map's value.</summary>
    private void Track(string key, object? value)
    {
        switch (key)
        {
            case KeyId: _id = value; break;
            case KeyHP: _hp = value; break;
            case KeyMaxHP: _maxHp = value; break;
            case KeyBuffs: _buffs = value; break;
            case KeyDead: _dead = value; break;
            case KeyBoss: _boss = value; break;
            case KeyStun: _stun = value; break;
            case KeyPoison: _poison = value; break;
            case KeyLifeTime: _lifeTime = value; break;
            case KeyFly: _fly = value; break;
            case KeyTaunt: _taunt = value; break;
            case KeyAction: _action = value; break;
            case KeyActions: _actions = value; break;
            case KeyPassives: _passives = value; break;
            case KeyActionHistory: _history = value; break;
            case KeyDef: _def = value; break;
            case KeyAtk: _atk = value; break;
            case KeyElement: _element = value; break;
            case KeySuperArmor: _superArmor = value; break;
            case KeyFriend: _friend = value; break;
            case KeyThorn: _thorn = value; break;
            case KeyUndead: _undead = value; break;
        }
    }

    /// <summary>
    /// The typed field of a stat read by its key's own text object (the rules' key constants), else
    /// <see cref="Absent"/> after a lookup of the map; one lookup at most either way.
    /// </summary>
    private object? StoredStat(string key)
    {
        if ((object)key == KeyAtk)
            return _atk;
        if ((object)key == KeyDef)
            return _def;
        if ((object)key == KeyElement)
            return _element;
        if ((object)key == KeySuperArmor)
            return _superArmor;
        if ((object)key == KeyTaunt)
            return _taunt;
        if ((object)key == KeyFly)
            return _fly;
        if ((object)key == KeyThorn)
            return _thorn;
        return Stored(key);
    }

    /// <summary>Whether the map holds the key; the friend and undead flags without a lookup.</summary>
    public new bool ContainsKey(string key) =>
        (object)key == KeyFriend ? !ReferenceEquals(_friend, Absent)
        : (object)key == KeyUndead ? !ReferenceEquals(_undead, Absent)
        : base.ContainsKey(key);

    /// <summary>The entry's value, failing as the map does when it is absent.</summary>
    private object? Held(object? hot, string key) => ReferenceEquals(hot, Absent) ? base[key] : hot;

    private static int IntOrZero(object? hot) => ReferenceEquals(hot, Absent) ? 0 : (int)hot!;

    private static bool BoolOrFalse(object? hot) => !ReferenceEquals(hot, Absent) && (bool)hot!;

    private static T? ValueOrNull<T>(object? hot) where T : class => ReferenceEquals(hot, Absent) ? null : (T?)hot;
}
