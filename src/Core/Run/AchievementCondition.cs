namespace Core;

/// <summary>Base of the conditions that advance an achievement.</summary>
public class AchievementCondition
{
    /// <summary>The user event on which the condition is tested.</summary>
    public User.UserGameEvent Trigger;
    /// <summary>Tested on the run's user.</summary>
    public ObjectCondition UserCondition = new();

    /// <summary>Values for the achievement description's placeholders.</summary>
    public virtual List<object> GetTextValue() => UserCondition.GetValues();
}
