namespace Core;

/// <summary>Turns the card into its promoted form.</summary>
public class UpgradeCard : CardEventAction
{
    /// <summary>The highest grade that may be upgraded.</summary>
    public int GradeLimit;

    public override bool Doable(Card card, User user) => GradeLimit >= card.Grade;

    public override GameMessage Do(Card card, GameMaster.Scene scene)
    {
        var master = FindMaster(scene, card.PromoteTo)
            ?? throw new InvalidOperationException($"Card {card.MasterGuid} promotes to no master card ('{card.PromoteTo}')");
        return card.TransformTo(master, UserOf(scene));
    }
}
