namespace Core;

/// <summary>Master record of one world level.</summary>
public class MasterMapConfig
{
    public string? Image;
    public string? Name;
    public int LocalMapIndex;
    public List<int> Level = new();
    public double AtkDelta;
    public double HPDelta;
    public string? Theme;
    public List<Theme>? NodeThemes;
    public List<List<NodeInfo>>? StartContents;
    public List<List<NodeInfo>>? EndContents;
    public string? Id;
    public string? World;
    public string? PubNPC;
}

/// <summary>A fixed node of a world level.</summary>
public class NodeInfo
{
    public string? Type;
    public string? NodeId;
    public string? SiblingsLink;
    public bool ChildLink;
}
