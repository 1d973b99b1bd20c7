/*
 * Turns presses, drags and releases on the battle board into battle actions such as attacks, swaps
 * and discards. NotifyUp filters the messages and hands card input to Press, Drag and Release,
 * which share the held place, the thing last hovered and the last pointer position. Press starts a
 * drag, Drag calls Leave and Enter whenever the target under the pointer changes, and Release
 * clears the drag and sends at most one action. Actions climb to the parent through SendAction,
 * and board input counts only while the state is Swapping.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Tweening;
using Foundation;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace View.Battle;

public sealed partial class BattleScene
{
    public CommandArrow? arrow;

    /// <summary>
    /// Non-null exactly while a card is held: Press sets it, Release clears it, and Drag does
    /// nothing without it.
    /// </summary>
    private CardPlace? pressedPlace;
    /// <summary>
    /// Holds either a card place or a drop area, hence the loose type; it is compared by reference.
    /// </summary>
    private object? hovered;
    /// <summary>
    /// Last known position of the drag. A release that carries no position is resolved here, so a
    /// drag moved by selection alone still drops on the centre of the place or area it last
    /// reached.
    /// </summary>
    private Vector2 pointer;

    /// <summary>The place whose card is held, while a drag lasts.</summary>
    public CardPlace? PressedPlace => pressedPlace;

    /// <summary>Turns the board's input into battle actions while the battle waits for the player; the rest climbs on.</summary>
    public override void NotifyUp(Message message)
    {
        if (!IsBoardInput(message.Type))
        {
            base.NotifyUp(message);
            return;
        }
        // Outside Swapping, board input is swallowed: it neither acts nor climbs to the parent.
        if (state != GameState.Swapping)
            return;
        switch (message.Type)
        {
            case MessageEvent.MonsterClicked when message.Origin is MonsterView monster:
                // The monster's node name must be its numeric id; any other name makes the parse
                // throw.
                SendAction("SelectTargetMonster", (MsgKey.Id, int.Parse(monster.Node.Name, CultureInfo.InvariantCulture)));
                break;
            case MessageEvent.DeckClicked:
                SendAction("ShowDeck");
                break;
            case MessageEvent.UsedClicked:
                SendAction("ShowUsed");
                break;
            case MessageEvent.VanishedClicked:
                SendAction("ShowVanished");
                break;
            case MessageEvent.HideDeckClicked or MessageEvent.HideUsedClicked or MessageEvent.HideVanishedClicked:
                RequestCloseList();
                break;
            case MessageEvent.CardPress when message.Origin is CardPlace place:
                if (message.GetValueOrDefault("MousePos") is Vector2 press)
                    Press(place, press, fromPointer: true);
                else
                    Press(place, place.Node.WorldBounds.Center, fromPointer: false);
                break;
            case MessageEvent.CardDrag when message.GetValueOrDefault("DragPos") is Vector2 at:
                Drag(at);
                break;
            // A place entered while a card is held counts as a drag to its centre, so moving the
            // selection follows the same path as moving the pointer.
            case MessageEvent.CardDragEnter when pressedPlace is not null && message.Origin is CardPlace over:
                Drag(over.Node.WorldBounds.Center);
                break;
            case MessageEvent.AttackAreaHover or MessageEvent.SellAreaHover when pressedPlace is not null && message.Origin is InputArea area:
                Drag(area.Node.WorldBounds.Center);
                break;
            case MessageEvent.CardRelease:
                if (message.GetValueOrDefault("MousePos") is Vector2 up)
                    pointer = up;
                Release();
                break;
        }
    }

    /// <summary>
    /// The range test relies on the declared order of the enum: a member placed between CardPress
    /// and CardClicked becomes board input too. Types accepted here but without a case in NotifyUp,
    /// such as AttackAreaEndHover, are consumed without effect.
    /// </summary>
    private static bool IsBoardInput(MessageEvent type) => type is MessageEvent.MonsterClicked or MessageEvent.DeckClicked
        or MessageEvent.UsedClicked or MessageEvent.VanishedClicked
        or MessageEvent.HideDeckClicked or MessageEvent.HideUsedClicked or MessageEvent.HideVanishedClicked or (>= MessageEvent.CardPress and <= MessageEvent.CardClicked)
        or MessageEvent.AttackAreaHover or MessageEvent.AttackAreaEndHover or MessageEvent.SellAreaHover or MessageEvent.SellAreaExitHover;

    private void Press(CardPlace place, Vector2 at, bool fromPointer)
    {
        // An empty place starts no drag, so pressedPlace keeps its value.
        if (place.Card is not { } card)
            return;
        pressedPlace = place;
        hovered = place;
        pointer = at;
        if (arrow is not null)
        {
            // The markers are built from the field places on the first press and reused while the
            // list has entries.
            if (arrow.onAttackLeader.Count == 0)
                arrow.BuildMarkers([.. Fields.Select(f => f.Node)]);
            if (fromPointer)
                arrow.Show(place.Node.WorldBounds.Center, at);
            else
                arrow.Show(place.Node.WorldBounds.Center);
        }
        // Only a field card brings up the drop areas, the discard area only if the battle allows
        // that card to go. A held hand card can therefore only be swapped.
        if (pressedPlace is FieldCardPlace field)
        {
            _ = Preview(card.CardId);
            if (attackArea is not null)
                attackArea.Node.Active = true;
            if (discardArea is not null)
                discardArea.Node.Active = Battle()?.IsDiscardable(card.CardId) ?? false;
            foreach (var other in Fields)
                other.SetFieldState(other == field ? FieldCardState.Focus : FieldCardState.Idle);
        }
        else if (pressedPlace is HandCardPlace hand)
            hand.SetHandState(HandCardState.Focus);
        RebuildNavigation(true);
    }

    private void Drag(Vector2 at)
    {
        if (pressedPlace is null)
            return;
        pointer = at;
        var target = Target(at);
        if (target != hovered)
        {
            // Leave must run before Enter. Going from the attack area to another field place,
            // Leave sets every field back to a leader or follower look, then Enter marks the one
            // place as a swap target; the other order would wipe that mark.
            Leave(hovered);
            hovered = target;
            Enter(target);
        }
        if (target == attackArea)
            arrow?.UpdateTargetPos(pressedPlace.Node.WorldBounds.Center, 2);
        else if (target == discardArea && discardArea is not null)
            arrow?.UpdateTargetPos(discardArea.Node.WorldBounds.Center, 3);
        else if (target is CardPlace over)
            arrow?.UpdateTargetPos(over.Node.WorldBounds.Center, 1);
        else
            arrow?.UpdateTargetPos(at, 0);
        if (atkHighlight is not null)
            atkHighlight.Active = target == attackArea;
        if (target is null || target == pressedPlace || target == deck || target == used)
            pressedPlace.Card?.RotateTo(at);
    }

    // The drag came over a place or an area: the cards there show what a release would do.
    private void Enter(object? target)
    {
        if (target == attackArea)
        {
            // Paralyzed cards keep their current state, so they don't look ready to join the
            // attack.
            foreach (var field in Fields)
                if (field.Card is { paralyzed: false })
                    field.SetFieldState(FieldCardState.Ready);
        }
        else if (target is FieldCardPlace field && field != pressedPlace)
            field.SetFieldState(pressedPlace is HandCardPlace ? FieldCardState.SwapFocusFromHand : FieldCardState.SwapFocusFromField);
        else if (target is HandCardPlace hand && hand != pressedPlace)
            hand.SetHandState(HandCardState.SwapFocus);
        else if (target == pressedPlace)
            pressedPlace?.Card?.ResetRotation(0.2f);
    }

    private void Leave(object? target)
    {
        if (target == attackArea && pressedPlace is FieldCardPlace leader)
        {
            // Undoes Enter's Ready look on all fields; the others now follow the leader rather
            // than return to the Idle that Press gave them.
            foreach (var field in Fields)
                field.SetFieldState(field == leader ? FieldCardState.LeaderSelected : FieldCardState.FollowLeader);
        }
        else if (target is FieldCardPlace field && field != pressedPlace)
            field.SetFieldState(pressedPlace is HandCardPlace ? FieldCardState.Idle : FieldCardState.FollowLeader);
        else if (target is HandCardPlace hand && hand != pressedPlace)
            hand.SetHandState(HandCardState.Idle);
    }

    private void Release()
    {
        var from = pressedPlace;
        pressedPlace = null;
        hovered = null;
        arrow?.Released();
        if (atkHighlight is not null)
            atkHighlight.Active = false;
        // The drop is resolved while the drop areas are still active; the loop below switches them
        // off.
        var target = from is null ? null : Target(pointer);
        foreach (var area in new[] { attackArea, discardArea })
            if (area is not null)
                area.Node.Active = false;
        foreach (var field in Fields)
            field.SetFieldState(FieldCardState.Idle);
        foreach (var hand in hands)
            hand.SetHandState(HandCardState.Idle);
        if (from is FieldCardPlace)
            CancelPreview(target != discardArea);
        RebuildNavigation(from is FieldCardPlace && target != attackArea && target != discardArea);
        // A release with no card held still resets the board above, but sends nothing.
        if (from?.Card is not { } card)
            return;
        card.ResetRotation(0.1f);
        // A field card at index 2 dropped on the attack area sends AutoAttack with leader index 2.
        // On a different place it sends CardSwap with both node names, even if that place is
        // empty; on its own place or on nothing, no action goes out.
        if (from is FieldCardPlace field2 && target == attackArea)
        {
            foreach (var field in Fields)
                field.SetFieldState(FieldCardState.Confirm);
            SendAction("AutoAttack", (MsgKey.LeaderIndex, field2.Index));
        }
        else if (from is FieldCardPlace discarded && target == discardArea)
            SendAction("Discard", (MsgKey.Index, discarded.Index));
        else if (target is CardPlace other && other != from)
            SendAction("CardSwap", (MsgKey.From, from.Node.Name), (MsgKey.To, other.Node.Name));
    }

    /// <summary>What lies under the pointer: a shown drop area, else a card place, else nothing.</summary>
    private object? Target(Vector2 at)
    {
        // Order decides overlaps: discard area, attack area, field places, then hand places.
        if (discardArea is { } discard && discard.Contains(at))
            return discard;
        if (attackArea is { } attack && attack.Contains(at))
            return attack;
        foreach (var place in Fields.Cast<CardPlace>().Concat(hands))
            if (place.Node.ActiveInHierarchy && place.Node.ContainsScreenPoint(at))
                return place;
        return null;
    }

    /// <summary>
    /// Null when the resource found under the scene id is no battle scene; Press then keeps the
    /// discard area hidden.
    /// </summary>
    private GameMaster.BattleScene? Battle() =>
        RequestResource<GameMaster.Scene>(SceneId.ToString(CultureInfo.InvariantCulture)) as GameMaster.BattleScene;

    private void SendAction(string action, params (string Key, object? Value)[] args)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, [MsgKey.Action] = action };
        foreach (var (key, value) in args)
            message[key] = value;
        // Goes straight to the base method, past this class's own filter and Swapping check.
        base.NotifyUp(message);
    }
}
