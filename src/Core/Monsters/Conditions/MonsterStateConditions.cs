namespace Core;

/// <summary>The monster's stat compared with a value.</summary>
public class CheckStat : MonsterActionConditionChecker
{
    public string Stat = "";
    public string? Control = "LessEqual";
    public int Value;

    public override bool Check(Monster monster, GameMaster.BattleScene scene, MonsterAction action) =>
        Compare(monster.GetStat(Stat), Control, Value);
}

/// <summary>The monster's turns so far compared with a number.</summary>
public class CheckLifeTime : MonsterActionConditionChecker
{
    public int Turn;
    public string? Control;

    public override bool Check(Monster monster, GameMaster.BattleScene scene, MonsterAction action) =>
        Compare(monster.LifeTime, Control, Turn);
}

/// <summary>The monster's share of HP at most the ratio; with <see cref="Reverse"/>, at least.</summary>
public class CheckHP : MonsterActionConditionChecker
{
    public double Ratio;
    public bool Reverse;

    public override bool Check(Monster monster, GameMaster.BattleScene scene, MonsterAction action)
    {
        double share = (double)monster.HP / monster.MaxHP;
        return Reverse ? share >= Ratio : share <= Ratio;
    }

    public override List<object> GetTextValue() => [Ratio];
}

/// <summary>Not chosen again until enough other intents followed its last use.</summary>
public class DontRepeat : MonsterActionConditionChecker
{
    public int RepeatIn = 1;

    public override bool Check(Monster monster, GameMaster.BattleScene scene, MonsterAction action)
    {
        var history = monster.ActionHistory;
        for (int last = history.Count - 1; last >= 0; last--)
            if (history[last].Equals(action))
                return history.Count - 1 - last >= RepeatIn;
        return true;
    }
}

/// <summary>Used fewer times than the limit.</summary>
public class LimitUseCount : MonsterActionConditionChecker
{
    public int Limit;

    public override bool Check(Monster monster, GameMaster.BattleScene scene, MonsterAction action)
    {
        int uses = 0;
        foreach (var done in monster.ActionHistory)
            if (done.Equals(action))
                uses++;
        return uses < Limit;
    }
}

/// <summary>One uniform draw of the battle's generator below the chance; drawn at every test.</summary>
public class CheckRandomChance : MonsterActionConditionChecker
{
    public double Chance;

    public override bool Check(Monster monster, GameMaster.BattleScene scene, MonsterAction action) =>
        scene.random.GetUniform() < Chance;
}
