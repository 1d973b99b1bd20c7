using System.Globalization;

namespace Core;

/// <summary>A named number the user holds, summed by type; a timed one loses a life at each event of its trigger.</summary>
public class Ability
{
    /// <summary>Uses left; the largest int is permanent.</summary>
    public int Life = int.MaxValue;
    /// <summary>The event that takes one life; Invalid never does.</summary>
    public User.UserGameEvent LifeTrigger = User.UserGameEvent.Invalid;
    public User.UserAbilityType Stat = User.UserAbilityType.Triple;
    public double Value;
    /// <summary>Factor for a value taken from a stat by <see cref="UpdateValue"/>.</summary>
    public double Ratio;
    /// <summary>An event action run when the ability expires.</summary>
    [IntendTo(typeof(GameMaster.EventAction))]
    public JsonData? Chain;
    /// <summary>A user member or battle value the value follows.</summary>
    public string? FromStat;

    /// <summary>A copy of every written member; the chained action's JSON, never changed, is shared.</summary>
    public Ability Copy()
    {
        var copy = (Ability)MemberwiseClone();
        copy.Chain = JsonMapper.RawCopy(Chain);
        return copy;
    }

    public bool IsCombinationAbility() => Stat is User.UserAbilityType.Triple or User.UserAbilityType.Fire
        or User.UserAbilityType.Water or User.UserAbilityType.Earth or User.UserAbilityType.Three
        or User.UserAbilityType.AllCombo;

    /// <summary>
    /// Takes the value from the user member named by <see cref="FromStat"/>, or from the battle value of that
    /// name when the user has none, times <see cref="Ratio"/>; nothing changes when neither is found.
    /// </summary>
    public void UpdateValue(GameMaster.Scene scene)
    {
        if (FromStat == null)
            return;
        object? v = scene.user?.GetMemberValue(FromStat);
        if (v == null && scene is GameMaster.BattleScene battle)
            v = battle.GetBattleStat(FromStat);
        if (v == null)
            return;
        Value = Convert.ToDouble(v, CultureInfo.InvariantCulture) * Ratio;
    }
}
