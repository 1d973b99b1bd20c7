using Core;
using Foundation;

namespace View;

/// <summary>
/// What the scene views need of a card widget: it takes game messages itself, its object is named by its
/// card's id, and it resets its looks when it comes back to a scene.
/// </summary>
public abstract class CardViewBase : Foundation.Node, IGameMessageHandler
{
    public abstract Task _HandleMessage(GameMessage message);

    public abstract Task _PostHandleMessage(GameMessage message);

    /// <summary>
    /// Resets the widget after it came back to a scene: defence and counter loops off, deactivation tweens
    /// replayed, discard marks and info popup hidden, return-timed particles and the card animator stopped,
    /// and the widget faded to full opacity over 0.2 s.
    /// </summary>
    public abstract void ResetOnReturn();
}
