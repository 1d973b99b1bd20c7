namespace Core;

/// <summary>Holds when the scene condition holds for the scene.</summary>
public class ACCheckScene : AchievementCondition
{
    public ObjectCondition SceneCondition = new();

    internal override AchievementCondition Copy()
    {
        var copy = (ACCheckScene)base.Copy();
        copy.SceneCondition = SceneCondition?.Copy()!;
        return copy;
    }

    public override bool CheckContext(GameMaster.Scene? scene, GameMessage msg) => SceneCondition.Check(scene);

    public override List<object> GetTextValue()
    {
        var values = base.GetTextValue();
        values.AddRange(SceneCondition.GetValues());
        return values;
    }
}

/// <summary>Holds in a battle whose scene condition holds.</summary>
public class ACCheckBattleScene : ACCheckScene
{
    public override bool CheckContext(GameMaster.Scene? scene, GameMessage msg) =>
        scene is GameMaster.BattleScene && base.CheckContext(scene, msg);
}

/// <summary>Holds in a pub whose scene condition holds.</summary>
public class ACCheckPubScene : ACCheckScene
{
    public override bool CheckContext(GameMaster.Scene? scene, GameMessage msg) =>
        scene is GameMaster.PubScene && base.CheckContext(scene, msg);
}

/// <summary>Holds in the run's root scene when its scene condition holds.</summary>
public class ACCheckRootScene : ACCheckScene
{
    public override bool CheckContext(GameMaster.Scene? scene, GameMessage msg) =>
        scene is GameMaster.RootScene && base.CheckContext(scene, msg);
}
