namespace Core;

/// <summary>Gives the card one of the other two plain elements, drawn from the scene's generator.</summary>
public class ChangeElement : CardEventAction
{
    public override GameMessage Do(Card card, GameMaster.Scene scene)
    {
        int step = scene.random.GetUniformRange(1, 3);
        return card.ChangeElement((card.Element + step) % 3, true);
    }
}
