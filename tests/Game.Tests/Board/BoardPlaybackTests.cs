/*
 * Measures how long the board takes to play attacks and the end of a battle, and what state it
 * leaves behind. The timing tests use a bare board under a probe and feed it message trees built
 * by Attack, which Played and Tree walk on the frame loop. The remaining playback tests use a full
 * run and send messages through the game's own queue, to see that missing cards or particles do
 * not stall it. Game time and unscaled time are kept apart, because a hit stop freezes the first
 * but not the second.
 */
using Core;
using Foundation;
using Game.Tests.GameScreen;
using View.Battle;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Game.Tests.Board;

/// <summary>The pacing of attacks and the end of the battle on the board.</summary>
[Collection(SharedState.Name)]
public sealed class BoardPlaybackTests
{
    /// <summary>
    /// Sits above the board as its parent, keeps the requests that come up and answers each with
    /// true.
    /// </summary>
    private sealed class RequestProbe : Foundation.Node
    {
        public List<Request> Requests { get; } = [];

        public override bool Request(Request request)
        {
            Requests.Add(request);
            return true;
        }
    }

    /// <summary>
    /// Builds a board without a run or a battle. The fixture goes back to the caller, who must
    /// dispose it.
    /// </summary>
    private static (ViewFixture Fixture, BattleScene Board, RequestProbe Probe) Standalone()
    {
        var fixture = new ViewFixture();
        var probe = fixture.Add<RequestProbe>("Parent");
        var board = fixture.Add<BattleScene>("Board", probe);
        // One frame passes before the board is used, so the new nodes have been through a frame.
        fixture.Host.Step();
        return (fixture, board, probe);
    }

    /// <summary>Plays the message tree through the board on the frame loop as the game screen does; the game seconds it took.</summary>
    private static double Played(ViewFixture fixture, BattleScene board, GameMessage message)
    {
        double start = fixture.Host.Time.Time;
        var task = fixture.Host.Loop.Run(() => Tree(board, message));
        // The limit of 2000 keeps a playback that hangs from blocking the test run.
        Assert.True(fixture.Host.StepUntil(() => task.IsCompleted, 2000), "the playback did not end");
        return fixture.Host.Time.Time - start;
    }

    /// <summary>
    /// Walks depth first: the message, then its children one by one, then the message's post step.
    /// A hit's post step therefore comes after the last of its damages.
    /// </summary>
    private static async Task Tree(BattleScene board, GameMessage message)
    {
        await board._HandleMessage(message);
        foreach (var child in message.GetChildren())
            await Tree(board, child);
        await board._PostHandleMessage(message);
    }

    /// <summary>
    /// Attack(3, 2) gives one attack with three hits of two damages each, ten messages in all.
    /// </summary>
    private static GameMessage Attack(int hits, int damagesPerHit)
    {
        var attack = new GameMessage(GMEvent.CardAttack) { [MsgKey.Damage] = 10 };
        for (int h = 0; h < hits; h++)
        {
            var hit = new GameMessage(GMEvent.CardAttackHit);
            for (int d = 0; d < damagesPerHit; d++)
                hit.AddChild(new GameMessage(GMEvent.MonsterDamaged) { [MsgKey.Damage] = 5 });
            attack.AddChild(hit);
        }
        return attack;
    }

    /// <summary>
    /// The pause belongs to the hit and not to the damage: three hits take 0.75 seconds, 0.25 each,
    /// whether they hold one damage or two.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0f)]
    [InlineData(1, 3, 0f)]
    [InlineData(3, 1, 0.75f)]
    [InlineData(3, 2, 0.75f)]
    public void Each_hit_of_a_multi_hit_attack_pauses_after_its_last_damage_and_a_single_hit_does_not(int hits, int damages, float pause)
    {
        var (fixture, board, _) = Standalone();
        // The tuple's parts cannot be declared with using, so a second variable owns the disposal.
        using var _f = fixture;

        double took = Played(fixture, board, Attack(hits, damages));

        // Time moves in whole frames, so the playback may run a little over the expected pause.
        Assert.InRange(took, pause - 0.001, pause + 0.06);
    }

    /// <summary>
    /// The stuck time of 0.2 is divided by the game speed: 0.2 / 2 is 0.1 real seconds. The last
    /// case starts with time already stopped and must still end at 2, so the speed given back is
    /// the game speed and not the scale found at the start.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.2f, 1f)]
    [InlineData(2f, 2f, 0.1f, 2f)]
    [InlineData(0f, 2f, 0.1f, 2f)]
    public void The_hit_stop_holds_time_still_for_the_stuck_time_and_gives_back_the_speed(float scale, float gameSpeed, float realSeconds, float after)
    {
        var (fixture, board, _) = Standalone();
        using var _f = fixture;
        board.GameSpeed = gameSpeed;
        fixture.Host.Time.TimeScale = scale;
        board.SetStuckTime(0.2f);
        // Measured in unscaled time, since game time stands still during the stop.
        double start = fixture.Host.Time.UnscaledTime;

        var task = fixture.Host.Loop.Run(() => board.CardAttackHit_Post(new GameMessage(GMEvent.CardAttackHit)));
        fixture.Host.Step(2);
        Assert.Equal(0f, fixture.Host.Time.TimeScale);
        Assert.True(fixture.Host.StepUntil(() => task.IsCompleted, 2000));

        Assert.InRange(fixture.Host.Time.UnscaledTime - start, realSeconds - 0.001, realSeconds + 0.03);
        Assert.Equal(after, fixture.Host.Time.TimeScale);
    }

    [Fact]
    public void An_attack_with_no_hit_event_leaves_time_running_and_resets_the_pacing()
    {
        var (fixture, board, _) = Standalone();
        using var _f = fixture;
        // A value other than the default, so that the reset after the attack can be seen.
        board.SetDamageDelay(0.5f);

        Played(fixture, board, Attack(1, 1));

        Assert.Equal(1f, fixture.Host.Time.TimeScale);
        Assert.Equal(BattleScene.DefaultDamageDelay, board.damageDelay);
        Assert.Equal(0f, board.stuckTime);
    }

    /// <summary>
    /// Covers zero damage on a base of zero, and a message without a base. Both must give NaN,
    /// which VariantIndex has to turn into a valid index, 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(10, null)]
    public void A_strength_that_is_not_a_number_picks_the_first_attack_clip(int damage, double? baseAtk)
    {
        var message = new GameMessage(GMEvent.CardAttack);
        // For the null case the key is left out of the message altogether.
        if (baseAtk is { } b)
            message[MsgKey.BaseAtk] = b;

        double strength = BattleScene.Strength(damage, message);

        Assert.True(double.IsNaN(strength));
        Assert.Equal(0, CardAnimator.VariantIndex(strength, 3));
    }

    [Fact]
    public void The_end_of_the_battle_fades_the_board_and_gives_the_lower_band_back()
    {
        var (fixture, board, probe) = Standalone();
        using var _f = fixture;
        // The bare board has no contents node, so one is supplied for the fade to act on.
        board.contents = new Engine.Host.Node("Contents");
        board.contents.SetParent(board.Node);

        double took = Played(fixture, board, new GameMessage(GMEvent.ChangeState) { [MsgKey.State] = GameState.GameOver, [MsgKey.Delay] = 0f });
        fixture.Host.StepSeconds(0.6);

        // The playback itself holds the queue for about half a second, with some slack for whole
        // frames.
        Assert.InRange(took, 0.499, 0.56);
        Assert.Equal(0f, board.contents.Alpha);
        Assert.False(board.contents.BlocksRaycasts);
        var shown = Assert.Single(probe.Requests, r => r.Type == RequestAction.ReqShowBottomUserInfo);
        Assert.Equal(0.6f, shown["Delay"]);
    }

    /// <summary>
    /// Messages naming cards the board no longer holds must be skipped with a log line, and the
    /// queue must still run empty.
    /// </summary>
    [Fact]
    public void After_the_end_every_card_is_handed_back_and_messages_about_them_are_logged_and_skipped_without_stalling()
    {
        using var f = new BoardFixture();
        var board = f.Board;
        // The views are collected first, because the end of the battle empties the places.
        var views = board.Fields.Select(p => p.Card!).Concat(board.Hands.Select(p => p.Card!)).ToList();
        var ids = views.Select(v => v.CardId).ToList();

        f.Run.Game.HandleMessage(new GameMessage(GMEvent.ChangeState) { [MsgKey.State] = GameState.GameOver });
        f.Run.Game.HandleMessage(new GameMessage(GMEvent.CardToUsed) { [MsgKey.CardId] = ids[0] });
        var attack = Attack(3, 1);
        attack[MsgKey.CardId] = ids[1];
        f.Run.Game.HandleMessage(attack);
        f.Run.Settle();

        Assert.All(ids, id => Assert.False(board.HoldsCardView(id)));
        Assert.All(board.Fields, p => Assert.Null(p.Card));
        Assert.All(views, v => Assert.False(v.Node.Active));
        Assert.Contains(f.Run.Lines, l => l.Text.Contains("CardToUsed", StringComparison.Ordinal) && l.Text.Contains(ids[0], StringComparison.Ordinal));
        Assert.Empty(f.Run.Exceptions);
        Assert.False(f.Run.Game.IsPlaying);
        Assert.True(board.Interactable);
    }

    /// <summary>
    /// The attack value shown on the card must return to its old number even though the particle
    /// cannot be found.
    /// </summary>
    [Fact]
    public void An_attack_whose_particle_is_missing_logs_it_and_still_puts_the_card_s_attack_back()
    {
        using var f = new BoardFixture();
        var card = f.Board.Fields[0].Card!;
        int shown = card.atkValue;
        var attack = Attack(1, 1);
        attack[MsgKey.CardId] = card.CardId;
        // Differs from the shown value by 40, so a value that was not put back would be noticed.
        attack[MsgKey.Damage] = shown + 40;
        attack[Card.PN_AttackParticle] = "NoSuchParticle";

        f.Run.Game.HandleMessage(attack);
        f.Run.Settle();

        Assert.Equal(shown, card.atkValue);
        Assert.Contains(f.Run.Lines, l => l.Text == "Attack Particle('NoSuchParticle' is Missing)");
        Assert.Empty(f.Run.Exceptions);
    }
}
