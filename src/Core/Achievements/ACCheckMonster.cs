namespace Core;

/// <summary>Base of the battle conditions that test one monster.</summary>
public abstract class ACCheckMonster : ACCheckBattleScene
{
    public ObjectCondition MonsterCondition = new();

    internal override AchievementCondition Copy()
    {
        var copy = (ACCheckMonster)base.Copy();
        copy.MonsterCondition = MonsterCondition?.Copy()!;
        return copy;
    }

    public override List<object> GetTextValue()
    {
        var values = base.GetTextValue();
        values.AddRange(MonsterCondition.GetValues());
        return values;
    }

    /// <summary>The monster condition holds for the battle's chosen monster, then the battle test.</summary>
    protected bool CheckMonster(GameMaster.Scene? scene, GameMessage msg, Func<GameMaster.BattleScene, Monster?> pick) =>
        scene is GameMaster.BattleScene battle && MonsterCondition.Check(pick(battle)) && base.CheckContext(scene, msg);
}

/// <summary>Tests the monster that died last.</summary>
public class ACLastDieMonster : ACCheckMonster
{
    public override bool CheckContext(GameMaster.Scene? scene, GameMessage msg) =>
        CheckMonster(scene, msg, b => b.lastDieMonster);
}

/// <summary>Tests the monster damaged last.</summary>
public class ACLastDamageMonster : ACCheckMonster
{
    public override bool CheckContext(GameMaster.Scene? scene, GameMessage msg) =>
        CheckMonster(scene, msg, b => b.lastDamageMonster);
}
