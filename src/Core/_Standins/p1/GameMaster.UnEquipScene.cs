namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the rune removal scene: only its price.</summary>
    public class UnEquipScene : Scene
    {
        public int Price;
    }
}
