namespace Core;

/// <summary>Turns the card into a random other card drawn by tier and grade weights.</summary>
public class RandomChange : CardEventAction
{
    public List<double> TierChances = [0, 9, 0.2, 0];
    public List<double> GradeChances = [10, 0];

    /// <summary>An empty message when the draw finds no card.</summary>
    public override GameMessage Do(Card card, GameMaster.Scene scene)
    {
        var drawn = scene.Master!.GetRandomCards(1, scene.random, TierChances, GradeChances, false, EElement.Wild, false, null);
        if (drawn.Count == 0)
            return new GameMessage();
        var master = FindMaster(scene, drawn[0].MasterGuid)
            ?? throw new InvalidOperationException($"No master card {drawn[0].MasterGuid}");
        return card.TransformTo(master, scene.RequiredUser);
    }
}
