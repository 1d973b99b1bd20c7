namespace Core;

/// <summary>Content unlocked and not yet shown, with the achievements that unlocked it.</summary>
public class NewContentsInfo
{
    public List<string> Cards = new();
    public List<string> Artifacts = new();
    public List<string> Runes = new();
    public List<string> Potions = new();
    public List<string> CardAchIds = new();
    public List<string> ArtifactAchIds = new();
    public List<string> RuneAchIds = new();
    public List<string> PotionAchIds = new();

    /// <summary>True when some content waits to be shown; the achievement-id lists don't count.</summary>
    public bool Any() => Cards.Count > 0 || Artifacts.Count > 0 || Runes.Count > 0 || Potions.Count > 0;
}
