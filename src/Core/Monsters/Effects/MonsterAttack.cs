namespace Core;

/// <summary>
/// A monster's attack on the user: some hits of a share of its attack, an extra effect on the HP they took,
/// then the block reflections, the counter-attacks and the monster's after-attack event.
/// </summary>
public class MonsterAttack : MonsterActionEvent
{
    public double DmgRatio = 1;
    /// <summary>Strength of a variant's extra effect, a factor of the attack.</summary>
    public double EffRatio;
    public int Repeat = 1;
    /// <summary>The extra effect is skipped when the hits took no HP.</summary>
    public bool stopByBlock;
    /// <summary>The extra effect is skipped when the hits took no HP and the user had a shield.</summary>
    public bool stopByShield = true;

    public MonsterAttack()
    {
        Icon = "Attack";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        var user = scene.BattleUser;
        int shield = user.Shield;
        var answer = new GameMessage();
        GameMessage? lastHit = null;
        int lost = 0;
        for (int i = 0; i < Repeat; i++)
        {
            lastHit = scene.DamageUser(-Util.DoubleToInt(DmgRatio * monster.Atk), monster, out int hitLost);
            answer.AddChild(lastHit);
            lost += hitLost;
        }
        bool skip = lost == 0 && (stopByBlock || (stopByShield && shield > 0));
        if (!skip && AfterSkill(scene, monster, lost) is { } extra)
        {
            if (lastHit == null)
                throw new InvalidOperationException("An attack without hits has nothing to attach its effect to");
            lastHit.AddChild(extra);
        }
        if (user.Dead)
        {
            monster.OnEvent(scene, answer, MonsterEvent.AfterAttack);
            return answer;
        }
        foreach (var info in scene.blockReflectInfos)
        {
            var reflect = new GameMessage(GMEvent.CardBlockReflect)
            {
                [MsgKey.CardId] = info.Card?.Id,
                [MsgKey.MonsterId] = Boxed.Int(monster.Id),
                [MsgKey.Damage] = Boxed.Int(info.Damage),
            };
            reflect.AddChild(scene.DamageMonster(monster, info.Damage, monster.Element, out _, false));
            answer.AddChild(reflect);
        }
        scene.blockReflectInfos.Clear();
        var counters = scene.CheckCounterAttack(monster.Id);
        // Muted, no counter-attack leaves nothing to add; the hits' answers are here already.
        if (!ViewAnswers.Muted || counters.ChildCount > 0)
            answer.AddChild(counters);
        monster.OnEvent(scene, answer, MonsterEvent.AfterAttack);
        return answer;
    }

    /// <summary>The variant's extra effect on the HP the hits took; none for a plain attack.</summary>
    public virtual GameMessage? AfterSkill(GameMaster.BattleScene scene, Monster monster, int lostHP) => null;
}

/// <summary>Blows a self-destructing monster up: a boss also hits the other living monsters.</summary>
public class MonsterSuicideAttack : MonsterAttack
{
    public MonsterSuicideAttack()
    {
        Icon = "SelfDestruct";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        var answer = new GameMessage(GMEvent.MonsterSuicide) { [MsgKey.MonsterId] = Boxed.Int(monster.Id) };
        if (monster.Boss)
            foreach (var other in scene.StageMonsters.ToList())
                if (!ReferenceEquals(other, monster) && !other.Dead)
                    answer.AddChild(scene.DamageMonster(other, Util.DoubleToInt(DmgRatio * monster.Atk), monster.Element, out _, true));
        answer.AddChild(scene.DamageUser(-Util.DoubleToInt(DmgRatio * monster.Atk), monster, out _));
        answer.AddChild(scene.MonsterDie(monster, true));
        return answer;
    }
}

/// <summary>An attack that, when it took no HP, goes on with its rage effects.</summary>
public class RageAttack : MonsterAttack
{
    [IntendTo(typeof(MonsterActionEvent))]
    public List<JsonData>? RageActions;

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        int hp = scene.BattleUser.HP;
        var answer = base.Do(scene, monster);
        if (scene.BattleUser.HP < hp)
            return answer;
        if (RageActions == null)
            throw new InvalidOperationException("A rage attack has no rage actions");
        foreach (var json in RageActions)
            answer.AddChild(MonsterAction.EventOf(json).Do(scene, monster));
        return answer;
    }
}
