namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Stand-in for a pending block reflection until the damage rules arrive.</summary>
        public class BlockReflectInfo
        {
        }
    }
}
