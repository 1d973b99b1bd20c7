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
    internal static void Drag(BoardFixture f, Vector2 from, Vector2 to)
    {
        var input = f.Run.App.Input;
        var host = f.Run.App.Host;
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

    internal static Vector2 Centre(Engine.Host.Node node) => node.WorldBounds.Position + node.WorldBounds.Size / 2;

    [Fact]
    public void A_hand_card_dragged_onto_a_field_card_swaps_them()
    {
        using var f = new BoardFixture();
        var board = f.Board;
        string hand = f.Battle.Hands[1]!.Id, field = f.Battle.fields[0]!.Id;

        Drag(f, Centre(board.Hands[1].Node), Centre(board.Fields[0].Node));

        Assert.Equal(hand, f.Battle.fields[0]!.Id);
        Assert.Equal(field, f.Battle.Hands[1]!.Id);
        Assert.Equal(hand, board.Fields[0].Card!.CardId);
        Assert.Equal(field, board.Hands[1].Card!.CardId);
        Assert.Empty(f.Run.Exceptions);
    }

    [Fact]
    public void The_first_battle_is_won_by_dragging_field_cards_onto_the_attack_area()
    {
        using var f = new BoardFixture();
        var battle = f.Battle;
        var board = f.Board;
        var attack = Centre(board.attackArea!.Node);

        for (int turn = 0; turn < 40 && battle.state != GameState.GameOver; turn++)
        {
            var leader = board.Fields.First(p => p.Card is not null);
            int before = battle.battleTurn;
            Drag(f, Centre(leader.Node), attack);
            Assert.True(battle.battleTurn > before || battle.state == GameState.GameOver, "the drag made no attack");
        }

        Assert.Equal(GameState.GameOver, battle.state);
        Assert.False(battle.user!.Dead);
        Assert.Empty(f.Run.Exceptions);
    }

    [Fact]
    public void Outside_the_swapping_phase_a_drag_sends_nothing()
    {
        using var f = new BoardFixture();
        var board = f.Board;
        var fields = f.Battle.fields.Select(c => c?.Id).ToList();
        board.ChangeState(new GameMessage(GMEvent.ChangeState) { [MsgKey.State] = GameState.Attack });

        Drag(f, Centre(board.Hands[0].Node), Centre(board.Fields[0].Node));
        Drag(f, Centre(board.Fields[1].Node), Centre(board.attackArea!.Node));

        Assert.Equal(fields, f.Battle.fields.Select(c => c?.Id));
        Assert.Equal(GameState.Swapping, f.Battle.state);
        Assert.Equal(1, f.Battle.battleTurn);
    }
}
