namespace Core;

public partial class User
{
    /// <summary>The own abilities, then every artifact's abilities in artifact order (destroyed ones too).</summary>
    public List<Ability> GetAbilities()
    {
        var all = new List<Ability>(_abilities);
        foreach (var artifact in Artifacts)
            all.AddRange(artifact.Abilities);
        return all;
    }

    public GameMessage AddAbility(Ability a)
    {
        _abilities.Add(a);
        return AbilityAnswer(GMEvent.UserAbilityAdded, a);
    }

    public GameMessage RemoveAbility(Ability a)
    {
        _abilities.Remove(a);
        return AbilityAnswer(GMEvent.UserAbilityRemoved, a);
    }

    /// <summary>Sum of the values of every ability of the type; 0 when there is none.</summary>
    public double GetAbilityStat(UserAbilityType type)
    {
        // Summed in the order of GetAbilities, without building the list.
        double sum = UserUtil.GetAbilityStat(_abilities, type);
        foreach (var artifact in Artifacts)
            foreach (var a in artifact.Abilities)
                if (a.Stat == type)
                    sum += a.Value;
        return sum;
    }

    public List<double> GetAbilityStats(UserAbilityType type) =>
        GetAbilities().Where(a => a.Stat == type).Select(a => a.Value).ToList();

    /// <summary>
    /// Damage multiplier of a combination: one plus the AllCombo sum, the Triple sum for an element combination,
    /// and the sum of the ability type named like the combination.
    /// </summary>
    public double GetMultiplierMul(Combination c)
    {
        double mul = 1 + GetAbilityStat(UserAbilityType.AllCombo);
        if (c is Combination.Fire or Combination.Water or Combination.Earth)
            mul += GetAbilityStat(UserAbilityType.Triple);
        if (Enum.TryParse<UserAbilityType>(c.ToString(), out var namesake))
            mul += GetAbilityStat(namesake);
        return mul;
    }

    private GameMessage AbilityAnswer(GMEvent type, Ability a) => new(type)
    {
        [MsgKey.Life] = a.Life,
        [MsgKey.Stat] = a.Stat,
        [MsgKey.Value] = a.Value,
        [MsgKey.AllAbilities] = GetAbilities(),
    };
}
