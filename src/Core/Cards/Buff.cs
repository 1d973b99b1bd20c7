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
    /// A copy starts from the prototype's frozen copy, which reads as it does until it changes.
    /// </summary>
    public static Buff FromJson(JsonData json)
    {
        var prototype = Prototypes.GetValue(json, MakePrototype);
        var copy = prototype.Clone();
        copy._frozen = prototype._frozen;
        return copy;
    }

    private static Buff MakePrototype(JsonData json)
    {
        var prototype = Util.ToObject<Buff>(json);
        if (prototype.Skill == null)
        {
            // Every run on every thread may read this copy; its key summary is taken now, so reads never write it.
            var frozen = prototype.Clone();
            _ = frozen.StatKeys;
            prototype._frozen = frozen;
        }
        return prototype;
    }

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
