namespace Core;

/// <summary>An achievement in progress during a run, held by the run's user; the user's event dispatch counts its steps.</summary>
public class Achievement
{
    public string? MasterId;
    /// <summary>Name of the message value counted per step instead of 1.</summary>
    public string? IncValue;
    /// <summary>Steps needed.</summary>
    public int Repeat = 1;
    /// <summary>Steps done.</summary>
    public int curRepeat;
    public bool Accum;
    public bool Complete;
    public AchievementCondition? Condition;
}
