/*
 * Answers the screen's requests to open and close the views of the deck, the used pile and the
 * vanished cards. Each method builds a message of card ids and changes no pile. Opening an empty
 * pile answers an empty message, while closing sends its message even then.
 */
namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        [SceneAction]
        public GameMessage ShowDeck() =>
            deck.Count == 0 ? new GameMessage() : new GameMessage(GMEvent.ShowDeck) { [MsgKey.CardIds] = IdsByElement(deck) };

        [SceneAction]
        public GameMessage HideDeck()
        {
            // CardIds repeats the order shown by ShowDeck; OriginIndices holds ids too, not
            // numbers, in the deck's real order.
            var msg = new GameMessage(GMEvent.HideDeck)
            {
                [MsgKey.CardIds] = IdsByElement(deck),
                [MsgKey.OriginIndices] = deck.Select(c => c.Id).ToArray(),
            };
            if (SneakPeekedCards.Count > 0)
                msg.AddChild(new GameMessage(GMEvent.Flip) { [MsgKey.CardIds] = SneakPeekedCards.Select(c => c.Id).ToArray() });
            return msg;
        }

        [SceneAction]
        public GameMessage ShowUsed() =>
            used.Count == 0 ? new GameMessage() : new GameMessage(GMEvent.ShowUsed) { [MsgKey.CardIds] = IdsByElement(used) };

        [SceneAction]
        public GameMessage HideUsed() => new(GMEvent.HideUsed) { [MsgKey.CardIds] = used.Select(c => c.Id).ToArray() };

        [SceneAction]
        public GameMessage ShowVanished() => VanishedCards.Count == 0
            ? new GameMessage()
            : new GameMessage(GMEvent.ShowVanishedCards) { [MsgKey.CardIds] = VanishedCards.Select(c => c.Id).ToArray() };

        [SceneAction]
        public GameMessage HideVanished() =>
            new(GMEvent.HideVanishedCards) { [MsgKey.CardIds] = VanishedCards.Select(c => c.Id).ToArray() };

        /// <summary>
        /// OrderBy is stable, so cards of one element keep their pile order: elements 2, 0, 2 give
        /// the 0, then the two 2s as they lay.
        /// </summary>
        private static string[] IdsByElement(List<Card> pile) => pile.OrderBy(c => c.Element * 10).Select(c => c.Id).ToArray();
    }
}
