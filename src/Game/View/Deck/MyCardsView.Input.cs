using Core;

namespace View.Deck;

public partial class MyCardsView
{
    /// <summary>Leaves the deck viewer.</summary>
    public virtual void OnClose() => SendAction("Close");

    /// <summary>
    /// Tab sorts by the next key; while a rune is held, Cancel takes the rune off the card it is previewed on and
    /// drops it; with none held, the deck key, Escape or Cancel closes. The viewer keeps every key to itself.
    /// </summary>
    public override bool ProcessButtonInput()
    {
        if (InputMap is not { } input)
            return true;
        if (input.WasPressedThisFrame("TabNext"))
            cardGrid?.SortNext(() => { });
        if (HoldsRune)
        {
            if (input.WasPressedThisFrame("Cancel"))
            {
                if (previewCardId.Length > 0)
                    SendAction("OnCardExit", (MsgKey.CardId, previewCardId));
                SendAction("ReleaseRune");
            }
        }
        else if (input.WasPressedThisFrame("Deck") || input.WasPressedThisFrame("Escape") || input.WasPressedThisFrame("Cancel"))
        {
            OnClose();
        }
        return true;
    }

    /// <summary>The gamepad starts on the first card of the grid.</summary>
    public override void Focus()
    {
        if (cardGrid?.cardPlaces.FirstOrDefault(p => p.cardView is not null)?.cardView is { } first)
            Services.EventSystem.SetSelected(first.Node);
    }
}
