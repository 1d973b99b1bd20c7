namespace Core;

/// <summary>Master record of one battle: its stages of monsters.</summary>
public class MasterDungeon
{
    public string? BattleType;
    /// <summary>Monster ids, one inner list per stage.</summary>
    public List<List<string>>? Stages;
    public string? guid;
    public string? World;
    public string? BossId;
    public string? Background;
    public JsonData? OnClear;
    public Theme Theme;
}
