namespace Core;

/// <summary>An active skill of the hero, paid with mana in battle.</summary>
public class UserSkill
{
    public string? Name;
    public string? Desc;
    public string? Image;
    public string? Particle;
    public string? ParticleTarget;
    /// <summary>Mana cost.</summary>
    public int ReqMP = 3;
    public bool OnlyOnceInTurn;
    /// <summary>Event actions run when the skill is used.</summary>
    [IntendTo(typeof(GameMaster.EventAction))]
    public List<JsonData>? Effects;

    /// <summary>A copy with a list of effects of its own; the effects' JSON, never changed, is shared.</summary>
    public UserSkill Copy()
    {
        var copy = (UserSkill)MemberwiseClone();
        copy.Effects = JsonMapper.RawCopy(Effects);
        return copy;
    }

    /// <summary>Skills read from each master entry once, kept apart from every user and never changed.</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<JsonData, UserSkill> Prototypes = new();

    /// <summary>Builds a skill from its master JSON by the "Type" rule: a copy of the one read from that entry first.</summary>
    public static UserSkill Create(JsonData json) => Prototypes.GetValue(json, Util.ToObject<UserSkill>).Copy();

    /// <summary>Builds a skill from a saved user's JSON by the "Type" rule.</summary>
    public static UserSkill Load(JsonData json) => Util.ToObject<UserSkill>(json);
}
