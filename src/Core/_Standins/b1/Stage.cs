namespace Core;

/// <summary>Stand-in for one stage of monsters until the monster rules arrive.</summary>
public class Stage
{
    public List<Monster> Monsters = new();
}
