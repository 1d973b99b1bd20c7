namespace Core;

/// <summary>A timed change of one monster stat: a value added and a ratio applied.</summary>
public class MonsterBuff
{
    /// <summary>Counts down at each <see cref="LifeTrigger"/>; the buff goes at 0. The maximum in practice stays.</summary>
    public int Life = int.MaxValue;
    public MonsterEvent LifeTrigger = MonsterEvent.ActionStart;
    public string? Stat;
    public int Value;
    /// <summary>A non-zero ratio multiplies the stat by one plus it.</summary>
    public double Ratio;

    /// <summary>Made member by member: a runtime clone costs several times more.</summary>
    public MonsterBuff Clone() => GetType() == typeof(MonsterBuff)
        ? new() { Life = Life, LifeTrigger = LifeTrigger, Stat = Stat, Value = Value, Ratio = Ratio }
        : (MonsterBuff)MemberwiseClone();
}
