namespace Core;

/// <summary>Stand-in for the battle's monster until the battle rules are on main.</summary>
public class Monster : Dictionary<string, object?>
{
    public string MasterId
    {
        get => (string)this["MasterId"]!;
        set => this["MasterId"] = value;
    }

    public bool Boss
    {
        get => TryGetValue("Boss", out var v) && (bool)v!;
        set => this["Boss"] = value;
    }
}
