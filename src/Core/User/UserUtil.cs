namespace Core;

/// <summary>Ability sums and combination multipliers over a given list of abilities.</summary>
public static class UserUtil
{
    public static double GetAbilityStat(IEnumerable<Ability> abilities, User.UserAbilityType type)
    {
        double sum = 0;
        foreach (var a in abilities)
            if (a.Stat == type)
                sum += a.Value;
        return sum;
    }

    /// <summary>AllCombo; then the element's own type and Triple for an element combination, or Three for Three.</summary>
    public static List<User.UserAbilityType> GetComboRelatedAbilities(Combination c)
    {
        var types = new List<User.UserAbilityType> { User.UserAbilityType.AllCombo };
        switch (c)
        {
            case Combination.Fire:
                types.Add(User.UserAbilityType.Fire);
                types.Add(User.UserAbilityType.Triple);
                break;
            case Combination.Water:
                types.Add(User.UserAbilityType.Water);
                types.Add(User.UserAbilityType.Triple);
                break;
            case Combination.Earth:
                types.Add(User.UserAbilityType.Earth);
                types.Add(User.UserAbilityType.Triple);
                break;
            case Combination.Three:
                types.Add(User.UserAbilityType.Three);
                break;
        }
        return types;
    }

    /// <summary>
    /// One plus the living related abilities' values; <paramref name="expiring"/> tells whether one of them is
    /// timed by turns or by combinations.
    /// </summary>
    public static double GetComboMul(IEnumerable<Ability> abilities, Combination c, out bool expiring)
    {
        var related = GetComboRelatedAbilities(c);
        double mul = 1;
        expiring = false;
        foreach (var a in abilities)
        {
            if (a.Life <= 0 || !related.Contains(a.Stat))
                continue;
            mul += a.Value;
            if (IsExpiringTrigger(a.LifeTrigger))
                expiring = true;
        }
        return mul;
    }

    private static bool IsExpiringTrigger(User.UserGameEvent trigger) => trigger is User.UserGameEvent.TurnPassed
        or User.UserGameEvent.ComboUsedFire or User.UserGameEvent.ComboUsedWater or User.UserGameEvent.ComboUsedEarth
        or User.UserGameEvent.ComboUsedThree or User.UserGameEvent.ComboUsedTriple or User.UserGameEvent.ComboUsed;
}
