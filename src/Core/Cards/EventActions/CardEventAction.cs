namespace Core;

/// <summary>Base of the actions a place runs on one card the player picked.</summary>
public class CardEventAction
{
    public virtual GameMessage Do(Card card, GameMaster.Scene scene) =>
        throw new NotImplementedException($"{GetType().Name} has no Do");

    /// <summary>Whether the action may run on the card.</summary>
    public virtual bool Doable(Card card, User user) => true;

    /// <summary>The first master card of the run's table with the id.</summary>
    protected static MasterCard? FindMaster(GameMaster.Scene scene, string? id) =>
        scene.Master!.MasterTable.MasterCards?.Find(m => m.Id == id);

    protected static bool Hallucinating(Card card) => card.GetRawStat("Hallucination") > 0;
}

/// <summary>Base of the actions a place runs on a group of cards the player picked.</summary>
public class CardGroupEventAction
{
    /// <summary>The number of cards the group must hold.</summary>
    public int MaxSelect;

    public virtual GameMessage Do(List<Card> cards, GameMaster.Scene scene) =>
        throw new NotImplementedException($"{GetType().Name} has no Do");

    public virtual bool Doable(List<Card> cards, User user) => true;

    /// <summary>Whether the candidate may join the cards already chosen.</summary>
    public virtual bool Selectable(List<Card> chosen, Card candidate, User user) => true;

    /// <summary>Ids of the deck cards that may join the cards already chosen, in deck order.</summary>
    public virtual List<string> SelectableIds(List<Card> chosen, User user) =>
        DeckCards.Ids(user, c => Selectable(chosen, c, user));
}
