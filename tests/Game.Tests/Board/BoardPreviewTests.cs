/*
 * Checks the attack preview that the board shows while a field card is held. Input sends press and
 * release messages up to the board as a place would, and a probe below the board records the
 * preview messages that come down. The preview is worked out on a copy in the background, so tests
 * step frames until it arrives, within a real-time limit. A release sends a cancel message that
 * carries the live battle, from which the cards take their values back.
 */
using Core;
using Foundation;
using Game.Tests.GameScreen;
using View.Battle;

namespace Game.Tests.Board;

/// <summary>Holding a field card previews its attack on a copy of the battle; letting go restores the live values.</summary>
[Collection(SharedState.Name)]
public sealed class BoardPreviewTests
{
    /// <summary>Keeps every preview message the board sends down to its children.</summary>
    private sealed class Probe : Foundation.Node
    {
        /// <summary>
        /// In order of arrival, so the last entry is the newest preview or cancel.
        /// </summary>
        public List<Message> Seen { get; } = [];

        /// <summary>
        /// Records first and then passes the message on, so the broadcast still goes its usual way.
        /// </summary>
        public override void BroadcastDown(Message message)
        {
            if (message.Type is MessageEvent.PreviewAttack or MessageEvent.PreviewAttackCanceled)
                Seen.Add(message);
            base.BroadcastDown(message);
        }
    }

    /// <summary>
    /// The probe is made a child of the board because the preview messages travel downwards from
    /// there.
    /// </summary>
    private static Probe AddProbe(BoardFixture f)
    {
        var node = new Engine.Host.Node("Probe");
        node.SetParent(f.Board.Node);
        var probe = node.AddComponent<Probe>();
        f.Run.App.Host.Step();
        return probe;
    }

    /// <summary>Sends the place's input messages from the frame loop, all in the same frame, as the places do.</summary>
    private static void Input(BoardFixture f, params (MessageEvent Type, CardPlace Place)[] messages)
    {
        // Read before the messages go out; the wait below looks for a change from this count.
        int shown = f.Board.PreviewsShown;
        _ = f.Run.App.Host.Loop.Run(() =>
        {
            foreach (var (type, place) in messages)
                f.Board.NotifyUp(new Message { Type = type, Origin = place, ["MousePos"] = place.Node.WorldBounds.Center });
            return Task.CompletedTask;
        });
        f.Run.App.Host.StepSeconds(0.5);
        // The worker runs in real time: a press that ends the list waits for its preview, however busy the machine.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Waits only when the list ends with a press, as a release cancels the preview. After 20
        // seconds it gives up without an error, and the caller's own assertions fail instead.
        while (messages[^1].Type == MessageEvent.CardPress && f.Board.PreviewsShown == shown && clock.Elapsed.TotalSeconds < 20)
        {
            Thread.Sleep(2);
            f.Run.App.Host.Step();
        }
    }

    /// <summary>
    /// The battle's state is compared as JSON before the press, during the preview and after the
    /// release, so a change that leaked out of the copy would show up.
    /// </summary>
    [Fact]
    public void A_held_field_card_shows_the_preview_of_a_copy_and_the_live_battle_is_unchanged()
    {
        using var f = new BoardFixture();
        var probe = AddProbe(f);
        string before = f.Run.Master.StateJson();
        var leader = f.Board.Fields[1];

        Input(f, (MessageEvent.CardPress, leader));
        // The copy is worked out on the thread pool, in real time, however fast the frames are stepped.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (probe.Seen.Count == 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
            f.Run.App.Host.Step();

        var shown = Assert.Single(probe.Seen);
        Assert.Equal(MessageEvent.PreviewAttack, shown.Type);
        Assert.Equal(leader.Card!.CardId, shown[BattleScene.LeaderIdKey]);
        // The preview must carry a battle object other than the live one.
        Assert.NotSame(f.Battle, shown[BattleScene.CloneKey]);
        Assert.Equal(before, f.Run.Master.StateJson());

        Input(f, (MessageEvent.CardRelease, leader));

        Assert.Equal(MessageEvent.PreviewAttackCanceled, probe.Seen[^1].Type);
        // The cancel message carries the live battle itself, so the cards go back to real values.
        Assert.Same(f.Battle, probe.Seen[^1][BattleScene.CloneKey]);
        Assert.Equal(true, probe.Seen[^1][BattleScene.ApplyMultiplierKey]);
        Assert.Equal(before, f.Run.Master.StateJson());
        Assert.Empty(f.Run.Errors.Concat(f.Run.Exceptions));
    }

    /// <summary>
    /// Press and release fall in the same action, so the release is handled before a result can be
    /// shown. The late result must be dropped, while the cancel still goes out.
    /// </summary>
    [Fact]
    public void A_release_before_the_result_shows_nothing_and_still_restores()
    {
        using var f = new BoardFixture();
        var probe = AddProbe(f);
        var leader = f.Board.Fields[0];

        Input(f, (MessageEvent.CardPress, leader), (MessageEvent.CardRelease, leader));

        var only = Assert.Single(probe.Seen);
        Assert.Equal(MessageEvent.PreviewAttackCanceled, only.Type);
        Assert.Equal(0, f.Board.PreviewsShown);
    }

    /// <summary>
    /// The first press is out of date by the time its result could arrive; only the leader of the
    /// second press may appear.
    /// </summary>
    [Fact]
    public void Press_release_press_shows_only_the_second_preview()
    {
        using var f = new BoardFixture();
        var probe = AddProbe(f);
        var first = f.Board.Fields[0];
        var second = f.Board.Fields[2];

        Input(f, (MessageEvent.CardPress, first), (MessageEvent.CardRelease, first), (MessageEvent.CardPress, second));

        // Filters by type because the release in the middle sends a cancel message as well.
        var shown = Assert.Single(probe.Seen, m => m.Type == MessageEvent.PreviewAttack);
        Assert.Equal(second.Card!.CardId, shown[BattleScene.LeaderIdKey]);
        Assert.Equal(1, f.Board.PreviewsShown);
    }

    /// <summary>
    /// Releasing over the discard area changes the cancel message: its multiplier flag is false,
    /// where a release on the card's own place gives true.
    /// </summary>
    [Fact]
    public void A_drop_on_the_discard_area_restores_without_the_multiplier()
    {
        using var f = new BoardFixture();
        var probe = AddProbe(f);
        var leader = f.Board.Fields[0];
        var discard = f.Board.discardArea!;
        var host = f.Run.App.Host;

        _ = host.Loop.Run(() =>
        {
            f.Board.NotifyUp(new Message { Type = MessageEvent.CardPress, Origin = leader, ["MousePos"] = leader.Node.WorldBounds.Center });
            // Switched on by hand between press and release, so that the area is there when the
            // card is dropped on it.
            discard.Node.Active = true;
            f.Board.NotifyUp(new Message { Type = MessageEvent.CardRelease, Origin = leader, ["MousePos"] = discard.Node.WorldBounds.Center });
            return Task.CompletedTask;
        });
        host.StepSeconds(0.5);
        f.Run.Settle();

        var restored = Assert.Single(probe.Seen, m => m.Type == MessageEvent.PreviewAttackCanceled);
        Assert.Equal(false, restored[BattleScene.ApplyMultiplierKey]);
    }

    /// <summary>
    /// Sends the preview messages straight down, without the background work, to test only how the
    /// cards show the numbers.
    /// </summary>
    [Fact]
    public void A_preview_counts_the_field_cards_up_to_the_copy_s_values_and_the_release_puts_the_live_ones_back()
    {
        using var f = new BoardFixture();
        var live = f.Battle.fields.Select(c => (int)c!.Attack).ToList();
        var copy = (GameMaster.BattleScene)f.Battle.Clone();
        // Raises the copy alone: a live attack of 7 must be shown as 12 during the preview and as
        // 7 afterwards.
        foreach (var card in copy.fields)
            card!.Attack += 5;
        var host = f.Run.App.Host;

        _ = host.Loop.Run(() =>
        {
            f.Board.BroadcastDown(new Message { Type = MessageEvent.PreviewAttack, [BattleScene.CloneKey] = copy, [BattleScene.LeaderIdKey] = copy.fields[0]!.Id });
            return Task.CompletedTask;
        });
        // A full second gives the numbers time to count up to their final values.
        host.StepSeconds(1);
        Assert.Equal(live.Select(a => a + 5), f.Board.Fields.Select(p => p.Card!.atkValue));

        _ = host.Loop.Run(() =>
        {
            f.Board.BroadcastDown(new Message { Type = MessageEvent.PreviewAttackCanceled, [BattleScene.CloneKey] = f.Battle, [BattleScene.ApplyMultiplierKey] = true });
            return Task.CompletedTask;
        });
        // A single frame is enough here: the live values come back at once and are not counted
        // down.
        host.Step();
        Assert.Equal(live, f.Board.Fields.Select(p => p.Card!.atkValue));
    }
}
