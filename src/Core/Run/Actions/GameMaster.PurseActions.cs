namespace Core;

public partial class GameMaster
{
    /// <summary>Gains a fixed amount of gold, or a share of the gold held; the gold ratio applies on top.</summary>
    public class IncreaseGold : EventAction
    {
        public int Fixed;
        public double Ratio;

        public override GameMessage Execute(User user, Scene scene) =>
            user.AddGold(Fixed != 0 ? Fixed : Util.DoubleToInt(Ratio * user.Gold), scene);

        public override List<object> GetValues() => [Fixed, Ratio];
    }

    /// <summary>
    /// Pays a price: the active inn option's, or a fixed one. Short of a fixed price it runs its fallback action
    /// instead of its chain, or does nothing when it has none.
    /// </summary>
    public class DecreaseGold : EventAction
    {
        public const string FromInnOption = "InnOption";

        public int Fixed;
        public string? From;
        [IntendTo(typeof(EventAction))]
        public JsonData? NotEnoughAction;

        private bool ranFallback;

        protected override bool KeepsChain => !ranFallback;

        public override GameMessage Execute(User user, Scene scene)
        {
            ranFallback = false;
            if (From == FromInnOption)
                return user.ActiveInnOption is { } option ? user.SpendGold(scene, option.Price) : new GameMessage();
            if (user.Gold >= Fixed)
                return user.SpendGold(scene, Fixed);
            if (NotEnoughAction is not { IsNull: false } fallback)
                return new GameMessage();
            ranFallback = true;
            return EventAction.Of(fallback).Do(user, scene);
        }

        public override List<object> GetValues() => [Fixed];
    }

    public class AddFood : EventAction
    {
        public int Amount;

        public override GameMessage Execute(User user, Scene scene) => user.AddFood(Amount, scene);

        public override bool IsMeaningful(User user, Scene scene) => base.IsMeaningful(user, scene) && user.Food < user.MaxFood;

        public override List<object> GetValues() => [Amount];
    }

    /// <summary>Eats food; refused with "NOT_ENOUGH_FOOD" when short.</summary>
    public class UseFood : EventAction
    {
        public int Amount;

        public override GameMessage Execute(User user, Scene scene) => user.UseFood(Amount, scene);
    }
}
