namespace Core;

/// <summary>What a world level's master record and a run's configuration of that level both name.</summary>
public abstract class MapLevelInfo
{
    public string? Name;
    public int LocalMapIndex;
    public string? Theme;
    public List<Theme>? NodeThemes;
    public List<List<NodeInfo>>? StartContents;
    public List<List<NodeInfo>>? EndContents;
    public string? Id;
    public string? World;

    protected MapLevelInfo()
    {
    }

    /// <summary>Copies every shared value of <paramref name="from"/>; the lists stay shared.</summary>
    protected MapLevelInfo(MapLevelInfo from)
    {
        ArgumentNullException.ThrowIfNull(from);
        Name = from.Name;
        LocalMapIndex = from.LocalMapIndex;
        Theme = from.Theme;
        NodeThemes = from.NodeThemes;
        StartContents = from.StartContents;
        EndContents = from.EndContents;
        Id = from.Id;
        World = from.World;
    }
}
