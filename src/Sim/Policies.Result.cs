using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>Confirming the result closes the run's whole chain.</summary>
    private static List<Dictionary<string, object?>> Result(GameMaster.ResultScene s) => [Act(s, "ConfirmResult")];
}
