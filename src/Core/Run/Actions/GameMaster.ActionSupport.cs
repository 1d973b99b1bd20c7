namespace Core;

public partial class GameMaster
{
    /// <summary>The game master that owns the scene.</summary>
    private static GameMaster MasterOf(Scene scene) =>
        scene.Master ?? throw new InvalidOperationException("Scene has no game master");

    /// <summary>In a battle, appends its crisis forecast; the defenders' block counts outside the player's turn.</summary>
    private static GameMessage WithCrisisCheck(GameMessage answer, Scene scene)
    {
        if (scene is BattleScene battle)
            answer.AddChild(battle.CheckCrisis(battle.state != BattleScene.GameState.Swapping));
        return answer;
    }

    /// <summary>A combination ability that changes during the player's turn recounts the field's combinations.</summary>
    private static void RecountCombinations(GameMessage answer, Scene scene, Ability ability)
    {
        if (ability.IsCombinationAbility() && scene is BattleScene { state: BattleScene.GameState.Swapping } battle)
            answer.AddChild(battle.CalcCombination(false));
    }

    /// <summary>
    /// One uniform draw picks a tier by the weights; the records of that tier, in table order, are ordered by
    /// one uniform key each and the first is taken. None of that tier is an error.
    /// </summary>
    private static T PickOfDrawnTier<T>(IEnumerable<T> records, Func<T, int> tierOf, IReadOnlyList<double> weights,
        SimpleRNG rng, string what) where T : class
    {
        int tier = Util.CalcChance(rng.GetUniform(), weights);
        var candidates = records.Where(r => tierOf(r) == tier).ToList();
        if (candidates.Count == 0)
            throw new InvalidOperationException($"No {what} of tier {tier}");
        return FirstOfDrawnKeys(candidates, rng)!;
    }

    /// <summary>The first record of the id; a missing one is an error of the master data.</summary>
    private static T FirstById<T>(IEnumerable<T>? records, Func<T, string?> idOf, string? id, string what) =>
        (records ?? []).FirstOrDefault(r => idOf(r) == id) ?? throw new KeyNotFoundException($"No master {what} {id}");

    /// <summary>The ability that an action's JSON describes.</summary>
    private static Ability AbilityOf(JsonData? json, string action) =>
        Util.ToObject<Ability>(json ?? throw new InvalidOperationException($"{action} needs an Ability"));

    /// <summary>An ability's value, then its lives unless it is permanent.</summary>
    private static void AddAbilityValues(List<object> values, Ability ability)
    {
        values.Add(ability.Value);
        if (ability.Life != int.MaxValue)
            values.Add(ability.Life);
    }
}
