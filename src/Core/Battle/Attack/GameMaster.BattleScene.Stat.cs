using System.Reflection;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>"DeckCount", "UsedCount", or the public floating-point field of that name; any other name is an error.</summary>
        public double GetBattleStat(string name) => name switch
        {
            "DeckCount" => deck.Count,
            "UsedCount" => used.Count,
            _ => GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance) is { FieldType: var t } field && t == typeof(double)
                ? (double)field.GetValue(this)!
                : throw new ArgumentException($"No floating-point battle value named \"{name}\""),
        };
    }
}
