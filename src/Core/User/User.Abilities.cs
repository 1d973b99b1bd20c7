namespace Core;

public partial class User
{
    /// <summary>The own abilities, then every artifact's abilities in artifact order (destroyed ones too).</summary>
    public List<Ability> GetAbilities()
    {
        var all = new List<Ability>(_abilities);
        foreach (var artifact in Artifacts)
            all.AddRange(artifact.ReadAbilities);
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
        // Summed in the order of GetAbilities, without building the list; a list without the type adds nothing.
        double sum = _ownAbilitySummary.MayHold(_abilities, type) ? SumOf(_abilities, type) : 0;
        if (!ArtifactsMayHold(type))
            return sum;
        foreach (var artifact in Artifacts)
            if (artifact.MayHold(type))
                sum += SumOf(artifact.ReadAbilities, type);
        return sum;
    }

    private static double SumOf(List<Ability> abilities, UserAbilityType type)
    {
        double sum = 0;
        foreach (var a in abilities)
            if (a.Stat == type)
                sum += a.Value;
        return sum;
    }

    /// <summary>The values of the abilities of the type, in the order of GetAbilities.</summary>
    public List<double> GetAbilityStats(UserAbilityType type)
    {
        var values = new List<double>();
        AddValuesOf(values, _abilities, type);
        foreach (var artifact in Artifacts)
            AddValuesOf(values, artifact.ReadAbilities, type);
        return values;
    }

    private static void AddValuesOf(List<double> values, List<Ability> abilities, UserAbilityType type)
    {
        foreach (var a in abilities)
            if (a.Stat == type)
                values.Add(a.Value);
    }

    /// <summary>
    /// Damage multiplier of a combination: one plus the AllCombo sum, the Triple sum for an element combination,
    /// and the sum of the ability type named like the combination.
    /// </summary>
    public double GetMultiplierMul(Combination c)
    {
        double mul = 1 + GetAbilityStat(UserAbilityType.AllCombo);
        if (c is Combination.Fire or Combination.Water or Combination.Earth)
            mul += GetAbilityStat(UserAbilityType.Triple);
        if (NamesakeOf(c) is { } namesake)
            mul += GetAbilityStat(namesake);
        return mul;
    }

    // What NamesakeLookup gives for each combination value up to the largest defined, found once.
    private static readonly UserAbilityType?[] Namesakes = Enumerable.Range(0, (int)Enum.GetValues<Combination>().Max() + 1)
        .Select(i => NamesakeLookup((Combination)i)).ToArray();

    private static UserAbilityType? NamesakeOf(Combination c) =>
        (uint)c < (uint)Namesakes.Length ? Namesakes[(int)c] : NamesakeLookup(c);

    private static UserAbilityType? NamesakeLookup(Combination c) =>
        Enum.TryParse<UserAbilityType>(c.ToString(), out var namesake) ? namesake : null;

    private GameMessage AbilityAnswer(GMEvent type, Ability a) => new(type)
    {
        [MsgKey.Life] = Boxed.Int(a.Life),
        [MsgKey.Stat] = a.Stat,
        [MsgKey.Value] = a.Value,
        [MsgKey.AllAbilities] = GetAbilities(),
    };
}
