namespace Core;

/// <summary>A timed change of a card's stats and properties, possibly carrying a skill.</summary>
public partial class Buff
{
    public int Id = -1;
    public int Life = 1;
    public GameMaster.CardEvent LifeTrigger = GameMaster.CardEvent.TurnPassed;
    public Dictionary<string, double> Stat = new();
    public Dictionary<string, string> Property = new();
    public GameMaster.BattleScene.CardSkill? Skill;
    public bool Combo;
    public bool Debuff;
    public string? Particle;
    public string? Desc;

    /// <summary>Buffs read from each JSON entry once, kept apart from every card and never changed.</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<JsonData, Buff> Prototypes = new();

    /// <summary>
    /// The buff the JSON entry describes, as a new copy each time; the entry is read once and must not change after.
    /// </summary>
    public static Buff FromJson(JsonData json) => Prototypes.GetValue(json, Util.ToObject<Buff>).Clone();

    /// <summary>A copy with stats, properties and skill of its own.</summary>
    public Buff Clone()
    {
        var copy = (Buff)MemberwiseClone();
        copy._frozen = null;
        copy.Stat = Stat == null ? null! : new Dictionary<string, double>(Stat);
        copy.Property = Property == null ? null! : new Dictionary<string, string>(Property);
        copy.Skill = Skill?.Copy();
        SummaryTo(copy);
        return copy;
    }

    /// <summary>The values that fill the description: the life, then every stat value in order.</summary>
    public List<object> GetTextValue()
    {
        var values = new List<object> { Life };
        foreach (var v in Stat.Values)
            values.Add(v);
        return values;
    }
}
