namespace Core;

/// <summary>Master record of a rune that can be equipped on cards.</summary>
public class MasterRune
{
    public string? Id;
    public bool Enabled = true;
    public bool RandomObtain;
    public int Tier;
    public int UnlockAt;
    public string? Name;
    public string? Desc;
    public string? SkillDesc;
    public string? Img;
    public int Price;
    /// <summary>Conditions on the carrying card: member name to value condition.</summary>
    public Dictionary<string, JsonData> Req = new();
    public Dictionary<string, object> Stats = new();
    [IntendTo(typeof(GameMaster.BattleScene.CardSkill))]
    public List<JsonData>? Skills;
    [IntendTo(typeof(GameMaster.BattleScene.CardSkill))]
    public JsonData? Skill;
    public List<string>? Keywords;
}
