namespace Core;

public partial class Monster
{
    /// <summary>
    /// Runs the passives whose trigger is the event, then, unless the monster is dead, counts down the buffs
    /// that live by it and removes the spent ones. Answers go under <paramref name="message"/>.
    /// </summary>
    public void OnEvent(GameMaster.BattleScene scene, GameMessage message, MonsterEvent timing)
    {
        ArgumentNullException.ThrowIfNull(message);
        // Both lists are walked as they stood before the walk; most events concern none of their items.
        if (Passives is { } passives && AnyTriggered(passives, timing))
        {
            using var walk = new Snapshot<MonsterPassive>(passives);
            foreach (var passive in walk.Items)
                if (passive.Trigger == timing)
                    message.AddChild(passive.Activate(scene, this));
        }
        if (Dead)
            return;
        var buffs = Buffs;
        if (!AnyLivingBy(buffs, timing))
            return;
        using var held = new Snapshot<MonsterBuff>(buffs);
        foreach (var buff in held.Items)
        {
            if (buff.LifeTrigger != timing)
                continue;
            buff.Life -= 1;
            if (buff.Life <= 0)
                message.AddChild(RemoveBuff(buff));
        }
    }

    private static bool AnyTriggered(List<MonsterPassive> passives, MonsterEvent timing)
    {
        foreach (var passive in passives)
            if (passive.Trigger == timing)
                return true;
        return false;
    }

    private static bool AnyLivingBy(List<MonsterBuff> buffs, MonsterEvent timing)
    {
        foreach (var buff in buffs)
            if (buff.LifeTrigger == timing)
                return true;
        return false;
    }
}
