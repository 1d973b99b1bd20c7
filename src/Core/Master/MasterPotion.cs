/*
 * Holds a potion whose skills are raw JSON event actions, test-built at load and built again
 * whenever GetValues gathers their description values.
 */
namespace Core;

/// <summary>Master record of a potion.</summary>
public class MasterPotion
{
    public string? Id;
    public bool Enabled;
    public bool ForBattle;
    public int UnlockAt;
    public int Tier;
    public string? Name;
    public string? Desc;
    public string? Img;
    public string? UseEffect;
    public int UseCount;
    public int Price;
    [IntendTo(typeof(GameMaster.EventAction))]
    public List<JsonData>? Skills;
    public List<string>? Keywords;

    /// <summary>Description values of the potion's event actions, in order.</summary>
    public List<object> GetValues()
    {
        var values = new List<object>();
        // A potion without skills gives an empty list, not null.
        if (Skills != null)
            foreach (var json in Skills)
                values.AddRange(Util.ToObject<GameMaster.EventAction>(json).GetValues());
        return values;
    }
}
