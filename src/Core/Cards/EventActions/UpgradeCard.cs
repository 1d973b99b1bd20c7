namespace Core;

/// <summary>Turns the card into its promoted form.</summary>
public class UpgradeCard : CardEventAction
{
    /// <summary>The highest grade that may be upgraded.</summary>
    public int GradeLimit;

    /// <summary>Within the grade limit, and only a card that has a promoted form (a curse has none).</summary>
    public override bool Doable(Card card, User user) => GradeLimit >= card.Grade && !string.IsNullOrEmpty(card.PromoteTo);

    public override GameMessage Do(Card card, GameMaster.Scene scene)
    {
        var master = FindMaster(scene, card.PromoteTo)
            ?? throw new InvalidOperationException($"Card {card.MasterGuid} promotes to no master card ('{card.PromoteTo}')");
        return card.TransformTo(master, UserOf(scene));
    }
}
