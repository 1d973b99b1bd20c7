/*
 * Builds a CardDismissed message around a new Card made from the picked one, then adds the answer
 * of the user's RemoveCard as its child.
 */
namespace Core;

/// <summary>Takes the card out of the deck.</summary>
public class DismissCard : CardEventAction
{
    public override GameMessage Do(Card card, GameMaster.Scene scene)
    {
        var answer = new GameMessage(GMEvent.CardDismissed)
        {
            [MsgKey.CardId] = card.Id,
            [MsgKey.Info] = new Card(card),
        };
        answer.AddChild(scene.RequiredUser.RemoveCard(card, scene, false));
        return answer;
    }
}
