using Core;

namespace Sim;

public sealed partial class GreedyChooser
{
    /// <summary>Worth of one mana point, in monster health.</summary>
    private const double ManaWorth = 1.5;
    /// <summary>A potion is scarce and bought with gold: it must be worth this much more than it gives back.</summary>
    private const double PotionWorth = 12;

    /// <summary>Boosts used in one turn at most.</summary>
    private const int MaxBoostsPerTurn = 6;

    /// <summary>Set once the boosts were weighed in this turn and none paid off; cleared by each attack.</summary>
    private bool _boostsWeighed;
    private int _boostsThisTurn;

    /// <summary>
    /// The user skill or potion that pays off most, tried on a copy of the battle: the monster health it takes
    /// with the best attack after it, the health, shield and mana it gives and the poison it lays, against its
    /// price. Null when none is worth it.
    /// </summary>
    private Dictionary<string, object?>? BestBoost(GameMaster.BattleScene b, User user)
    {
        if (_boostsWeighed || _boostsThisTurn >= MaxBoostsPerTurn)
            return null;
        double baseline = BestHarm(b);
        Dictionary<string, object?>? best = null;
        double bestGain = 0;
        for (int i = 0; i < user.Skills.Count; i++)
        {
            var skill = Policies.Act(b, "UseUserSkill");
            skill[MsgKey.Index] = i;
            if (_fruitless.Contains(Key(skill)))
                continue;
            double gain = Gain(b, user, skill, baseline, (copy, a) => copy.UseUserSkill(a)) - user.Skills[i].ReqMP * ManaWorth;
            if (gain > bestGain)
                (best, bestGain) = (skill, gain);
        }
        for (int i = 0; i < user.Potions.Count; i++)
        {
            if (user.Potions[i] == null)
                continue;
            var potion = Policies.Act(b, "UsePotion");
            potion[MsgKey.Index] = i;
            if (_fruitless.Contains(Key(potion)))
                continue;
            double gain = Gain(b, user, potion, baseline, (copy, a) => copy.UsePotion(a)) - PotionWorth;
            if (gain > bestGain)
                (best, bestGain) = (potion, gain);
        }
        _boostsWeighed = best == null;
        if (best != null)
            _boostsThisTurn++;
        return best;
    }

    private static double Gain(GameMaster.BattleScene b, User user, Dictionary<string, object?> action, double baseline,
        Func<GameMaster.BattleScene, Dictionary<string, object?>, GameMessage> use)
    {
        var copy = (GameMaster.BattleScene)b.Clone();
        int stage = copy.stageNum;
        double before = Health(copy, stage);
        try
        {
            var answer = use(copy, action);
            if (answer.Type == 0 && answer.ChildCount == 0)
                return double.MinValue;
        }
        catch (Exception)
        {
            return double.MinValue;
        }
        var after = copy.user;
        double harm = copy.stageNum != stage ? 1e5 : before - Health(copy, stage) + BestHarm(copy);
        if (after == null)
            return harm - baseline;
        // Health counts for more the lower it is; a shield only holds off the coming hits.
        double hurt = user.MaxHP > 0 ? 1 - (double)user.HP / user.MaxHP : 0;
        double health = (after.HP - user.HP) * (0.3 + 3 * hurt);
        double shield = (after.Shield - user.Shield) * 0.6;
        double mana = (after.MP - user.MP) * ManaWorth;
        double poison = Poison(copy, stage) - Poison(b, stage);
        return harm - baseline + health + shield + mana + 2 * poison;
    }

    private static double BestHarm(GameMaster.BattleScene b)
    {
        double best = 0;
        for (int i = 0; i < b.fields.Count; i++)
        {
            if (b.fields[i] == null)
                continue;
            var attack = Policies.Act(b, "AutoAttack");
            attack[MsgKey.LeaderIndex] = i;
            best = Math.Max(best, Harm(b, attack));
        }
        return best;
    }

    private static double Poison(GameMaster.BattleScene b, int stage) =>
        stage >= 0 && stage < b.stages.Count ? b.stages[stage].Monsters.Where(m => !m.Dead).Sum(m => (double)m.Poison) : 0;
}
