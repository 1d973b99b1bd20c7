namespace Core;

public partial class Card
{
    /// <summary>Stands in a typed field for an entry the map doesn't hold.</summary>
    private static readonly object Absent = new();

    /// <summary>
    /// The map's values of its hot entries, read on first use and kept by every write that goes through the card;
    /// with them the lists last handed to snapshots, which never change after and belong to this card alone.
    /// </summary>
    private sealed class HotEntries
    {
        public object? Id, Buffs, BaseBuffs, RuneSlots, Skills, LifeSkills, Records, RuneEffectCount;

        // The own values of the stats every attack and recovery reads.
        public object? Atk, Rcv, HitCount, AtkCnt, RcvCnt, Element, DefenceType;

        // The same values where they have the type the card reads them as; none otherwise.
        public string? IdText;
        public List<Buff>? BuffList, BaseBuffList;
        public List<Rune?>? SlotList;
        public List<GameMaster.BattleScene.CardSkill>? SkillList;
        public CardRecords? RecordMap;

        /// <summary>The skill list whose triggers <see cref="SkillEvents"/> sums up, at the list's version then.</summary>
        public List<GameMaster.BattleScene.CardSkill>? SummedSkills;
        public int SummedSkillsVersion;
        public ulong SkillEvents;
        /// <summary>The slot list <see cref="SlotsHoldRune"/> was read from, at the list's version then.</summary>
        public List<Rune?>? ReadSlots;
        public int ReadSlotsVersion;
        public bool SlotsHoldRune;
        public List<Rune?>? FrozenSlots;
        public List<Buff>? FrozenBuffs, FrozenBaseBuffs;

        /// <summary>The last snapshot, dropped by any write through the card.</summary>
        public Card? LastSnapshot;

        /// <summary>Snapshots made before the last one since the card was last written.</summary>
        public EarlierSnapshots Earlier;
    }

    /// <summary>None until a hot entry is first read; snapshots, which the rules never read, never build one.</summary>
    private HotEntries? _hot;

    private HotEntries Hot => _hot ?? LoadHot();

    protected override string MapName => "A card's";

    protected override void Written(string key, object? value) => Track(key, value);

    protected override void EntryRemoved(string key) => Track(key, Absent);

    protected override void Cleared() => _hot = null;

    /// <summary>Keeps the typed field of a hot entry equal to the map's value.</summary>
    private void Track(string key, object? value)
    {
        if (_hot is not { } hot)
        {
            if (key == PN_LifeSkills)
                NoteLifeSkillsWritten(value);
            return;
        }
        hot.LastSnapshot = null;
        hot.Earlier.Clear();
        switch (key)
        {
            case KeyId: hot.Id = value; hot.IdText = value as string; break;
            case KeyBuffs: hot.Buffs = value; hot.BuffList = value as List<Buff>; break;
            case KeyBaseBuffs: hot.BaseBuffs = value; hot.BaseBuffList = value as List<Buff>; break;
            case PN_RuneSlots: hot.RuneSlots = value; hot.SlotList = value as List<Rune?>; break;
            case PN_Skills: hot.Skills = value; hot.SkillList = value as List<GameMaster.BattleScene.CardSkill>; break;
            case PN_LifeSkills: hot.LifeSkills = value; NoteLifeSkillsWritten(value); break;
            case KeyRecordData: hot.Records = value; hot.RecordMap = value as CardRecords; break;
            case PN_RuneEffectCount: hot.RuneEffectCount = value; break;
            case PN_Attack: hot.Atk = value; break;
            case PN_Recover: hot.Rcv = value; break;
            case KeyHitCount: hot.HitCount = value; break;
            case KeyAtkCnt: hot.AtkCnt = value; break;
            case KeyRcvCnt: hot.RcvCnt = value; break;
            case PN_Element: hot.Element = value; break;
            case KeyDefenceType: hot.DefenceType = value; break;
        }
    }

    private HotEntries LoadHot()
    {
        var hot = new HotEntries
        {
            Id = Stored(KeyId),
            Buffs = Stored(KeyBuffs),
            BaseBuffs = Stored(KeyBaseBuffs),
            RuneSlots = Stored(PN_RuneSlots),
            Skills = Stored(PN_Skills),
            LifeSkills = Stored(PN_LifeSkills),
            Records = Stored(KeyRecordData),
            RuneEffectCount = Stored(PN_RuneEffectCount),
            Atk = Stored(PN_Attack),
            Rcv = Stored(PN_Recover),
            HitCount = Stored(KeyHitCount),
            AtkCnt = Stored(KeyAtkCnt),
            RcvCnt = Stored(KeyRcvCnt),
            Element = Stored(PN_Element),
            DefenceType = Stored(KeyDefenceType),
        };
        hot.IdText = hot.Id as string;
        hot.BuffList = hot.Buffs as List<Buff>;
        hot.BaseBuffList = hot.BaseBuffs as List<Buff>;
        hot.SlotList = hot.RuneSlots as List<Rune?>;
        hot.SkillList = hot.Skills as List<GameMaster.BattleScene.CardSkill>;
        hot.RecordMap = hot.Records as CardRecords;
        return _hot = hot;
    }

    /// <summary>A hot entry's value of another type than the card reads: none when absent, else a cast that fails.</summary>
    private static T? Unusual<T>(object? value)
        where T : class => ReferenceEquals(value, Absent) ? null : (T?)value;

    private object? Stored(string key) => TryGetValue(key, out var value) ? value : Absent;
}
