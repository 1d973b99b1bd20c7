namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the battle's values until the battle reaches main.</summary>
    public partial class BattleScene : Scene
    {
        public double GetBattleStat(string name) => throw new NotImplementedException();
    }
}
