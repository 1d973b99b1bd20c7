using Game.Tests.GameScreen;
using Raylib_cs;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Game.Tests.Board;

/// <summary>The battle played with the keyboard or the gamepad alone: Up moves the focus, Submit picks a card up and puts it down.</summary>
[Collection(SharedState.Name)]
public sealed class BoardKeyboardTests
{
    private static void Tap(BoardFixture f, KeyboardKey key)
    {
        f.Run.App.Input.Press(key);
        f.Run.App.Host.Step(2);
        f.Run.App.Input.Release(key);
        f.Run.App.Host.Step(2);
    }

    [Fact]
    public void Up_then_Enter_twice_sends_the_field_card_to_the_attack_area_until_the_battle_is_won()
    {
        using var f = new BoardFixture();
        var battle = f.Battle;

        for (int turn = 0; turn < 40 && battle.state != GameState.GameOver; turn++)
        {
            int before = battle.battleTurn;
            Tap(f, KeyboardKey.Up);
            Tap(f, KeyboardKey.Enter);
            Tap(f, KeyboardKey.Enter);
            f.Run.Settle();
            Assert.True(battle.battleTurn > before || battle.state == GameState.GameOver, "the keys made no attack");
        }

        Assert.Equal(GameState.GameOver, battle.state);
        Assert.Empty(f.Run.Exceptions);
    }

    [Fact]
    public void A_card_picked_up_from_the_hand_goes_onto_the_field_place_in_focus()
    {
        using var f = new BoardFixture();
        string hand = f.Battle.Hands[0]!.Id;

        Tap(f, KeyboardKey.Enter);
        Tap(f, KeyboardKey.Up);
        Tap(f, KeyboardKey.Enter);
        f.Run.Settle();

        Assert.Equal(hand, f.Board.Fields[0].Card!.CardId);
        Assert.Equal(hand, f.Battle.fields[0]!.Id);
    }

    private static void Pad(BoardFixture f, GamepadButton button)
    {
        f.Run.App.Input.PressPad(button);
        f.Run.App.Host.Step(2);
        f.Run.App.Input.ReleasePad(button);
        f.Run.App.Host.Step(2);
    }

    [Fact]
    public void The_seeded_battle_is_won_with_the_gamepad_alone_and_the_focus_frame_shows()
    {
        using var f = new BoardFixture(seed: BoardFixture.PlayedSeed, prefs: p => p.SetInt(View.Root.GameSpeedPref, 4));
        var battle = f.Battle;
        f.Run.App.Input.ConnectGamepad();

        for (int turn = 0; turn < 40 && battle.state != GameState.GameOver; turn++)
        {
            int before = battle.battleTurn;
            Pad(f, GamepadButton.LeftFaceUp);
            Assert.True(f.Board.focusFrame!.Active);
            Pad(f, GamepadButton.RightFaceDown);
            Pad(f, GamepadButton.RightFaceDown);
            f.Run.Settle();
            Assert.True(battle.battleTurn > before || battle.state == GameState.GameOver, "the buttons made no attack");
        }

        Assert.Equal(GameState.GameOver, battle.state);
        Assert.False(battle.user!.Dead);
        Assert.Equal(0, f.Run.Game.QueuedMessages);
        Assert.Empty(f.Run.Exceptions);
    }
}
