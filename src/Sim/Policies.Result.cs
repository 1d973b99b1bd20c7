using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>Confirming the result closes the run's whole chain.</summary>
    private static void Result(GameMaster.ResultScene s, Candidates actions) => actions.Add(s, "ConfirmResult");
}
