namespace Core;

/// <summary>Stand-in for a hero's battle skill until it reaches main.</summary>
public class UserSkill
{
    public string? Name;
    public string? Desc;
    public int ReqMP = 3;
    public List<JsonData>? Effects;

    public static UserSkill Create(JsonData json) => Util.ToObject<UserSkill>(json);

    public static UserSkill Load(JsonData json) => Util.ToObject<UserSkill>(json);
}

/// <summary>Stand-in for a hero's camp action until it reaches main.</summary>
public class CampSkill
{
    public string? Name;
    public string? Desc;
    public string? CSType;
    public int ReqFood;
    public List<JsonData>? Effects;
}
