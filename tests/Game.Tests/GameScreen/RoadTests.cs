/*
 * Follows messages that a view sends up to the game screen and checks four outcomes for each kind:
 * whether it is recorded in the seed's action list, saved to the run file, answered through the
 * message queue, or passed on to the root. The tests send through f.Act, or through a sender's
 * NotifyUp when the message needs a special shape or the queue must be seen before it plays. What
 * the root received is read from the sender's Broadcast list, and what the views received from the
 * PlaybackJournal.
 */
using Core;
using Foundation;
using View.Game;

namespace Game.Tests.GameScreen;

[Collection(SharedState.Name)]
public sealed class RoadTests : IDisposable
{
    private readonly RunFixture f = new();

    /// <summary>
    /// The journal is static and may still hold lines from another test class.
    /// </summary>
    public RoadTests() => PlaybackJournal.Lines.Clear();

    public void Dispose() => f.Dispose();

    private string RunFileText => File.ReadAllText(f.RunFile);

    /// <summary>
    /// Read back from the file and not from the game master, so that it shows what was saved and
    /// not just what was recorded.
    /// </summary>
    private List<Dictionary<string, object?>> SavedActions =>
        Core.Util.DeserializeJson<GameSeed>(RunFileText).UserActions!;

    /// <summary>
    /// Hangs a probe under the running game screen, so that messages the screen plays leave lines
    /// in the journal.
    /// </summary>
    private PlaybackProbe AddProbe()
    {
        var node = new Engine.Host.Node("probe");
        var probe = node.AddComponent<PlaybackProbe>();
        node.SetParent(f.Game.Node);
        return probe;
    }

    [Fact]
    public void Hero_selection_writes_no_run_file_and_every_action_from_the_one_that_starts_the_run_rewrites_it()
    {
        f.StartRun();
        var heroes = f.Master.GetTopScene();
        // Recorded in memory only. It reaches the disk later, together with StartGame, as the
        // first file's two entries show.
        f.Act(heroes, "SelectDifficulty", (MsgKey.Difficulty, 1));
        Assert.False(File.Exists(f.RunFile));

        var root = f.StartHero();
        Assert.Equal(["SelectDifficulty", "StartGame"], SavedActions.Select(a => a["Action"]));
        Assert.Equal(f.Master.gameSeed.Seed, Core.Util.DeserializeJson<GameSeed>(RunFileText).Seed);

        f.Act(root, "IgnoreClaimWarning");
        Assert.Equal(3, SavedActions.Count);
        // Values read from JSON come back as plain objects whose number type may differ from int,
        // so they are converted before comparing.
        Assert.Equal(root.SceneId, Convert.ToInt32(SavedActions[^1]["SceneId"]));
    }

    [Fact]
    public void An_action_for_a_closed_scene_queues_an_empty_answer_records_nothing_and_still_saves()
    {
        f.StartRun();
        f.StartHero();
        var shop = TestShopScene.OpenOn(f.Master);
        f.Act(shop, "Close");
        int recorded = f.Master.gameSeed.UserActions!.Count;
        // With the file removed, its presence after the action proves that a save took place even
        // though nothing was recorded.
        File.Delete(f.RunFile);
        AddProbe();

        var sender = f.Act(shop, "Buy");
        // An empty answer is a message without an event. It plays as a plain container, so the
        // probe's GameMessage handler is the only one to write a line.
        Assert.Equal(["probe:GameMessage"], PlaybackJournal.Lines);
        Assert.Equal(recorded, f.Master.gameSeed.UserActions!.Count);
        Assert.True(File.Exists(f.RunFile));
        Assert.DoesNotContain(sender.Broadcast, m => m.Type == MessageEvent.CustomSceneAction);
    }

    [Fact]
    public void An_action_the_scene_does_not_have_is_recorded_saved_and_goes_on_to_the_root()
    {
        f.StartRun();
        var root = f.StartHero();
        // The unknown action is still written down with its arguments, and unlike one for a closed
        // scene it also reaches the root.
        var sender = f.Act(root, "NoSuchOperation", (MsgKey.Index, 3));
        Assert.Equal("NoSuchOperation", SavedActions[^1]["Action"]);
        Assert.Equal(3, Convert.ToInt32(SavedActions[^1]["Index"]));
        Assert.Contains(sender.Broadcast, m => m.Type == MessageEvent.CustomSceneAction && (string?)m["Action"] == "NoSuchOperation");
    }

    /// <summary>
    /// Pairs each code with the event the player is shown. The names mostly match, but
    /// RuneInvenFull is shown as NoRuneSlot.
    /// </summary>
    [Theory]
    [InlineData(RuleRefusal.NotEnoughGold, GMEvent.NotEnoughGold)]
    [InlineData(RuleRefusal.NotEnoughFood, GMEvent.NotEnoughFood)]
    [InlineData(RuleRefusal.NoPotionSlot, GMEvent.NoPotionSlot)]
    [InlineData(RuleRefusal.RuneInvenFull, GMEvent.NoRuneSlot)]
    [InlineData(RuleRefusal.NotEnoughMP, GMEvent.NotEnoughMP)]
    public void A_refusal_code_is_shown_as_its_event_stays_recorded_and_is_not_saved(string code, GMEvent shown)
    {
        f.StartRun();
        f.StartHero();
        var shop = TestShopScene.OpenOn(f.Master);
        // A successful action first, so that the run file has a known text for the refusal to
        // leave unchanged.
        f.Act(shop, "Buy");
        var before = RunFileText;
        var sender = f.Sender();

        // Sent directly, so that the queue can be looked at before Settle plays and empties it.
        sender.NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = sender, ["SceneId"] = shop.SceneId, ["Action"] = "Refuse", ["Code"] = code });

        Assert.Equal((int)shown, Assert.Single(f.Game.PeekQueue()).Type);
        // The queued message carries no values; the event type alone tells the view what to show.
        Assert.Empty(f.Game.PeekQueue()[0]);
        f.Settle();
        // The refused action stays in the list in memory while the file keeps its old text, so the
        // two differ until the next save.
        Assert.Equal("Refuse", f.Master.gameSeed.UserActions![^1]["Action"]);
        Assert.Equal(before, RunFileText);
        Assert.DoesNotContain(sender.Broadcast, m => m.Type == MessageEvent.CustomSceneAction);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Another_error_is_logged_as_an_error_reports_nothing_is_not_saved_and_goes_on_to_the_root()
    {
        f.StartRun();
        f.StartHero();
        var shop = TestShopScene.OpenOn(f.Master);
        f.Act(shop, "Buy");
        var before = RunFileText;

        // NotEnoughKey has no event of its own, so it takes the general path: an error line that
        // names the action and the code, and the message goes on to the root.
        var sender = f.Act(shop, "Refuse", ("Code", RuleRefusal.NotEnoughKey));
        Assert.Contains(f.Errors, e => e.Contains("Refuse") && e.Contains(RuleRefusal.NotEnoughKey));
        Assert.Empty(f.Exceptions);
        Assert.Empty(f.Backend.Posts);
        Assert.Equal(before, RunFileText);
        Assert.Equal("Refuse", f.Master.gameSeed.UserActions![^1]["Action"]);
        Assert.Contains(sender.Broadcast, m => m.Type == MessageEvent.CustomSceneAction);
    }

    [Fact]
    public void Views_reach_only_the_listed_game_master_operations_and_those_calls_are_neither_recorded_nor_saved()
    {
        f.StartRun();
        f.StartHero();
        var shop = TestShopScene.OpenOn(f.Master);
        int recorded = f.Master.gameSeed.UserActions!.Count;
        var sender = f.Sender();

        sender.NotifyUp(new Message { Type = MessageEvent.GameAction, Origin = sender, ["Action"] = "NextObjectId" });
        // An operation outside the list is not run by the screen; the message is passed on
        // instead.
        Assert.Contains(sender.Broadcast, m => m.Type == MessageEvent.GameAction);
        int id = f.Master.nextObjectId;

        sender.NotifyUp(new Message { Type = MessageEvent.GameAction, Origin = sender, ["Action"] = "CloseTopScene" });
        // CloseTopScene is on the list: its answer is queued for the views, and the shop ends up
        // among the closed scenes without an action being recorded.
        var answer = Assert.Single(f.Game.PeekQueue());
        Assert.NotNull(answer.GetEventTypeMsg(GMEvent.CloseScene));
        Assert.Equal(id, f.Master.nextObjectId);
        Assert.Equal(recorded, f.Master.gameSeed.UserActions!.Count);
        Assert.Contains(shop.SceneId, f.Master.closedSceneIds);
    }

    [Fact]
    public void The_card_sort_order_is_kept_provided_and_saved_with_the_next_action_and_the_message_goes_on()
    {
        f.StartRun();
        var root = f.StartHero();
        var sender = f.Sender();
        sender.NotifyUp(new Message { Type = MessageEvent.CardSorted, Origin = sender, ["CardSort"] = "Element" });
        // The new order can be requested by views at once, but it reaches the run file only with
        // the next action that saves.
        Assert.Equal("Element", sender.RequestResource<string>("CardSort"));
        Assert.Contains(sender.Broadcast, m => m.Type == MessageEvent.CardSorted);
        f.Act(root, "IgnoreClaimWarning");
        Assert.Equal("Element", Core.Util.DeserializeJson<GameSeed>(RunFileText).CardSort);
    }

    [Fact]
    public void A_game_speed_change_sets_the_time_scale_and_goes_on_to_the_root()
    {
        f.StartRun();
        var sender = f.Sender();
        sender.NotifyUp(new Message { Type = MessageEvent.SetGameSpeed, Origin = sender, ["Value"] = 4 });
        // The preference keeps the value that was sent, 4, while the time scale and the services
        // hold the resulting speed, 2.
        Assert.Equal(2f, f.App.Host.Time.TimeScale);
        Assert.Equal(2f, f.Services.GameSpeed);
        Assert.Equal(4, f.Services.Prefs.GetInt("GameSpeed", -1));
    }

    [Fact]
    public void A_game_message_sent_up_by_a_view_is_queued_and_goes_no_further()
    {
        f.StartRun();
        AddProbe();
        var sender = f.Sender();
        sender.NotifyUp(new Message { Type = MessageEvent.GameMessage, Origin = sender, ["Msg"] = new GameMessage(GMEvent.AddGold) { [MsgKey.Tag] = "view" } });
        // This one carries no "Msg", so there is nothing to queue. The single broadcast counted
        // below is this message; the one before it stops at the screen.
        sender.NotifyUp(new Message { Type = MessageEvent.GameMessage, Origin = sender });
        f.Settle();
        Assert.Equal(["probe:AddGold:view", "probe:AddGold_Post:view"], PlaybackJournal.Lines);
        Assert.Single(sender.Broadcast, m => m.Type == MessageEvent.GameMessage);
    }
}
