namespace Core;

/// <summary>
/// Merging a group of like cards into its first card, as the merge action and the merge place both do it: the
/// first card is rebuilt as the target carrying every rune of the group, then the others leave the deck.
/// </summary>
public static class CardMerge
{
    /// <summary>How the first card keeps its element through the rebuild.</summary>
    public enum Element
    {
        /// <summary>The rebuild itself gives the card its own element.</summary>
        KeptThrough,

        /// <summary>The card is rebuilt with the target's element and given its own back afterwards, with no effect.</summary>
        GivenBack,
    }

    /// <summary>
    /// Rebuilds the first card from the target with every rune of the group, card by card and slot by slot; it
    /// gets more rune slots when the runes outnumber the target's. Returns the first card.
    /// </summary>
    public static Card Rebuild(IReadOnlyList<Card> cards, MasterCard target, User user, Element element)
    {
        var first = cards[0];
        var runes = cards.SelectMany(c => c.RuneSlots ?? []).OfType<Rune>().ToList();
        int own = first.Element;
        if (element == Element.KeptThrough)
        {
            first.SetupFromMaster(target, user, own);
        }
        else
        {
            first.SetupFromMaster(target, user, -1);
            first.ChangeElement(own, true);
        }
        if (runes.Count > target.RuneCount)
        {
            first.SetMaxRuneCount(runes.Count);
            first.RuneSlots = Enumerable.Repeat<Rune?>(null, runes.Count).ToList();
        }
        foreach (var rune in runes)
            first.EquipRune(rune, user);
        return first;
    }

    /// <summary>
    /// Adds the first card's upgrade to the answer, makes it the user's last upgraded card and takes the other
    /// cards out of the deck in order; a silent removal raises no CardRemoved user event.
    /// </summary>
    public static void Conclude(GameMessage answer, IReadOnlyList<Card> cards, User user, GameMaster.Scene scene, bool silent)
    {
        var first = cards[0];
        answer.AddChild(new GameMessage(GMEvent.CardUpgraded)
        {
            [MsgKey.CardId] = first.Id,
            [MsgKey.Info] = new Card(first),
        });
        user.LastUpgradedCard = first.Id;
        foreach (var other in cards.Skip(1))
            answer.AddChild(user.RemoveCard(other, scene, silent));
    }
}
