using System.Numerics;
using Core;
using Engine.Tweening;
using Foundation;
using View.Rune;

namespace View.Deck;

public partial class MyCardsView
{
    private const float SlotPitch = 104f;

    /// <summary>The master record of a rune; an unknown one is logged and shows as an empty slot, so the row keeps its indexes.</summary>
    protected MasterRune? MasterOf(Core.Rune? rune)
    {
        if (rune is null)
            return null;
        var master = (masterTable?.MasterRunes ?? []).FirstOrDefault(m => m.Id == rune.MasterID);
        if (master is null)
            Log.Error($"the deck viewer knows no master rune \"{rune.MasterID}\"; its slot shows empty");
        return master;
    }

    private void AddSlot(Core.Rune? rune)
    {
        var slot = NewRunePlace.Create(runeGrid!, Vector2.Zero);
        slot.Node.Active = true;
        slot.Apply(MasterOf(rune)!);
        // The inventory shows runes, not shop prices: the sell area tells what a sale brings.
        if (slot.priceText?.Node.Parent is { } tag)
            tag.Active = false;
        runePlaces.Add(slot);
    }

    /// <summary>Centres the slots in the rune row, one pitch apart.</summary>
    private void LayoutSlots()
    {
        int n = runePlaces.Count;
        for (int i = 0; i < n; i++)
            runePlaces[i].Node.AnchoredPosition = new Vector2(SlotPitch * (i - (n - 1) / 2f), 0);
    }

    /// <summary>The held rune follows the pointer on the view's plane; a point the plane cannot take moves nothing.</summary>
    private void FollowPointer(Message message)
    {
        if (draggedRune is null || message.GetValueOrDefault("DragPos") is not Vector2 screen)
            return;
        foreach (var slot in runePlaces)
            slot.infoPopup?.Hide();
        if (!Node.ScreenToLocal(screen, out var local) || !float.IsFinite(local.X) || !float.IsFinite(local.Y))
            return;
        draggedRune.WorldPosition = Node.LocalToWorld(local);
    }

    /// <summary>Every lifted rune item flies home to its slot and is put back under it.</summary>
    private void SendRunesHome()
    {
        foreach (var slot in runePlaces)
        {
            if (slot.empty || slot.Item is not { } item)
                continue;
            Host.Tweens.Kill(item);
            if (item.Parent == slot.Node)
                continue;
            item.Scale = Vector2.One;
            item.MoveWorldTo(slot.Node.WorldPosition, 0.2f).SetEase(Ease.OutExpo).OnComplete(slot.TakeBackItem);
        }
    }

    /// <summary>No rune is held any more: the preview ends and every card takes input and is lit again.</summary>
    private void LetGo()
    {
        draggedRune = null;
        ClearPreview();
        lastMove = ("", -1);
        enteredCard = "";
        if (pressedRuneHighlight is not null)
            pressedRuneHighlight.Active = false;
        foreach (var place in cardGrid!.cardPlaces)
            place.cardView?.SetNoInput(false);
        cardGrid.SetHighlightAll(true);
    }

    private void ClearPreview()
    {
        previewCardId = "";
        previewSlotIndex = -1;
    }

    private NewRunePlace? Slot(GameMessage message, string key)
    {
        int index = IntValue(message, key) ?? -1;
        if (index >= 0 && index < runePlaces.Count)
            return runePlaces[index];
        Log.Error($"the deck viewer has no rune slot {message.GetValueOrDefault(key)}");
        return null;
    }
}
