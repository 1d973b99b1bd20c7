namespace Core;

/// <summary>Deck lookups and preview copies shared by the scenes in which the player picks deck cards.</summary>
internal static class DeckCards
{
    /// <summary>The id a preview card carries, so no card view takes it for its own.</summary>
    public const string PreviewId = "PreviewDummy";

    /// <summary>The first deck card with the id, or none.</summary>
    public static Card? TryFind(User user, string id) => user.Cards.FirstOrDefault(c => c != null && c.Id == id);

    /// <summary>The first deck card with the id; an error when the deck has none.</summary>
    public static Card Find(User user, string id) =>
        TryFind(user, id) ?? throw new InvalidOperationException($"No card {id} in the deck");

    /// <summary>Whether every id still names a deck card; a state message shows no group built on a lost card.</summary>
    public static bool AllInDeck(User user, IEnumerable<string> ids) => ids.All(id => TryFind(user, id) != null);

    public static List<Card> FindAll(User user, IEnumerable<string> ids) => ids.Select(id => Find(user, id)).ToList();

    /// <summary>The ids of the deck cards that pass the test, in deck order.</summary>
    public static List<string> Ids(User user, Func<Card, bool> test) =>
        user.Cards.Where(c => c != null && test(c)).Select(c => c.Id).ToList();

    /// <summary>The deck as it stands, in a list of its own.</summary>
    public static List<Card> Deck(User user) => user.Cards.ToList();

    /// <summary>
    /// A copy that a preview may change freely: the card copy with copies of its runes, since equipping
    /// writes derived stats into the rune itself.
    /// </summary>
    public static Card WorkCopy(Card card)
    {
        var copy = new Card(card);
        if (copy.RuneSlots is { } slots)
            for (int i = 0; i < slots.Count; i++)
                if (slots[i] is { } rune)
                    slots[i] = rune.Copy();
        return copy;
    }

    /// <summary>Marks a changed work copy as a preview.</summary>
    public static Card AsPreview(Card card)
    {
        card.Id = PreviewId;
        return card;
    }

    public static void PutIfSet(GameMessage msg, string key, string? text)
    {
        if (!string.IsNullOrEmpty(text))
            msg[key] = text;
    }

    /// <summary>The scene's texts that the data set, under their own names.</summary>
    public static void PutTexts(GameMessage msg, string title, string desc, string checkDesc, string resultDesc)
    {
        PutIfSet(msg, MsgKey.Title, title);
        PutIfSet(msg, MsgKey.Desc, desc);
        PutIfSet(msg, MsgKey.CheckDesc, checkDesc);
        PutIfSet(msg, MsgKey.ResultDesc, resultDesc);
    }

    public static string CardIdArg(Dictionary<string, object?> map) => ActionArgs.GetString(map, MsgKey.CardId);
}
