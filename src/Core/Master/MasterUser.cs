/*
 * Holds a hero's starting values; fields with an initializer keep that default unless a record
 * sets them.
 */
namespace Core;

/// <summary>Master record of a hero.</summary>
public class MasterUser
{
    public string? Id;
    public string? Name;
    public string? Desc;
    public List<string>? DefaultArtifacts;
    public int HP;
    public int HandCount;
    public int Gold;
    public int MP;
    public int ManaRegen;
    public int SelectableCardNum = 3;
    public int MaxRuneCount = 7;
    public bool Enabled;
    public double GoldRatio;
    public double PreserveShieldRatio = 1.0;
    public List<string>? Potions;
    /// <summary>
    /// These three lists carry no IntendTo mark, so BehaviourValidator does not build their
    /// elements during loading.
    /// </summary>
    public List<JsonData> Skills = new();
    public List<JsonData> Passives = new();
    public List<JsonData> CampSkills = new();
    public int Food;
    public bool Holder = true;
}
