/*
 * Trades one deck card for a randomly drawn one, in steps that share the ids in Selected and
 * Result. PressCard stores a pick in Selected, and CancelSelect clears it again. Confirm then
 * draws the replacement, swaps the two in the user's deck and stores the new id in Result, which
 * blocks a second exchange. After that, pressing the new card closes the scene.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>Gives up one picked deck card for one random card drawn with fixed chances.</summary>
    public class CardExchangeScene : Scene
    {
        public string Selected = "";
        public List<double> TierChances = [0, 9, 0.2, 0];
        public List<double> GradeChances = [10, 0];
        /// <summary>Id of the new card once the exchange is done.</summary>
        public string Result = "";

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            // A list of its own, so removing or adding deck cards later does not change a message
            // already built.
            msg[MsgKey.UserCards] = RequiredUser.Cards.ToList();
            if (Result.Length > 0)
                msg[MsgKey.Result] = Result;
            else if (Selected.Length > 0)
                msg[MsgKey.Selected] = Selected;
            return msg;
        }

        /// <summary>Pressing the new card leaves; pressing the picked card unpicks it; otherwise a first press picks.</summary>
        [SceneAction]
        public GameMessage PressCard(Dictionary<string, object?> map)
        {
            var id = ActionArgs.GetString(map, MsgKey.CardId);
            if (Result.Length > 0 && id == Result)
                return Close();
            if (Selected.Length > 0 && id == Selected)
                return CancelSelect();
            // With a card already picked, pressing a different one does not switch the pick; the
            // first has to be unpicked before.
            if (Selected.Length > 0 || !IsDeckCard(RequiredUser, id))
                return new GameMessage();
            Selected = id;
            return new GameMessage(GMEvent.CardSelected) { [MsgKey.CardId] = id };
        }

        [SceneAction]
        public GameMessage CancelSelect()
        {
            if (Selected.Length == 0)
                return new GameMessage();
            var msg = new GameMessage(GMEvent.CardSelectCanceled) { [MsgKey.CardId] = Selected };
            Selected = "";
            return msg;
        }

        /// <summary>Replaces the picked card by a drawn one; once exchanged, a further confirmation answers empty.</summary>
        [SceneAction]
        public GameMessage Confirm()
        {
            if (Selected.Length == 0 || Result.Length > 0)
                return new GameMessage();
            var runUser = RequiredUser;
            // Lookup and draw both come before any change, so if the picked card has left the deck
            // or nothing is drawn, the throw leaves deck, Selected and Result as they were.
            var given = DeckCard(runUser, Selected);
            var drawn = RunMaster.GetRandomCards(1, random, TierChances, GradeChances, false, EElement.Wild, false, null);
            var card = drawn.Count > 0 ? drawn[0] : throw new InvalidOperationException("No card to exchange for");
            // An element numbered above Earth is replaced by a draw from the scene's own
            // generator, made after the card draw; swapping the two would change the results for a
            // given seed.
            if (card.Element > (int)EElement.Earth)
                card.Element = random.GetUniform(3);
            Selected = "";
            Result = card.Id;
            var msg = new GameMessage(GMEvent.ConfirmCardExchange);
            msg.AddChild(runUser.RemoveCard(given, this, false));
            msg.AddChild(runUser.AddCard(this, card, false, false));
            return msg;
        }

        private GameMaster RunMaster => Master ?? throw new InvalidOperationException("Scene has no game master");

        internal static bool IsDeckCard(User user, string id) => user.Cards.Any(c => c != null && c.Id == id);

        /// <summary>
        /// Unlike IsDeckCard, which answers false, this throws when no card has the id; both skip
        /// empty deck entries.
        /// </summary>
        internal static Card DeckCard(User user, string id) =>
            user.Cards.FirstOrDefault(c => c != null && c.Id == id)
            ?? throw new InvalidOperationException($"No deck card \"{id}\"");
    }
}
