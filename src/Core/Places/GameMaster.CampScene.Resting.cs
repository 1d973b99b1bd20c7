/*
 * Lets a resting card speak and keeps the camp's RestingCards ids in step with the deck. A
 * released rune reported from a child scene empties the list, and a reported card removal drops
 * that one id. Either way a message with the cards still resting goes into the answer.
 */
namespace Core;

public partial class GameMaster
{
    public partial class CampScene
    {
        [SceneAction]
        public GameMessage SelectRestCard(Dictionary<string, object?> map)
        {
            var id = ActionArgs.GetString(map, MsgKey.CardId);
            // Only a listed id goes on to First, which throws when the deck has no such card, so
            // ids of removed cards must leave the list.
            if (!RestingCards.Contains(id))
                return new GameMessage();
            var card = RequiredUser.Cards.First(c => c.Id == id);
            var lines = (Master!.MasterTable.MasterCards ?? []).First(m => m.Id == card.MasterGuid).Speech ?? [];
            return new GameMessage(GMEvent.CampRestingCardSpeech)
            {
                [MsgKey.CardId] = id,
                [MsgKey.Speech] = lines[random.GetUniform(lines.Count)],
            };
        }

        /// <summary>Keeps the resting cards in step with the deck after an action below the camp.</summary>
        public override void OnChildAction(GameMessage? answer)
        {
            if (answer == null)
                return;
            if (answer.GetEventTypeMsg(GMEvent.RuneReleased) != null)
            {
                RestingCards.Clear();
                answer.InsertChild(0, Changed());
            }
            // After a rune release the list is already empty, so Remove returns false here and the
            // change is reported once.
            var removed = answer.GetEventTypeMsg(GMEvent.RemoveCard);
            if (removed != null && removed.TryGetValue(MsgKey.CardId, out var raw)
                && Convert.ToString(raw, System.Globalization.CultureInfo.InvariantCulture) is { } cardId
                && RestingCards.Remove(cardId))
                removed.InsertChild(0, Changed());
        }

        private GameMessage Changed() => new(GMEvent.CampRestingCardChanged)
        {
            [MsgKey.RestingCards] = RestingUserCards(),
        };

        /// <summary>
        /// Walks the deck, so the result follows deck order, and an id without a deck card drops
        /// out.
        /// </summary>
        private List<Card> RestingUserCards() => RequiredUser.Cards.Where(c => RestingCards.Contains(c.Id)).ToList();
    }
}
