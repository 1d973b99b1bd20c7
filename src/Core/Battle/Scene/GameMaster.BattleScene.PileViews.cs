namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        [SceneAction]
        public GameMessage ShowDeck() =>
            deck.Count == 0 ? new GameMessage() : new GameMessage { Type = (int)GMEvent.ShowDeck, ["CardIds"] = IdsByElement(deck) };

        [SceneAction]
        public GameMessage HideDeck()
        {
            var msg = new GameMessage
            {
                Type = (int)GMEvent.HideDeck,
                ["CardIds"] = IdsByElement(deck),
                ["OriginIndices"] = deck.Select(c => c.Id).ToArray(),
            };
            if (SneakPeekedCards.Count > 0)
                msg.AddChild(new GameMessage { Type = (int)GMEvent.Flip, ["CardIds"] = SneakPeekedCards.Select(c => c.Id).ToArray() });
            return msg;
        }

        [SceneAction]
        public GameMessage ShowUsed() =>
            used.Count == 0 ? new GameMessage() : new GameMessage { Type = (int)GMEvent.ShowUsed, ["CardIds"] = IdsByElement(used) };

        [SceneAction]
        public GameMessage HideUsed() => new() { Type = (int)GMEvent.HideUsed, ["CardIds"] = used.Select(c => c.Id).ToArray() };

        [SceneAction]
        public GameMessage ShowVanished() => VanishedCards.Count == 0
            ? new GameMessage()
            : new GameMessage { Type = (int)GMEvent.ShowVanishedCards, ["CardIds"] = VanishedCards.Select(c => c.Id).ToArray() };

        [SceneAction]
        public GameMessage HideVanished() =>
            new() { Type = (int)GMEvent.HideVanishedCards, ["CardIds"] = VanishedCards.Select(c => c.Id).ToArray() };

        private static string[] IdsByElement(List<Card> pile) => pile.OrderBy(c => c.Element * 10).Select(c => c.Id).ToArray();
    }
}
