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

    private CardPlace? pressedPlace;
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
        if (state != GameState.Swapping)
            return;
        switch (message.Type)
        {
            case MessageEvent.MonsterClicked when message.Origin is MonsterView monster:
                SendAction("SelectTargetMonster", (MsgKey.Id, int.Parse(monster.Node.Name, CultureInfo.InvariantCulture)));
                break;
            case MessageEvent.DeckClicked:
                SendAction("ShowDeck");
                break;
            case MessageEvent.UsedClicked:
                SendAction("ShowUsed");
                break;
            case MessageEvent.HideDeckClicked:
                RequestCloseList();
                break;
            case MessageEvent.CardPress when message.Origin is CardPlace place:
                Press(place, message.GetValueOrDefault("MousePos") is Vector2 press ? press : place.Node.WorldPosition);
                break;
            case MessageEvent.CardDrag when message.GetValueOrDefault("DragPos") is Vector2 at:
                Drag(at);
                break;
            case MessageEvent.CardRelease:
                if (message.GetValueOrDefault("MousePos") is Vector2 up)
                    pointer = up;
                Release();
                break;
        }
    }

    private static bool IsBoardInput(MessageEvent type) => type is MessageEvent.MonsterClicked or MessageEvent.DeckClicked
        or MessageEvent.UsedClicked or MessageEvent.HideDeckClicked or (>= MessageEvent.CardPress and <= MessageEvent.CardClicked);

    private void Press(CardPlace place, Vector2 at)
    {
        if (place.Card is not { } card)
            return;
        pressedPlace = place;
        pointer = at;
        arrow?.Show(pressedPlace.Node.WorldPosition);
        card.Node.ScaleTo(1.08f, 0.1f);
        if (pressedPlace is FieldCardPlace field)
        {
            if (attackArea is not null)
                attackArea.Node.Active = true;
            if (discardArea is not null)
                discardArea.Node.Active = Battle()?.IsDiscardable(field.Card!.CardId) ?? false;
        }
    }

    private void Drag(Vector2 at)
    {
        if (pressedPlace is null)
            return;
        pointer = at;
        var target = Target(at);
        var color = target == attackArea ? CommandArrow.Attack : target == discardArea ? CommandArrow.Discard : CommandArrow.Swap;
        arrow?.Follow(at, color);
        if (atkHighlight is not null)
            atkHighlight.Active = target == attackArea;
        pressedPlace.Card?.RotateTo(at);
    }

    private void Release()
    {
        var from = pressedPlace;
        pressedPlace = null;
        arrow?.Released();
        if (atkHighlight is not null)
            atkHighlight.Active = false;
        var target = from is null ? null : Target(pointer);
        foreach (var area in new[] { attackArea, discardArea })
            if (area is not null)
                area.Node.Active = false;
        if (from?.Card is not { } card)
            return;
        card.Node.ScaleTo(1f, 0.1f);
        card.ResetRotation(0.1f);
        if (from is FieldCardPlace field && target == attackArea)
            SendAction("AutoAttack", (MsgKey.LeaderIndex, field.Index));
        else if (from is FieldCardPlace discarded && target == discardArea)
            SendAction("Discard", (MsgKey.Index, discarded.Index));
        else if (target is CardPlace other && other != from)
            SendAction("CardSwap", (MsgKey.From, from.Node.Name), (MsgKey.To, other.Node.Name));
    }

    /// <summary>What lies under the pointer: a shown drop area, else a card place, else nothing.</summary>
    private object? Target(Vector2 at)
    {
        if (discardArea is { } discard && discard.Contains(at))
            return discard;
        if (attackArea is { } attack && attack.Contains(at))
            return attack;
        foreach (var place in Fields.Cast<CardPlace>().Concat(hands))
            if (place.Node.ActiveInHierarchy && place.Node.ContainsScreenPoint(at))
                return place;
        return null;
    }

    private GameMaster.BattleScene? Battle() =>
        RequestResource<GameMaster.Scene>(SceneId.ToString(CultureInfo.InvariantCulture)) as GameMaster.BattleScene;

    private void SendAction(string action, params (string Key, object? Value)[] args)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, [MsgKey.Action] = action };
        foreach (var (key, value) in args)
            message[key] = value;
        base.NotifyUp(message);
    }
}
