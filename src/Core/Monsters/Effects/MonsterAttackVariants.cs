namespace Core;

/// <summary>Empties the user's shield after hits that took HP.</summary>
public class MonsterShieldCrash : MonsterAttack
{
    public MonsterShieldCrash()
    {
        stopByBlock = true;
        stopByShield = false;
        Icon = "Attack2";
    }

    public override GameMessage? AfterSkill(GameMaster.BattleScene scene, Monster monster, int lostHP)
    {
        var user = scene.RequiredUser;
        return user.Damaged(-user.Shield, scene);
    }
}

/// <summary>The monster heals by a share of the HP its hits took.</summary>
public class MonsterLeechAttack : MonsterAttack
{
    public double LeechRatio = 1;

    public MonsterLeechAttack()
    {
        Icon = "Leech";
    }

    public override GameMessage? AfterSkill(GameMaster.BattleScene scene, Monster monster, int lostHP) =>
        monster.HPRecover(Util.DoubleToInt(LeechRatio * lostHP));
}

/// <summary>Vanishes the selected cards after hits that took HP.</summary>
public class MonsterAttackVanishCard : MonsterAttack
{
    public string? CardTarget = "Fields";
    public string Animation = "Sealed";

    public MonsterAttackVanishCard()
    {
        Icon = "Bleed";
        stopByBlock = true;
    }

    public override GameMessage? AfterSkill(GameMaster.BattleScene scene, Monster monster, int lostHP)
    {
        var answer = new GameMessage();
        foreach (var card in MonsterTerrify.SelectedCards(scene, CardTarget))
            answer.AddChild(scene.VanishCard(card, Animation));
        return answer;
    }

    public override List<string> GetKeywords() => ["VANISH"];
}

/// <summary>Poisons the user by a share of the attack.</summary>
public class MonsterPoisonAttack : MonsterAttack
{
    public MonsterPoisonAttack()
    {
        Icon = "Poison";
    }

    public override GameMessage? AfterSkill(GameMaster.BattleScene scene, Monster monster, int lostHP) =>
        scene.RequiredUser.Poisoned(Util.DoubleToInt(EffRatio * monster.Atk), monster);
}

/// <summary>Shrinks the user's maximum HP by a share of the attack.</summary>
public class MonsterInjuryAttack : MonsterAttack
{
    public MonsterInjuryAttack()
    {
        Icon = "Bleed";
        stopByBlock = true;
    }

    public override GameMessage? AfterSkill(GameMaster.BattleScene scene, Monster monster, int lostHP) =>
        scene.RequiredUser.DamageMaxHP(0, Util.DoubleToInt(EffRatio * monster.Atk));
}

/// <summary>Makes the user bleed by a share of the attack.</summary>
public class MonsterBleedAttack : MonsterAttack
{
    public MonsterBleedAttack()
    {
        EffRatio = 0.30000001192092896;
        Icon = "Bleed2";
        stopByBlock = true;
    }

    public override GameMessage? AfterSkill(GameMaster.BattleScene scene, Monster monster, int lostHP) =>
        scene.RequiredUser.AddBleed(Util.DoubleToInt(EffRatio * monster.Atk));
}
