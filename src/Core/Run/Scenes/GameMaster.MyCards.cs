namespace Core;

public partial class GameMaster
{
    /// <summary>The deck viewer: the deck and the rune inventory, with the state of a rune being dragged.</summary>
    public class MyCards : Scene
    {
        /// <summary>Inventory index of the held rune; -1 for none.</summary>
        protected int heldRuneIndex = -1;
        /// <summary>Deck index of the card the held rune is previewed on; -1 for none.</summary>
        protected int targetCardIndex = -1;
        /// <summary>Rune-slot index of that preview; -1 for none.</summary>
        protected int targetSlotIndex = -1;
        protected bool overSellArea;
    }
}
