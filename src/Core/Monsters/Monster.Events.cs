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
        if (Passives is { } passives)
            foreach (var passive in passives.ToList())
                if (passive.Trigger == timing)
                    message.AddChild(passive.Activate(scene, this));
        if (Dead)
            return;
        foreach (var buff in Buffs.ToList())
        {
            if (buff.LifeTrigger != timing)
                continue;
            buff.Life -= 1;
            if (buff.Life <= 0)
                message.AddChild(RemoveBuff(buff));
        }
    }
}
