namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// Rune removal: for one price the runes of the chosen cards go back to the inventory. Once paid, the scene
    /// works as the deck viewer, so the freed runes can be equipped or sold at once.
    /// </summary>
    public partial class UnEquipScene : MyCards
    {
        public enum State
        {
            UnEquip = 0,
            MyCards = 1,
        }

        /// <summary>Gold paid at confirmation; set by the opener.</summary>
        public int Price = 50;
        public State state = State.UnEquip;
        /// <summary>Ids of the chosen cards, in the order chosen.</summary>
        public List<string> selectedCardIds = new();

        /// <summary>Ids of the deck cards, in deck order, that hold a rune and are no hallucination.</summary>
        public List<string> Selectables => RequiredUser.Cards
            .Where(c => c.GetRawStat("Hallucination") == 0 && (c.RuneSlots ?? []).Any(r => r != null))
            .Select(c => c.Id).ToList();

        /// <summary>The runes of the chosen cards, card by card in the order chosen, slot by slot.</summary>
        public List<Rune> SelectedRunes => selectedCardIds
            .Select(DeckCard)
            .SelectMany(c => (c?.RuneSlots ?? []).OfType<Rune>())
            .ToList();

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            msg[MsgKey.State] = state;
            msg[MsgKey.Selectables] = Selectables;
            msg[MsgKey.Selected] = selectedCardIds.ToList();
            msg[MsgKey.SelectedRunes] = SelectedRunes;
            msg[MsgKey.UnEquipPrice] = Price;
            return msg;
        }

        private Card? DeckCard(string id) => RequiredUser.Cards.FirstOrDefault(c => c.Id == id);
    }
}
