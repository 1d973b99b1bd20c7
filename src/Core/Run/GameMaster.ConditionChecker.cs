namespace Core;

public partial class GameMaster
{
    /// <summary>Base of the simple conditions an event action may carry; they test the scene's user.</summary>
    public abstract class ConditionChecker
    {
        public abstract bool Check(Scene scene);

        /// <summary>Values for description placeholders.</summary>
        public virtual IEnumerable<object> GetValues() => [];

        /// <summary>Compares a current value with a threshold by the control word; unknown words mean "at most".</summary>
        protected static bool Compare(double current, double threshold, string? control) => control switch
        {
            "GT" => current > threshold,
            "GTE" => current >= threshold,
            "LT" => current < threshold,
            _ => current <= threshold,
        };

        protected static User SceneUser(Scene scene) =>
            scene.RequiredUser;
    }

    /// <summary>Compares a user value with a ratio of its maximum.</summary>
    public abstract class UserRatioChecker : ConditionChecker
    {
        public double Ratio;
        public string Control = "GTE";

        protected abstract (int current, int max) Read(User u);

        public override bool Check(Scene scene)
        {
            var (current, max) = Read(SceneUser(scene));
            return Compare(current, Ratio * max, Control);
        }

        public override IEnumerable<object> GetValues() => [Ratio];
    }

    public class UserHPChecker : UserRatioChecker
    {
        protected override (int current, int max) Read(User u) => (u.HP, u.MaxHP);
    }

    public class UserMPChecker : UserRatioChecker
    {
        protected override (int current, int max) Read(User u) => (u.MP, u.MaxMP);
    }

    public class CardCountChecker : ConditionChecker
    {
        public int Amount;

        public override bool Check(Scene scene) => SceneUser(scene).Cards.Count >= Amount;

        public override IEnumerable<object> GetValues() => [Amount];
    }

    /// <summary>Holds when one draw of the scene's generator falls below the chance; every test costs a draw.</summary>
    public class ChanceChecker : ConditionChecker
    {
        public double Chance;

        public override bool Check(Scene scene) => scene.random.GetUniform() < Chance;

        public override IEnumerable<object> GetValues() => [Chance];
    }
}
