namespace Core;

public partial class Card
{
    /// <summary>Paralyses the card for the given turns; the source monster is not consulted.</summary>
    public GameMessage Paralyze(int turns, Monster? source) => Paralyze(turns);
}

public partial class User
{
    /// <summary>Adds poison; the answer names the source monster when there is one.</summary>
    public GameMessage Poisoned(int n, Monster? source) => Poisoned(n, source?.Id);
}
