namespace View;

/// <summary>Stand-in for the ending cut-scene until the front end's one exists: its going away ends the game screen's wait.</summary>
public class EndingScene : Foundation.Node
{
}
