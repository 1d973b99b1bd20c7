using System.Globalization;
using Core;
using Foundation;
using Util;

namespace View.Game;

public partial class GameScene
{
    private Task lastSessionSave = Task.CompletedTask;

    /// <summary>The write of the run-in-progress file queued last.</summary>
    public Task LastSessionSave => lastSessionSave;

    /// <summary>
    /// Starts the run, or resumes it from <paramref name="record"/>: the game master replays the record and its
    /// answer is queued. A record that cannot be replayed is reported, kept aside, and a new run starts.
    /// </summary>
    public void GameStart(MasterTable table, GameSeed? record)
    {
        ArgumentNullException.ThrowIfNull(table);
        originTable = table;
        var seed = record ?? CreateGameSeed(table);
        GameMessage first;
        try
        {
            first = StartMaster(table, seed);
        }
        catch (Exception e)
        {
            ReportCrash(e.Message, e.StackTrace ?? "", seed);
            Log.Error($"the run could not be started ({e.Message}); a new run begins");
            if (record is not null && FileUtil.KeepAside(SaveFile.PathOf(BraskFile.FileName.PlayingSession_HotFix)) is { } aside)
            {
                Log.Warning($"the run in progress that could not be resumed is kept as {aside}");
                _ = Notice.Show(Host, "TOAST_RUN_NOT_RESTORED", aside);
            }
            seed = CreateGameSeed(table);
            first = StartMaster(table, seed);
        }
        timer?.TimerStart(seed.PlayTime);
        HandleMessage(first);
        if (TableName is not null)
        {
            TableName.Text = table.TableName ?? "";
            TableName.Node.Active = Services.DeveloperLabels;
        }
    }

    /// <summary>A new run record: now, a fresh seed, the current slot's profile and no actions.</summary>
    public GameSeed CreateGameSeed(MasterTable table) => new()
    {
        AppVersion = CoreInfo.AppVersion,
        StartedAt = DateTime.Now.ToString("s", CultureInfo.InvariantCulture),
        MasterTableName = table.TableName,
        Seed = Root.GetRandomSeed(this),
        UserInfo = LoadProfile(),
        PlayTime = 0,
        UserActions = [],
    };

    /// <summary>Writes the run record, with the timer's play time, as the current slot's run-in-progress file (queued).</summary>
    public void SaveSession()
    {
        if (gm is null)
            return;
        var record = gm.gameSeed;
        if (timer is not null)
            record.PlayTime = timer.curTime;
        lastSessionSave = SaveFile.Save(BraskFile.FileName.PlayingSession_HotFix, Core.Util.SerializeJson(record));
    }

    /// <summary>True while a run is under way: its hero is chosen and it has no result yet.</summary>
    public bool RunUnderWay => gm is not null && gm.GetTopScene() is not GameMaster.UserSelectScene && gm.GetSceneByType<GameMaster.ResultScene>() is null;

    /// <summary>Writes the run with the play time up to now when the player leaves it, or the application quits.</summary>
    private void SaveOnLeaving()
    {
        if (RunUnderWay)
            SaveSession();
    }

    private GameMessage StartMaster(MasterTable table, GameSeed seed)
    {
        gm = new GameMaster();
        return gm.Init(table, seed);
    }

    // A profile that does not read is kept aside, never written over: the run starts with a new one.
    private UserInfo LoadProfile()
    {
        if (!SaveFile.Exists(BraskFile.FileName.UserInfo))
            return new UserInfo();
        var text = SaveFile.Load(BraskFile.FileName.UserInfo);
        if (string.IsNullOrWhiteSpace(text))
            return new UserInfo();
        try
        {
            return Core.Util.DeserializeJson<UserInfo>(text) ?? new UserInfo();
        }
        catch (Exception e)
        {
            var aside = FileUtil.KeepAside(SaveFile.PathOf(BraskFile.FileName.UserInfo));
            Log.Error($"the profile of slot {SaveFile.slot + 1} cannot be read ({e.Message}); it is kept as {aside} and the run starts with a new profile");
            return new UserInfo();
        }
    }
}
