namespace Core;

/// <summary>Drops gold: the given amount, or the monster's own computed drop when it is 0 or less.</summary>
public class MonsterGoldDrop : MonsterActionEvent
{
    public int Amount;

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster) => scene.DropGold(monster, Amount);
}

/// <summary>Poison-kind damage to the monster itself, growing with its turns.</summary>
public class MonsterSelfDamage : MonsterActionEvent
{
    public double DmgRatio;
    public double DmgRatioLifeInc;

    public MonsterSelfDamage()
    {
        Icon = "Injured";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster) =>
        scene.PoisonTick(monster, Util.DoubleToInt(DmgRatio * (DmgRatioLifeInc * monster.LifeTime + 1) * monster.Atk), out _);
}

/// <summary>The monster dies, with its gold drop.</summary>
public class MonsterSkillSelfKill : MonsterActionEvent
{
    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster) => scene.MonsterDie(monster, false);
}

/// <summary>The monster runs away: dead without dying, no events, no gold.</summary>
public class MonsterSkillEscape : MonsterActionEvent
{
    public MonsterSkillEscape()
    {
        Icon = "Run2";
        Name = "MONSTER_ACTION_NAME_ESCAPE";
        Desc = "MONSTER_ACTION_DESC_ESCAPE";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        monster.Dead = true;
        return new GameMessage(GMEvent.MonsterEscape) { [MsgKey.MonsterId] = Boxed.Int(monster.Id) };
    }
}

/// <summary>A living, hurt monster heals a share of its maximum HP.</summary>
public class MonsterSkillRegen : MonsterActionEvent
{
    public double Ratio = 1;

    public MonsterSkillRegen()
    {
        Icon = "Heal";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster) =>
        !monster.Dead && monster.HP < monster.MaxHP
            ? monster.HPRecover(Util.DoubleToInt(Ratio * monster.MaxHP))
            : new GameMessage();
}

/// <summary>The monster leaves the battle without dying.</summary>
public class MonsterRemove : MonsterActionEvent
{
    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster) => scene.MonsterRemove(monster);
}

/// <summary>The targeted monsters heal by a share of the acting monster's attack.</summary>
public class MonsterSkillHeal : MonsterActionEvent
{
    public double AtkRatio = 1;
    public string? Target = "Me";

    public MonsterSkillHeal()
    {
        Icon = "Heal";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        var answer = new GameMessage();
        foreach (var m in MonsterActionUtil.GetTargetMonsters(scene.StageMonsters, monster, Target))
            answer.AddChild(m.HPRecover(Util.DoubleToInt(AtkRatio * monster.Atk)));
        return answer;
    }
}

/// <summary>The targeted monsters each get a copy of the buff.</summary>
public class MonsterSkillBuff : MonsterActionEvent
{
    public MonsterBuff Buff = new();
    public string? Target = "Me";

    public MonsterSkillBuff()
    {
        Icon = "Unknown";
        Name = "MONSTER_ACTION_NAME_UNKNOWN";
        Desc = "MONSTER_ACTION_DESC_UNKNOWN";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        var answer = new GameMessage();
        foreach (var m in MonsterActionUtil.GetTargetMonsters(scene.StageMonsters, monster, Target))
            answer.AddChild(m.AddBuff(Buff.Clone()));
        return answer;
    }
}

/// <summary>The targeted monsters gain super armour.</summary>
public class MonsterSkillSuperArmor : MonsterActionEvent
{
    public string? Target = "Me";
    public int Value;

    public MonsterSkillSuperArmor()
    {
        Name = "MONSTER_ACTION_NAME_UNKNOWN";
        Desc = "MONSTER_ACTION_DESC_UNKNOWN";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        var answer = new GameMessage();
        foreach (var m in MonsterActionUtil.GetTargetMonsters(scene.StageMonsters, monster, Target))
            answer.AddChild(m.IncreaseSuperArmor(Value));
        return answer;
    }
}
