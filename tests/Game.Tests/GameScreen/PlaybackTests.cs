/*
 * Checks the order in which the game screen plays its queued messages over the views below it.
 * Each test adds probes under a JournalGameScene, queues messages with HandleMessage and steps the
 * host; the probes and the screen write each call to the static PlaybackJournal, which is then
 * compared line by line. For one message the order is views, screen, children, then the post pass
 * over views and screen. Because the journal and the log event are static, the constructor resets
 * the one and subscribes to the other, and Dispose unsubscribes.
 */
using Core;
using Foundation;

namespace Game.Tests.GameScreen;

[Collection(SharedState.Name)]
public sealed class PlaybackTests : IDisposable
{
    private readonly ViewFixture f = new();
    private readonly JournalGameScene screen;
    private readonly List<LogLine> log = [];

    public PlaybackTests()
    {
        // The journal outlives a test, so lines from an earlier one would spoil the exact
        // comparisons.
        PlaybackJournal.Lines.Clear();
        screen = f.Add<JournalGameScene>("Game");
        // Subscribed last, so that lines logged while the fixture is built stay out of the list.
        Log.Written += log.Add;
    }

    public void Dispose()
    {
        // A static event would otherwise keep this instance alive and go on feeding its list
        // during later tests.
        Log.Written -= log.Add;
        f.Dispose();
    }

    private List<string> Journal => PlaybackJournal.Lines;

    private PlaybackProbe Probe(string name) => f.Add<PlaybackProbe>(name, screen);

    /// <summary>
    /// The tag ends up in the journal line, which tells messages of the same event apart when they
    /// are nested or queued.
    /// </summary>
    private static GameMessage Gold(string tag, params GameMessage[] children)
    {
        var m = new GameMessage(GMEvent.AddGold) { [MsgKey.Tag] = tag };
        foreach (var child in children)
            m.AddChild(child);
        return m;
    }

    [Fact]
    public void A_message_plays_over_the_views_then_the_screen_then_each_child_whole_then_the_post_pass()
    {
        Probe("a");
        f.Add<SelfHandlingProbe>("self", screen);
        Probe("b");
        screen.HandleMessage(Gold("M", Gold("C1", Gold("C1a")), Gold("C2")));
        f.Host.Step();

        // The tree is walked depth first, and a message's post pass waits for its children: C1a is
        // finished before C1's post pass, C2 begins only after that, and M's post pass comes last.
        // The self-handling probe writes no tag, so its lines look alike for each message.
        Assert.Equal(
        [
            "a:AddGold:M", "self:AddGold", "b:AddGold:M", "screen:AddGold:M",
            "a:AddGold:C1", "self:AddGold", "b:AddGold:C1", "screen:AddGold:C1",
            "a:AddGold:C1a", "self:AddGold", "b:AddGold:C1a", "screen:AddGold:C1a",
            "a:AddGold_Post:C1a", "self:AddGold_Post", "b:AddGold_Post:C1a", "screen:AddGold_Post:C1a",
            "a:AddGold_Post:C1", "self:AddGold_Post", "b:AddGold_Post:C1", "screen:AddGold_Post:C1",
            "a:AddGold:C2", "self:AddGold", "b:AddGold:C2", "screen:AddGold:C2",
            "a:AddGold_Post:C2", "self:AddGold_Post", "b:AddGold_Post:C2", "screen:AddGold_Post:C2",
            "a:AddGold_Post:M", "self:AddGold_Post", "b:AddGold_Post:M", "screen:AddGold_Post:M",
        ], Journal);
    }

    [Fact]
    public void A_plain_container_plays_only_its_children_and_has_no_post_pass()
    {
        // The probe does have a GameMessage_Post handler, so its absence from the journal shows
        // that the container skips the post pass. The screen has no GameMessage handler and
        // therefore writes no line for the container itself.
        Probe("a");
        var container = new GameMessage();
        container.AddChild(Gold("1"));
        container.AddChild(Gold("2"));
        screen.HandleMessage(container);
        f.Host.Step();
        Assert.Equal(
            ["a:GameMessage", "a:AddGold:1", "screen:AddGold:1", "a:AddGold_Post:1", "screen:AddGold_Post:1",
             "a:AddGold:2", "screen:AddGold:2", "a:AddGold_Post:2", "screen:AddGold_Post:2"],
            Journal);
    }

    [Fact]
    public void Handlers_of_another_result_or_another_letter_case_are_never_called()
    {
        Probe("a");
        // The probe's FoodAdded takes a message but returns bool, and its addgold differs from
        // AddGold only in letter case; neither may be picked up by name.
        screen.HandleMessage(new GameMessage(GMEvent.FoodAdded));
        screen.HandleMessage(Gold("x"));
        f.Host.Step();
        Assert.DoesNotContain("FoodAdded", Journal);
        Assert.DoesNotContain("addgold", Journal);
        Assert.Contains("a:AddGold:x", Journal);
    }

    [Fact]
    public void Messages_whose_handlers_do_not_wait_all_play_in_one_frame_with_input_unlocked_between_and_after()
    {
        var probe = Probe("a");
        for (int i = 0; i < 3; i++)
            screen.HandleMessage(new GameMessage(GMEvent.FoodUsed));
        f.Host.Step();
        // Input is locked while a handler runs, so each probe line reads False, although it is
        // open again once the step is over.
        Assert.Equal(["a:FoodUsed:interactable=False", "a:FoodUsed:interactable=False", "a:FoodUsed:interactable=False"], Journal);
        Assert.Equal(0, screen.QueuedMessages);
        Assert.True(probe.Interactable);
        Assert.True(screen.Interactable);
    }

    [Fact]
    public void A_waiting_handler_holds_the_queue_and_a_message_it_queues_plays_after_it()
    {
        var probe = Probe("a");
        int waits = 0;
        probe.OnAddGold = async () =>
        {
            // Only the first call queues a message and waits. The call for "next" returns at once,
            // or the test would wait a second time and queue another FoodUsed.
            if (waits++ > 0)
                return;
            screen.HandleMessage(new GameMessage(GMEvent.FoodUsed));
            await probe.DelaySec(1f);
        };
        screen.HandleMessage(Gold("slow"));
        screen.HandleMessage(Gold("next"));
        f.Host.Step();
        Assert.True(screen.IsPlaying);
        Assert.False(probe.Interactable);

        // Just short of the one-second delay, so "next" must still be held back; the following
        // StepUntil allows 20 more frames for it to start.
        f.Host.StepSeconds(0.99);
        Assert.DoesNotContain("a:AddGold:next", Journal);
        Assert.True(f.Host.StepUntil(() => Journal.Contains("a:AddGold:next"), 20));
        // FoodUsed was queued while "slow" was playing, but "next" already stood in the queue, so
        // FoodUsed comes last.
        Assert.Equal(["a:AddGold:slow", "screen:AddGold:slow", "a:AddGold_Post:slow", "screen:AddGold_Post:slow",
                      "a:AddGold:next", "screen:AddGold:next", "a:AddGold_Post:next", "screen:AddGold_Post:next",
                      "a:FoodUsed:interactable=False"], Journal);
        Assert.True(probe.Interactable);
    }

    [Fact]
    public void A_failing_handler_skips_the_rest_of_its_message_is_logged_at_once_and_the_next_message_plays()
    {
        var probe = Probe("a");
        var broken = new GameMessage(GMEvent.MonsterDie);
        // The failing message is a child. Its failure ends the whole tree: the sibling "after" and
        // the post pass of "outer" are missing from the journal, and "next" plays in the same
        // step.
        var tree = Gold("outer", broken, Gold("after"));
        screen.HandleMessage(tree);
        screen.HandleMessage(Gold("next"));
        f.Host.Step();

        Assert.Equal(["a:AddGold:outer", "screen:AddGold:outer", "a:AddGold:next", "screen:AddGold:next",
                      "a:AddGold_Post:next", "screen:AddGold_Post:next"], Journal);
        var line = Assert.Single(log, l => l.Type == LogType.Exception);
        Assert.Contains("the monster view broke", line.Text);
        Assert.NotEmpty(line.StackTrace);
        Assert.True(probe.Interactable);
        Assert.False(screen.IsPlaying);
    }

    [Fact]
    public void A_view_added_while_a_message_plays_receives_its_children_and_its_post_pass()
    {
        Probe("a").OnAddGold = () =>
        {
            // True only while "a" is the sole view, so the call for M adds "late" and the call for
            // C, when there are two, does not add another.
            if (screen.Children.Count == 1)
                Probe("late");
            return Task.CompletedTask;
        };
        screen.HandleMessage(Gold("M", Gold("C")));
        f.Host.Step();
        Assert.Contains("late:AddGold:M", Journal);
        Assert.Contains("late:AddGold:C", Journal);
        Assert.Contains("late:AddGold_Post:M", Journal);
    }
}
