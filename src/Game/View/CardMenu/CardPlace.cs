using Core;
using Foundation;
using Raylib_cs;
using View.Battle;

namespace View.CardMenu;

/// <summary>One slot of a card grid, holding at most one card widget.</summary>
public sealed class CardPlace : Foundation.Node, IGameMessageHandler
{
    public CardView? cardView;
    public int index;

    public void SetPlace(int place) => index = place;

    /// <summary>Game messages go on to the card widget in the slot, so it plays what happens to its card.</summary>
    public Task _HandleMessage(GameMessage message) => GameMessageHandlers.PassToChildren(Children, message, post: false);

    public Task _PostHandleMessage(GameMessage message) => GameMessageHandlers.PassToChildren(Children, message, post: true);

    public void Highlight(bool on) => cardView?.SetHide(!on);

    public void Highlight(bool on, Color color) => Highlight(on);
}
