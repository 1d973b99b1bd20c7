using System.Numerics;
using Core;
using Engine.Tweening;
using EngineNode = Engine.Host.Node;

namespace View.Menu;

/// <summary>
/// The cards around the title: fixed main cards and a crowd of random title cards drawn from the collection,
/// gathered into place as the menu plays and thrown towards <see cref="endPoint"/> when a game starts.
/// </summary>
public sealed class TitleDeco : Foundation.Node
{
    /// <summary>The main cards are this object's children, in order.</summary>
    public EngineNode? mainCardsRoot;
    public List<string> mainCardIdList = [];
    public List<int> mainCardElementList = [];

    /// <summary>The title cards are the card views below this object that are switched on.</summary>
    public EngineNode? titleCardsTransform;

    public float mainCardTweenTime = 0.6f;
    public Ease mainCardMoveCurve = Ease.OutBack;
    public float titleCardTweenTime = 0.8f;
    public Ease titleCardMoveCurve = Ease.OutCubic;
    public float gameStartMainCardTweenTime = 0.5f;
    public Ease gameStartMainCardTweenCurve = Ease.InCubic;
    public float gameStartTitleCardTweenTime = 0.6f;
    public Ease gameStartTitleCardTweenCurve = Ease.InCubic;
    public Vector2 endPoint = new(0, 600);
    public float curveRatio = 30;

    private List<TitleCardView> titleCards = [];

    public IReadOnlyList<TitleCardView> MainCards => Views(mainCardsRoot, includeInactive: true);

    public IReadOnlyList<TitleCardView> TitleCards => titleCards;

    /// <summary>Builds the main cards from their ids and fills the title cards with random collection cards.</summary>
    public void Prepare()
    {
        if (RequestResource<MasterTable>("") is not { MasterCards: { } all })
            return;
        var candidates = all.Where(c => c.Grade == 0 && c.Tier >= 0 && c.Enabled && c.CollectionShow).ToList();
        var main = MainCards;
        for (int i = 0; i < main.Count && i < mainCardIdList.Count; i++)
        {
            var master = candidates.FirstOrDefault(c => c.Id == mainCardIdList[i]);
            if (master is null)
                continue;
            candidates.Remove(master);
            var card = new Card(-1, master) { Element = mainCardElementList.ElementAtOrDefault(i) };
            main[i].Create(card, master);
        }
        titleCards = [.. Views(titleCardsTransform, includeInactive: true).Where(c => c.Node.Active)];
        if (candidates.Count == 0)
            return;
        foreach (var view in titleCards)
        {
            var master = candidates[Random.Shared.Next(candidates.Count)];
            var card = new Card(-1, master);
            if (card.Element > (int)EElement.Earth)
                card.Element = Random.Shared.Next(3);
            view.Create(card, master);
        }
    }

    /// <summary>Sends every card home; returns at once.</summary>
    public void MainStartEft()
    {
        foreach (var card in MainCards)
            card.TitleStartCardMove(mainCardTweenTime, mainCardMoveCurve);
        foreach (var card in titleCards)
            card.TitleStartCardMove(titleCardTweenTime, titleCardMoveCurve);
    }

    /// <summary>Throws the cards at the end point: the main cards at once, the title cards six at a time, 0.01 s apart.</summary>
    public async Task GameStartEft()
    {
        foreach (var card in MainCards)
            card.GameStartCardMove(gameStartMainCardTweenTime, endPoint, gameStartMainCardTweenCurve, curveRatio);
        int started = 0;
        foreach (var card in titleCards.OrderBy(c => c.Node.DrawOrder).ToList())
        {
            card.GameStartCardMove(gameStartTitleCardTweenTime, endPoint, gameStartTitleCardTweenCurve, curveRatio);
            if (++started % 6 == 0)
                await DelaySec(0.01f);
        }
    }

    private static IReadOnlyList<TitleCardView> Views(EngineNode? holder, bool includeInactive) =>
        holder is null ? [] : [.. holder.GetComponentsInChildren<TitleCardView>(includeInactive)];
}
