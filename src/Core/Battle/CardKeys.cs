/*
 * Holds one shared StatKey per name, so battle code can ask a card for a stat or tag without
 * passing the raw string. Callers usually take the card's KeysNow summary once and hand it over
 * with a key to HasTag, GetRawStat or DefenceStat. The text inside a key has to stay equal to the
 * name used elsewhere, as in buffs that set "CriticalChance" by string.
 */
namespace Core;

/// <summary>The card stats and tags the battle reads on every attack, recovery and move.</summary>
internal static class CardKeys
{
    public static readonly StatKey AlwaysLeader = new("AlwaysLeader");
    public static readonly StatKey AttackAll = new("AttackAll");
    /// <summary>
    /// Tried first in a recover pass: a value above 0 makes the card a defender, and Shield and
    /// Heal are then not looked at.
    /// </summary>
    public static readonly StatKey Block = new(Card.PN_Block);
    public static readonly StatKey ChainKill = new("ChainKill");
    public static readonly StatKey ChainRecoverHp = new("ChainRecoverHp");
    public static readonly StatKey ChainRecoverInjury = new("ChainRecoverInjury");
    public static readonly StatKey Counter = new("Counter");
    public static readonly StatKey CounterInHand = new("CounterInHand");
    /// <summary>
    /// Counts only while some field card has Block above 0; CounterInHand needs no such card.
    /// </summary>
    public static readonly StatKey CounterInHandWithBlock = new("CounterInHandWithBlock");
    public static readonly StatKey CriticalChance = new("CriticalChance");
    public static readonly StatKey CriticalChanceToFullHP = new("CriticalChanceToFullHP");
    public static readonly StatKey CriticalChanceToPoison = new("CriticalChanceToPoison");
    public static readonly StatKey CriticalChanceToStun = new("CriticalChanceToStun");
    public static readonly StatKey CurePoison = new("CurePoison");
    public static readonly StatKey DefenceIgnore = new("DefenceIgnore");
    public static readonly StatKey FreeDiscard = new("FreeDiscard");
    /// <summary>
    /// Only switches healing on when not 0. The amount comes from the recover step, capped at the
    /// missing HP: 30 at 90 of 100 HP heals 10.
    /// </summary>
    public static readonly StatKey Heal = new(Card.PN_Heal);
    public static readonly StatKey Hallucination = new("Hallucination");
    public static readonly StatKey InvokePoison = new("InvokePoison");
    /// <summary>
    /// Used only when the player's selected monster cannot be struck; on equal HP the earlier
    /// monster in the row wins.
    /// </summary>
    public static readonly StatKey KillerSense = new("KillerSense");
    public static readonly StatKey Leech = new("Leech");
    public static readonly StatKey MassAttack = new("MassAttack");
    public static readonly StatKey MissChance = new("MissChance");
    public static readonly StatKey NextDrawFromUsed = new("NextDrawFromUsed");
    public static readonly StatKey NoAttack = new("NoAttack");
    public static readonly StatKey OneTimeUse = new("OneTimeUse");
    public static readonly StatKey Poison = new("Poison");
    public static readonly StatKey PoisonHitCountUp = new("PoisonHitCountUp");
    public static readonly StatKey PreInvokePoison = new("PreInvokePoison");
    /// <summary>
    /// Overrides the player's selection and taunts alike.
    /// </summary>
    public static readonly StatKey RandomTarget = new("RandomTarget");
    public static readonly StatKey Range = new("Range");
    public static readonly StatKey Rich = new("Rich");
    public static readonly StatKey Shield = new(Card.PN_Shield);
    public static readonly StatKey ShieldAttack = new("ShieldAttack");
    /// <summary>
    /// Tested at the start of each pass; it also skips the AfterRecover event and joining the
    /// counter cards.
    /// </summary>
    public static readonly StatKey SkipRecover = new("SkipRecover");
    public static readonly StatKey Splash = new("Splash");
    public static readonly StatKey Stay = new("Stay");
    public static readonly StatKey Straight_FreeDiscard = new("Straight_FreeDiscard");
    public static readonly StatKey StunChance = new("StunChance");
    public static readonly StatKey SuperWild = new("SuperWild");
    public static readonly StatKey ToDeck = new("ToDeck");
    public static readonly StatKey ToSuperElement = new("ToSuperElement");
    public static readonly StatKey Triple_FreeDiscard = new("Triple_FreeDiscard");
    public static readonly StatKey UndeadCounter = new("UndeadCounter");
    public static readonly StatKey Unique_FreeDiscard = new("Unique_FreeDiscard");
}
