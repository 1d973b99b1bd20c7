/*
 * Names the entries of the monster's map, so that Create, FromJson and the typed properties agree
 * on them. The same strings are matched against a buff's Stat and against record tags, which
 * Create copies in after most entries and which replace those of equal name; renaming a key
 * therefore cuts off data that uses the old word.
 */
namespace Core;

public partial class Monster
{
    internal const string KeyId = "Id";
    internal const string KeyMasterId = "MasterId";
    internal const string KeyName = "Name";
    internal const string KeyHP = "HP";
    internal const string KeyMaxHP = "MaxHP";
    internal const string KeyDef = "Def";
    internal const string KeyPoisonResist = "PoisonResist";
    internal const string KeyStunResist = "StunResist";
    internal const string KeyStunResistInc = "StunResistInc";
    /// <summary>
    /// Added to the StunResist entry on read: base 0.25 and extra 0.5 give 0.75.
    /// </summary>
    internal const string KeyStunResistExtra = "StunResistExtra";
    internal const string KeyAtk = "Atk";
    internal const string KeyElement = "Element";
    internal const string KeyImage = "Image";
    internal const string KeyGold = "Gold";
    internal const string KeyLifeTime = "LifeTime";
    internal const string KeyMonsterType = "MonsterType";
    internal const string KeyBoss = "Boss";
    internal const string KeyBuffs = "Buffs";
    internal const string KeyActionHistory = "ActionHistory";
    internal const string KeyActions = "Actions";
    internal const string KeyPassives = "Passives";
    internal const string KeyAction = "Action";
    internal const string KeyStun = "Stun";
    internal const string KeyPoison = "Poison";
    internal const string KeySuperArmor = "SuperArmor";
    internal const string KeyDead = "Dead";
    /// <summary>
    /// A stored true outlasts a buff of -1: the sum is 0, but the flag still counts.
    /// </summary>
    internal const string KeyFly = "Fly";
    internal const string KeyTaunt = "Taunt";
    internal const string KeyExp = "Exp";
    /// <summary>
    /// Sleep compares this with each buff's Stat and takes the longest Life, not Value: lives 2 and
    /// 5 give 5.
    /// </summary>
    internal const string KeySleep = "Sleep";
    internal const string KeyFriend = "Friend";
    internal const string KeyUndead = "Undead";
    internal const string KeyThorn = "Thorn";
}
