namespace Core;

public partial class GameMaster
{
    /// <summary>Base of the checks that decide whether a scripted-event option is open to the user.</summary>
    public abstract class CutSceneOptionChecker
    {
        public abstract bool Check(User user);

        /// <summary>Values for the option's text.</summary>
        public virtual IEnumerable<object> GetTextValue() => [];
    }

    /// <summary>Holds when some deck card's master id contains one of the texts.</summary>
    public class CSOCheckHasCard : CutSceneOptionChecker
    {
        public List<string>? CardIds;

        public override bool Check(User user)
        {
            ArgumentNullException.ThrowIfNull(user);
            var ids = CardIds ?? [];
            return ids.Any(id => user.Cards.Any(c => c != null && c.MasterGuid.Contains(id, StringComparison.Ordinal)));
        }
    }

    public class CSOCheckFood : CutSceneOptionChecker
    {
        public int Amount;

        public override bool Check(User user)
        {
            ArgumentNullException.ThrowIfNull(user);
            return user.Food >= Amount;
        }
    }

    public class CSOCheckGold : CutSceneOptionChecker
    {
        public int Amount;

        public override bool Check(User user)
        {
            ArgumentNullException.ThrowIfNull(user);
            return user.Gold >= Amount;
        }

        public override IEnumerable<object> GetTextValue() => [Amount];
    }
}
