namespace Core;

/// <summary>An action the hero may take at a camp, paid with food by the camp.</summary>
public class CampSkill
{
    /// <summary>The kind of camp action that marks resting.</summary>
    public const string Rest = "Rest";

    public string? Name;
    public string? Desc;
    public string? CSType;
    public string? Icon;
    public int ReqFood;
    [IntendTo(typeof(GameMaster.EventAction))]
    public List<JsonData> Effects = new();

    /// <summary>Camp skills read from each master entry once, kept apart from every user and never changed.</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<JsonData, CampSkill> Prototypes = new();

    /// <summary>Builds a camp skill from its master JSON: a copy of the one read from that entry first.</summary>
    public static CampSkill Create(JsonData json) => Prototypes.GetValue(json, Util.ToObject<CampSkill>).Copy();

    /// <summary>A copy with a list of effects of its own; the effects' JSON, never changed, is shared.</summary>
    public CampSkill Copy()
    {
        var copy = (CampSkill)MemberwiseClone();
        copy.Effects = JsonMapper.RawCopy(Effects)!;
        return copy;
    }

    /// <summary>
    /// Runs the effects for the scene's user in order; a rest then raises the rest event so that whatever
    /// waits for one reacts.
    /// </summary>
    public GameMessage Use(GameMaster.Scene scene, int index)
    {
        var answer = new GameMessage(GMEvent.CampSkillUsed)
        {
            [MsgKey.Index] = index,
            [MsgKey.CSType] = CSType,
        };
        var user = scene.RequiredUser;
        foreach (var json in Effects ?? [])
            answer.AddChild(GameMaster.EventAction.Of(json).Do(user, scene));
        if (CSType == Rest)
            user.OnEvent(scene, answer, User.UserGameEvent.OnRest, 1);
        return answer;
    }
}
