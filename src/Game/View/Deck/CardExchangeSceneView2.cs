using System.Numerics;
using Core;
using Foundation;
using View.Battle;
using View.Camp;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Deck;

/// <summary>
/// The paid card exchange: a card of the deck is picked, a price is paid for an offer of new cards; taking one
/// trades the pick for it and ends the visit, refusing keeps the deck (the price stays paid) and lets the player pick again.
/// </summary>
public sealed partial class CardExchangeSceneView2 : CardScreen
{
    public Aligner? NewCardGrid;
    public EngineNode? NewCardSelector => Result;
    public Label? PriceText;

    private string picked = "";
    private readonly List<string> offered = [];

    /// <summary>The ids of the cards on offer, in offer order.</summary>
    public IReadOnlyList<string> Offered => offered;

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        CardGrid!.SetCards(Cards(message), this);
        _ = CardGrid.MoveToPlace(null);
        CardGrid.SetHighlightAll(true);
        int price = IntValue(message, MsgKey.Price) ?? 0;
        if (PriceText is not null)
            LocalizeStringUtilBind(PriceText, "SCENE_EXCHANGE2_PAY", price);
        Bind(Check, "SCENE_EXCHANGE2_CHECK");
        Enter(checker: false, offer: false);
        bool offering = message.GetValueOrDefault(MsgKey.State) is { } state && Convert.ToInt32(state, System.Globalization.CultureInfo.InvariantCulture) == 1;
        if (message.GetValueOrDefault(MsgKey.SelectedUserCard) is not string id || ViewOf(id) is not { } view)
            return;
        picked = id;
        PlaceAt(view, SelectPos!);
        CardGrid.SetHighlight(id);
        if (!offering)
        {
            Enter(checker: true, offer: false);
            return;
        }
        Enter(checker: false, offer: true);
        ShowOffer(message.GetValueOrDefault(MsgKey.NewCard) as IEnumerable<Core.Card> ?? []);
    }

    public void ExchangeScene2TempSelect(GameMessage message)
    {
        if (Widget(message) is not { } view)
            return;
        picked = view.Node.Name;
        MoveTo(view, SelectPos!, 0.3f);
        CardGrid!.SetHighlight(picked);
        Enter(checker: true, offer: false);
    }

    public void ExchangeScene2TempSelectCancel(GameMessage message)
    {
        CardGrid!.SetHighlightAll(true);
        if (Widget(message) is { } view)
            CardGrid.Reposition(view, 0f, null);
        picked = "";
        Enter(checker: false, offer: false);
    }

    public void ExchangeScene2ConfirmSelect(GameMessage message) => Show(Checker, false);

    public void ExchangeScene2OfferNewCard(GameMessage message)
    {
        Enter(checker: false, offer: true);
        ShowOffer(message.GetValueOrDefault(MsgKey.NewCards) as IEnumerable<Core.Card> ?? []);
    }

    /// <summary>The offer goes back to the scenes above; the picked card returns to its place in the grid.</summary>
    public void ExchangeScene2OfferRefused(GameMessage message)
    {
        foreach (var card in message.GetValueOrDefault(MsgKey.NewCards) as IEnumerable<Core.Card> ?? [])
        {
            if (ViewOf(card.Id) is not { } view)
                continue;
            view.Node.SetParent(Parent?.Node ?? Node);
            view.Node.Active = false;
            (Parent ?? this).ReturnCardView(view);
            CardViews.Remove(card.Id);
        }
        offered.Clear();
        CardGrid!.SetHighlightAll(true);
        if (Widget(message) is { } picked)
            CardGrid.Reposition(picked, 0f, null);
        this.picked = "";
        Enter(checker: false, offer: false);
    }

    /// <summary>The taken card stays where it stood in the offer while the place closes.</summary>
    public void AddCard(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Card) is Core.Card card && ViewOf(card.Id) is { } view)
            view.Node.SetParentKeepingPose(SelectPos!);
    }

    private void ShowOffer(IEnumerable<Core.Card> cards)
    {
        offered.Clear();
        NewCardGrid!.Enabled = true;
        foreach (var card in cards)
        {
            var view = (CardView)TakeCardView(card);
            Host.Tweens.Kill(view.Node);
            view.Node.SetParent(NewCardGrid.Node);
            view.Node.Scale = Vector2.One;
            view.Node.Rotation3D = Quaternion.Identity;
            view.SetInput(true);
            offered.Add(card.Id);
        }
        NewCardGrid.Align();
        NewCardGrid.Enabled = false;
    }

    private CardView? Widget(GameMessage message)
    {
        var id = message.GetValueOrDefault(MsgKey.CardId) as string ?? "";
        var view = ViewOf(id);
        if (view is null)
            Log.Error($"the card trader shows no card \"{id}\"");
        return view;
    }

    private static void LocalizeStringUtilBind(Label label, string key, int price) =>
        global::Util.LocalizeStringUtil.BindLocaleEntry(label, key, [price]);
}
