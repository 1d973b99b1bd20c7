namespace Core;

public partial class GameMaster
{
    /// <summary>The running battle.</summary>
    public partial class BattleScene
    {
        /// <summary>Leaders of the current attack, in the order they became leaders.</summary>
        public List<Card> LeaderCards { get; set; } = new();
    }
}
