using Core;

namespace Sim;

/// <summary>
/// Plays one run with random legal actions, then replays its saved record and compares the states; without
/// <paramref name="checks"/> it only plays (no previews, saves or replays).
/// </summary>
public sealed partial class RunPlayer(MasterTable table, uint seed, int maxActions, SkillTally? skills = null, IChooser? chooser = null,
    UserInfo? profile = null, bool checks = true)
{
    private readonly IChooser _chooser = chooser ?? new RandomChooser();

    private string? _startProfile;

    /// <summary>The run's actions recorded from the profile it started with, as saved text, once the run is over.</summary>
    public string StartRecord() =>
        RecordText(Live!.gameSeed, Util.DeserializeJson<UserInfo>(_startProfile!), Live.gameSeed.UserActions);

    /// <summary>The record written with another profile and action list in place of its own, which are put back after.</summary>
    private static string RecordText(GameSeed record, UserInfo? profile, List<Dictionary<string, object?>>? actions)
    {
        var own = (record.UserInfo, record.UserActions);
        (record.UserInfo, record.UserActions) = (profile, actions);
        try
        {
            return Util.SerializeJson(record);
        }
        finally
        {
            (record.UserInfo, record.UserActions) = own;
        }
    }

    /// <summary>The game master that played the run, once it is over.</summary>
    public GameMaster? Live { get; private set; }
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
            using var unread = ViewAnswers.MuteIf(!ReadsEveryAnswer);
            PlayActions(gm, result, saves);
        }
        catch (Exception e)
        {
            result.Crash = Describe(e);
            return result;
        }
        Live = gm;
        _startProfile = startProfile;
        if (!checks)
            return result;
        if (saves.Taken && seed % SavedRunPeriod == 0)
            CheckSavedRun(gm, saves, result);
        else
            CheckWholeRun(gm, result);
        return result;
    }

    /// <summary>The digests a thread reuses from run to run, so their builders are made once.</summary>
    private sealed class Digests
    {
        [ThreadStatic]
        private static Digests? _mine;

        private readonly StateDigest _saved = new(), _live = new(), _replay = new();

        private static Digests Mine => _mine ??= new Digests();
        public static StateDigest Saved => Mine._saved;
        public static StateDigest Live => Mine._live;
        public static StateDigest Replay => Mine._replay;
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
            Policies.Recycle(candidates, action);
            result.Actions++;
            if (checks)
                BattleWatch.PreviewBefore(gm, action, result);
            try
            {
                var answer = gm.TryCustomSceneAction(action, true, out var refused);
                if (refused != null)
                {
                    if (!refused.IsCode && !Policies.IsRefusal(refused.Text))
                        throw refused.ToSceneException();
                    Refused(action, result);
                    continue;
                }
                AnswerTally.Count(answer, result, skills);
                _chooser.Answered(action, answer);
            }
            catch (SceneActionException e) when (Policies.IsRefusal(e.InnerException!))
            {
                Refused(action, result);
                continue;
            }
            Watch(gm, result);
            if (checks && seed % SavedRunPeriod == 0 && (!saves.Taken || (result.Actions + seed) % SavePeriod == 0))
                SaveSession(gm, saves);
        }
        result.Ending = "TimeOut in " + gm.GetTopScene().GetType().Name;
    }

    private void Refused(Dictionary<string, object?> action, RunResult result)
    {
        result.Refusals++;
        _chooser.Answered(action, null);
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
    /// Nothing here shows the answers, so a run is played with their view-only parts muted, except that the checks
    /// play one run in this many with every answer built: its muted replay must still reach the live state.
    /// </summary>
    private const int AnsweredRunPeriod = 4;

    private bool ReadsEveryAnswer => checks && seed % AnsweredRunPeriod == 1;

    /// <summary>
    /// The whole-run replay already retraces every action, so the replay of a save, which shows the same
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
        saves.Offer(gm);
    }

    private static string Describe(Exception e)
    {
        var inner = e.InnerException ?? e;
        var where = inner.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "";
        return $"{e.GetType().Name}: {e.Message} [{where}]";
    }
}
