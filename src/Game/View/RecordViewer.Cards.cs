using Foundation;
using View.Battle;
using View.CardMenu;
using EngineNode = Engine.Host.Node;

namespace View;

public sealed partial class RecordViewer
{
    public string CardPrefab = "CardView";

    /// <summary>The area the run's card grid fills.</summary>
    public EngineNode? CardGridContent;

    /// <summary>The open card grid; null while none is.</summary>
    public CardGrid? cardGrid { get; private set; }

    public bool CardGridOpen => CardGridRoot is { Active: true } && cardGrid is not null;

    /// <summary>The card widgets of the open grid, in place order.</summary>
    public IEnumerable<CardView> GridCards => cardGrid?.cardPlaces.Select(p => p.cardView).OfType<CardView>() ?? [];

    /// <summary>Opens the row's cards in a grid over the list, sorted by the grid's first sort.</summary>
    public void OnClickCards(RecordItemViewer row)
    {
        if (row.Data is not { Cards.Count: > 0 } record || CardGridRoot is null)
            return;
        CardGridRoot.Active = true;
        ClearGrid();
        cardGrid = CardGrid.Create(CardGridContent ?? CardGridRoot);
        cardGrid.content!.Scale = new System.Numerics.Vector2(0.5f);
        cardGrid.SetCards(record.Cards, place => new ViewTemplate<CardView>(Host.Templates, CardPrefab).Build(place));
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
        if (cardGrid is { Node.State: not Engine.Host.LifeState.Destroyed } open)
            open.Node.Destroy();
        cardGrid = null;
    }

    private void RebuildNavigation()
    {
        NavGroup.Clear(true);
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
