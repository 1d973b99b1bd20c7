/*
 * Lets the player choose one card of the deck and then applies a given action to it. PressCard
 * stores the chosen id in Selected, and Confirm looks the card up again and runs OnConfirmInstance
 * on it, so the action must be assigned before either call.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the card selection: pick one deck card, then run the action on it.</summary>
    public class CardSelectScene : Scene
    {
        public string Selected = "";
        public bool Confirmed;
        public CardEventAction? OnConfirmInstance;

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            msg["UserCards"] = user?.Cards;
            msg["Type"] = OnConfirmInstance?.GetType().Name;
            msg["Confirmed"] = Confirmed;
            return msg;
        }

        [SceneAction]
        public GameMessage PressCard(Dictionary<string, object?> map)
        {
            var id = ActionArgs.GetString(map, "CardId");
            var card = user!.Cards.First(c => c.Id == id);
            // The first accepted card stands: a later press, a card the action refuses, or a
            // missing action gets an empty message.
            if (Selected.Length > 0 || OnConfirmInstance?.Doable(card, user) != true)
                return new GameMessage();
            Selected = id;
            return new GameMessage { Type = (int)GMEvent.CardSelectSceneCardSelected, [GameMessage.CardId] = id };
        }

        [SceneAction]
        public GameMessage Confirm()
        {
            if (Selected.Length == 0 || OnConfirmInstance == null)
                throw new InvalidOperationException("Nothing selected");
            // Set before the action runs, so scene info built meanwhile already reports the
            // confirmation.
            Confirmed = true;
            // Throws if the selected card has left the deck since it was pressed.
            var card = user!.Cards.First(c => c.Id == Selected);
            var answer = new GameMessage { Type = (int)GMEvent.CardSelectSceneConfirmed, [GameMessage.CardId] = Selected };
            answer.AddChild(OnConfirmInstance.Do(card, this));
            return answer;
        }
    }
}
