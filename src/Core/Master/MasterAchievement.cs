namespace Core;

/// <summary>Master record of an achievement.</summary>
public class MasterAchievement
{
    public string? Id;
    public string? Name;
    public string? Desc;
    /// <summary>Kind of unlock point granted: "Card", "Artifact", "Rune", "Potion" or other.</summary>
    public string? UnlockPoint;
    public string? IncValue;
    public string? Group;
    public string? ThirdPartyIdentifier;
    public string? MobileIdentifier;
    public bool Enabled;
    public bool Hidden;
    public int Repeat;
    public int Star;
    public int GroupIndex;
    public bool Accum;
    [IntendTo(typeof(AchievementCondition))]
    public JsonData? Condition;
    public string? UnlockUser;
    public string? UnlockSquad;
    public string? UnlockArtifact;
    /// <summary>"Difficulty" followed by n unlocks difficulty level n.</summary>
    public string? UnlockEtc;

    /// <summary>Description values: <see cref="Repeat"/>, then those of the condition.</summary>
    public List<object> GetTextValue()
    {
        var values = new List<object> { Repeat };
        if (Condition is { IsNull: false })
            values.AddRange(Util.ToObject<AchievementCondition>(Condition).GetTextValue());
        return values;
    }
}
