/*
 * Builds the board from the battle's opening message: labels, background, card widgets, hand and
 * field places, piles, monsters and the target mark. Init runs the steps in an order that matters,
 * since card widgets are taken before they are placed and monsters exist before one is aimed at.
 * The monster widgets live in monsterViews, keyed by monster id, which the layout and the target
 * mark both read.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Rendering;
using Foundation;
using EngineNode = Engine.Host.Node;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace View.Battle;

public sealed partial class BattleScene
{
    /// <summary>
    /// Set by Init and passed to Hold for each hand place that CreateHandPlace makes or reuses.
    /// </summary>
    private bool tempHolderActive;

    /// <summary>Rebuilds the whole board from the battle's opening message, fresh or restored alike.</summary>
    public override Task Init(GameMessage message)
    {
        ChooseMusic(message);
        _ = base.Init(message);
        Request(new Request { Type = RequestAction.ReqHideBottomUserInfo, Origin = this });
        Request(new Request { Type = RequestAction.ReqHideComboInfo, Origin = this });
        ShowBackground(message.GetValueOrDefault(MsgKey.Background) as string);
        ShowStage(IntValue(message, MsgKey.StageNum) ?? 0, IntValue(message, MsgKey.MaxStageNum) ?? 0);
        // A missing limit becomes -1, which hides the turn label. A limit of 5 on turn 1 shows 5
        // turns left.
        ShowTurns(IntValue(message, MsgKey.TurnLimit) ?? -1, IntValue(message, MsgKey.BattleTurn) ?? 1);
        // Widgets start hidden; MoveToPile switches on those that go to the deck or used stack.
        foreach (var card in Cards(message, MsgKey.UserCards))
            TakeCardView(card).Node.Active = false;
        foreach (var card in Cards(message, MsgKey.Destroyed))
            TakeCardView(card).Node.Active = false;
        // Must be set before the hand places are created below, as they read it on creation.
        tempHolderActive = Flag(message, MsgKey.UserHolder) || Flag(message, MsgKey.TempHolder);
        var handCards = message.GetValueOrDefault(MsgKey.Hands) as IEnumerable<Card?> ?? [];
        // A null entry still gets a place, so slot numbers match the message's positions.
        foreach (var card in handCards)
        {
            var place = CreateHandPlace();
            if (card is not null)
                place.Place(Take(card), 0f);
        }
        var fieldCards = (message.GetValueOrDefault(MsgKey.Fields) as IEnumerable<Card?> ?? []).ToList();
        // Stops at the shorter of the two lists; a null entry leaves its field place untouched.
        for (int i = 0; i < fieldCards.Count && i < Fields.Count; i++)
            if (fieldCards[i] is { } card)
            {
                var view = Take(card);
                view.Apply(card);
                Fields[i].Place(view, 0f);
            }
        // Each card lands on top of the one before, so the message lists the pile from the bottom
        // up.
        foreach (var card in Cards(message, MsgKey.Deck))
            MoveToDeck(Take(card), 0.2f);
        foreach (var card in Cards(message, MsgKey.Used))
            MoveToUsed(Take(card), 0.2f);
        foreach (var card in Cards(message, MsgKey.Vanished))
        {
            var view = Take(card);
            view.Node.SetParent(vanishedCardPivot);
            view.Node.Active = false;
        }
        if (message.GetValueOrDefault(MsgKey.Monsters) is IEnumerable<Monster> monsters)
            ShowMonsters(monsters.ToList());
        // Comes after ShowMonsters because PutAim finds the monster's widget in monsterViews.
        if (IntValue(message, MsgKey.TargetMonId) is { } target)
            PutAim(target);
        RestoreDroppedPotions(message);
        // Without a state in the message the current one stays.
        if (message.GetValueOrDefault(MsgKey.State) is GameState phase)
            state = phase;
        return Task.CompletedTask;
    }

    private CardView Take(Card card) => (CardView)TakeCardView(card);

    private void ShowBackground(string? name)
    {
        // With no name, or no sprite found under it, no background node is made.
        if (string.IsNullOrEmpty(name) || RequestResource<Sprite>("Background/" + name) is not { } sprite)
            return;
        var node = new EngineNode("Background") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };
        var picture = node.AddComponent<Picture>();
        picture.Sprite = sprite;
        picture.RaycastTarget = false;
        picture.Color = new Raylib_cs.Color(150, 140, 170, 255);
        // Index 0 makes the picture the first child, beneath the rest of the board.
        node.SetParent(Node, 0);
    }

    private void ShowMonsters(List<Monster> monsters)
    {
        // Old widgets are destroyed along with their entries, so only monsters alive in this
        // message remain in the map.
        foreach (var view in monsterViews.Values)
            view.Node.Destroy();
        monsterViews.Clear();
        foreach (var monster in monsters.Where(m => !m.Dead))
            CreateMonsterView(monster);
        RepositionMonsters(monsters.Where(m => !m.Dead).Select(m => m.Id).ToList());
    }

    /// <summary>Makes the widget of a monster under the monster area.</summary>
    public MonsterView CreateMonsterView(Monster monster)
    {
        var node = new EngineNode("Monster") { Size = new Vector2(200f, 240f) };
        node.SetParent(monsterArea ?? Node);
        var view = node.AddComponent<MonsterView>();
        view.Init(monster);
        monsterViews[monster.Id] = view;
        return view;
    }

    /// <summary>Lays the monsters side by side in the list's order, centred on the monster area.</summary>
    public void RepositionMonsters(IReadOnlyList<int> ids)
    {
        // Ids without a widget are dropped and take up no width.
        var shown = ids.Where(monsterViews.ContainsKey).Select(id => monsterViews[id]).ToList();
        // Widths 200 and 100 start at -150: the first centre is -50, the offset moves to 50, and
        // the second centre is 100.
        float offset = -shown.Sum(v => v.width) / 2f;
        foreach (var view in shown)
        {
            view.Node.AnchoredPosition = new Vector2(offset + view.width / 2f, 0f);
            offset += view.width;
        }
    }

    /// <summary>Puts the target mark over the monster; -1 or an unknown id hides it.</summary>
    private void PutAim(int id)
    {
        if (aim is null)
            return;
        if (!monsterViews.TryGetValue(id, out var view))
        {
            aim.Active = false;
            return;
        }
        // As a child of the monster's node the mark moves with it, and the position set next is
        // relative to that monster.
        aim.SetParent(view.Node);
        aim.AnchoredPosition = new Vector2(0f, -140f);
        aim.Active = true;
    }

    /// <summary>
    /// A missing value, or one of another type, reads as an empty list, so callers can loop without
    /// a check.
    /// </summary>
    private static IEnumerable<Card> Cards(GameMessage message, string key) =>
        message.GetValueOrDefault(key) as IEnumerable<Card> ?? [];

    /// <summary>
    /// Only a boxed true counts; a missing key or another type is false.
    /// </summary>
    private static bool Flag(GameMessage message, string key) =>
        message.TryGetValue(key, out var v) && v is bool b && b;
}
