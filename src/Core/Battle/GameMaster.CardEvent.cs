/*
 * Marks the moment of battle passed to a card's OnBattleEvent, and as a buff's LifeTrigger the
 * moment that ages the buff. In an attack the field hears Attack, then the hand ConfirmedInHand;
 * each attacking field card gets MyTurnStart before its blow and Used after recovering, and hand
 * cards end with WaitingInHand.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>Battle events offered to a card's skills; buffs age on them too.</summary>
    public enum CardEvent
    {
        Invalid = 0,
        Attack = 1,
        Draw = 2,
        Used = 3,
        DetectUsed = 4,
        Discard = 5,
        BeforeAttack = 6,
        BeginAttack = 7,
        AfterHit = 8,
        Kill = 9,
        BeforeBlock = 10,
        Block = 11,
        TurnPassed = 12,
        TurnPassedInHand = 13,
        BattleEnd = 14,
        BeforeRecover = 15,
        AfterRecover = 16,
        OtherCardDraw = 17,
        OtherCardDiscarded = 18,
        KillWithCritical = 19,
        NoKillAttack = 20,
        OnNothingToAttack = 21,
        WaitingInHand = 22,
        MyTurnStart = 23,
        EndAttack = 24,
        ConfirmedInHand = 25,
        AfterAttack = 26,
        LeftCardAttacked = 27,
        RightCardAttacked = 28,
        ToUsed = 29,
        LeaveFieldHandDeckUsed = 30,
        LeaveField = 31,
        AdjCardDiscarded = 32,
        HiddenDraw = 33,
        TurnPassedEarly = 34,
    }
}
