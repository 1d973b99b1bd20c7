using Core;

namespace Sim;

/// <summary>The replays that check a played run: its record, read back from text, restores the live state.</summary>
public sealed partial class RunPlayer
{
    /// <summary>Every recorded action replayed from the profile the run started with reaches the final state.</summary>
    private void CheckWholeRun(GameMaster live, RunResult result) =>
        Replay(result, "whole run", () => Restore(StartRecord()), restored => Compare(restored, Final(live), result, "whole run"));

    /// <summary>
    /// The save kept restores to the state it was written in, and the actions after it, sent to the restored run,
    /// reach the final state: one replay that shows the whole run's replay too, as the record keeps the starting
    /// profile until the result.
    /// </summary>
    private void CheckSavedRun(GameMaster live, SaveSlot saves, RunResult result)
    {
        var rest = live.gameSeed.UserActions!.Skip(saves.Actions).ToList();
        Replay(result, "saved run", () => Restore(saves.Record(live)), restored =>
        {
            if (!Compare(restored, saves.State, result, "saved run"))
                return;
            foreach (var action in Util.DeserializeJson<List<Dictionary<string, object?>>>(Util.SerializeJson(rest)))
                SendReplayed(restored, action);
            // The live run's final state is taken as a restore of it would show it, and so is the continued one's.
            Reopen(restored);
            Compare(restored, Final(live), result, "saved run, then the actions after it,");
        });
    }

    /// <summary>
    /// The state a restore of the run shows: a restore ends by showing the first scene again, which reopens it
    /// once the run's chain has closed.
    /// </summary>
    private static StateDigest Final(GameMaster gm)
    {
        Reopen(gm);
        return Digests.Live.Take(gm);
    }

    private static void Reopen(GameMaster gm)
    {
        if (gm.scene != null && gm.closedSceneIds.Contains(gm.scene.SceneId))
            gm.scene.GameLoaded();
    }

    private GameMaster Restore(string saved)
    {
        var restored = new GameMaster();
        restored.Init(table, Util.DeserializeJson<GameSeed>(saved));
        return restored;
    }

    /// <summary>An action of a record sent as a restore sends it: a failure is passed over, as the live run survived it.</summary>
    private static void SendReplayed(GameMaster gm, Dictionary<string, object?> action)
    {
        try
        {
            gm.CustomSceneAction(action, false);
        }
        catch (Exception e)
        {
            RuleLog.Error($"Replay skipped action ({e.Message})");
        }
    }

    /// <summary>
    /// Restores a run with the live run's tallies and the answers' view-only parts muted, as nothing reads them, and
    /// checks the restored run; a failure is a mismatch.
    /// </summary>
    private static void Replay(RunResult result, string what, Func<GameMaster> restore, Action<GameMaster> check)
    {
        if (result.ReplayMismatch)
            return;
        using var muted = ActionTally.Mute();
        using var unread = ViewAnswers.Mute();
        try
        {
            check(restore());
        }
        catch (Exception e)
        {
            result.ReplayMismatch = true;
            result.MismatchDetail = what + " replay failed: " + Describe(e);
        }
    }

    /// <summary>False, with the first differing path noted, when the restored state is not the expected one.</summary>
    private static bool Compare(GameMaster restored, StateDigest expected, RunResult result, string what)
    {
        if (StateDigest.Difference(expected, Digests.Replay.Take(restored)) is not { } difference)
            return true;
        result.ReplayMismatch = true;
        result.MismatchDetail = what + " " + difference;
        return false;
    }
}
