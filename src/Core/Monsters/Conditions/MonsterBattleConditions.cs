namespace Core;

/// <summary>The user's share of HP at least the ratio.</summary>
public class CheckUserLostHP : MonsterActionConditionChecker
{
    public double Ratio;

    public override bool Check(Monster monster, GameMaster.BattleScene scene, MonsterAction action)
    {
        var user = BattleUser(scene);
        return (double)user.HP / user.MaxHP >= Ratio;
    }

    internal static User BattleUser(GameMaster.BattleScene scene) =>
        scene.RequiredUser;
}

/// <summary>The battle's turn counter compared with a number.</summary>
public class CheckBattleTurn : MonsterActionConditionChecker
{
    public int Turn;
    public string? Control;

    public override bool Check(Monster monster, GameMaster.BattleScene scene, MonsterAction action) =>
        Compare(scene.battleTurn, Control, Turn);
}

/// <summary>The user's cards less the vanished ones at least the count.</summary>
public class CheckUserCardCount : MonsterActionConditionChecker
{
    public int CardCount;

    public override bool Check(Monster monster, GameMaster.BattleScene scene, MonsterAction action) =>
        CheckUserLostHP.BattleUser(scene).Cards.Count - scene.VanishedCards.Count >= CardCount;
}

/// <summary>The living monsters of the current stage compared with a number.</summary>
public class CheckMonsterCount : MonsterActionConditionChecker
{
    public string? Control;
    public int MonsterCount;

    public override bool Check(Monster monster, GameMaster.BattleScene scene, MonsterAction action)
    {
        int living = 0;
        foreach (var m in scene.stages[scene.stageNum].Monsters)
            if (!m.Dead)
                living++;
        return Compare(living, Control, MonsterCount);
    }
}
