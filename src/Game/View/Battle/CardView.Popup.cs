using View.Cards;

namespace View.Battle;

public sealed partial class CardView
{
    /// <summary>Opens the card's info popup beside it, once.</summary>
    public void ShowInfo()
    {
        if (cardInfoPopup is not null || hover is null || Node.Scene is null)
            return;
        cardInfoPopup = CardInfoPopup.Create(hover);
        cardInfoPopup.Init(this, recordData);
        Raise(PopupDrawOrder);
    }

    public void HideInfo()
    {
        if (cardInfoPopup is null)
            return;
        if (cardInfoPopup.Node.State != Engine.Host.LifeState.Destroyed)
            cardInfoPopup.Node.Destroy();
        cardInfoPopup = null;
        Raise(0);
    }

    /// <summary>Draw order of a card whose popup is open, so the popup lies over the cards beside it.</summary>
    public const int PopupDrawOrder = 1000;

    // The card and the grid slot holding it draw above their siblings while the popup is open.
    private void Raise(int order)
    {
        Node.DrawOrder = order;
        if (Node.Parent?.GetComponent<CardMenu.CardPlace>() is { } place)
            place.Node.DrawOrder = order;
    }
}
