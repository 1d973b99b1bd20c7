namespace Core;

/// <summary>Master record of one level of one power-up type.</summary>
public class MasterPowerUp
{
    public string? Id;
    public string? Name;
    public string? Desc;
    public int TypeIndex;
    public int Level;
    public int PriceToUpgrade;
    public string? ValueType;
    public double Value;
    [IntendTo(typeof(GameMaster.EventAction))]
    public List<JsonData>? Extension;
}
