using Core;

namespace Sim;

public sealed partial class GreedyChooser
{
    private const int MaxSwapsPerTurn = 4;

    /// <summary>
    /// A user skill or potion while one pays off, a swap while one raises the combination's multiplier, then the
    /// attack whose leader does the most harm on a copy of the battle.
    /// </summary>
    private Dictionary<string, object?> BattlePick(GameMaster.BattleScene b, List<Dictionary<string, object?>> own, SimpleRNG rng)
    {
        if (b.state != GameMaster.BattleScene.GameState.Swapping || b.user is not { } user)
            return own.Find(a => a[MsgKey.Action] as string is "Close") ?? own[rng.GetUniform(own.Count)];
        if (BestBoost(b, user) is { } boost)
            return boost;
        if (_swapsThisTurn < MaxSwapsPerTurn && BestSwap(b, user) is { } swap)
        {
            _swapsThisTurn++;
            return swap;
        }
        return BestAttack(b) ?? own[rng.GetUniform(own.Count)];
    }

    /// <summary>The hand-to-field swap that most raises the field's combination multiplier, then its attack.</summary>
    private static Dictionary<string, object?>? BestSwap(GameMaster.BattleScene b, User user)
    {
        var field = b.fields.ToList();
        double bestScore = FieldScore(field, user) + 1e-6;
        Dictionary<string, object?>? best = null;
        for (int f = 0; f < field.Count; f++)
            for (int h = 0; h < Math.Min(10, b.Hands.Count); h++)
            {
                if (b.Hands[h] is not { } card)
                    continue;
                var was = field[f];
                field[f] = card;
                double score = FieldScore(field, user);
                field[f] = was;
                if (score > bestScore)
                {
                    bestScore = score;
                    best = Policies.Act(b, "CardSwap");
                    best[MsgKey.From] = "Hand" + h;
                    best[MsgKey.To] = "Field" + f;
                }
            }
        return best;
    }

    /// <summary>As the battle finds combinations: three of one element led by the first slot, or fire, water and earth.</summary>
    private static double FieldScore(List<Card?> field, User user)
    {
        double attack = field.Sum(c => c == null ? 0 : c.Attack) * 1e-3;
        if (field.Count != 3 || field.Any(c => c == null))
            return attack - field.Count(c => c == null);
        var elements = field.Select(c => c!.Element).Distinct().ToList();
        Combination? type = null;
        if (elements.Count == 1 && field[0]!.Element < (int)EElement.Wild)
            type = (Combination)field[0]!.Element;
        else if (elements.Count == 3 && elements.Contains((int)EElement.Fire) && elements.Contains((int)EElement.Water) && elements.Contains((int)EElement.Earth))
            type = Combination.Three;
        return attack + (type is { } t ? user.GetMultiplierMul(t) : 0);
    }

    private static double FieldAttack(GameMaster.BattleScene b) => b.fields.Sum(c => c == null ? 0 : c.Attack);

    private static Dictionary<string, object?>? BestAttack(GameMaster.BattleScene b)
    {
        Dictionary<string, object?>? best = null;
        double bestScore = double.MinValue;
        for (int i = 0; i < b.fields.Count; i++)
        {
            if (b.fields[i] == null)
                continue;
            var attack = Policies.Act(b, "AutoAttack");
            attack[MsgKey.LeaderIndex] = i;
            double score = Harm(b, attack);
            if (score > bestScore)
            {
                bestScore = score;
                best = attack;
            }
        }
        return best;
    }

    /// <summary>Monster health taken by the attack on a copy, a cleared stage counting for much more.</summary>
    private static double Harm(GameMaster.BattleScene b, Dictionary<string, object?> attack)
    {
        var copy = (GameMaster.BattleScene)b.Clone();
        int stage = copy.stageNum;
        double before = Health(copy, stage);
        try
        {
            copy.AutoAttack(attack);
        }
        catch (Exception)
        {
            return before - Health(copy, stage) - 1e6;
        }
        return before - Health(copy, stage) + (copy.stageNum != stage ? 1e5 : 0);
    }

    private static double Health(GameMaster.BattleScene b, int stage) =>
        stage >= 0 && stage < b.stages.Count ? b.stages[stage].Monsters.Where(m => !m.Dead).Sum(m => (double)m.HP) : 0;
}
