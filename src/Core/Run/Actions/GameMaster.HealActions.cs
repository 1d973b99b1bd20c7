using System.Globalization;

namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// Heals a fixed amount, a share of the maximum HP, or a share of a user value or battle value. A value that
    /// exists nowhere (a battle value outside a battle) heals nothing.
    /// </summary>
    public class RecoverHP : EventAction
    {
        public int Fixed;
        public double Ratio;
        public string? FromStat;

        public override GameMessage Execute(User user, Scene scene)
        {
            GameMessage answer;
            if (Ratio == 0)
                answer = user.RecoverHP(Fixed);
            else if (FromStat == null)
                answer = user.RecoverHP(Ratio);
            else if (StatValue(user, scene) is { } value)
                answer = user.RecoverHP(Util.DoubleToInt(value * Ratio));
            else
                return new GameMessage();
            return WithCrisisCheck(answer, scene);
        }

        private double? StatValue(User user, Scene scene)
        {
            if (user.GetMemberValue(FromStat!) is { } member)
                return Convert.ToDouble(member, CultureInfo.InvariantCulture);
            return scene is BattleScene battle ? battle.GetBattleStat(FromStat!) : null;
        }

        public override bool IsMeaningful(User user, Scene scene) => base.IsMeaningful(user, scene) && user.HP < user.MaxHP;

        public override List<object> GetValues()
        {
            var values = base.GetValues();
            values.Add(Fixed);
            values.Add(Ratio);
            return values;
        }
    }

    /// <summary>Heals a share of the HP missing to the maximum.</summary>
    public class RecoverHPByLost : EventAction
    {
        public double Ratio;

        public override GameMessage Execute(User user, Scene scene) =>
            WithCrisisCheck(user.RecoverHP(Util.DoubleToInt(Ratio * (user.MaxHP - user.HP))), scene);

        public override bool IsMeaningful(User user, Scene scene) => base.IsMeaningful(user, scene) && user.HP < user.MaxHP;

        public override List<object> GetValues() => [Ratio];
    }

    /// <summary>Changes HP by a share of the current HP; a gain of the whole HP or more adds HP - 1.</summary>
    public class LostHPByCurrent : EventAction
    {
        public double Ratio;

        public override GameMessage Execute(User user, Scene scene)
        {
            int a = Util.DoubleToInt(Ratio * user.HP);
            return WithCrisisCheck(user.RecoverHP(a < user.HP ? a : user.HP - 1), scene);
        }
    }

    /// <summary>Gives back maximum HP lost, up to the original maximum.</summary>
    public class RecoverMaxHP : EventAction
    {
        public int Fixed;
        public double Ratio;
        /// <summary>An integer field of the user whose share is restored.</summary>
        public string? FromStat;

        public override GameMessage Execute(User user, Scene scene)
        {
            if (Ratio == 0)
                return user.RecoverMaxHP(Fixed);
            if (FromStat == null)
                return user.RecoverMaxHP(Ratio);
            if (user.GetMemberValue(FromStat) is not { } value)
                return new GameMessage();
            return user.RecoverMaxHP(Util.DoubleToInt(Ratio * Convert.ToDouble(value, CultureInfo.InvariantCulture)));
        }

        public override bool IsMeaningful(User user, Scene scene) =>
            base.IsMeaningful(user, scene) && user.MaxHP < user.OriginalHP;

        public override List<object> GetValues() => [Fixed, Ratio];
    }
}
