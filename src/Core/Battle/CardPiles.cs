using System.Runtime.InteropServices;

namespace Core;

/// <summary>
/// Looking a card up in a pile by identity, as the list's own search does for cards (they never compare equal to
/// another object), without asking each held card whether it equals the one sought.
/// </summary>
internal static class CardPiles
{
    /// <summary>The first place of the card in the pile; -1 when it is not there.</summary>
    public static int PlaceOf<T>(this List<T> pile, Card? card)
        where T : Card?
    {
        var held = CollectionsMarshal.AsSpan(pile);
        for (int i = 0; i < held.Length; i++)
            if (ReferenceEquals(held[i], card))
                return i;
        return -1;
    }

    public static bool Holds<T>(this List<T> pile, Card? card)
        where T : Card? => PlaceOf(pile, card) >= 0;

    /// <summary>Takes the card's first place out of the pile; false when it is not there.</summary>
    public static bool Drop<T>(this List<T> pile, Card? card)
        where T : Card?
    {
        int i = PlaceOf(pile, card);
        if (i < 0)
            return false;
        pile.RemoveAt(i);
        return true;
    }
}
