namespace Core;

/// <summary>Turns the card into its promoted form.</summary>
public class UpgradeCard : CardEventAction
{
    /// <summary>The highest grade that may be upgraded.</summary>
    public int GradeLimit;

    public override bool Doable(Card card, User user) => CanPromote(card, GradeLimit);

    public override GameMessage Do(Card card, GameMaster.Scene scene) => card.TransformTo(PromotedForm(card, scene), scene.RequiredUser);

    /// <summary>Within the grade limit, and only a card that has a promoted form (a curse has none).</summary>
    public static bool CanPromote(Card card, int gradeLimit) => gradeLimit >= card.Grade && !string.IsNullOrEmpty(card.PromoteTo);

    /// <summary>The first master card whose id is the card's promoted form; an error when there is none.</summary>
    public static MasterCard PromotedForm(Card card, GameMaster.Scene scene) =>
        FindMaster(scene, card.PromoteTo)
        ?? throw new InvalidOperationException($"Card {card.MasterGuid} promotes to no master card ('{card.PromoteTo}')");
}
