namespace Core;

/// <summary>Target choice of monster effects among the monsters of a stage.</summary>
public static class MonsterActionUtil
{
    /// <summary>
    /// Among the living monsters that don't fly: "All" every one, "Me" the acting monster (even when it flies),
    /// "LeastHpRatio" the one with the smallest share of HP (the earliest on a tie); nothing for other words
    /// or when no monster is eligible.
    /// </summary>
    public static List<Monster> GetTargetMonsters(List<Monster> monsters, Monster me, string? word)
    {
        ArgumentNullException.ThrowIfNull(monsters);
        var eligible = monsters.Where(m => !m.Dead && !m.Fly).ToList();
        if (eligible.Count == 0)
            return [];
        switch (word)
        {
            case "All":
                return eligible;
            case "Me":
                return [me];
            case "LeastHpRatio":
                var least = eligible[0];
                foreach (var m in eligible)
                    if ((double)m.HP / m.MaxHP < (double)least.HP / least.MaxHP)
                        least = m;
                return [least];
            default:
                return [];
        }
    }
}
