using System.Numerics;
using Core;
using Engine.Tweening;
using Foundation;
using Raylib_cs;
using EngineNode = Engine.Host.Node;

namespace View.Deck;

public sealed partial class UnEquipSceneView
{
    public void UnEquipCardSelected(GameMessage message)
    {
        var chosen = SelectedRunes(message);
        ShowSelectedRunes(chosen);
        UpdateSelectionButtons(chosen);
        if (message.GetValueOrDefault(MsgKey.CardId) is string id)
            PlaceMark(id);
    }

    public void UnEquipCardSelectCanceled(GameMessage message)
    {
        var chosen = SelectedRunes(message);
        ShowSelectedRunes(chosen);
        UpdateSelectionButtons(chosen);
        var id = message.GetValueOrDefault(MsgKey.CardId) as string;
        foreach (var mark in selectionMarks.Where(m => m.Name == id).ToList())
        {
            selectionMarks.Remove(mark);
            mark.Destroy();
        }
    }

    /// <summary>The chosen card's runes would not fit: the rune row blinks twice.</summary>
    public void NoRuneSlot(GameMessage message)
    {
        if (runeGrid is not { } row)
            return;
        Host.Tweens.Kill(row);
        row.Alpha = 1f;
        row.FadeTo(0.1f, 0.2f).SetLoops(2, LoopType.Restart).OnComplete(() => row.Alpha = 1f);
    }

    /// <summary>The runes came off: the blinking stops, the marks go, and the place becomes the deck viewer.</summary>
    public void RuneUnEquipConfirmed(GameMessage message)
    {
        state = State.MyCards;
        Host.Tweens.KillById(BlinkId);
        // The slots are no longer free ones to fill: the removed runes sit in them.
        emptyPlaces.Clear();
        foreach (var mark in selectionMarks)
            mark.Destroy();
        selectionMarks.Clear();
        cardGrid!.SetHighlightAll(true);
        foreach (var slot in runePlaces)
            if (slot.Item is { } item)
                item.Alpha = 1f;
        ShowState();
    }

    /// <summary>The i-th free slot shows the i-th chosen rune, or stays empty when fewer are chosen.</summary>
    private void ShowSelectedRunes(List<Core.Rune> chosen)
    {
        for (int i = 0; i < emptyPlaces.Count; i++)
            emptyPlaces[i].Apply(i < chosen.Count ? MasterOf(chosen[i])! : null!);
    }

    /// <summary>Confirm and clear take input, and show in full colour, only while something is chosen.</summary>
    private void UpdateSelectionButtons(List<Core.Rune> chosen)
    {
        bool on = chosen.Count > 0;
        foreach (var button in new[] { confirmBtn, cancelBtn })
        {
            if (button is null)
                continue;
            button.IsInteractable = on;
            button.Node.Alpha = on ? 1f : 0.5f;
        }
    }

    /// <summary>A mark over the grid place of the card; it stays where the place was.</summary>
    private void PlaceMark(string cardId)
    {
        var place = cardGrid!.cardPlaces.Find(p => p.cardView?.Node.Name == cardId);
        if (place is null)
        {
            Log.Error($"the rune removal shows no card \"{cardId}\" to mark");
            return;
        }
        var mark = DeckUi.Mark(Node, cardId, 0.5f);
        mark.WorldPosition = place.Node.WorldPosition;
        mark.SiblingIndex = dragFocus?.SiblingIndex ?? int.MaxValue;
        selectionMarks.Add(mark);
    }

    private void ShowState()
    {
        bool choosing = state == State.UnEquip;
        DeckUi.Show(checker, choosing);
        DeckUi.Show(unEquipPanel, choosing);
        DeckUi.Show(unEquipGuide, choosing);
        DeckUi.Show(sellPanel, !choosing);
        DeckUi.Show(equipGuide, !choosing);
        DeckUi.Bind(title, choosing ? "SCENE_UNEQUIP_TITLE" : "SCENE_MYCARDS_TITLE");
        DeckUi.Bind(hints, choosing ? "SCENE_UNEQUIP_HINT" : "SCENE_MYCARDS_HINT");
        if (closeButton?.Node.Children.FirstOrDefault()?.GetComponent<Util.Label>() is { } caption)
            DeckUi.Bind(caption, choosing ? "CARD_SCREEN_BTN_LEAVE" : "SCENE_MYCARDS_CLOSE");
    }
}
