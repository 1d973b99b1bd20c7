namespace Core;

/// <summary>Master record of one world level.</summary>
public class MasterMapConfig : MapLevelInfo
{
    public string? Image;
    public List<int> Level = new();
    public double AtkDelta;
    public double HPDelta;
    public string? PubNPC;
}

/// <summary>A fixed node of a world level.</summary>
public class NodeInfo
{
    public string? Type;
    public string? NodeId;
    public string? SiblingsLink;
    public bool ChildLink;

    public NodeInfo Copy() => new() { Type = Type, NodeId = NodeId, SiblingsLink = SiblingsLink, ChildLink = ChildLink };
}
