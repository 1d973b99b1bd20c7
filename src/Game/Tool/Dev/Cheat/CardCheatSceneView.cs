using System.Numerics;
using Core;
using Engine.Host;
using Foundation;
using Raylib_cs;
using Tool.Cheat;
using View.Battle;
using View.CardMenu;
using EngineNode = Engine.Host.Node;

namespace View.Cheat;

/// <summary>
/// The card cheat scene: every enabled grade-0 card of tier 0 or more in a card grid, with one toggle per element;
/// a click gives the card with the active toggle's element ("OnCardCheatSelect"). Each card widget is named after
/// its master id. A card given in battle also goes to the battle's deck (the rules' "CardToDeck").
/// </summary>
public sealed class CardCheatSceneView : CheatSceneView
{
    private static readonly string[] ElementNames = Enum.GetNames<EElement>();
    private readonly List<(Picture Face, EElement Element)> toggles = [];
    private float restScale;

    public CardGrid? grid;

    /// <summary>The element the next chosen card gets.</summary>
    public EElement Element { get; private set; } = EElement.Fire;

    protected override string Title => "Card cheat";

    protected override void Build()
    {
        for (int e = 0; e < ElementNames.Length; e++)
        {
            var element = (EElement)e;
            var (node, _) = AddButton(Node, "Toggle" + ElementNames[e], ElementNames[e], new Vector2(330 + e * 124, TopY), new Vector2(116, 40), () => Toggle(element));
            toggles.Add((node.GetComponent<Picture>()!, element));
        }
        Toggle(EElement.Fire);
        var area = new EngineNode("GridArea") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), Size = new Vector2(-48, 470), AnchoredPosition = new Vector2(0, TopY + 52) };
        Node.AddChild(area);
        grid = CardGrid.Create(area);
        grid.content!.Scale = new Vector2(0.45f);
        if (Table is not { } table)
            return;
        var records = CheatGrid.Cards(table);
        var masterOf = new Dictionary<string, string>(StringComparer.Ordinal);
        var cards = records.Select((m, i) =>
        {
            var card = new Core.Card(-1 - i, m);
            masterOf[card.Id] = m.Id ?? "";
            return (Core.Card?)card;
        }).ToList();
        grid.SetCards(cards, place =>
        {
            var node = new EngineNode("Card");
            place.AddChild(node);
            return node.AddComponent<CardView>();
        });
        foreach (var place in grid.cardPlaces)
            if (place.cardView is { } view && masterOf.TryGetValue(view.Node.Name, out var id))
            {
                view.Node.Name = id;
                view.SetInput(true);
            }
    }

    public void Toggle(EElement element)
    {
        Element = element;
        foreach (var (face, e) in toggles)
            face.Color = e == element ? new Color(0xF0, 0xA0, 0x40, 0xC0) : Panel;
    }

    /// <summary>A clicked card is given with the toggle's element; a hovered one grows over its neighbours.</summary>
    public override void NotifyUp(Message message)
    {
        if (message.Origin is CardView view)
        {
            switch (message.Type)
            {
                case MessageEvent.CardClicked:
                    Send("OnCardCheatSelect", ("MasterId", view.Node.Name), ("Element", (int)Element));
                    break;
                case MessageEvent.CardMouseEnter:
                    if (restScale == 0)
                        restScale = view.Node.Scale.X;
                    Host.Tweens.Kill(view.Node);
                    if (view.Node.Parent is { } place)
                        place.SiblingIndex = int.MaxValue;
                    Engine.Tweening.NodeTweens.ScaleTo(view.Node, 1.4f * restScale, 0.1f);
                    break;
                case MessageEvent.CardMouseExit or MessageEvent.CardDragExit when restScale != 0:
                    Host.Tweens.Kill(view.Node);
                    Engine.Tweening.NodeTweens.ScaleTo(view.Node, restScale, 0.1f);
                    break;
            }
        }
        base.NotifyUp(message);
    }

    /// <summary>The new card's widget is taken in and handed back up, to whichever scene keeps it.</summary>
    public void AddCard_Post(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Card) is not Core.Card card)
            return;
        var view = TakeCardView(card);
        CardViews.Remove(card.Id);
        Parent?.ReturnCardView(view);
    }
}
