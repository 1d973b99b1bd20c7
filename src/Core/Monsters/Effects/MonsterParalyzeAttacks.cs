/*
 * Monster attacks that paralyse the user's cards once the attack itself is done. Each class sets
 * its stop flags or icon in the constructor and does its own work in AfterSkill, which picks cards
 * and calls Paralyze with the turn count and the monster. The first two draw one card at random
 * from the filled slots that Present returns, and answer null when nothing is paralysed; the last
 * takes its cards from MonsterTerrify.SelectedCards.
 */
namespace Core;

/// <summary>Paralyses one random field card (or, with an empty field and HP taken, a hand card) unless the block held.</summary>
public class MonsterParalyzeAttack : MonsterAttack
{
    public int Turn = 4;

    public MonsterParalyzeAttack()
    {
        Icon = "Paralysis";
        stopByBlock = false;
        stopByShield = false;
    }

    public override GameMessage? AfterSkill(GameMaster.BattleScene scene, Monster monster, int lostHP)
    {
        // Defence equal to the damage figure already counts as held: with DmgRatio 0.5 and Atk 10
        // the figure is 5, so 5 defence prevents the paralysis and 4 does not.
        if (scene.SumDefence() >= Util.DoubleToInt(DmgRatio * monster.Atk))
            return null;
        var candidates = Present(scene.fields);
        if (candidates.Count == 0)
        {
            // Only the fallback to the hand needs lost HP; a field card is paralysed even when
            // lostHP is 0.
            if (lostHP < 1)
                return null;
            candidates = Present(scene.Hands);
            if (candidates.Count == 0)
                return null;
        }
        return candidates[scene.random.GetUniform(candidates.Count)].Paralyze(Turn, monster);
    }

    public override List<string> GetKeywords() => ["PARALYSIS"];

    /// <summary>
    /// Empty slots are null and must go before the draw, so that the index always hits a card and
    /// each card has its place once: [null, A, null, B] becomes [A, B].
    /// </summary>
    internal static List<Card> Present(List<Card?> slots) => slots.Where(c => c != null).Select(c => c!).ToList();
}

/// <summary>A shot that paralyses one random hand card.</summary>
public class MonsterParalyzeArcherAttack : MonsterAttack
{
    public int Turn = 4;

    public MonsterParalyzeArcherAttack()
    {
        Icon = "Paralysis";
        stopByBlock = false;
        stopByShield = true;
        DmgRatio = 0;
    }

    public override GameMessage? AfterSkill(GameMaster.BattleScene scene, Monster monster, int lostHP)
    {
        var hand = MonsterParalyzeAttack.Present(scene.Hands);
        return hand.Count == 0 ? null : hand[scene.random.GetUniform(hand.Count)].Paralyze(Turn, monster);
    }

    public override List<string> GetKeywords() => ["PARALYSIS"];
}

/// <summary>Paralyses the selected cards.</summary>
public class MonsterAttackCardParalyze : MonsterAttack
{
    public int Turn = 3;
    public string? Target = "RandomHand";

    public MonsterAttackCardParalyze()
    {
        Icon = "Paralysis";
    }

    public override GameMessage? AfterSkill(GameMaster.BattleScene scene, Monster monster, int lostHP)
    {
        // With no card selected this stays an empty message, not null as in the other two attacks.
        var answer = new GameMessage();
        foreach (var card in MonsterTerrify.SelectedCards(scene, Target))
            answer.AddChild(card.Paralyze(Turn, monster));
        return answer;
    }

    public override List<string> GetKeywords() => ["PARALYSIS"];
}
