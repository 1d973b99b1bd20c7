using Core;

namespace Sim;

/// <summary>Plays one run with random legal actions, then replays its saved record and compares the states.</summary>
public sealed class RunPlayer(MasterTable table, uint seed, int maxActions)
{
    private readonly SimpleRNG _choices = new(seed ^ 0x9E3779B9u);

    public RunResult Play()
    {
        var result = new RunResult(seed);
        var record = new GameSeed
        {
            AppVersion = CoreInfo.AppVersion,
            MasterTableName = table.TableName,
            Seed = seed,
            UserInfo = new UserInfo(),
            UserActions = new(),
        };
        var gm = new GameMaster();
        try
        {
            gm.Init(table, record);
            PlayActions(gm, result);
        }
        catch (Exception e)
        {
            result.Crash = Describe(e);
            return result;
        }
        CheckReplay(gm, result);
        return result;
    }

    private void PlayActions(GameMaster gm, RunResult result)
    {
        while (result.Actions < maxActions)
        {
            var top = gm.GetTopScene();
            if (Policies.IsFinished(gm, top, out var ending))
            {
                result.Finished = true;
                result.Ending = ending;
                return;
            }
            var candidates = Policies.LegalActions(gm, top, _choices);
            if (candidates.Count == 0)
                throw new InvalidOperationException($"No legal action in {top.GetType().Name}");
            var action = candidates[_choices.GetUniform(candidates.Count)];
            result.Actions++;
            try
            {
                gm.CustomSceneAction(action, true);
            }
            catch (SceneActionException e) when (Policies.IsRefusal(e.InnerException!))
            {
                result.Refusals++;
            }
        }
    }

    /// <summary>Writes the record as a saved game does, reads it back and replays it in a fresh game master.</summary>
    private void CheckReplay(GameMaster live, RunResult result)
    {
        using var muted = ActionTally.Mute();
        try
        {
            var liveState = live.StateJson();
            var saved = Util.SerializeJson(live.gameSeed);
            var restored = new GameMaster();
            restored.Init(table, Util.DeserializeJson<GameSeed>(saved));
            var replayState = restored.StateJson();
            if (replayState != liveState)
            {
                result.ReplayMismatch = true;
                result.MismatchDetail = FirstDifference(liveState, replayState);
            }
        }
        catch (Exception e)
        {
            result.ReplayMismatch = true;
            result.MismatchDetail = "replay failed: " + Describe(e);
        }
    }

    private static string FirstDifference(string a, string b)
    {
        int i = 0;
        while (i < a.Length && i < b.Length && a[i] == b[i])
            i++;
        int from = Math.Max(0, i - 60);
        string Slice(string s) => s.Substring(from, Math.Min(140, Math.Max(0, s.Length - from)));
        return $"at {i}: live …{Slice(a)}… replay …{Slice(b)}…";
    }

    private static string Describe(Exception e)
    {
        var inner = e.InnerException ?? e;
        var where = inner.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "";
        return $"{e.GetType().Name}: {e.Message} [{where}]";
    }
}
