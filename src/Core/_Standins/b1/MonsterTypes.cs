namespace Core;

/// <summary>Stand-in for the moments monsters react to.</summary>
public enum MonsterEvent
{
    None = 0,
    Appeared = 1,
    Rebirth = 2,
    EndTurn = 3,
    BeforeAttacked = 4,
    BeforeAttack = 5,
    AfterAttack = 6,
    BeforeDie = 7,
    Die = 8,
    StageCleared = 9,
    ActionStart = 10,
    Damaged = 11,
    Attacked = 12,
    SuperArmorBroken = 13,
    BattleStarted = 14,
    Trigger = 15,
}

/// <summary>Stand-in for a timed change of one monster stat.</summary>
public class MonsterBuff
{
    public int Life = int.MaxValue;
    public MonsterEvent LifeTrigger = MonsterEvent.ActionStart;
    public string? Stat;
    public int Value;
    public double Ratio;

    public MonsterBuff Clone() => JsonMapper.Read<MonsterBuff>(JsonData.Parse(JsonMapper.Write(this)));
}

/// <summary>Stand-in for a monster's intent.</summary>
public class MonsterAction
{
    public int TTA = 1;
    public List<JsonData> Events = new();
}

/// <summary>Stand-in for the base of monster action effects.</summary>
public class MonsterActionEvent
{
    public string Type;

    public MonsterActionEvent()
    {
        Type = GetType().Name;
    }
}

/// <summary>Stand-in for a monster's attack effect.</summary>
public class MonsterAttack : MonsterActionEvent
{
    public double DmgRatio = 1;
    public int Repeat = 1;
}
