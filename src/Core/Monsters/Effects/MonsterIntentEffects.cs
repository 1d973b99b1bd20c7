namespace Core;

/// <summary>Replaces the current intent with a fresh one read from <see cref="Action"/>.</summary>
public class MonsterChangeAction : MonsterActionEvent
{
    [IntendTo(typeof(MonsterAction))]
    public JsonData? Action;

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster) =>
        monster.ChangeCurrentAction(Action == null ? new MonsterAction() : Monster.ActionOf(Action));
}

/// <summary>Plays an animation of the monster in the views.</summary>
public class MonsterAnimation : MonsterActionEvent
{
    public string? Anim;

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster) =>
        new(GMEvent.MonsterAnimation) { [MsgKey.MonsterId] = monster.Id, [MsgKey.Anim] = Anim };
}

/// <summary>Shows a particle effect on the monster in the views.</summary>
public class MonsterAddParticle : MonsterActionEvent
{
    public string? Particle;

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster) =>
        new(GMEvent.MonsterAddParticle) { [MsgKey.MonsterId] = monster.Id, [MsgKey.Particle] = Particle };
}

/// <summary>Only announces a sleep; sleeping itself comes from a "Sleep" buff.</summary>
public class MonsterSleep : MonsterActionEvent
{
    public MonsterSleep()
    {
        Icon = "Sleep";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster) => new();
}

/// <summary>Drops every passive with an entry typed "MonsterWakeUp" among its actions, and clears the intent.</summary>
public class MonsterWakeUp : MonsterActionEvent
{
    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        monster.Passives?.RemoveAll(p => p.Actions.Any(IsWakeUp));
        return monster.ClearAction();
    }

    private static bool IsWakeUp(JsonData entry) =>
        entry.IsObject && entry.TryGetValue("Type", out var t) && t.IsString && t.GetString() == nameof(MonsterWakeUp);
}

/// <summary>Fires the trigger event on every monster of the stage, dead ones included.</summary>
public class MonsterSkillTrigger : MonsterActionEvent
{
    public MonsterSkillTrigger()
    {
        Icon = "DevilArmor";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        var answer = new GameMessage();
        foreach (var m in scene.StageMonsters.ToList())
            m.OnEvent(scene, answer, MonsterEvent.Trigger);
        return answer;
    }
}

/// <summary>Gives the monster one more passive.</summary>
public class MonsterAddPassive : MonsterActionEvent
{
    [IntendTo(typeof(MonsterPassive))]
    public JsonData? Passive;

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        var passives = monster.Passives;
        if (passives == null)
        {
            passives = new List<MonsterPassive>();
            monster.Passives = passives;
        }
        var passive = Passive == null ? new MonsterPassive() : Monster.PassiveOf(Passive);
        passives.Add(passive);
        return new GameMessage(GMEvent.MonsterPassiveAdded)
        {
            [MsgKey.MonsterId] = Boxed.Int(monster.Id),
            [MsgKey.Info] = passive,
            [MsgKey.Passives] = passives.ToList(),
        };
    }
}
