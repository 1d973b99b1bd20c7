/*
 * Gives typed access to the card's map. Setters store the card's own value through the indexer,
 * which also refreshes the hot copies and drops the last snapshot. Getters take one of three ways:
 * hot entries come from their typed copies, battle stats go through the stat reads that can add
 * what buffs and runes lend, and the rest are plain lookups with a default. A stat read may
 * therefore differ from the value last set.
 */
namespace Core;

public partial class Card
{
    public string Id
    {
        // The pattern on Hot always matches and only names it, so it is read once. An absent id is
        // left to the base map's indexer; a stored value that isn't a string fails the cast.
        get => Hot is var hot && hot.IdText is { } id ? id : ReferenceEquals(hot.Id, Absent) ? (string)base[KeyId]! : (string)hot.Id!;
        set => this[KeyId] = value;
    }

    public string MasterGuid => (string)this[PN_MId]!;
    public string OriginType => TextOf(PN_OriginType);
    public string AttackMotion => TextOf(PN_AttackMotion);
    public string AttackParticle => TextOf(PN_AttackParticle);

    public string PromoteTo
    {
        get => TextOf(KeyPromoteTo);
        set => this[KeyPromoteTo] = value;
    }

    public int Grade => IntOf(PN_Grade);

    public int Tier
    {
        get => IntOf(KeyTier);
        set => this[KeyTier] = value;
    }

    public double Attack
    {
        // The getter may include lent bonuses while the setter replaces the own value, so adding
        // to Attack in place would store those bonuses as the card's own.
        get => GetStat(PN_Attack);
        set => this[PN_Attack] = value;
    }

    public double Recover
    {
        get => GetStat(PN_Recover);
        set => this[PN_Recover] = value;
    }

    public double Block => GetStat(PN_Block);
    public double Shield => GetStat(PN_Shield);
    public double Heal => GetStat(PN_Heal);

    public int HitCount
    {
        get => CountOf(HitCountKey);
        set => this[KeyHitCount] = value;
    }

    public int AtkCnt
    {
        get => CountOf(AtkCntKey);
        set => this[KeyAtkCnt] = value;
    }

    public int RcvCnt
    {
        get => CountOf(RcvCntKey);
        set => this[KeyRcvCnt] = value;
    }

    public int RandomTarget => CountOf("RandomTarget");

    public double CriticalDamageRatio
    {
        // Unboxing takes only a double: a boxed int here throws.
        get => TryGetValue(KeyCriticalDamageRatio, out var v) ? (double)v! : 0;
        set => this[KeyCriticalDamageRatio] = value;
    }

    public double MissChance => GetStat(MissChanceKey);
    /// <summary>
    /// Capped above only: 1.4 reads as 1, while a negative sum stays negative.
    /// </summary>
    public double BlockReflect => Math.Min(GetStat(PN_BlockReflect), 1);
    public bool IsHeavy => GetRawStat(PN_Heavy, BitHeavy) > 0;
    public bool Paralyzed => GetRawStat(PN_Paralyzed, BitParalyzed) > 0;

    public int Element
    {
        get => Util.DoubleToInt(GetRawStat(PN_Element, BitElement));
        set => this[PN_Element] = value;
    }

    public int DefenceType
    {
        get => Util.DoubleToInt(GetRawStat(KeyDefenceType, BitDefenceType));
        set => this[KeyDefenceType] = value;
    }

    public List<GameMaster.BattleScene.CardSkill>? Skills
    {
        // A list comes straight from the typed copy; otherwise absent or null gives null and a
        // value of another type throws.
        get => Hot is var hot && hot.SkillList is { } list ? list : Unusual<List<GameMaster.BattleScene.CardSkill>>(hot.Skills);
        set => this[PN_Skills] = value;
    }

    public List<GameMaster.CardLifeSkill>? LifeSkills
    {
        get => Hot.LifeSkills is var v && ReferenceEquals(v, Absent) ? null : (List<GameMaster.CardLifeSkill>?)v;
        set => this[PN_LifeSkills] = value;
    }

    public List<Buff>? Buffs
    {
        get => Hot is var hot && hot.BuffList is { } list ? list : Unusual<List<Buff>>(hot.Buffs);
        set => this[KeyBuffs] = value;
    }

    public List<Buff>? BaseBuffs
    {
        get => Hot is var hot && hot.BaseBuffList is { } list ? list : Unusual<List<Buff>>(hot.BaseBuffs);
        set => this[KeyBaseBuffs] = value;
    }

    public List<Rune?>? RuneSlots
    {
        get => Hot is var hot && hot.SlotList is { } list ? list : Unusual<List<Rune?>>(hot.RuneSlots);
        set => this[PN_RuneSlots] = value;
    }

    public CardRecords? RecordData =>
        Hot is var hot && hot.RecordMap is { } map ? map : Unusual<CardRecords>(hot.Records);

    /// <summary>
    /// Empty slots are null and are skipped.
    /// </summary>
    public int Tier3RuneCount => SlotList.Count(r => r != null && r.Tier == 3);

    /// <summary>How many times each rune counts; 1 when the card doesn't say.</summary>
    public int RuneEffectCount => Hot.RuneEffectCount is var v && ReferenceEquals(v, Absent) ? 1 : (int)v!;

    public int GetMaxRuneCount() => IntOf(PN_MaxRuneCount);

    public void SetMaxRuneCount(int count) => this[PN_MaxRuneCount] = count;

    /// <summary>
    /// Absent and null both read as empty text; a value of another type throws.
    /// </summary>
    private string TextOf(string key) => TryGetValue(key, out var v) ? (string?)v ?? "" : "";

    /// <summary>
    /// Only an absent key gives 0; a stored null or a double such as 2.0 throws.
    /// </summary>
    private int IntOf(string key) => TryGetValue(key, out var v) ? (int)v! : 0;

    /// <summary>
    /// The card's own map must hold the key: if only a buff lends 2, the count is still 0.
    /// </summary>
    private int CountOf(string key) => ContainsKey(key) ? Util.DoubleToInt(GetStat(key)) : 0;

    /// <summary>As <see cref="CountOf(string)"/>, finding the card's own value once.</summary>
    private int CountOf(StatKey key)
    {
        // Keys that aren't plain need the full GetStat route, not the direct stacking below.
        if (!key.Plain)
            return CountOf(key.Name);
        // The own value found here is handed on to CalcStat; without one the result is 0 and
        // nothing lent is stacked.
        return TryGetOwn(key.Name, key.Bit, out var own) ? Util.DoubleToInt(0 + CalcStat(key.Name, key.Names, ToNumber(own))) : 0;
    }
}
