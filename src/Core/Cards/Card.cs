using System.Globalization;
using System.Runtime.CompilerServices;

namespace Core;

/// <summary>Handler told of each battle event a card receives, after the card's own reaction.</summary>
public delegate void CardFieldEventHandler(GameMessage msg, GameMaster.BattleScene battle, GameMaster.CardEvent ev, Card card);

/// <summary>
/// One card of a run: a bag of values built from a master record and then changed by buffs, runes and records.
/// Every number the rules read from a card goes through the stat functions.
/// </summary>
public partial class Card : TrackedMap
{
    /// <summary>Kills by this card in the current turn.</summary>
    public int ChinKillInThisTurn;
    public int ContinuousAttack;
    /// <summary>The rune whose skill is being tested and run; none otherwise.</summary>
    public Rune? ActiveRune;
    /// <summary>Set when the card leaves the user's cards; a removed card ignores battle events.</summary>
    public bool Removed;

    public event CardFieldEventHandler? OnFieldEvent;

    public Card()
        : base(0)
    {
    }

    private Card(int capacity)
        : base(capacity)
    {
    }

    public Card(int id, MasterCard master)
        : base(FilledEntries + (master.Tags?.Count ?? 0))
    {
        this[KeyId] = id.ToString(CultureInfo.InvariantCulture);
        FillFromMaster(master, new List<Buff>(), new CardRecords(), (int)master.Element, markLeader: false);
    }

    /// <summary>
    /// Same entries; a new slot list holding the same runes and deep copies of the buff lists.
    /// Skills, life skills, records and the generator are shared; the fields outside the map are not copied.
    /// </summary>
    public Card(Card other)
        : this(other, other.Hot, frozen: false)
    {
    }

    public Card(IDictionary<string, object?> map)
        : base(map)
    {
    }

    public void ClearHandler() => OnFieldEvent = null;

    /// <summary>The most entries a card filled from its master holds besides the master's tags.</summary>
    private const int FilledEntries = 23;

    private void FillFromMaster(MasterCard master, List<Buff> buffs, CardRecords records, int element, bool markLeader)
    {
        this[PN_MId] = master.Id;
        this[PN_OriginType] = master.OriginType;
        this[PN_Grade] = master.Grade;
        this[PN_Attack] = (double)master.Atk;
        this[PN_Recover] = (double)master.Rcv;
        this[KeyTier] = master.Tier;
        this[KeyCriticalDamageRatio] = 2.0;
        this[KeyHitCount] = 1;
        this[KeyBuffs] = buffs;
        this[KeyBaseBuffs] = new List<Buff>();
        this[KeyRecordData] = records;
        this[PN_Element] = element;
        this[KeyDefenceType] = (int)master.DefenceType;
        PutText(KeyPromoteTo, master.PromoteTo);
        PutText(PN_AttackParticle, master.AttackParticle);
        PutText(PN_AttackMotion, master.AttackMotion);
        this[KeyAtkCnt] = 1;
        this[KeyRcvCnt] = 1;
        foreach (var (key, value) in master.Tags ?? [])
            this[key] = value;
        this[PN_Skills] = SkillsOf(master, markLeader);
        var lifeSkills = new List<GameMaster.CardLifeSkill>();
        if (master.LifeSkill is { IsObject: true } life)
            lifeSkills.Add(LifeSkillPrototypes.GetValue(life, Util.ToObject<GameMaster.CardLifeSkill>).Copy());
        this[PN_LifeSkills] = lifeSkills;
        this[PN_MaxRuneCount] = master.RuneCount;
        this[PN_RuneSlots] = Enumerable.Repeat<Rune?>(null, Math.Max(0, master.RuneCount)).ToList();
    }

    private void PutText(string key, string? text)
    {
        if (!string.IsNullOrEmpty(text))
            this[key] = text;
    }

    private static List<GameMaster.BattleScene.CardSkill> SkillsOf(MasterCard master, bool markLeader)
    {
        var skills = new List<GameMaster.BattleScene.CardSkill>();
        if (master.LeaderSkill is { IsObject: true } leader)
        {
            var skill = SkillOf(leader);
            if (markLeader)
                (skill.Cndts ??= []).Add(LeaderCondition());
            skills.Add(skill);
        }
        foreach (var passive in new[] { master.PassiveSkill1, master.PassiveSkill2 })
            if (passive is { IsObject: true })
                skills.Add(SkillOf(passive));
        return skills;
    }

    /// <summary>
    /// Skills and life skills read from each master entry once, kept apart from every card and never run; each card
    /// gets a copy with lists of its own.
    /// </summary>
    private static readonly ConditionalWeakTable<JsonData, GameMaster.BattleScene.CardSkill> SkillPrototypes = new();

    private static readonly ConditionalWeakTable<JsonData, GameMaster.CardLifeSkill> LifeSkillPrototypes = new();

    private static GameMaster.BattleScene.CardSkill SkillOf(JsonData master) =>
        SkillPrototypes.GetValue(master, Util.ToObject<GameMaster.BattleScene.CardSkill>).Copy();

    private static JsonData LeaderCondition()
    {
        var json = JsonData.NewObject();
        json["Type"] = "CheckLeader";
        return json;
    }
}
