using Core;

namespace Sim;

/// <summary>The legal actions the simulator may send in each kind of scene.</summary>
public static partial class Policies
{
    private static readonly HashSet<string> RefusalCodes =
        ["NOT_ENOUGH_GOLD", "NOT_ENOUGH_FOOD", "NO_POTION_SLOT", "RUNE_INVEN_FULL", "NOT_ENOUGH_MP", "NOT_ENOUGH_KEY", "NOT_ENOUGH_STAR"];

    /// <summary>Rule errors a legal-looking action may meet: refusal codes and the scenes' own refusal texts.</summary>
    private static readonly HashSet<string> RuleRefusals = ["Wrong Difficulty"];

    public static bool IsRefusal(Exception e) => e is RuleRefusal || RefusalCodes.Contains(e.Message) || RuleRefusals.Contains(e.Message);

    public static Dictionary<string, object?> Act(GameMaster.Scene scene, string action) =>
        new() { ["SceneId"] = scene.SceneId, ["Action"] = action };

    /// <summary>The run is over once play reaches a scene that ends it.</summary>
    public static bool IsFinished(GameMaster gm, GameMaster.Scene top, out string ending)
    {
        ending = top.GetType().Name;
        // The root is the last scene of the chain only once its last world level has closed.
        return top is GameMaster.RootScene;
    }

    public static List<Dictionary<string, object?>> LegalActions(GameMaster gm, GameMaster.Scene top, SimpleRNG rng) => top switch
    {
        GameMaster.UserSelectScene s => HeroSelection(gm, s, rng),
        GameMaster.MapScene m => Map(m),
        _ => LeavePlace(top),
    };
}
