/*
 * Holds a difficulty level's numbers and its effects as raw JSON, which are built into typed
 * effects anew on each GetValues call.
 */
namespace Core;

/// <summary>Master record of a difficulty level.</summary>
public class MasterDifficulty
{
    public int Difficulty;
    public string? Name;
    public string? Desc;
    public double BossExtraDelta;
    public List<double> AtkDelta = new();
    public List<double> HPDelta = new();
    [IntendTo(typeof(GameMaster.DifficultyEffect))]
    public List<JsonData> Effects = new();
    public double PoisonResist;
    public double StunResist;

    /// <summary>Description values of the level's effects, in order.</summary>
    public List<object> GetValues()
    {
        var values = new List<object>();
        // The list starts empty, but the field is public and can be set to null, which yields no
        // values.
        if (Effects != null)
            foreach (var json in Effects)
                values.AddRange(Util.ToObject<GameMaster.DifficultyEffect>(json).GetValueString());
        return values;
    }
}
