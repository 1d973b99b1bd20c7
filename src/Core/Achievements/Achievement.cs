using System.Globalization;

namespace Core;

/// <summary>An achievement in progress during a run, held by the run's user.</summary>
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

    /// <summary>
    /// Counts one step of progress: the message's <see cref="IncValue"/> read as an integer when it holds
    /// that key, else 1. Marks the achievement complete when the steps reach <see cref="Repeat"/>.
    /// </summary>
    /// <returns>True when this step completed it.</returns>
    public bool Advance(GameMessage msg)
    {
        curRepeat += StepOf(msg);
        if (curRepeat < Repeat)
            return false;
        Complete = true;
        return true;
    }

    private int StepOf(GameMessage msg)
    {
        if (IncValue == null || !msg.TryGetValue(IncValue, out var value) || value == null)
            return 1;
        return int.Parse(Convert.ToString(value, CultureInfo.InvariantCulture)!, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }
}
