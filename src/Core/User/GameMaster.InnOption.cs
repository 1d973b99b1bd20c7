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

        /// <summary>Values for the description: those of the effect and of each chained action, then the price and the uses left.</summary>
        /// <summary>A copy; the effect's JSON, never changed, is shared.</summary>
        public InnOption Copy() => new() { Cnt = Cnt, Price = Price, PriceInc = PriceInc, Desc = Desc, Effect = JsonMapper.RawCopy(Effect) };

        public List<object> GetTextValue()
        {
            var values = new List<object>();
            for (var json = Effect; json is { IsNull: false }; )
            {
                var action = EventAction.Of(json);
                values.AddRange(action.GetValues());
                json = action.Chain;
            }
            values.Add(Price);
            values.Add(Cnt);
            return values;
        }
    }
}
