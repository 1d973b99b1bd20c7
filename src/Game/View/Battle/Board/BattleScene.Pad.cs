using System.Numerics;
using Engine.Host;
using Foundation;
using EngineNode = Engine.Host.Node;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace View.Battle;

public sealed partial class BattleScene
{
    /// <summary>The ember frame around the place or area the keyboard or gamepad points at.</summary>
    public EngineNode? focusFrame;

    private int focusRow = 1, focusIndex;
    private int rememberedField;

    /// <summary>
    /// Keyboard and gamepad play: Navigate moves over the cards (up to the field, down to the hand, and up from
    /// the field to the attack area while a card is held); Submit picks a card up and puts it down on the
    /// place or area in focus; Cancel puts it back; Deck shows the deck.
    /// </summary>
    public override bool ProcessButtonInput()
    {
        if (!Interactable || Child is not null || InputMap is not { } input || state != GameState.Swapping)
            return false;
        if (openList is not null)
        {
            if (input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Submit") || input.WasPressedThisFrame("Deck"))
                RequestCloseList();
            return true;
        }
        if (input.WasPressedThisFrame("Deck") && deck is { } deckArea)
        {
            deckArea.OnPointerClick(default);
            return true;
        }
        if (input.WasPressedThisFrame("Navigate"))
        {
            if (SelectionNavigator.Direction(input.ReadVector2("Navigate"), 0.5f) is not { } move)
                return false;
            Move(move);
            return true;
        }
        if (input.WasPressedThisFrame("Submit"))
        {
            Submit();
            return true;
        }
        if (input.WasPressedThisFrame("Cancel") && pressedPlace is not null)
        {
            pointer = pressedPlace.Node.WorldPosition;
            Release();
            ShowFocus();
            return true;
        }
        return pressedPlace is not null;
    }

    private void Move(MoveDirection move)
    {
        var rows = FocusRows();
        switch (move)
        {
            case MoveDirection.Up when focusRow == 1:
                focusRow = 0;
                focusIndex = rememberedField < Fields.Count && Fields[rememberedField].Card is not null
                    ? rememberedField
                    : Math.Max(0, Fields.FindIndex(f => f.Card is not null));
                break;
            case MoveDirection.Up when focusRow == 0 && pressedPlace is FieldCardPlace:
                focusRow = -1;
                break;
            case MoveDirection.Down when focusRow == -1:
                focusRow = 0;
                break;
            case MoveDirection.Down when focusRow == 0:
                rememberedField = focusIndex;
                focusRow = 1;
                focusIndex = Math.Min(focusIndex, Math.Max(0, hands.Count - 1));
                break;
            case MoveDirection.Left:
                focusIndex--;
                break;
            case MoveDirection.Right:
                focusIndex++;
                break;
        }
        if (focusRow >= 0)
        {
            int count = rows[focusRow].Count;
            focusIndex = count == 0 ? 0 : (focusIndex % count + count) % count;
        }
        ShowFocus();
        if (pressedPlace is not null)
            Drag(FocusPoint());
    }

    private void Submit()
    {
        if (pressedPlace is null)
        {
            if (FocusedPlace() is { Card: not null } place)
            {
                Press(place, place.Node.WorldPosition);
                if (place is FieldCardPlace)
                    focusRow = -1;
                ShowFocus();
                Drag(FocusPoint());
            }
            return;
        }
        pointer = FocusPoint();
        if (focusRow == 0)
            rememberedField = focusIndex;
        Release();
        focusRow = 1;
        focusIndex = 0;
        ShowFocus();
    }

    private List<CardPlace>[] FocusRows() => [Fields.Cast<CardPlace>().ToList(), hands.Cast<CardPlace>().ToList()];

    private CardPlace? FocusedPlace()
    {
        if (focusRow < 0)
            return null;
        var row = FocusRows()[focusRow];
        return focusIndex < row.Count ? row[focusIndex] : null;
    }

    private EngineNode? FocusedNode() => focusRow < 0 ? attackArea?.Node : FocusedPlace()?.Node;

    private Vector2 FocusPoint() => FocusedNode() is { } node ? node.WorldBounds.Center : pointer;

    private void ShowFocus()
    {
        if (focusFrame is null)
            return;
        var target = FocusedNode();
        focusFrame.Active = target is not null && CurrentDevice != DetectDevice.DeviceType.Mouse;
        if (target is null)
            return;
        var box = target.WorldBounds;
        focusFrame.Size = box.Size + new Vector2(12f);
        focusFrame.WorldPosition = box.Center;
    }
}
