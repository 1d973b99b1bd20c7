namespace Core;

public static partial class Util
{
    /// <summary>
    /// The battle's cards named by a pile word; fixed places put whatever they hold, empty slots too. "Random"
    /// words draw one 32-bit seed per pile tried and take one present card of the first pile that has one.
    /// An unknown word gives an empty list.
    /// </summary>
    public static List<Card?> GetTargetCards(GameMaster.BattleScene battle, string? word)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var hand = battle.Hands;
        var field = battle.fields;
        return word switch
        {
            "DeckTop" => battle.deck.Count > 0 ? [battle.deck[^1]] : [],
            "Deck" => Slots(battle.deck),
            "Hand0" => [hand[0]],
            "Hands" => [.. hand],
            "Field0" => [field[0]],
            "Field1" => [field[1]],
            "Field2" => [field[2]],
            "Fields" => [.. field],
            "FieldHand" => [.. field, .. hand],
            "Used" => Slots(battle.used),
            "LastDraw" => [battle.LastDraw],
            "RandomHand" => RandomCardOf(battle, hand),
            "RandomField" => RandomCardOf(battle, field),
            "RandomDeck" => RandomCardOf(battle, Slots(battle.deck)),
            "RandomDeckHandField" => RandomCardOf(battle, Slots(battle.deck), hand, field),
            "RandomHandDeckUsed" => RandomCardOf(battle, hand, Slots(battle.deck), Slots(battle.used)),
            "All" => [.. hand.Concat(field).Concat(battle.deck).Concat(battle.used).Where(c => c != null)],
            _ => [],
        };
    }

    /// <summary>A pile's cards as a list of its own, made only for the words that name the pile.</summary>
    private static List<Card?> Slots(List<Card> pile) => new(pile);

    private static List<Card?> RandomCardOf(GameMaster.BattleScene battle, params List<Card?>[] piles)
    {
        foreach (var pile in piles)
        {
            uint seed = battle.random.GetUint();
            var present = pile.FindAll(c => c != null);
            if (present.Count > 0)
                return [RandomTake(present, 1, seed).First()];
        }
        return [];
    }
}
