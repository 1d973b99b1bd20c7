/*
 * Sets up cards for the rune and merge tests, writing runes and the hallucination entry straight
 * into the card.
 */
using Core;
using Core.Tests.Run;

namespace Core.Tests.CardEventActions;

/// <summary>Cards of the user's deck with runes in chosen slots.</summary>
internal static class RuneCards
{
    public static Card CardWithRunes(User user, int id, int slots, params int[] filled)
    {
        var card = RunFixture.Give(user, RunFixture.MasterCard("C" + id, runeCount: slots), id);
        // Rune ids follow card and slot: card 3, slot 2 holds rune 32.
        foreach (var slot in filled)
            card.RuneSlots![slot] = RunFixture.Rune(id * 10 + slot);
        return card;
    }

    public static void Hallucinate(Card card) => card["Hallucination"] = 1;
}
