namespace Core;

/// <summary>Stand-in for an achievement in progress until it reaches main.</summary>
public class Achievement
{
    public string? MasterId;
    public string? IncValue;
    public int Repeat = 1;
    public int curRepeat;
    public bool Accum;
    public bool Complete;
    public AchievementCondition? Condition;
}
