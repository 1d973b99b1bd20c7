namespace Core;

/// <summary>
/// A player action the rules turn down. The message is exactly one of the fixed codes, which the game screen
/// shows as a toast; an operation that refuses has changed nothing.
/// </summary>
public sealed class RuleRefusal : Exception
{
    public const string NotEnoughGold = "NOT_ENOUGH_GOLD";
    public const string NotEnoughFood = "NOT_ENOUGH_FOOD";
    public const string NotEnoughMP = "NOT_ENOUGH_MP";
    public const string NoPotionSlot = "NO_POTION_SLOT";
    public const string RuneInvenFull = "RUNE_INVEN_FULL";
    public const string NotEnoughKey = "NOT_ENOUGH_KEY";
    public const string NotEnoughStar = "NOT_ENOUGH_STAR";
    public const string Minus = "Minus";

    public RuleRefusal(string code)
        : base(code)
    {
    }
}
