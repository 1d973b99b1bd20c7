namespace Core;

public partial class GameMaster
{
    /// <summary>Raises the maximum HP (and the original maximum) by a value or a share of it; HP follows unless told not to.</summary>
    public class IncreaseMaxHP : EventAction
    {
        public int Value;
        public double Ratio;
        public bool EmptyHP;

        public override GameMessage Execute(User user, Scene scene) =>
            user.IncreaseMaxHP(Value != 0 ? Value : Util.DoubleToInt(Ratio * user.MaxHP), EmptyHP);

        public override List<object> GetValues() => [Value, Ratio];
    }

    /// <summary>Raises the maximum MP and MP by a value or a share of the maximum.</summary>
    public class IncreaseMaxMP : EventAction
    {
        public int Value;
        public double Ratio;

        public override GameMessage Execute(User user, Scene scene) =>
            user.IncreaseMaxMP(Value != 0 ? Value : Util.DoubleToInt(Ratio * user.MaxMP));

        public override List<object> GetValues() => [Value, Ratio];
    }

    /// <summary>Damages the user by a share of the current HP plus a fixed amount; the shield takes it first.</summary>
    public class DecreaseHP : EventAction
    {
        public double Ratio;
        public int Fixed;

        public override GameMessage Execute(User user, Scene scene) =>
            user.Damaged(-(Util.DoubleToInt(Ratio * user.HP) + Fixed), scene);

        public override List<object> GetValues() => [Fixed, Ratio];
    }

    /// <summary>Lowers the maximum HP by a share of the missing HP; HP and the original maximum stay.</summary>
    public class ReduceMaxHP : EventAction
    {
        public double Ratio;

        public override GameMessage Execute(User user, Scene scene)
        {
            user.MaxHP -= Util.DoubleToInt(Ratio * (user.MaxHP - user.HP));
            return user.CreateUserHPMsg();
        }

        public override List<object> GetValues() => [Ratio];
    }

    /// <summary>Takes a value plus a share of the missing HP (half to even) from the maximum HP.</summary>
    public class DamageMaxHP : EventAction
    {
        public int Value;
        public double Ratio;

        public override GameMessage Execute(User user, Scene scene) => user.DamageMaxHP(Ratio, Value);

        public override List<object> GetValues() => [Ratio, Value];
    }
}
