using System.Runtime.InteropServices;

namespace Core;

/// <summary>
/// How many deck cards share each origin and grade, counted once on first asking, so a whole list of
/// candidates reads the deck once.
/// </summary>
internal sealed class LikeCards(List<Card> deck)
{
    private Dictionary<(string Origin, int Grade), int>? _counts;

    /// <summary>The deck cards of the card's origin and grade, the card itself among them when it is in the deck.</summary>
    public int Of(Card card) => (_counts ??= Count(deck)).GetValueOrDefault((card.OriginType, card.Grade));

    private static Dictionary<(string, int), int> Count(List<Card> deck)
    {
        var counts = new Dictionary<(string, int), int>();
        foreach (var c in deck)
            if (c != null)
                CollectionsMarshal.GetValueRefOrAddDefault(counts, (c.OriginType, c.Grade), out _)++;
        return counts;
    }
}
