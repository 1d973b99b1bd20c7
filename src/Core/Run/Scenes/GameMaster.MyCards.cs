namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The deck viewer: the deck and the rune inventory. Its actions follow a rune dragged on the deck screen,
    /// so it keeps the drag's state: the held rune, the card it is previewed on and the sell area.
    /// </summary>
    public partial class MyCards : Scene
    {
        /// <summary>Inventory index of the held rune; -1 for none.</summary>
        protected int heldRuneIndex = -1;
        /// <summary>Deck index of the card the held rune is previewed on; -1 for none.</summary>
        protected int targetCardIndex = -1;
        /// <summary>Rune-slot index of that preview; -1 for none.</summary>
        protected int targetSlotIndex = -1;
        protected bool overSellArea;

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            var u = RequiredUser;
            msg[MsgKey.Runes] = new List<Rune?>(u.RuneInventory ?? []);
            msg[MsgKey.UserCards] = new List<Card>(u.Cards);
            return msg;
        }

        /// <summary>The master record of a rune; a rune without one is an error.</summary>
        protected MasterRune MasterOf(Rune rune) =>
            (Master!.MasterTable.MasterRunes ?? []).FirstOrDefault(m => m.Id == rune.MasterID)
            ?? throw new KeyNotFoundException($"No master rune {rune.MasterID}");

        /// <summary>The rune at the held inventory index; none when nothing is held or that slot is empty.</summary>
        protected Rune? HeldRune()
        {
            var inventory = RequiredUser.RuneInventory ?? [];
            return heldRuneIndex >= 0 && heldRuneIndex < inventory.Count ? inventory[heldRuneIndex] : null;
        }

        /// <summary>The card the held rune is previewed on; none without a target.</summary>
        protected Card? TargetCard()
        {
            var cards = RequiredUser.Cards;
            return targetCardIndex >= 0 && targetCardIndex < cards.Count ? cards[targetCardIndex] : null;
        }
    }
}
