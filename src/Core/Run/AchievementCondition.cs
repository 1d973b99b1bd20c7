using System.Runtime.CompilerServices;

namespace Core;

/// <summary>
/// Base of the conditions that advance an achievement: the event it waits for, a test on the run's user and
/// the subclass's own test of the scene and the event's message.
/// </summary>
public class AchievementCondition
{
    /// <summary>The user event on which the condition is tested.</summary>
    public User.UserGameEvent Trigger;
    /// <summary>Tested on the run's user.</summary>
    public ObjectCondition UserCondition = new();

    // Read from each master entry once and never tested; runs get copies.
    private static readonly ConditionalWeakTable<JsonData, AchievementCondition> Prototypes = new();

    /// <summary>A copy of the condition read from the master entry the first time.</summary>
    public static AchievementCondition OfMaster(JsonData json) =>
        Prototypes.GetValue(json, Util.ToObject<AchievementCondition>).Copy();

    /// <summary>
    /// A copy with maps and lists of its own; the expected values are shared, as nothing changes them. A plain
    /// condition is made new: the runtime clone a derived one needs costs several times more.
    /// </summary>
    internal virtual AchievementCondition Copy()
    {
        var copy = GetType() == typeof(AchievementCondition) ? new AchievementCondition { Trigger = Trigger } : CloneDerived();
        if (UserCondition == null)
            copy.UserCondition = null!;
        else
            UserCondition.CopyTo(copy.UserCondition);
        return copy;
    }

    /// <summary>A derived condition's members as they are, with an empty user condition of its own.</summary>
    private AchievementCondition CloneDerived()
    {
        var copy = (AchievementCondition)MemberwiseClone();
        copy.UserCondition = new();
        return copy;
    }

    /// <summary>The event is the trigger, the user condition holds for the scene's user and the own test passes, in that order.</summary>
    public bool Check(GameMaster.Scene? scene, User.UserGameEvent ev, GameMessage msg)
    {
        if (ev != Trigger)
            return false;
        if (!UserCondition.IsEmpty && !UserCondition.Check(scene?.user))
            return false;
        return CheckContext(scene, msg);
    }

    /// <summary>The subclass's own test of the scene and the message.</summary>
    public virtual bool CheckContext(GameMaster.Scene? scene, GameMessage msg) => true;

    /// <summary>Values for the achievement description's placeholders.</summary>
    public virtual List<object> GetTextValue() => UserCondition.GetValues();
}
