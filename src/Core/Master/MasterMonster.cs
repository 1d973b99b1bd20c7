/*
 * Holds a monster's stats plus its actions and passives as raw JSON. At load each list element is
 * test-built as the marked type, so a bad one is reported with its list name and index.
 */
namespace Core;

/// <summary>Master record of a monster.</summary>
public class MasterMonster
{
    public string? Id;
    public string? Name;
    public string? Image;
    public string? Type;
    public string? Prefab;
    public EElement Element;
    public int Atk;
    public int HP;
    public double Def;
    public double PoisonResist;
    public double StunResist;
    public double StunResistInc;
    public int Gold;
    [IntendTo(typeof(MonsterAction))]
    public List<JsonData>? Actions;
    [IntendTo(typeof(MonsterPassive))]
    public List<JsonData>? Passives;
    [IntendTo(typeof(MonsterPassive))]
    public List<JsonData>? Passives2;
    [IntendTo(typeof(MonsterPassive))]
    public List<JsonData>? Passives3;
    public Dictionary<string, object>? Tags;
    public List<Theme>? Themes;
}
