namespace Core;

public partial class GameMaster
{
    /// <summary>Base of the run modifiers that a difficulty level adds, applied once when the run's root starts.</summary>
    public class DifficultyEffect
    {
        /// <summary>Changes the level configurations or the user of the run.</summary>
        public virtual void Apply(RootScene root)
        {
        }

        /// <summary>Values for the difficulty's description placeholders.</summary>
        public virtual List<object> GetValueString() => new();
    }
}
