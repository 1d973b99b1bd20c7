/*
 * Holds the user's runes, skills and event counts, and changes the card list and rune slots,
 * answering each change with a message. RemoveCard reports through OnEvent, which passes the event
 * to the cards and then counts it.
 */
namespace Core;

/// <summary>Stand-in for the run's user until it is on main.</summary>
public partial class User
{
    public List<Rune?>? RuneInventory;
    public int OriginalHP;
    public double GoldRatio = 1;
    public List<UserSkill> Skills = new();
    public List<CampSkill> CampSkills = new();
    public Dictionary<string, int> GameStat = new();
    public string? LastUpgradedCard;

    /// <summary>Only the card step and the count of the real dispatch.</summary>
    public void OnEvent(GameMaster.Scene scene, GameMessage msg, UserGameEvent ev, int count)
    {
        // Going backwards and rechecking the index keeps this in range if cards leave during a
        // handler: from 5 cards down to 2, indexes 3 and 2 are skipped.
        for (int i = Cards.Count - 1; i >= 0; i--)
            if (i < Cards.Count && !Cards[i].Removed)
                Cards[i].OnEvent(scene, msg, ev);
        GameStat[ev.ToString()] = GameStat.GetValueOrDefault(ev.ToString()) + count;
    }

    public GameMessage RemoveCard(Card card, GameMaster.Scene scene, bool silent)
    {
        if (card.Removed)
            return new GameMessage();
        var answer = new GameMessage { Type = (int)GMEvent.RemoveCard, ["Card"] = card, [GameMessage.CardId] = card.Id };
        // Raised before the card is marked and taken out, so the card being removed still receives
        // its own removal event.
        if (!silent)
            OnEvent(scene, answer, UserGameEvent.CardRemoved, 1);
        card.ClearHandler();
        card.Removed = true;
        Cards.Remove(card);
        return answer;
    }

    public List<Card> GetCards(string target) => Cards.Where(c => c.GetRawStat("Cursed") != 0).ToList();

    public GameMessage AddRune(Rune rune)
    {
        var slots = RuneInventory ?? throw new InvalidOperationException("RUNE_INVEN_FULL");
        // Empty slots are null and the first one is filled: with slots 0 and 2 taken, the rune
        // goes to 1 and Count becomes 3.
        int index = slots.IndexOf(null);
        if (index < 0)
            throw new InvalidOperationException("RUNE_INVEN_FULL");
        slots[index] = rune;
        return new GameMessage
        {
            Type = (int)GMEvent.AddRune,
            ["Rune"] = rune,
            ["Index"] = index,
            ["Count"] = slots.Count(r => r != null),
        };
    }
}
