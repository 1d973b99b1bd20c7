namespace Core;

/// <summary>Base of the conditions that decide whether a monster may choose an intent; the base always holds.</summary>
public class MonsterActionConditionChecker
{
    public virtual bool Check(Monster monster, GameMaster.BattleScene scene, MonsterAction action) => true;

    /// <summary>Values that fill the placeholders of intent descriptions.</summary>
    public virtual List<object> GetTextValue() => [];

    /// <summary>
    /// Compares by the word: "Greater", "GreaterEqual", "Less", "LessEqual"; any other word, or none, is "GreaterEqual".
    /// </summary>
    protected static bool Compare(double value, string? control, double threshold) => control switch
    {
        "Greater" => value > threshold,
        "Less" => value < threshold,
        "LessEqual" => value <= threshold,
        _ => value >= threshold,
    };
}
