namespace Core;

public partial class GameMaster
{
    /// <summary>One priced service of the inn.</summary>
    public class InnOption
    {
        /// <summary>Uses left; 0 is sold out and a negative count never runs out.</summary>
        public int Cnt = -1;
        public int Price;
        /// <summary>After each use the price grows by this share.</summary>
        public double PriceInc;
        public string? Desc;
        /// <summary>The event action run when the option is used.</summary>
        [IntendTo(typeof(EventAction))]
        public JsonData? Effect;
    }
}
