using System.Numerics;
using Foundation;
using EngineNode = Engine.Host.Node;

namespace View;

public sealed partial class RecordViewer
{
    private const int CardColumns = 6;

    public string CardPrefab = "PlainCardView";

    /// <summary>The content node the card views of the open grid go under.</summary>
    public EngineNode? CardGridContent;

    public bool CardGridOpen => CardGridRoot is { Active: true };

    /// <summary>The card views of the open grid, in the record's order.</summary>
    public List<PlainCardView> GridCards { get; } = [];

    /// <summary>Opens the row's cards in a grid over the list.</summary>
    public void OnClickCards(RecordItemViewer row)
    {
        if (row.Data is not { Cards.Count: > 0 } record || CardGridRoot is null)
            return;
        CardGridRoot.Active = true;
        ClearGrid();
        var parent = CardGridContent ?? CardGridRoot;
        foreach (var card in record.Cards)
        {
            if (card is null)
                continue;
            var view = new ViewTemplate<PlainCardView>(Host.Templates, CardPrefab).Build(parent);
            int i = GridCards.Count;
            view.Node.AnchorMin = view.Node.AnchorMax = Vector2.Zero;
            view.Node.Pivot = Vector2.Zero;
            view.Node.AnchoredPosition = new Vector2(i % CardColumns * 160f, i / CardColumns * 220f);
            view.Apply(card);
            GridCards.Add(view);
        }
        parent.Size = new Vector2(parent.Size.X, (GridCards.Count + CardColumns - 1) / CardColumns * 220f);
        RebuildNavigation();
    }

    public void OnExitCards()
    {
        ClearGrid();
        CardGridRoot?.Active = false;
        RebuildNavigation();
    }

    private void ClearGrid()
    {
        foreach (var view in GridCards)
            view.Node.Destroy();
        GridCards.Clear();
    }

    private void RebuildNavigation()
    {
        NavGroup.Clear(true);
        if (CardGridOpen)
            foreach (var view in GridCards)
                NavGroup.Add(view);
        foreach (var row in rows)
        {
            foreach (var artifact in row.CreatedArtifacts)
                NavGroup.Add(artifact);
            if (row.CardButton is not null)
                NavGroup.Add(row.CardButton);
        }
        NavGroup.BuildLinks(false, 0);
        if (ViewServices.Of(Host).CurrentDevice == DetectDevice.DeviceType.Gamepad)
            NavGroup.Select();
    }
}
