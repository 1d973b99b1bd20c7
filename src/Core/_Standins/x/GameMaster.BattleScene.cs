namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the battle's phase, crisis forecast and combination count until the battle is on main.</summary>
    public partial class BattleScene
    {
        public enum GameState
        {
            Invalid = 0,
            Swapping = 1,
            Confirm = 2,
            Attack = 3,
            EnemyAttacking = 4,
            GameOver = 5,
        }

        public GameState state;

        public GameMessage CheckCrisis(bool countBlock) => throw new NotImplementedException();

        public GameMessage CalcCombination(bool force) => throw new NotImplementedException();
    }
}
