/*
 * Plays the board with mouse positions and button states alone, from a single swap to a whole won
 * battle. Drag does the gesture and waits for the game to settle, so a test can compare the battle
 * and the board right after it. Centre supplies the points to drag between, and other board tests
 * use it too.
 */
using System.Numerics;
using Core;
using Game.Tests.GameScreen;
using Raylib_cs;
using View.Battle;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Game.Tests.Board;

/// <summary>The battle played through the real board with the mouse alone: presses, drags and releases.</summary>
[Collection(SharedState.Name)]
public sealed class BoardMouseTests
{
    /// <summary>
    /// Moves the pointer in eight equal parts, one for each frame, so the board sees a drag and not
    /// a jump: from x 0 to x 80 it goes 10 a frame. The button goes down only after the pointer has
    /// rested on the start, and up only after it has rested on the end.
    /// </summary>
    internal static void Drag(BoardFixture f, Vector2 from, Vector2 to)
    {
        var input = f.Run.App.Input;
        var host = f.Run.App.Host;
        // Gives movement from an earlier action time to finish before the card is picked up.
        host.StepSeconds(0.3);
        input.MousePosition = from;
        host.Step(2);
        input.PressMouse(MouseButton.Left);
        host.Step(2);
        for (int i = 1; i <= 8; i++)
        {
            input.MousePosition = Vector2.Lerp(from, to, i / 8f);
            host.Step();
        }
        host.Step(2);
        input.ReleaseMouse(MouseButton.Left);
        host.Step(2);
        f.Run.Settle();
    }

    /// <summary>
    /// The middle is the corner plus half the size: a node at (10, 20) sized 100 by 60 gives (60,
    /// 50).
    /// </summary>
    internal static Vector2 Centre(Engine.Host.Node node) => node.WorldBounds.Position + node.WorldBounds.Size / 2;

    [Fact]
    public void A_hand_card_dragged_onto_a_field_card_swaps_them()
    {
        using var f = new BoardFixture();
        var board = f.Board;
        // Both ids are read before the drag, since afterwards the same slots hold the other card.
        string hand = f.Battle.Hands[1]!.Id, field = f.Battle.fields[0]!.Id;

        Drag(f, Centre(board.Hands[1].Node), Centre(board.Fields[0].Node));

        Assert.Equal(hand, f.Battle.fields[0]!.Id);
        Assert.Equal(field, f.Battle.Hands[1]!.Id);
        Assert.Equal(hand, board.Fields[0].Card!.CardId);
        Assert.Equal(field, board.Hands[1].Card!.CardId);
        Assert.Empty(f.Run.Exceptions);
    }

    /// <summary>
    /// Each turn must advance the battle, hand the input back and leave no message queued, so a
    /// stalled playback fails in the turn where it happens.
    /// </summary>
    [Fact]
    public void A_seeded_battle_is_won_at_game_speed_two_by_dragging_field_cards_onto_the_attack_area_and_the_playback_never_stalls()
    {
        using var f = new BoardFixture(seed: BoardFixture.PlayedSeed, prefs: p => p.SetInt(View.Root.GameSpeedPref, 4));
        var battle = f.Battle;
        var board = f.Board;
        var attack = Centre(board.attackArea!.Node);
        // Added to the failure texts so that a failed run can be played again.
        string seed = $"(run seed {f.Run.Master.gameSeed.Seed})";
        Assert.Equal(2f, f.Run.Services.GameSpeed);
        Assert.Equal(BoardFixture.PlayedSeed, f.Run.Master.gameSeed.Seed);

        for (int turn = 0; turn < 40 && battle.state != GameState.GameOver; turn++)
        {
            // Looked up anew each turn, because an attack changes which places hold a card.
            var leader = board.Fields.First(p => p.Card is not null);
            int before = battle.battleTurn;
            Drag(f, Centre(leader.Node), attack);
            Assert.True(battle.battleTurn > before || battle.state == GameState.GameOver, "the drag made no attack " + seed);
            Assert.True(board.Interactable || battle.state == GameState.GameOver, "the board's input stayed off " + seed);
            Assert.Equal(0, f.Run.Game.QueuedMessages);
        }

        Assert.True(battle.state == GameState.GameOver, "the battle did not end " + seed);
        Assert.False(battle.user!.Dead, "the battle was lost " + seed);
        Assert.Empty(f.Run.Exceptions);
    }

    [Fact]
    public void Outside_the_swapping_phase_a_drag_sends_nothing()
    {
        using var f = new BoardFixture();
        var board = f.Board;
        var fields = f.Battle.fields.Select(c => c?.Id).ToList();
        // Only the board is told of the attack phase; the battle stays in Swapping. Unchanged
        // fields therefore show that the board held the drags back, not that the rules refused
        // them.
        board.ChangeState(new GameMessage(GMEvent.ChangeState) { [MsgKey.State] = GameState.Attack });

        Drag(f, Centre(board.Hands[0].Node), Centre(board.Fields[0].Node));
        Drag(f, Centre(board.Fields[1].Node), Centre(board.attackArea!.Node));

        Assert.Equal(fields, f.Battle.fields.Select(c => c?.Id));
        Assert.Equal(GameState.Swapping, f.Battle.state);
        Assert.Equal(1, f.Battle.battleTurn);
    }
}
