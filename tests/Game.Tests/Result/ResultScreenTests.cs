/*
 * Ends runs in a RunFixture and checks the result screen: its heading, its rows of statistics and
 * achievements, the popups that rows open, and the way to the next run. A test reaches the screen
 * by giving up or through OpenResult, which edits the result message before the game handles it.
 * The screen then reveals its rows over many steps while isShowingStats is true. During that time
 * confirm and quit are ignored, so tests call RevealAll before they leave the screen.
 */
using Core;
using Game.Tests.GameScreen;
using Raylib_cs;
using View;

namespace Game.Tests.Result;

[Collection(SharedState.Name)]
public sealed class ResultScreenTests : IDisposable
{
    private readonly RunFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The key is held for two steps and its release gets a step of its own, so that the next Tap
    /// counts as a new press.
    /// </summary>
    private void Tap(KeyboardKey key)
    {
        f.App.Input.Press(key);
        f.App.Host.Step(2);
        f.App.Input.Release(key);
        f.App.Host.Step();
    }

    private ResultScene Screen() => Assert.Single(f.Game.Node.GetComponentsInChildren<ResultScene>());

    /// <summary>
    /// The limit makes a reveal that is stuck, for example behind an open popup, fail instead of
    /// looping forever.
    /// </summary>
    private void RevealAll(ResultScene screen) =>
        Assert.True(f.App.Host.StepUntil(() => !screen.isShowingStats, 5000), "the rows were never all shown");

    /// <summary>Ends a started run by opening the result scene with the keys the test changes.</summary>
    private ResultScene OpenResult(Action<GameMessage> change)
    {
        f.StartRun();
        f.StartHero();
        var top = f.Master.GetTopScene();
        // Two types share this name. This one belongs to the run's scene chain in GameMaster; the
        // one Screen returns is the view that displays it.
        var result = new GameMaster.ResultScene();
        result.Init(f.Master, top, 0);
        top.PushChild(result);
        // The scene makes its own message, so a test replaces just the keys it cares about and the
        // rest stay as the run left them. The change has to be made before HandleMessage builds
        // the screen from it.
        var message = result.GetSceneInfo();
        change(message);
        f.Game.HandleMessage(message);
        f.Settle();
        return Screen();
    }

    [Fact]
    public void Giving_up_shows_the_defeat_and_the_rows_and_enter_then_starts_the_next_run()
    {
        f.StartRun();
        var root = f.StartHero();
        f.Act(root, "GiveUp");
        var screen = Screen();
        Assert.True(screen.DefeatTitle!.Active);
        Assert.False(screen.NormalEndingTitle!.Active || screen.TrueEndingTitle!.Active);
        Assert.Equal("SCENE_RESULT_PLAYTIME", screen.Rows[0].Title!.Node.GetComponent<View.Util.LocalizedLabel>()!.Key);
        var stats = f.Master.scene!.user!.GameStat;
        // After the play time come the statistics in the order of displayGameStatList, and those
        // the run has no value for get no row.
        Assert.Equal(screen.displayGameStatList.Where(stats.ContainsKey), screen.Rows.Skip(1).Select(r => r.Title!.Node.GetComponent<View.Util.LocalizedLabel>()!.Key));
        Assert.False(f.Game.timer!.Running);
        Assert.False(f.Game.timer.Node.Active);
        // The comparison is stable because the timer has stopped by now.
        Assert.Equal(View.Game.Timer.Format(f.Game.timer.curTime), screen.Rows[0].Value!.Text);
        // Even a run given up in its first place has walked there.
        Assert.Equal("PlayerMoved", screen.Rows[1].Title!.Node.GetComponent<View.Util.LocalizedLabel>()!.Key);
        Assert.Equal("1", screen.Rows[1].Value!.Text);

        // f.Game refers to the next run's screen once that opens, so the old one is kept to see it
        // go and to compare the two.
        var game = f.Game;
        RevealAll(screen);
        Assert.All(screen.Rows, r => Assert.Equal(1f, r.Node.Alpha));
        Tap(KeyboardKey.Enter);
        Assert.True(f.App.Host.StepUntil(() => game.IsGone, TimeSpan.FromSeconds(10)));
        f.Settle();
        Assert.NotSame(game, f.Game);
        Assert.IsType<GameMaster.UserSelectScene>(f.Master.GetTopScene());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Achievements_sort_by_group_each_unlocking_the_next_level_of_its_kind_and_unknown_ids_are_skipped()
    {
        var screen = OpenResult(m =>
        {
            // The ids are deliberately out of order. In the result Ach_Wins30 still comes before
            // Ach_Wins10, as it does here.
            m[MsgKey.Achievements] = new List<string> { "Ach_Wins30", "Ach_FirstWin", "No_Such_Achievement", "Ach_Combo", "Ach_Wins10" };
            // An achievement unlocks the level after the old point of its kind. Cards start at 1,
            // so the two card rows open levels 2 and 3; runes go from 3 to 4 and artifacts from 0
            // to 1.
            m[MsgKey.OldCardUnlockPoint] = 1;
            m[MsgKey.OldRuneUnlockPoint] = 3;
            m[MsgKey.OldArtifactUnlockPoint] = 0;
        });
        var rows = screen.Rows.Where(r => r.AchievementId is not null).ToList();
        Assert.Equal(["Ach_FirstWin", "Ach_Combo", "Ach_Wins30", "Ach_Wins10"], rows.Select(r => r.AchievementId));
        var table = f.Game.RequestResource<MasterTable>("Origin")!;
        Assert.Equal(table.MasterCards!.Where(c => c.Grade == 0 && c.UnlockAt == 2).Select(c => c.Id), rows[0].NewContentsInfo!.Cards);
        Assert.Equal(table.MasterCards!.Where(c => c.Grade == 0 && c.UnlockAt == 3).Select(c => c.Id), rows[1].NewContentsInfo!.Cards);
        // No rune has level 4: the row plays the plain clip and opens nothing.
        Assert.False(rows[2].NewContentsInfo!.Any());
        Assert.Equal(ResultStatView.AchieveAnim, rows[2].Clip);
        Assert.Equal(ResultStatView.AchieveUnlockAnim, rows[0].Clip);
        Assert.Equal(table.MasterArtifacts!.Where(a => a.Enabled && a.UnlockAt == 1).Select(a => a.Id), rows[3].NewContentsInfo!.Artifacts);
    }

    [Fact]
    public void A_click_on_the_confirm_button_during_the_reveal_does_nothing_and_two_after_it_send_one_confirmation()
    {
        var screen = OpenResult(m => m[MsgKey.Achievements] = new List<string> { "Ach_Paladin" });
        var game = f.Game;
        // With a single achievement the reveal may already be over when the screen is returned,
        // and then there is nothing to click during it.
        if (screen.isShowingStats)
        {
            screen.confirmBtn!.Click();
            f.App.Host.Step(2);
            Assert.IsType<GameMaster.ResultScene>(f.Master.GetTopScene());
        }
        RevealAll(screen);
        // Counted before the clicks. Both come without a step between them, and together they may
        // add one action.
        int recorded = f.Master.gameSeed.UserActions!.Count;
        screen.confirmBtn!.Click();
        screen.confirmBtn.Click();
        Assert.Equal(recorded + 1, game.gm!.gameSeed.UserActions!.Count);
        Assert.True(f.App.Host.StepUntil(() => game.IsGone, TimeSpan.FromSeconds(10)));
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// The defeat heading needs all three to be missing: no clear, no ending and no final boss. A
    /// defeated boss without an ending type gives the normal ending, whether or not the run counts
    /// as cleared.
    /// </summary>
    [Theory]
    [InlineData(true, "True", false, "TrueEndingTitle")]
    [InlineData(true, "Normal", false, "NormalEndingTitle")]
    [InlineData(true, null, true, "NormalEndingTitle")]
    [InlineData(false, null, true, "NormalEndingTitle")]
    [InlineData(false, null, false, "DefeatTitle")]
    public void The_heading_follows_the_clear_the_ending_and_the_final_boss(bool clear, string? ending, bool rudivi, string heading)
    {
        var screen = OpenResult(m =>
        {
            m[MsgKey.Clear] = clear;
            m[MsgKey.EndingType] = ending;
            m[MsgKey.RudiviDefeated] = rudivi;
        });
        var shown = new Dictionary<string, Engine.Host.Node?>
        {
            ["TrueEndingTitle"] = screen.TrueEndingTitle, ["NormalEndingTitle"] = screen.NormalEndingTitle, ["DefeatTitle"] = screen.DefeatTitle,
        };
        // Comparing the whole list also catches a second heading left visible.
        Assert.Equal([heading], shown.Where(p => p.Value!.Active).Select(p => p.Key));
    }

    [Fact]
    public void An_unlocking_row_opens_the_popup_of_silhouettes_and_the_next_row_waits_for_it()
    {
        var screen = OpenResult(m =>
        {
            // With the old points at 0, the first achievement opens a popup for cards and the
            // second one for potions, so the reveal stops twice.
            m[MsgKey.Achievements] = new List<string> { "Ach_FirstWin", "Ach_Gold" };
            m[MsgKey.OldCardUnlockPoint] = 0;
            m[MsgKey.OldPotionUnlockPoint] = 0;
        });
        Assert.True(f.App.Host.StepUntil(() => screen.openNewContentsViewer is not null, 5000));
        var popup = screen.openNewContentsViewer!;
        Assert.Equal("CARD", popup.ShownKind);
        Assert.Equal("LABEL_UNLOCKED_CARD", popup.title!.Node.GetComponent<View.Util.LocalizedLabel>()!.Key);
        Assert.All(popup.ShownItems, i => Assert.Equal(NewContentItem.Unknown, i.nameText!.Text));
        // The visible scrollbar together with the width of 1100 shows that the cards need more
        // room than the frame has.
        Assert.True(popup.scrollbar!.Active);
        Assert.Equal(1100f, popup.frame!.Size.X);
        var last = screen.Rows[^1];
        // Two seconds pass with the popup open. The last row must still be hidden, because the
        // reveal waits for the popup to close.
        f.App.Host.StepSeconds(2);
        Assert.False(last.Node.Active);
        Assert.True(screen.isShowingStats);
        // Quitting is refused while rows are being revealed, so the run's top scene stays the
        // result.
        screen.OnQuitBtn();
        f.App.Host.Step(3);
        Assert.IsType<GameMaster.ResultScene>(f.Master.GetTopScene());

        // Escape goes to the popup here and closes it. The same key leaves the result screen at
        // the end of the test, when no popup is open and the reveal is over.
        Tap(KeyboardKey.Escape);
        Assert.True(f.App.Host.StepUntil(() => popup.IsGone || popup.Node.State == Engine.Host.LifeState.Destroyed, 600));
        Assert.True(f.App.Host.StepUntil(() => screen.openNewContentsViewer != popup, 5000));
        Assert.Equal("LABEL_UNLOCKED_POTION", screen.openNewContentsViewer!.title!.Node.GetComponent<View.Util.LocalizedLabel>()!.Key);
        Tap(KeyboardKey.Escape);
        RevealAll(screen);
        Assert.True(last.Node.Active);
        var game = f.Game;
        Tap(KeyboardKey.Escape);
        Assert.True(f.App.Host.StepUntil(() => game.IsGone, TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// The value is the new offset of the list, or null when it can stay. A row at 384 with height
    /// 64 ends at 448, 48 below a window of 400, so the offset becomes -48. At offset -300 a row at
    /// 128 lies above the window and needs -128 to touch its top, while one at 320 shows at 20 and
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(300f, 1000f, 0f, 0f, 64f, null)]
    [InlineData(1000f, 400f, 0f, 128f, 64f, null)]
    [InlineData(1000f, 400f, 0f, 384f, 64f, -48f)]
    [InlineData(1000f, 400f, -300f, 128f, 64f, -128f)]
    [InlineData(1000f, 400f, -300f, 320f, 64f, null)]
    public void A_row_scrolls_into_view_only_when_the_list_overflows_and_the_row_is_cut_off(
        float content, float window, float offset, float rowTop, float rowHeight, float? expected) =>
        Assert.Equal(expected, ResultScene.ScrollShift(content, window, offset, rowTop, rowHeight));
}
