namespace Core;

/// <summary>Moments at which a monster's passives run and its buffs count down; master data names them.</summary>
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
