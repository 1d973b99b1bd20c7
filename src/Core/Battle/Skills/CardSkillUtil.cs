namespace Core;

/// <summary>
/// Turns the target word of a card skill into cards, relative to the card that casts it, or into monsters of
/// the current stage.
/// </summary>
public static class CardSkillUtil
{
    /// <summary>
    /// The cards of <paramref name="cards"/> (entries may be empty) that the word selects, seen from the caster;
    /// empty entries are left out and the list passed in is not changed.
    /// </summary>
    public static List<Card> GetTargetCards(List<Card?> cards, Card caster, string word)
    {
        ArgumentNullException.ThrowIfNull(cards);
        int n = cards.Count;
        int i = cards.IndexOf(caster);
        IEnumerable<Card?> picked = word switch
        {
            "Me" or "Self" => [caster],
            "All" or "Fields" => cards,
            "Others" => cards.Where(c => !ReferenceEquals(c, caster)),
            "Left" => i > 0 ? [cards[i - 1]] : [],
            "Right" => i < n - 1 ? [cards[i + 1]] : [],
            "LeftAll" => i > 0 ? cards.Take(i) : [],
            "RightAll" => cards.Skip(i + 1),
            "Adjacent" or "Adj" => Adjacent(cards, i, null),
            "AdjacentAndSelf" or "AdjAndSelf" => Adjacent(cards, i, caster),
            "Fire" => cards.Where(c => c?.Element == (int)EElement.Fire),
            "Water" => cards.Where(c => c?.Element == (int)EElement.Water),
            "Earth" => cards.Where(c => c?.Element == (int)EElement.Earth),
            "SameElement" => cards.Where(c => c != null && !ReferenceEquals(c, caster) && c.Element == caster.Element),
            "Block" or "Blocker" => cards.Where(c => c?.Block > 0),
            "Shield" or "Shielder" => cards.Where(c => c?.Shield > 0),
            _ when word.StartsWith('!') => cards.Where(c => c?.GetRawStat(word[1..]) == 0),
            _ => cards.Where(c => c?.GetRawStat(word) > 0),
        };
        return picked.Where(c => c != null).Select(c => c!).ToList();
    }

    /// <summary>The left neighbour, then the caster when given, then the right neighbour.</summary>
    private static List<Card?> Adjacent(List<Card?> cards, int i, Card? self)
    {
        var picked = new List<Card?>();
        if (i > 0)
            picked.Add(cards[i - 1]);
        if (self != null)
            picked.Add(self);
        if (i < cards.Count - 1)
            picked.Add(cards[i + 1]);
        return picked;
    }

    /// <summary>
    /// The monsters the word selects among the live, grounded monsters of the current stage; nothing, and no
    /// draw, when there is none.
    /// </summary>
    public static List<Monster> GetTargetEnemies(GameMaster.BattleScene scene, string word)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var candidates = scene.StageMonsters.Where(m => !m.Dead && !m.Fly).ToList();
        if (candidates.Count == 0)
            return [];
        switch (word)
        {
            case "All":
                return candidates;
            case "Random":
                return [candidates[scene.random.GetUniformRange(0, candidates.Count)]];
            case "AttackTarget":
                return scene.GetAttackTargetMonster(null) is { } target ? [target] : [];
            case "LastDamaged":
                return scene.lastDamageMonster is { } last ? [last] : [];
            case "LeastHpRatio":
                var least = candidates[0];
                foreach (var m in candidates)
                    if (HpRatio(m) < HpRatio(least))
                        least = m;
                return [least];
            default:
                return [];
        }
    }

    private static double HpRatio(Monster monster) => (double)monster.HP / monster.MaxHP;
}
