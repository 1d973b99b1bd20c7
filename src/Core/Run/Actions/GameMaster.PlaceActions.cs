namespace Core;

public partial class GameMaster
{
    /// <summary>Counts an option of the inn the scene is, or lies below; without an inn it fails with "Scene not matched".</summary>
    public class InnOptionUsed : EventAction
    {
        public int Index;

        public override GameMessage Execute(User user, Scene scene)
        {
            for (var s = scene; s != null; s = s.Parent)
                if (s is InnScene inn)
                    return inn.OnInnOptionUsed(Index);
            throw new InvalidOperationException("Scene not matched");
        }
    }

    /// <summary>Counts a camp action as used. Only a camp can; any other scene answers that it was no camp.</summary>
    public class CampActionUsed : EventAction
    {
        public int Index;

        public override GameMessage Execute(User user, Scene scene) => scene is CampScene camp
            ? camp.OnCampActionUsed(Index)
            : new(GMEvent.SceneNotMatchedButOkay);
    }

    /// <summary>Grants and offers the summoning altar's reroll. Only an altar can; in any other scene nothing happens.</summary>
    public class GiveRerollChance : EventAction
    {
        public override GameMessage Execute(User user, Scene scene) =>
            scene is SummonScene altar ? altar.GrantReroll() : new GameMessage();
    }
}
