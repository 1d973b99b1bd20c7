using Core;

namespace Sim;

/// <summary>
/// Watches the battles of a live run: before each attack the same attack is previewed on a copy, which must
/// leave the run's state as it was; the answers tell how each battle ended.
/// </summary>
public static class BattleWatch
{
    private const int StateCheckPeriod = 4;

    /// <summary>Previews the attack the action is about to send; a changed run state or a failing preview is recorded.</summary>
    public static void PreviewBefore(GameMaster gm, Dictionary<string, object?> action, RunResult result)
    {
        if (gm.GetTopScene() is not GameMaster.BattleScene battle
            || action[MsgKey.Action] as string != "AutoAttack"
            || action[MsgKey.SceneId] is not int id || id != battle.SceneId
            || battle.state != GameMaster.BattleScene.GameState.Swapping)
            return;
        int leader = (int)action[MsgKey.LeaderIndex]!;
        // Every attack is previewed; the whole state is compared around one preview in this many, as it costs more
        // than the preview itself.
        bool compare = result.Previews % StateCheckPeriod == 0;
        var before = compare ? gm.StateJson() : "";
        result.Previews++;
        try
        {
            battle.PreviewAttack(leader).Run();
        }
        catch (Exception e)
        {
            var where = string.Join(" < ", (e.StackTrace ?? "").Split('\n').Take(4).Select(l => l.Trim()));
            result.PreviewFailure ??= $"preview failed: {e.GetType().Name}: {e.Message} [{where}]";
            return;
        }
        if (!compare)
            return;
        var after = gm.StateJson();
        if (after != before)
            result.PreviewFailure ??= "preview changed the run " + RunPlayer.FirstDifference(before, after);
    }

    /// <summary>Counts the battle ends announced in an action's answer.</summary>
    public static void CountEnds(GameMessage? answer, RunResult result)
    {
        if (answer == null)
            return;
        if (answer.GetEventTypeMsg(GMEvent.OnEnterBattle) is { } entered)
            result.Battles.Enter(entered[MsgKey.BattleType] as string ?? "");
        if (answer.GetEventTypeMsg(GMEvent.BattleWin) != null)
            result.Battles.Won++;
        if (answer.GetEventTypeMsg(GMEvent.Lose) != null)
            result.Battles.Lost++;
        if (answer.GetEventTypeMsg(GMEvent.BattleTimeOut) != null)
            result.Battles.TimedOut++;
    }
}
