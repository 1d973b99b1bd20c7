namespace Core;

/// <summary>One stage of a battle: its monsters in field order; dead ones stay in the list.</summary>
public class Stage
{
    public List<Monster> Monsters = new();
}
