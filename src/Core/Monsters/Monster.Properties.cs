namespace Core;

public partial class Monster
{
    public int Id
    {
        get => (int)this[KeyId]!;
        set => this[KeyId] = value;
    }

    public string MasterId
    {
        get => (string)this[KeyMasterId]!;
        set => this[KeyMasterId] = value;
    }

    public string? Name => (string?)this[KeyName];

    public int HP
    {
        get => (int)this[KeyHP]!;
        set => this[KeyHP] = value;
    }

    public int MaxHP
    {
        get => (int)this[KeyMaxHP]!;
        set => this[KeyMaxHP] = value;
    }

    /// <summary>Defence with buffs, never negative; the setter writes the base.</summary>
    public int Def
    {
        get => Math.Max(0, GetStat(KeyDef));
        set => this[KeyDef] = value;
    }

    public double PoisonResist
    {
        get => (double)this[KeyPoisonResist]!;
        set => this[KeyPoisonResist] = value;
    }

    /// <summary>Base resistance plus the extra gained from stuns; the setter writes the base.</summary>
    public double StunResist
    {
        get => (double)this[KeyStunResist]! + StunResistExtra;
        set => this[KeyStunResist] = value;
    }

    public double StunResistInc
    {
        get => (double)this[KeyStunResistInc]!;
        set => this[KeyStunResistInc] = value;
    }

    public double StunResistExtra
    {
        get => (double)this[KeyStunResistExtra]!;
        set => this[KeyStunResistExtra] = value;
    }

    public int Atk
    {
        get => GetStat(KeyAtk);
        set => this[KeyAtk] = value;
    }

    /// <summary>The element number with buffs; the setter writes a plain integer base.</summary>
    public int Element
    {
        get => GetStat(KeyElement);
        set => this[KeyElement] = value;
    }

    public int Gold
    {
        get => (int)this[KeyGold]!;
        set => this[KeyGold] = value;
    }

    public int LifeTime
    {
        get => IntOrZero(KeyLifeTime);
        set => this[KeyLifeTime] = value;
    }

    public bool Boss
    {
        get => BoolOrFalse(KeyBoss);
        set => this[KeyBoss] = value;
    }

    public List<MonsterBuff> Buffs
    {
        get => (List<MonsterBuff>)this[KeyBuffs]!;
        set => this[KeyBuffs] = value;
    }

    /// <summary>Every intent carried out, oldest first.</summary>
    public List<MonsterAction> ActionHistory
    {
        get => (List<MonsterAction>)this[KeyActionHistory]!;
        set => this[KeyActionHistory] = value;
    }

    /// <summary>The intents the monster chooses from; none when the record gave none.</summary>
    public List<MonsterAction>? Actions
    {
        get => ValueOrNull<List<MonsterAction>>(KeyActions);
        set => this[KeyActions] = value;
    }

    public List<MonsterPassive>? Passives
    {
        get => ValueOrNull<List<MonsterPassive>>(KeyPassives);
        set => this[KeyPassives] = value;
    }

    /// <summary>The current intent; none when the monster shows no intent.</summary>
    public MonsterAction? Action
    {
        get => ValueOrNull<MonsterAction>(KeyAction);
        set => this[KeyAction] = value;
    }

    public int StunCount
    {
        get => IntOrZero(KeyStun);
        set => this[KeyStun] = value;
    }

    public int Poison
    {
        get => IntOrZero(KeyPoison);
        set => this[KeyPoison] = value;
    }

    /// <summary>Hits still absorbed, buffs included; the setter writes the base.</summary>
    public int SuperArmor
    {
        get => GetStat(KeySuperArmor);
        set => this[KeySuperArmor] = value;
    }

    public bool Dead
    {
        get => BoolOrFalse(KeyDead);
        set => this[KeyDead] = value;
    }

    public bool Fly => StatOrFlag(KeyFly);

    public bool Taunt => StatOrFlag(KeyTaunt);

    public int Exp
    {
        get => (int)this[KeyExp]!;
        set => this[KeyExp] = value;
    }

    /// <summary>The longest life among the sleep buffs; the monster sleeps while it is above 0.</summary>
    public int Sleep
    {
        get
        {
            int? longest = null;
            foreach (var buff in Buffs)
                if (buff.Stat == KeySleep && (longest == null || buff.Life > longest))
                    longest = buff.Life;
            return longest ?? 0;
        }
    }

    /// <summary>True when a passive runs as the monster dies.</summary>
    public bool Revenge => Passives?.Any(p => p.Trigger is MonsterEvent.BeforeDie or MonsterEvent.Die) == true;

    public string KillerCardOriginType => KillerCard?.OriginType ?? "";

    public int TotalPoisonDamage => damageMap.GetValueOrDefault((int)EElement.Dark);

    private int IntOrZero(string key) => TryGetValue(key, out var v) ? (int)v! : 0;

    private bool BoolOrFalse(string key) => TryGetValue(key, out var v) && (bool)v!;

    private T? ValueOrNull<T>(string key) where T : class => TryGetValue(key, out var v) ? (T?)v : null;
}
