/*
 * Names the effects an ability can have, as the key by which values are summed.
 * UserUtil.GetAbilityStat adds the Value of each ability whose Stat equals the asked type, so
 * values 1 and 2 under one type give 3.
 */
namespace Core;

public partial class User
{
    /// <summary>What an ability gives; each type is a number summed over the user's abilities.</summary>
    public enum UserAbilityType
    {
        Triple = 0,
        ExtraPotionUseCount = 1,
        BleedResist = 2,
        PoisonResist = 3,
        /// <summary>
        /// Fire, Water and Earth count only for their own combination, together with AllCombo and
        /// Triple.
        /// </summary>
        Fire = 4,
        Water = 5,
        Earth = 6,
        Three = 7,
        RcvRatio = 8,
        AutoSneakPeek = 9,
        IncreaseMaxHpOnKill = 10,
        Leech = 11,
        Holder = 12,
        CriticalChance = 13,
        Reflection = 14,
        DrawRepeat = 15,
        DodgeChance = 16,
        Invincible = 17,
        AllCombo = 18,
        AllLeader = 19,
        Empty = 20,
        ExtraCampAction = 21,
        PreserveShield = 22,
        GoldInsteadMP = 23,
        InsteadMP = 24,
        ToxiFizz = 25,
        ToUsedInsteadVanish = 26,
        RandomTriple = 27,
        IgnoreRuneEquipReq = 28,
        CriticalChanceToFullHP = 29,
    }
}
