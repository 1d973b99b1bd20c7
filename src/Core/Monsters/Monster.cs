namespace Core;

/// <summary>
/// One enemy of a battle: a bag of values built from a master record, into which the record's tags are copied.
/// Stats are read through <see cref="GetStat"/>, which applies the timed buffs.
/// </summary>
public partial class Monster : TrackedMap
{
    private static readonly int[] AllowedDefences = [0, 1, 2, 4, 5, 10, 20, 25, 50, 100];

    /// <summary>The entries a new monster gets and those a battle adds to it, so its map never grows.</summary>
    private const int EntriesAtCreation = 26;

    /// <summary>The card whose hit is being resolved; stays set only when that hit killed the monster.</summary>
    public Card? KillerCard;
    public int LastTakenDamage;
    /// <summary>Total damage taken per element number.</summary>
    public Dictionary<int, int> damageMap = new();
    /// <summary>Cards this monster vanished and still holds for release.</summary>
    public List<Card>? MyVanishedCards;

    public Monster()
        : base(0)
    {
    }

    private Monster(int capacity)
        : base(capacity)
    {
    }

    /// <summary>The same entries as the map (values shared), with nothing outside the map.</summary>
    public Monster(IDictionary<string, object?> map)
        : base(map)
    {
        LoadHot();
    }

    public static Monster Create(MasterMonster master, double atkRatio, double hpRatio, int id,
        double poisonResistDelta, double stunResistDelta)
    {
        ArgumentNullException.ThrowIfNull(master);
        var m = new Monster(EntriesAtCreation + (master.Tags?.Count ?? 0))
        {
            [KeyId] = Boxed.Int(id),
            [KeyMasterId] = master.Id,
            [KeyName] = master.Name,
        };
        int hp = Util.DoubleToInt(master.HP * hpRatio);
        object boxedHp = Boxed.Int(hp);
        m[KeyHP] = boxedHp;
        m[KeyMaxHP] = boxedHp;
        m[KeyDef] = Boxed.Int(SnapDefence(master, hpRatio));
        m[KeyPoisonResist] = master.PoisonResist + poisonResistDelta;
        m[KeyStunResist] = master.StunResist + stunResistDelta;
        m[KeyStunResistInc] = master.StunResistInc;
        m[KeyStunResistExtra] = 0.0;
        m[KeyAtk] = Boxed.Int(Util.DoubleToInt(master.Atk * atkRatio));
        m[KeyElement] = master.Element;
        m[KeyImage] = master.Image;
        m[KeyGold] = Boxed.Int(master.Gold);
        m[KeyLifeTime] = Boxed.Int(0);
        m[KeyMonsterType] = master.Type;
        m[KeyBoss] = Boxed.Bool(master.Type == "Boss");
        m.MyVanishedCards = new List<Card>();
        m[KeyBuffs] = new List<MonsterBuff>();
        m[KeyActionHistory] = new List<MonsterAction>();
        foreach (var (key, value) in master.Tags ?? [])
            m[key] = value;
        if (master.Actions != null)
            m[KeyActions] = CopiesOf(master.Actions);
        if (PassiveVariant(master, id) is { } passives)
            m[KeyPassives] = passives.ConvertAll(PassiveOf);
        return m;
    }

    /// <summary>Among the record's passive lists that are present, the one at the id modulo their number.</summary>
    private static List<JsonData>? PassiveVariant(MasterMonster master, int id)
    {
        ReadOnlySpan<List<JsonData>?> variants = [master.Passives, master.Passives2, master.Passives3];
        int present = 0;
        foreach (var v in variants)
            if (v != null)
                present++;
        if (present == 0)
            return null;
        int pick = id % present;
        foreach (var v in variants)
            if (v != null && pick-- == 0)
                return v;
        throw new ArgumentOutOfRangeException(nameof(id), id, "A monster id is never negative");
    }

    /// <summary>The allowed defence nearest to the record's defence times the HP ratio; the smaller one on a tie.</summary>
    public static int SnapDefence(MasterMonster master, double hpRatio)
    {
        ArgumentNullException.ThrowIfNull(master);
        double target = master.Def * hpRatio;
        int best = AllowedDefences[0];
        foreach (var d in AllowedDefences)
            if (Math.Abs(d - target) < Math.Abs(best - target))
                best = d;
        return best;
    }

    /// <summary>Multiplies HP, maximum HP and attack by one plus the delta, each truncated.</summary>
    public void ApplyExtraDelta(double delta)
    {
        HP = Util.DoubleToInt(HP * (1 + delta));
        MaxHP = Util.DoubleToInt(MaxHP * (1 + delta));
        Atk = Util.DoubleToInt(Atk * (1 + delta));
    }
}
