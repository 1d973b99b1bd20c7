namespace Core;

public partial class GameMaster
{
    /// <summary>Base of the simple conditions an event action may carry.</summary>
    public abstract class ConditionChecker
    {
        /// <summary>Values for description placeholders.</summary>
        public virtual IEnumerable<object> GetValues() => [];
    }
}
