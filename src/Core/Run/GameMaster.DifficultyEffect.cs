namespace Core;

public partial class GameMaster
{
    /// <summary>Base of the run modifiers that a difficulty level adds.</summary>
    public class DifficultyEffect
    {
        /// <summary>Values for the difficulty's description placeholders.</summary>
        public virtual List<object> GetValueString() => new();
    }
}
