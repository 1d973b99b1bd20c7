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
        var picked = new List<Card>();
        switch (word)
        {
            case "Me" or "Self":
                Pick(picked, caster);
                break;
            case "All" or "Fields":
                PickRange(picked, cards, 0, n);
                break;
            case "Left":
                if (i > 0)
                    Pick(picked, cards[i - 1]);
                break;
            case "Right":
                if (i < n - 1)
                    Pick(picked, cards[i + 1]);
                break;
            case "LeftAll":
                PickRange(picked, cards, 0, i);
                break;
            case "RightAll":
                PickRange(picked, cards, i + 1, n);
                break;
            case "Adjacent" or "Adj" or "AdjacentAndSelf" or "AdjAndSelf":
                if (i > 0)
                    Pick(picked, cards[i - 1]);
                if (word.EndsWith("Self", StringComparison.Ordinal))
                    Pick(picked, caster);
                if (i < n - 1)
                    Pick(picked, cards[i + 1]);
                break;
            default:
                PickMatching(picked, cards, caster, word);
                break;
        }
        return picked;
    }

    private static void Pick(List<Card> picked, Card? card)
    {
        if (card != null)
            picked.Add(card);
    }

    private static void PickRange(List<Card> picked, List<Card?> cards, int from, int to)
    {
        for (int k = from; k < to; k++)
            Pick(picked, cards[k]);
    }

    /// <summary>The cards, in order, that pass the test the word names.</summary>
    private static void PickMatching(List<Card> picked, List<Card?> cards, Card caster, string word)
    {
        string? notKey = word.StartsWith('!') ? word[1..] : null;
        foreach (var c in cards)
        {
            if (c == null)
                continue;
            bool match = word switch
            {
                "Others" => !ReferenceEquals(c, caster),
                "Fire" => c.Element == (int)EElement.Fire,
                "Water" => c.Element == (int)EElement.Water,
                "Earth" => c.Element == (int)EElement.Earth,
                "SameElement" => !ReferenceEquals(c, caster) && c.Element == caster.Element,
                "Block" or "Blocker" => c.Block > 0,
                "Shield" or "Shielder" => c.Shield > 0,
                _ when notKey != null => c.GetRawStat(notKey) == 0,
                _ => c.GetRawStat(word) > 0,
            };
            if (match)
                picked.Add(c);
        }
    }

    /// <summary>
    /// The monsters the word selects among the live, grounded monsters of the current stage; nothing, and no
    /// draw, when there is none.
    /// </summary>
    public static List<Monster> GetTargetEnemies(GameMaster.BattleScene scene, string word)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var candidates = new List<Monster>();
        foreach (var m in scene.StageMonsters)
            if (!m.Dead && !m.Fly)
                candidates.Add(m);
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
