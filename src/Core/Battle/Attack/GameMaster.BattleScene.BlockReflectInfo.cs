namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>A pending block reflection: part of a blocked monster hit to pay back to that monster.</summary>
        public class BlockReflectInfo
        {
            public Card? Card;
            public Monster? Monster;
            public int Damage;
        }
    }
}
