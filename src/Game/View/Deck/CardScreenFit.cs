using System.Numerics;
using View.Camp;
using EngineNode = Engine.Host.Node;

namespace View.Deck;

/// <summary>
/// Fits the card screens' layout between the run's top and bottom bands: the title clear of the world title, a
/// two-row grid, and the confirmation, buttons and hints above the bottom band.
/// </summary>
internal static class CardScreenFit
{
    public const float Top = 106, Bottom = 636;

    public static void Fit(CardScreen screen)
    {
        Place(screen.Title?.Node, Top, 30);
        Place(screen.Desc?.Node, Top + 42, 18);
        if (screen.CardGrid is { } grid)
        {
            grid._maxCardsY = 2;
            grid.content!.Scale = new Vector2(0.56f);
            if (grid.Node.Parent is { } area)
            {
                area.AnchoredPosition = new Vector2(0, Top + 72);
                area.Size = new Vector2(-48, 40 + 2 * grid.gridGapY * 0.56f + 8);
            }
        }
        Place(screen.Check?.Node, 510, 22);
        Place(screen.ResultDesc?.Node, 510, 22);
        foreach (var button in screen.Node.GetComponentsInChildren<ScreenButton>(includeInactive: true))
            button.Node.AnchoredPosition = button.Node.AnchoredPosition with { Y = 572 };
        Place(screen.Hints?.Node, Bottom - 28, 16);
        if (screen.Hints is { } hints)
            hints.FontSize = 16;
        if (screen.Title is { } title)
            title.FontSize = 30;
    }

    private static void Place(EngineNode? node, float top, float size)
    {
        if (node is null)
            return;
        node.AnchoredPosition = node.AnchoredPosition with { Y = top };
        node.Size = node.Size with { Y = size * 1.6f };
    }
}
