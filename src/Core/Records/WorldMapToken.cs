namespace Core;

/// <summary>A world level as shown on the world map.</summary>
public class WorldMapToken
{
    public int Id;
    public string? mapConfigMasterId;
    public string? Image;
    public bool Selectable;
    public List<int> LinkTo = new();
    public bool Cleared;

    public void Apply(MasterMapConfig config, int index)
    {
        ArgumentNullException.ThrowIfNull(config);
        mapConfigMasterId = config.Id;
        Image = config.Image;
        Id = index;
    }
}
