namespace Core;

/// <summary>Stand-in for the card's reaction to user events until it reaches main.</summary>
public partial class Card
{
    public void OnEvent(GameMaster.Scene scene, GameMessage msg, User.UserGameEvent ev)
    {
    }
}
