namespace Core;

/// <summary>Stand-in for a monster's attack effect until the attack effects arrive.</summary>
public class MonsterAttack : MonsterActionEvent
{
    public double DmgRatio = 1;
    public int Repeat = 1;

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster) => new();
}
