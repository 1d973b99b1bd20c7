/*
 * Keeps a monster's battle values as keyed entries of the object itself, with typed properties
 * that convert on each read, so the properties and the raw keys share one state. Create fills the
 * entries from a master record, ApplyExtraDelta may then scale them, and the stun and action
 * methods report changes to the battle as messages. Events have no effect here, and the chosen
 * action is an empty message.
 */
namespace Core;

/// <summary>Stand-in for the monster's members that the battle calls, until the monster rules arrive.</summary>
public partial class Monster
{
    public Monster()
    {
    }

    public Monster(IDictionary<string, object?> map)
        : base(map)
    {
    }

    public int Id { get => Num("Id"); set => this["Id"] = value; }
    public int HP { get => Num("HP"); set => this["HP"] = value; }
    public int MaxHP { get => Num("MaxHP"); set => this["MaxHP"] = value; }
    public int Atk { get => Num("Atk"); set => this["Atk"] = value; }
    public int Element { get => Num("Element"); set => this["Element"] = value; }
    public int StunCount { get => Num("Stun"); set => this["Stun"] = value; }
    public int Poison { get => Num("Poison"); set => this["Poison"] = value; }
    public int LifeTime { get => Num("LifeTime"); set => this["LifeTime"] = value; }
    public bool Dead { get => TryGetValue("Dead", out var v) && (bool)v!; set => this["Dead"] = value; }
    /// <summary>
    /// Buffs of the same kind do not add up: lives of 3 and 5 give 5, and no such buff gives 0.
    /// </summary>
    public int Sleep => Buffs.Where(b => b.Stat == "Sleep").Select(b => b.Life).DefaultIfEmpty(0).Max();
    /// <summary>
    /// Sleep enumerates this list, so it must be set first; Create stores an empty one.
    /// </summary>
    public List<MonsterBuff> Buffs { get => (List<MonsterBuff>)this["Buffs"]!; set => this["Buffs"] = value; }
    public MonsterAction? Action { get => TryGetValue("Action", out var v) ? v as MonsterAction : null; set => this["Action"] = value; }

    public bool GetTag(string key) => ContainsKey(key) || Buffs.Any(b => b.Stat == key);

    public static Monster Create(MasterMonster master, double atkRatio, double hpRatio, int id, double poisonResistDelta, double stunResistDelta)
    {
        var m = new Monster
        {
            ["Id"] = id,
            ["MasterId"] = master.Id,
            ["Name"] = master.Name,
            ["HP"] = (int)(master.HP * hpRatio),
            ["MaxHP"] = (int)(master.HP * hpRatio),
            ["Atk"] = (int)(master.Atk * atkRatio),
            ["Element"] = master.Element,
            ["MonsterType"] = master.Type,
            ["Boss"] = master.Type == "Boss",
            ["Buffs"] = new List<MonsterBuff>(),
        };
        // Tags are copied last, so a tag with the same key as a value above replaces it.
        if (master.Tags != null)
            foreach (var (k, v) in master.Tags)
                m[k] = v;
        return m;
    }

    /// <summary>
    /// Each value is scaled from its own current number and truncated: 15 with a delta of 0.5
    /// becomes 22.
    /// </summary>
    public void ApplyExtraDelta(double delta)
    {
        HP = (int)(HP * (1 + delta));
        MaxHP = (int)(MaxHP * (1 + delta));
        Atk = (int)(Atk * (1 + delta));
    }

    public void OnEvent(GameMaster.BattleScene scene, GameMessage msg, MonsterEvent timing)
    {
    }

    public GameMessage ChooseNextAction(GameMaster.BattleScene scene) => new();

    public GameMessage Act(GameMaster.BattleScene scene) => new() { Type = (int)GMEvent.MonsterAct, ["MonsterId"] = Id };

    public GameMessage ProgressStun()
    {
        // Lowered before the message is built, so a count of 2 is reported as 1.
        StunCount -= 1;
        return new GameMessage { Type = (int)GMEvent.MonsterStunProgressed, ["MonsterId"] = Id, ["Count"] = StunCount };
    }

    public GameMessage SkipActionBySleep() =>
        new() { Type = (int)GMEvent.MonsterActionSkippedBySleeping, ["MonsterId"] = Id, ["Sleep"] = Sleep };

    /// <summary>
    /// A missing or null entry reads as 0, so counters such as Stun need no initial value.
    /// </summary>
    private int Num(string key) => TryGetValue(key, out var v) && v != null ? Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture) : 0;
}
