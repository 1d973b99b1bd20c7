/*
 * Holds a map node kind; its generation condition and its select and clear actions stay raw JSON,
 * test-built at load as the types named in their IntendTo marks.
 */
namespace Core;

/// <summary>Master record of a kind of map node.</summary>
public class MasterMapNode
{
    public string? Id;
    public string? Type;
    public string? IconImage;
    public string? Name;
    public string? Desc;
    public string? World;
    public Theme Theme;
    public string? Background;
    public string? IconDeco;
    public bool Enabled;
    public bool Testing;
    public double HideChance;
    [IntendTo(typeof(GameMaster.MapNodeGenConditionChecker))]
    public JsonData? GenerateCndt;
    [IntendTo(typeof(GameMaster.EventAction))]
    public JsonData? OnSelect;
    [IntendTo(typeof(GameMaster.EventAction))]
    public JsonData? OnClear;
}
