using Core;
using Engine.Host;

namespace View;

public partial class SceneView
{
    /// <summary>The card views this scene holds, by card id.</summary>
    protected Dictionary<string, CardViewBase> CardViews { get; } = new(StringComparer.Ordinal);

    private readonly HashSet<CardViewBase> ownViews = [];

    /// <summary>True when this scene holds a view of the card with that id.</summary>
    public bool HoldsCardView(string cardId) => CardViews.ContainsKey(cardId);

    /// <summary>True when this scene or one above holds a view of the card with that id.</summary>
    public bool HoldsCardViewHereOrAbove(string cardId) => HoldsCardView(cardId) || (Parent?.HoldsCardViewHereOrAbove(cardId) ?? false);

    /// <summary>The held view of the card here, or in the nearest scene above that holds one.</summary>
    public virtual CardViewBase? FindCardView(Card card) =>
        CardViews.TryGetValue(card.Id, out var view) ? view : Parent?.FindCardView(card);

    /// <summary>
    /// Borrows the card's view into this scene: it becomes this scene's child node and object, keeping its
    /// place on screen. The scenes above keep their own entries.
    /// </summary>
    public virtual CardViewBase TakeCardView(Card card)
    {
        var view = FindCardView(card) ?? TopScene().CreateCardView(card);
        Adopt(view, this);
        CardViews[card.Id] = view;
        view.Node.Active = true;
        MoveKeepingPlace(view.Node, Node, -1);
        return view;
    }

    /// <summary>Makes, applies and holds a view of a card no scene holds yet; the top scene of the chain does this.</summary>
    protected virtual CardViewBase CreateCardView(Card card)
    {
        var node = new Engine.Host.Node(card.Id);
        node.SetParent(Node, 0);
        var view = node.AddComponent<View.Battle.CardView>();
        view.Apply(card);
        Adopt(view, this);
        CardViews[card.Id] = view;
        ownViews.Add(view);
        return view;
    }

    private SceneView TopScene()
    {
        var scene = this;
        while (scene.Parent is { } parent)
            scene = parent;
        return scene;
    }

    /// <summary>Hands the view back to the nearest scene from this one upwards that holds it, which resets it.</summary>
    public void ReturnCardView(CardViewBase view)
    {
        for (var scene = this; scene is not null; scene = scene.Parent)
        {
            if (!scene.CardViews.ContainsKey(view.Node.Name))
                continue;
            // A scene going down with this one's subtree cannot take it; the view goes with the subtree.
            if (scene.State == LifeState.Destroyed || scene.Node.State == LifeState.Destroyed)
                return;
            Adopt(view, scene);
            scene.ResetReturnedCardView(view);
            return;
        }
    }

    /// <summary>Puts a view that came back behind this scene's other objects and resets its looks.</summary>
    public virtual void ResetReturnedCardView(CardViewBase view)
    {
        MoveKeepingPlace(view.Node, Node, 0);
        view.ResetOnReturn();
        // The top scene keeps the views it made out of sight until they are asked for again.
        if (Parent is null && ownViews.Contains(view))
            view.Node.Active = false;
    }

    private static void Adopt(Foundation.Node view, Foundation.Node scene)
    {
        view.ParentNode?.Children.Remove(view);
        view.ParentNode = scene;
        scene.Children.Add(view);
    }

    private static void MoveKeepingPlace(Engine.Host.Node node, Engine.Host.Node parent, int index)
    {
        var place = node.WorldPosition;
        node.SetParent(parent, index);
        node.WorldPosition = place;
    }
}
