/*
 * Turns a target word from a skill into the cards or monsters it applies to. For cards, the word
 * selects by position relative to the caster, by element, or by a stat, and empty slots are
 * removed from the result at the end. For enemies, the living, non-flying monsters of the stage
 * are gathered first and the word then picks from them or asks the scene. Both lookups return an
 * empty list when nothing matches.
 */
namespace Core;

/// <summary>Stand-in for the card skill target words until the real lookup arrives.</summary>
public static class CardSkillUtil
{
    public static List<Card> GetTargetCards(List<Card?> cards, Card caster, string word)
    {
        int n = cards.Count;
        // Positions count empty slots, so in a row of A, empty, C the word Right for A picks the
        // gap and yields no card.
        int i = cards.IndexOf(caster);
        var picked = new List<Card?>();
        switch (word)
        {
            case "Me" or "Self":
                picked.Add(caster);
                break;
            case "All" or "Fields":
                picked.AddRange(cards);
                break;
            case "Others":
                picked.AddRange(cards.Where(c => c != caster));
                break;
            case "Left":
                // The first card has no left neighbour; without this test the index would be -1.
                if (i > 0)
                    picked.Add(cards[i - 1]);
                break;
            case "Right":
                // The last card has no right neighbour, so nothing is picked for it.
                if (i < n - 1)
                    picked.Add(cards[i + 1]);
                break;
            case "LeftAll":
                if (i > 0)
                    picked.AddRange(cards.Take(i));
                break;
            case "RightAll":
                picked.AddRange(cards.Skip(i + 1));
                break;
            case "Adjacent" or "Adj":
                if (i > 0)
                    picked.Add(cards[i - 1]);
                if (i < n - 1)
                    picked.Add(cards[i + 1]);
                break;
            case "AdjacentAndSelf" or "AdjAndSelf":
                if (i > 0)
                    picked.Add(cards[i - 1]);
                picked.Add(caster);
                if (i < n - 1)
                    picked.Add(cards[i + 1]);
                break;
            case "Fire" or "Water" or "Earth":
                // The word must match the enum member's name exactly, as the parsed number is
                // compared with the card's element.
                int element = (int)Enum.Parse<EElement>(word);
                picked.AddRange(cards.Where(c => c != null && c.Element == element));
                break;
            case "SameElement":
                // The caster is left out, unlike with the plain element words.
                picked.AddRange(cards.Where(c => c != null && c != caster && c.Element == caster.Element));
                break;
            case "Block" or "Blocker":
                picked.AddRange(cards.Where(c => c != null && c.Block > 0));
                break;
            case "Shield" or "Shielder":
                picked.AddRange(cards.Where(c => c != null && c.Shield > 0));
                break;
            default:
                // Any other word is read as a stat name: a card matches when the stat is above 0,
                // or with a leading exclamation mark when it is exactly 0. A negative stat matches
                // neither form.
                if (word.StartsWith('!'))
                    picked.AddRange(cards.Where(c => c != null && c.GetRawStat(word[1..]) == 0));
                else
                    picked.AddRange(cards.Where(c => c != null && c.GetRawStat(word) > 0));
                break;
        }
        return picked.Where(c => c != null).Select(c => c!).ToList();
    }

    public static List<Monster> GetTargetEnemies(GameMaster.BattleScene scene, string word)
    {
        var candidates = scene.StageMonsters.Where(m => !m.Dead && !m.Fly).ToList();
        // Returning here keeps the random index and First below from running on an empty list.
        if (candidates.Count == 0)
            return [];
        // AttackTarget and LastDamaged take the scene's monster without checking it against the
        // candidates. LeastHpRatio divides as double, so 3 of 10 comes before 2 of 4, and a tie
        // goes to the earlier monster.
        return word switch
        {
            "All" => candidates,
            "Random" => [candidates[scene.random.GetUniformRange(0, candidates.Count)]],
            "AttackTarget" => scene.GetAttackTargetMonster(null) is { } target ? [target] : [],
            "LastDamaged" => scene.lastDamageMonster is { } last ? [last] : [],
            "LeastHpRatio" => [candidates.OrderBy(m => (double)m.HP / m.MaxHP).First()],
            _ => [],
        };
    }
}
