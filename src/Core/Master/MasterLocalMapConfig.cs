namespace Core;

/// <summary>A block layout of the node map.</summary>
public class MasterLocalMapConfig
{
    public int Index;
    public int Height;
    public int Width;
    public List<string> ColumnFixed = new();
    /// <summary>Weight of each map node type, in record order.</summary>
    public Dictionary<string, double>? Chance;
    public double CrossChance;
    public bool MainBlock;
    public bool AllowHidden;
    public List<string> RowFixed = new();
}
