using System.Globalization;
using System.Numerics;
using Core;
using Foundation;

namespace View.Deck;

public partial class MyCardsView
{
    /// <summary>The rune of the slot is held: it is lifted above the grid, its slot marked, the cards that cannot take it dimmed and deaf.</summary>
    public void RunePressed(GameMessage message)
    {
        if (Slot(message, MsgKey.RuneIndex) is not { Item: { } item } slot)
            return;
        draggedRune = item;
        var place = item.WorldPosition;
        item.SetParent(dragFocus!);
        item.WorldPosition = place;
        if (pressedRuneHighlight is not null)
        {
            pressedRuneHighlight.Active = true;
            pressedRuneHighlight.WorldPosition = slot.Node.WorldPosition;
        }
        var equipable = (message.GetValueOrDefault(MsgKey.EquipableCardIds) as IEnumerable<string> ?? []).ToHashSet(StringComparer.Ordinal);
        foreach (var cardPlace in cardGrid!.cardPlaces)
            cardPlace.cardView?.SetNoInput(!equipable.Contains(cardPlace.cardView.Node.Name));
        cardGrid.SetHighlight(equipable);
    }

    /// <summary>The card shows the rune in advance; the held item shrinks away, and a rune about to be replaced is warned of.</summary>
    public void MyCardsPreviewRune(GameMessage message)
    {
        previewCardId = message.GetValueOrDefault(MsgKey.CardId) as string ?? "";
        previewSlotIndex = IntValue(message, MsgKey.CardRuneIndex) ?? -1;
        if (draggedRune is { } item)
        {
            Host.Tweens.Kill(item);
            item.Scale = Vector2.Zero;
        }
        bool replace = message.GetValueOrDefault("Replace") is true;
        if (runeDestroyWarning is null)
            return;
        var place = cardGrid!.cardPlaces.Find(p => p.cardView?.Node.Name == previewCardId);
        runeDestroyWarning.Active = replace && place is not null;
        if (replace && place is not null)
            runeDestroyWarning.WorldPosition = place.Node.WorldPosition;
    }

    public void MyCardsPreviewRuneCancel(GameMessage message)
    {
        ClearPreview();
        if (runeDestroyWarning is not null)
            runeDestroyWarning.Active = false;
        if (draggedRune is { } item)
        {
            Host.Tweens.Kill(item);
            item.Scale = Vector2.One;
        }
    }

    /// <summary>The rune was dropped where it does nothing: it flies back to its slot.</summary>
    public void RuneDragReleased(GameMessage message)
    {
        SendRunesHome();
        LetGo();
    }

    /// <summary>The rune went onto a card; the card plays its own change from the child message.</summary>
    public void MyCardsRuneEquipped(GameMessage message)
    {
        var slot = Slot(message, MsgKey.RuneIndex);
        LetGo();
        if (runeDestroyWarning is not null)
            runeDestroyWarning.Active = false;
        slot?.RuneEmpty();
    }

    public void MyCardsHoverSell(GameMessage message)
    {
        DeckUi.Show(sellGuide, false);
        DeckUi.Show(sellPrice, true);
        if (sellPriceText is not null)
            sellPriceText.Text = (IntValue(message, MsgKey.Price) ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void MyCardsCancelHoverSell(GameMessage message)
    {
        DeckUi.Show(sellGuide, true);
        DeckUi.Show(sellPrice, false);
    }

    /// <summary>The rune was sold; the gold it brought shows on the run's counters from the child message.</summary>
    public void MyCardsRuneSold(GameMessage message)
    {
        var slot = Slot(message, MsgKey.RuneIndex);
        LetGo();
        MyCardsCancelHoverSell(message);
        slot?.RuneEmpty();
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Coin, 1f);
    }

    /// <summary>A rune came back to the inventory into the slot of its index.</summary>
    public void AddRune(GameMessage message)
    {
        if (Slot(message, MsgKey.Index) is { } slot)
            slot.Apply(MasterOf(message.GetValueOrDefault(MsgKey.Rune) as Core.Rune)!);
    }
}
