using Core;
using Foundation;
using Util;

namespace View.Game;

public partial class GameScene
{
    public const string HistoryPath = "History/GameSave{0}.sav";
    public const string RecordPath = "Records/Log{0}.sav";

    /// <summary>
    /// Writes the finished-run files: the run record under the first free "History/GameSave{N}.sav" and, above
    /// 600 seconds of play, its summary under the first free "Records/Log{N}.sav". The task ends when both are written.
    /// </summary>
    public Task SaveRunHistory()
    {
        var record = (gm ?? throw new InvalidOperationException("there is no run to write")).gameSeed;
        if (timer is not null)
            record.PlayTime = timer.curTime;
        var writes = new List<Task> { SaveFile.Save(FirstFree(HistoryPath), Core.Util.SerializeJson(record)) };
        if (record.PlayTime > Brask.Record.MinimumPlayTime)
            writes.Add(SaveFile.Save(FirstFree(RecordPath), CreateRecord().ToJson()));
        return Task.WhenAll(writes);
    }

    /// <summary>The summary of the finished run, from its user, its game master and its record.</summary>
    public Brask.Record CreateRecord()
    {
        var master = gm ?? throw new InvalidOperationException("there is no run to sum up");
        var user = master.scene?.user;
        var root = master.GetSceneByType<GameMaster.RootScene>();
        return new Brask.Record
        {
            UserId = user?.UserMasterId,
            SaveSlotIndex = SaveFile.slot,
            Victory = user is { Dead: false },
            RudiviDefeated = user?.RudiviDefeated ?? false,
            EndingType = user?.EndingType,
            Cards = user?.Cards.ToList() ?? [],
            Artifacts = user?.Artifacts.ToList() ?? [],
            Difficulty = master.Difficulty,
            Version = master.gameSeed.AppVersion,
            TotalGold = user?.totalGetGold ?? 0,
            PlayTime = master.gameSeed.PlayTime,
            StartTime = master.gameSeed.StartedAt,
            WorldLevel = root?.MapConfigs.FirstOrDefault(c => c.Id == root.MapId)?.Level ?? 0,
        };
    }

    /// <summary>Leaves the run behind the root's fade: the root reopens a run or shows the menu, and this screen closes.</summary>
    public async Task Quit(bool reopen)
    {
        var effector = RequestResource<ScreenEffector>("Root");
        if (effector is not null)
            await effector.SceneFadeOut();
        Request(new Request { Type = RequestAction.ReturnToMenu, Origin = this, ["Reopen"] = reopen });
        Close();
        if (effector is not null)
            await effector.SceneFadeIn();
    }

    /// <summary>The result screen was confirmed: the next run starts at once.</summary>
    public Task GameOver(GameMessage message) => Quit(true);

    /// <summary>The player quit from hero selection: back to the menu.</summary>
    public Task QuitGame(GameMessage message) => Quit(false);

    /// <summary>
    /// The run is over: its play time goes into the profile, the profile is written, then the finished-run
    /// files; only once all of them are on disk is the run-in-progress file deleted, so a kill at any moment
    /// leaves the run either in progress or finished, never lost.
    /// </summary>
    private async Task SaveResult()
    {
        var record = (gm ?? throw new InvalidOperationException("a result without a run")).gameSeed;
        var profile = record.UserInfo ??= new UserInfo();
        profile.PlayTime += record.PlayTime;
        await SaveFile.Save(BraskFile.FileName.UserInfo, Core.Util.SerializeJson(profile));
        await SaveRunHistory();
        SaveFile.Delete(BraskFile.FileName.PlayingSession_HotFix);
    }

    private string FirstFree(string pattern)
    {
        for (int n = 1; ; n++)
        {
            var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, n);
            if (!SaveFile.Exists(path))
                return path;
        }
    }
}
