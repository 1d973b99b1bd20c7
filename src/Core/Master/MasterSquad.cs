namespace Core;

/// <summary>Master record of a starting squad.</summary>
public class MasterSquad
{
    public string? Id;
    public string? Name;
    public string? HideFrom;
    public bool Enabled;
    /// <summary>Card ids.</summary>
    public List<string>? Cards;
}
