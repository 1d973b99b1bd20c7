using Core;

namespace Sim;

/// <summary>Plays one run with random legal actions, then replays its saved record and compares the states.</summary>
public sealed class RunPlayer(MasterTable table, uint seed, int maxActions, SkillTally? skills = null, IChooser? chooser = null, UserInfo? profile = null)
{
    private readonly IChooser _chooser = chooser ?? new RandomChooser();

    /// <summary>The run's record as saved text once <see cref="Play"/> has finished the run.</summary>
    public string? FinalRecord { get; private set; }
    private readonly SimpleRNG _choices = new(seed ^ 0x9E3779B9u);

    public RunResult Play()
    {
        var result = new RunResult(seed);
        var record = new GameSeed
        {
            AppVersion = CoreInfo.AppVersion,
            MasterTableName = table.TableName,
            Seed = seed,
            UserInfo = profile == null ? new UserInfo() : Util.DeepCopy(profile),
            UserActions = new(),
        };
        var startProfile = Util.SerializeJson(record.UserInfo);
        var gm = new GameMaster();
        var saves = new SaveSlot();
        try
        {
            gm.Init(table, record);
            PlayActions(gm, result, saves);
        }
        catch (Exception e)
        {
            result.Crash = Describe(e);
            return result;
        }
        if (saves.Record != null && seed % SavedRunPeriod == 0)
            CheckReplay(saves.Record, saves.State!, result, "saved run");
        CheckWholeRun(gm, startProfile, result);
        return result;
    }

    /// <summary>The last run-in-progress save: the record as written and the state it must restore to.</summary>
    private sealed class SaveSlot
    {
        public string? Record;
        public string? State;
    }

    private void PlayActions(GameMaster gm, RunResult result, SaveSlot saves)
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
            var action = _chooser.Choose(gm, top, candidates, _choices);
            result.Actions++;
            BattleWatch.PreviewBefore(gm, action, result);
            try
            {
                var answer = gm.CustomSceneAction(action, true);
                skills?.Count(answer);
                BattleWatch.CountEnds(answer, result);
                PlaceTally.Count(answer, result.Places);
                _chooser.Answered(action, answer);
            }
            catch (SceneActionException e) when (Policies.IsRefusal(e.InnerException!))
            {
                result.Refusals++;
                _chooser.Answered(action, null);
                continue;
            }
            Watch(gm, result);
            if (seed % SavedRunPeriod == 0 && (saves.Record == null || (result.Actions + seed) % SavePeriod == 0))
                SaveSession(gm, saves);
        }
        result.Ending = "TimeOut in " + gm.GetTopScene().GetType().Name;
    }

    /// <summary>Notes the hero once chosen and the highest world level reached.</summary>
    private static void Watch(GameMaster gm, RunResult result)
    {
        if (gm.GetSceneByType<GameMaster.RootScene>() is not { } root)
            return;
        if (result.Hero.Length == 0 && root.user?.UserMasterId is { } hero)
            result.Hero = hero;
        if (!string.IsNullOrEmpty(root.MapId))
            result.MaxWorldLevel = Math.Max(result.MaxWorldLevel, root.WorldLevel);
    }

    /// <summary>
    /// The whole-run replay already retraces every action, so the replay of the last save, which shows the same
    /// restore from a point within the run, is checked on one run in this many.
    /// </summary>
    private const int SavedRunPeriod = 4;

    /// <summary>
    /// The game screen saves after every action; the check takes one save in this many (and the first), at places
    /// that shift with the seed, since copying the whole state after every action would dominate the run's time.
    /// </summary>
    private const int SavePeriod = 16;

    /// <summary>
    /// As the game screen does: after an action, the run in progress is saved unless the hero is still being chosen
    /// or the result has opened (the result has merged the run into the record's profile by then).
    /// </summary>
    private static void SaveSession(GameMaster gm, SaveSlot saves)
    {
        if (gm.GetTopScene() is GameMaster.UserSelectScene || gm.GetSceneByType<GameMaster.ResultScene>() != null)
            return;
        saves.Record = Util.SerializeJson(gm.gameSeed);
        saves.State = gm.StateJson();
    }

    /// <summary>Every recorded action replayed from the profile the run started with reaches the final state.</summary>
    private void CheckWholeRun(GameMaster live, string startProfile, RunResult result)
    {
        // A restore ends by showing the first scene again, which reopens it once the run's chain has closed.
        if (live.scene != null && live.closedSceneIds.Contains(live.scene.SceneId))
            live.scene.GameLoaded();
        FinalRecord = Util.SerializeJson(live.gameSeed);
        var record = Util.DeserializeJson<GameSeed>(FinalRecord);
        record.UserInfo = Util.DeserializeJson<UserInfo>(startProfile);
        CheckReplay(Util.SerializeJson(record), live.StateJson(), result, "whole run");
    }

    /// <summary>Reads a saved record back and replays it in a fresh game master.</summary>
    private void CheckReplay(string saved, string liveState, RunResult result, string what)
    {
        if (result.ReplayMismatch)
            return;
        using var muted = ActionTally.Mute();
        try
        {
            var restored = new GameMaster();
            restored.Init(table, Util.DeserializeJson<GameSeed>(saved));
            var replayState = restored.StateJson();
            if (replayState != liveState)
            {
                result.ReplayMismatch = true;
                result.MismatchDetail = what + " " + FirstDifference(liveState, replayState);
            }
        }
        catch (Exception e)
        {
            result.ReplayMismatch = true;
            result.MismatchDetail = what + " replay failed: " + Describe(e);
        }
    }

    internal static string FirstDifference(string a, string b)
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
