using Core;

namespace Sim;

/// <summary>
/// Watches the battles of a live run: before each attack the same attack is previewed on a copy, which must
/// leave the run's state as it was.
/// </summary>
public static class BattleWatch
{
    private const int StateCheckPeriod = 16;

    [ThreadStatic]
    private static StateDigest? _before, _after;

    private static StateDigest Before => _before ??= new StateDigest();
    private static StateDigest After => _after ??= new StateDigest();

    /// <summary>Previews the attack the action is about to send; a changed run state or a failing preview is recorded.</summary>
    public static void PreviewBefore(GameMaster gm, Dictionary<string, object?> action, RunResult result) =>
        PreviewBefore(gm, action, result, static (battle, leader) => battle.PreviewAttack(leader).Run());

    /// <summary>As above, with the preview run given.</summary>
    internal static void PreviewBefore(GameMaster gm, Dictionary<string, object?> action, RunResult result,
        Func<GameMaster.BattleScene, int, GameMessage> preview)
    {
        if (gm.GetTopScene() is not GameMaster.BattleScene battle
            || action[MsgKey.Action] as string != "AutoAttack"
            || action[MsgKey.SceneId] is not int id || id != battle.SceneId
            || battle.state != GameMaster.BattleScene.GameState.Swapping)
            return;
        int leader = (int)action[MsgKey.LeaderIndex]!;
        // Every attack is previewed; the whole state is compared around one preview in this many, as its two digests
        // cost more than the preview itself.
        bool compare = result.Previews % StateCheckPeriod == 0;
        if (compare)
            Before.Take(gm);
        result.Previews++;
        try
        {
            preview(battle, leader);
        }
        catch (Exception e)
        {
            var where = string.Join(" < ", (e.StackTrace ?? "").Split('\n').Take(4).Select(l => l.Trim()));
            result.PreviewFailure ??= $"preview failed: {e.GetType().Name}: {e.Message} [{where}]";
            return;
        }
        if (!compare)
            return;
        if (StateDigest.Difference(Before, After.Take(gm), "before", "after") is { } difference)
            result.PreviewFailure ??= "preview changed the run " + difference;
    }
}
