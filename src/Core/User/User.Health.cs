namespace Core;

public partial class User
{
    public GameMessage CreateUserHPMsg() => HPAnswer(GMEvent.UpdateUserHP);

    /// <summary>HP changes by n (negative for damage); the death test is the caller's.</summary>
    public GameMessage DamageOnHP(int n)
    {
        HP += n;
        return new GameMessage(GMEvent.UserDamaged) { [MsgKey.HP] = Boxed.Int(HP), [MsgKey.MaxHP] = Boxed.Int(MaxHP), [MsgKey.Damage] = Boxed.Int(n) };
    }

    /// <summary>Damage (n negative) goes to the shield first and the rest to HP; an emptied shield raises OnShieldBreak.</summary>
    public GameMessage Damaged(int n, GameMaster.Scene scene)
    {
        var answer = new GameMessage();
        if (n < 0 && Shield > 0)
        {
            int absorbed = Math.Min(Shield, -n);
            LastShield = Shield;
            Shield -= absorbed;
            answer.AddChild(ShieldDamaged(absorbed));
            answer.AddChild(DamageOnHP(n + absorbed));
            if (Shield <= 0)
                OnEvent(scene, answer, UserGameEvent.OnShieldBreak, 1);
        }
        else
        {
            answer.AddChild(DamageOnHP(n));
        }
        return answer;
    }

    /// <summary>Heals up to the maximum and counts the heal; at full HP a bleed stops. Healing 0 does nothing.</summary>
    public GameMessage RecoverHP(int n)
    {
        if (n == 0)
            return new GameMessage();
        HP = Math.Min(HP + n, MaxHP);
        RecordGameStat(UserGameEvent.RecoverHp, n);
        var answer = new GameMessage(GMEvent.UserHPRecovered) { [MsgKey.HP] = Boxed.Int(HP), [MsgKey.MaxHP] = Boxed.Int(MaxHP), [MsgKey.Def] = Boxed.Int(Shield) };
        if (HP == MaxHP && Bleed > 0)
            answer.AddChild(ClearBleed(false));
        return answer;
    }

    /// <summary>Heals that share of the maximum HP, truncated.</summary>
    public GameMessage RecoverHP(double ratio) => RecoverHP(Util.DoubleToInt(MaxHP * ratio));

    public GameMessage RecoverMaxHP(int n)
    {
        MaxHP = Math.Min(OriginalHP, MaxHP + n);
        return MaxHPAnswer(GMEvent.UserMaxHPRecovered);
    }

    public GameMessage RecoverMaxHP(double ratio) => RecoverMaxHP(Util.DoubleToInt(OriginalHP * ratio));

    public GameMessage IncreaseMaxHP(int n, bool keepHP)
    {
        MaxHP += n;
        if (!keepHP)
            HP += n;
        OriginalHP += n;
        return HPAnswer(GMEvent.UserMaxHPIncreased);
    }

    /// <summary>Takes the missing HP times the ratio (half to even) plus the amount from the maximum.</summary>
    public GameMessage DamageMaxHP(double ratio, int amount)
    {
        int d = Util.DoubleToInt(Math.Round((MaxHP - HP) * ratio, MidpointRounding.ToEven)) + amount;
        MaxHP -= d;
        HP = Math.Min(HP, MaxHP);
        return new GameMessage(GMEvent.UserMaxHPDamaged)
        {
            [MsgKey.Damage] = Boxed.Int(d),
            [MsgKey.HP] = Boxed.Int(HP),
            [MsgKey.MaxHP] = Boxed.Int(MaxHP),
            [MsgKey.OriginalHP] = OriginalHP,
        };
    }

    public GameMessage RecoverMP(int n)
    {
        MP = Math.Min(MP + n, MaxMP);
        return MPAnswer(GMEvent.UserMPRecovered);
    }

    public GameMessage IncreaseMaxMP(int n)
    {
        MP += n;
        MaxMP += n;
        return MPAnswer(GMEvent.UserMaxMPIncreased);
    }

    /// <summary>Pays mana, refused with "NOT_ENOUGH_MP" when short; raises ManaSpent.</summary>
    public GameMessage SpendMana(int n, GameMaster.Scene scene)
    {
        if (MP < n)
            throw new RuleRefusal(RuleRefusal.NotEnoughMP);
        MP -= n;
        LastManaSpent = n;
        var answer = new GameMessage(GMEvent.SpendMana) { [MsgKey.MaxMP] = Boxed.Int(MaxMP), [MsgKey.MP] = Boxed.Int(MP) };
        OnEvent(scene, answer, UserGameEvent.ManaSpent, 1);
        return answer;
    }

    private GameMessage ShieldDamaged(int absorbed) =>
        new(GMEvent.UserShieldDamaged) { [MsgKey.Damage] = Boxed.Int(absorbed), [MsgKey.Shield] = Boxed.Int(Shield) };

    private GameMessage HPAnswer(GMEvent type) => new(type)
    {
        [MsgKey.HP] = Boxed.Int(HP),
        [MsgKey.MaxHP] = Boxed.Int(MaxHP),
        [MsgKey.OriginalHP] = OriginalHP,
        [MsgKey.Def] = Boxed.Int(Shield),
    };

    private GameMessage MaxHPAnswer(GMEvent type) =>
        new(type) { [MsgKey.HP] = Boxed.Int(HP), [MsgKey.MaxHP] = Boxed.Int(MaxHP), [MsgKey.OriginalHP] = Boxed.Int(OriginalHP) };

    private GameMessage MPAnswer(GMEvent type) => new(type) { [MsgKey.MP] = Boxed.Int(MP), [MsgKey.MaxMP] = Boxed.Int(MaxMP) };
}
