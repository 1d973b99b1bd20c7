/*
 * Tests what the game screen does with a completed achievement: it shows a toast, holds the
 * message playback while the toast lasts, and reports to the platform services. Each test starts
 * from a running game, hands messages to f.Game, and steps the host until the effect can be seen.
 * Lengths are divided by the game speed because the toast runs faster in a faster game.
 */
using Core;
using Foundation;
using Util;
using View;

namespace Game.Tests.GameScreen;

[Collection(SharedState.Name)]
public sealed class AchievementToastTests : IDisposable
{
    private readonly RunFixture f = new();

    public AchievementToastTests() => f.StartRun();

    public void Dispose()
    {
        // One test swaps in desktop services, so they are replaced before the fixture is torn
        // down.
        f.Services.GameServices = new NoGameServices();
        f.Dispose();
    }

    /// <summary>
    /// Progress equals MaxProgress, which makes the achievement complete.
    /// </summary>
    private static User.AchievementMessage Completed(string id) =>
        new(GMEvent.AchievementCompleted) { AchievementId = id, Progress = 1, MaxProgress = 1 };

    private MasterAchievement Master(string id) => f.Master.MasterTable.MasterAchievements!.First(a => a.Id == id);

    [Fact]
    public void A_completed_achievement_shows_its_title_description_and_stars_and_the_playback_waits_for_the_toast()
    {
        var record = Master("Ach_Wins30");
        f.Game.HandleMessage(Completed("Ach_Wins30"));
        f.App.Host.Step(2);

        var toast = Assert.Single(f.Game.Node.GetComponentsInChildren<AchievementToastMessage>());
        // Two of the three stars are lit, matching the "2" that is put into the title below.
        Assert.Equal([true, true, false], toast.starRow!.Children.Select(s => s.Active));
        var title = LocalizeStringUtil.GetLocalization(record.Name, ["2"]);
        var description = LocalizeStringUtil.GetLocalization(record.Desc, record.GetTextValue());
        Assert.Equal($"{title}<br><size=75%>{description}</size>", toast.toastText!.Text);

        // The toast's whole length at the game speed: 0.3 s in, 2 s held, 0.4 s out.
        float length = 2.7f / f.Services.GameSpeed;
        f.App.Host.StepSeconds(length - 0.1);
        // With 0.1 s of the toast left the playback must still be held; the next line then allows
        // up to 30 for it to end.
        Assert.True(f.Game.IsPlaying);
        Assert.True(f.App.Host.StepUntil(() => !f.Game.IsPlaying, 30));
    }

    [Fact]
    public void A_victory_achievement_holds_the_playback_two_and_a_half_seconds_longer()
    {
        f.Game.HandleMessage(Completed("Ach_Difficulty1"));
        // The toast's 2.7 s plus 2.5 s make 5.2 s, again divided by the game speed. Checking just
        // before the end shows that the extra time is really waited.
        float length = (2.7f + 2.5f) / f.Services.GameSpeed;
        f.App.Host.StepSeconds(length - 0.1);
        Assert.True(f.Game.IsPlaying);
        Assert.True(f.App.Host.StepUntil(() => !f.Game.IsPlaying, 30));
        Assert.Contains(f.Lines, l => l.Text == "achievement trigger Victory");
    }

    [Fact]
    public void A_signed_in_player_has_the_achievement_reported_to_the_platform()
    {
        var services = new DesktopGameServices(new LocalSavedGames(Path.Combine(f.SaveDir, "cloud")));
        f.Services.GameServices = services;
        // The platform identifier must be in the record before the message is handled, since the
        // report is expected under that name and not under the achievement's own id.
        Master("Ach_FirstWin").MobileIdentifier = "play-first-win";
        f.Game.HandleMessage(Completed("Ach_FirstWin"));
        f.Settle();
        // A progress of 1 out of 1 is reported as 100.
        Assert.Equal([("play-first-win", 100d)], ((NoPlatformAchievements)services.Achievements).Reported);
    }

    [Fact]
    public void An_achievement_the_table_lacks_fails_its_message_only()
    {
        f.Game.HandleMessage(Completed("NoSuchAchievement"));
        f.Game.HandleMessage(new GameMessage(GMEvent.GameStarted));
        f.Settle();
        // The error names the missing id and no toast appears. The GameStarted message queued
        // behind it is still handled, which the running timer shows.
        Assert.Contains(f.Exceptions, e => e.Contains("NoSuchAchievement"));
        Assert.Empty(f.Game.Node.GetComponentsInChildren<AchievementToastMessage>());
        Assert.True(f.Game.timer!.Running);
    }
}
