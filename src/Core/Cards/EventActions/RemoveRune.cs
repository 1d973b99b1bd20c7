namespace Core;

/// <summary>Moves every rune of the card into the user's rune inventory.</summary>
public class RemoveRune : CardEventAction
{
    public override bool Doable(Card card, User user) =>
        !Hallucinating(card) && (card.RuneSlots ?? []).Any(r => r != null);

    /// <summary>Refuses before touching anything when the card hallucinates or the inventory lacks room for every rune.</summary>
    public override GameMessage Do(Card card, GameMaster.Scene scene)
    {
        if (Hallucinating(card))
            throw new InvalidOperationException("Hallucination Card cannot remove rune");
        var user = scene.RequiredUser;
        var slots = card.RuneSlots ?? [];
        int free = (user.RuneInventory ?? []).Count(r => r == null);
        if (free < slots.Count(r => r != null))
            throw new InvalidOperationException(RuleRefusal.RuneInvenFull);
        var answer = new GameMessage(GMEvent.RuneReleased);
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i] == null)
                continue;
            answer.AddChild(card.UnEquipRune(scene, i, out var removed));
            answer.AddChild(user.AddRune(removed!));
        }
        return answer;
    }
}
