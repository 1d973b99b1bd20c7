namespace Core;

public partial class Monster
{
    public int Id
    {
        get => (int)Held(_id, KeyId)!;
        set => this[KeyId] = Boxed.Int(value);
    }

    public string MasterId
    {
        get => (string)this[KeyMasterId]!;
        set => this[KeyMasterId] = value;
    }

    public string? Name => (string?)this[KeyName];

    public int HP
    {
        get => (int)Held(_hp, KeyHP)!;
        set => this[KeyHP] = Boxed.Int(value);
    }

    public int MaxHP
    {
        get => (int)Held(_maxHp, KeyMaxHP)!;
        set => this[KeyMaxHP] = Boxed.Int(value);
    }

    /// <summary>Defence with buffs, never negative; the setter writes the base.</summary>
    public int Def
    {
        get => Math.Max(0, GetStat(KeyDef));
        set => this[KeyDef] = Boxed.Int(value);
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
        set => this[KeyAtk] = Boxed.Int(value);
    }

    /// <summary>The element number with buffs; the setter writes a plain integer base.</summary>
    public int Element
    {
        get => GetStat(KeyElement);
        set => this[KeyElement] = Boxed.Int(value);
    }

    public int Gold
    {
        get => (int)this[KeyGold]!;
        set => this[KeyGold] = Boxed.Int(value);
    }

    public int LifeTime
    {
        get => IntOrZero(_lifeTime);
        set => this[KeyLifeTime] = Boxed.Int(value);
    }

    public bool Boss
    {
        get => BoolOrFalse(_boss);
        set => this[KeyBoss] = Boxed.Bool(value);
    }

    public List<MonsterBuff> Buffs
    {
        get => (List<MonsterBuff>)Held(_buffs, KeyBuffs)!;
        set => this[KeyBuffs] = value;
    }

    /// <summary>Every intent carried out, oldest first.</summary>
    public List<MonsterAction> ActionHistory
    {
        get => (List<MonsterAction>)Held(_history, KeyActionHistory)!;
        set => this[KeyActionHistory] = value;
    }

    /// <summary>The intents the monster chooses from; none when the record gave none.</summary>
    public List<MonsterAction>? Actions
    {
        get => ValueOrNull<List<MonsterAction>>(_actions);
        set => this[KeyActions] = value;
    }

    public List<MonsterPassive>? Passives
    {
        get => ValueOrNull<List<MonsterPassive>>(_passives);
        set => this[KeyPassives] = value;
    }

    /// <summary>The current intent; none when the monster shows no intent.</summary>
    public MonsterAction? Action
    {
        get => ValueOrNull<MonsterAction>(_action);
        set => this[KeyAction] = value;
    }

    public int StunCount
    {
        get => IntOrZero(_stun);
        set => this[KeyStun] = Boxed.Int(value);
    }

    public int Poison
    {
        get => IntOrZero(_poison);
        set => this[KeyPoison] = Boxed.Int(value);
    }

    /// <summary>Hits still absorbed, buffs included; the setter writes the base.</summary>
    public int SuperArmor
    {
        get => GetStat(KeySuperArmor);
        set => this[KeySuperArmor] = Boxed.Int(value);
    }

    public bool Dead
    {
        get => BoolOrFalse(_dead);
        set => this[KeyDead] = Boxed.Bool(value);
    }

    public bool Fly => StatOrFlag(KeyFly, _fly);

    public bool Taunt => StatOrFlag(KeyTaunt, _taunt);

    public int Exp
    {
        get => (int)this[KeyExp]!;
        set => this[KeyExp] = Boxed.Int(value);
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
}
