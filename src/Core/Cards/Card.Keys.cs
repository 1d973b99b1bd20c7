/*
 * Names the entries of the card's map and works out the key summary bits that let reads skip
 * lookups. Typed properties, hot entry tracking and JSON reading all find an entry by these names,
 * so a changed text no longer matches cards already written. A clear bit in a summary rules its
 * key out; a set bit only says the key may be there, and a lookup must confirm it.
 */
namespace Core;

public partial class Card
{
    public const string PN_Immune = "Immune";
    public const string PN_Resist = "Resist";
    public const string PN_Paralyzed = "Paralyzed";
    public const string PN_Heavy = "Heavy";
    public const string PN_BlockReflect = "BlockReflect";
    public const string PN_Attack = "Atk";
    /// <summary>
    /// StatOf compares this by reference, which works for the constant; an equal string built at
    /// run time takes the general GetStat path instead.
    /// </summary>
    public const string PN_Recover = "Rcv";
    public const string PN_Block = "Block";
    public const string PN_Shield = "Shield";
    public const string PN_Heal = "Heal";
    public const string PN_Job = "Job";
    public const string PN_Element = "Element";
    public const string PN_MId = "MasterId";
    public const string PN_OriginType = "OriginType";
    public const string PN_Grade = "Grade";
    public const string PN_Skills = "Skills";
    public const string PN_LifeSkills = "LifeSkills";
    public const string PN_AttackParticle = "AttackParticle";
    public const string PN_AttackMotion = "AttackMotion";
    public const string PN_MaxRuneCount = "MaxRuneCount";
    public const string PN_RuneEffectCount = "RuneEffectCount";
    public const string PN_RuneSlots = "RuneSlots";

    /// <summary>
    /// A key with a copy in HotEntries needs both its read in LoadHot and its case in Track;
    /// without the case, reads keep giving the old value after a write.
    /// </summary>
    private const string KeyId = "Id";
    private const string KeyTier = "Tier";
    private const string KeyDefenceType = "DefenceType";
    private const string KeyPromoteTo = "PromoteTo";
    private const string KeyCriticalDamageRatio = "CriticalDamageRatio";
    private const string KeyHitCount = "HitCount";
    private const string KeyAtkCnt = "AtkCnt";
    private const string KeyRcvCnt = "RcvCnt";
    private const string KeyBuffs = "Buffs";
    private const string KeyBaseBuffs = "BaseBuffs";
    private const string KeyRecordData = "RecordData";
    private const string KeyRandom = "Random";

    private const string TagRecoverIsAttack = "RecoverIsAttack";
    private const string TagAttackIsRecover = "AttackIsRecover";
    private const string TagIdiot = "Idiot";
    private const string TagCriticalChanceToAttackRatio = "CriticalChanceToAttackRatio";

    // Key summary bits of the keys the card's own reads name.
    private static readonly ulong BitRecoverIsAttack = StatKeyBits.Of(TagRecoverIsAttack);
    private static readonly ulong BitAttackIsRecover = StatKeyBits.Of(TagAttackIsRecover);
    private static readonly ulong BitIdiot = StatKeyBits.Of(TagIdiot);
    /// <summary>
    /// Must stay below its three parts: static initializers run in textual order, so higher up it
    /// would combine zeros and the swaps would be missed.
    /// </summary>
    private static readonly ulong SwapTagBits = BitRecoverIsAttack | BitAttackIsRecover | BitIdiot;
    private static readonly ulong BitCriticalChanceToAttackRatio = StatKeyBits.Of(TagCriticalChanceToAttackRatio);
    /// <summary>
    /// HotStat picks the typed copy by bit alone, so no other key read through TryGetOwn may share
    /// this bit or the element's.
    /// </summary>
    private static readonly ulong BitDefenceType = StatKeyBits.Of(KeyDefenceType);
    private static readonly ulong BitElement = StatKeyBits.Of(PN_Element);
    private static readonly ulong BitHeavy = StatKeyBits.Of(PN_Heavy);
    private static readonly ulong BitParalyzed = StatKeyBits.Of(PN_Paralyzed);
}
