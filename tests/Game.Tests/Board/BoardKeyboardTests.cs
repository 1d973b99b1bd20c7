/*
 * Plays a battle on the real board with keys or pad buttons, and checks the focus, the key hint
 * and the frame round the selected card. Each test builds its own started run, sends raw key or
 * button states to the application's input, and steps the host so that the board can react. The
 * name of the event system's selected node tells the tests where the focus is. An attack or a swap
 * is a press held while the selection moves and released on the target, so the order press, move,
 * release matters. Results are read after Settle, from both the board and the battle behind it.
 */
using Game.Tests.GameScreen;
using Raylib_cs;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Game.Tests.Board;

/// <summary>
/// The battle played with the keyboard or the gamepad alone: Navigate moves the selection over the board,
/// holding the drag button (Enter, the pad's south button) on a card picks it up and releasing it drops it.
/// </summary>
[Collection(SharedState.Name)]
public sealed class BoardKeyboardTests
{
    /// <summary>
    /// Press and release are kept two frames apart, so the key is seen as down and then as up; both
    /// calls before one step would leave no frame with the key held.
    /// </summary>
    private static void Tap(BoardFixture f, KeyboardKey key)
    {
        f.Run.App.Input.Press(key);
        f.Run.App.Host.Step(2);
        f.Run.App.Input.Release(key);
        f.Run.App.Host.Step(2);
    }

    /// <summary>
    /// The pad's counterpart of Tap, with the same two frames on each side of the release. A test
    /// using it connects the gamepad first.
    /// </summary>
    private static void Pad(BoardFixture f, GamepadButton button)
    {
        f.Run.App.Input.PressPad(button);
        f.Run.App.Host.Step(2);
        f.Run.App.Input.ReleasePad(button);
        f.Run.App.Host.Step(2);
    }

    /// <summary>
    /// Gives null when nothing is selected, which is why callers compare the StartsWith result with
    /// true instead of using it directly.
    /// </summary>
    private static string? Selected(BoardFixture f) => f.Run.App.Services.EventSystem.CurrentSelected?.Name;

    /// <summary>
    /// The recorded user action proves that Enter reached the rules, not just that the button took
    /// the focus.
    /// </summary>
    [Fact]
    public void Tab_steps_from_the_board_to_the_skills_and_the_potions_and_Enter_uses_the_potion_in_focus()
    {
        using var f = new BoardFixture();
        var panel = f.Board.Node.GetComponentsInChildren<View.Battle.UserInfoViewer>().Single();
        // The run must start with at least one potion in the panel: First throws when no view
        // holds one.
        var potion = panel.potionViews.First(v => v.Potion is not null);
        var skill = f.Board.Node.GetComponentsInChildren<View.Battle.UserSkillButton>().First();
        f.Board.Focus();
        Tap(f, KeyboardKey.Tab);
        Assert.Same(skill.Node, f.Run.App.Services.EventSystem.CurrentSelected);
        Tap(f, KeyboardKey.Tab);
        Assert.Same(potion.Node, f.Run.App.Services.EventSystem.CurrentSelected);
        Tap(f, KeyboardKey.Enter);
        f.Run.Settle();
        Assert.Equal("UsePotion", f.Run.Master.gameSeed.UserActions!.Last()["Action"]);

        // With the potion gone its group is passed over: Tab goes from the skills back to the board.
        f.Board.Focus();
        Tap(f, KeyboardKey.Tab);
        Tap(f, KeyboardKey.Tab);
        Assert.True(f.Board.BoardNavigation.IsSelecting(), $"Tab went to {Selected(f)}");
    }

    /// <summary>
    /// Runs once for each locale because the text's length changes with the language while the box
    /// stays in the same layout.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("zh-CN")]
    public void The_board_names_its_keys_in_a_hint_that_fits_its_box_clear_of_the_title_band_and_the_monsters(string locale)
    {
        using var f = new BoardFixture();
        f.Run.Services.Localizer.SelectLocale(locale);
        // One frame passes between the change of locale and the measuring, so the label is read
        // after the switch.
        f.Run.App.Host.Step();
        var contents = f.Board.Node.Find("Contents")!;
        var hint = contents.Find("Hints")!.GetComponent<View.Util.Label>()!;
        Assert.Equal("SCENE_BATTLE_HINT", hint.Node.GetComponent<View.Util.LocalizedLabel>()!.Key);
        Assert.Contains("Tab", hint.Text, StringComparison.Ordinal);
        var box = hint.Node.WorldBounds;
        // TextBounds is the room the text needs and the box is the room it has; both directions
        // must fit.
        Assert.True(hint.TextBounds.X <= box.Width && hint.TextBounds.Y <= box.Height, $"{locale}: the hint needs {hint.TextBounds} in {box.Size}");
        Assert.True(box.Y >= 112, $"{locale}: the hint starts at {box.Y}, in the world title's band");
        // Y grows downwards, so the hint's lower edge is its Y plus its height, and that may at
        // most touch the top of the monsters' area.
        Assert.True(box.Y + box.Height <= contents.Find("MonsterArea")!.WorldBounds.Y, $"{locale}: the hint reaches into the monsters");
    }

    // Up from the hand, down from the monsters or with nothing selected, until a field card is selected.
    private static void ToField(BoardFixture f, Action up, Action down)
    {
        // Six presses at most, so a broken navigation ends in the assertion below instead of an
        // endless loop. With nothing selected the comparison is null != true, which keeps the loop
        // going.
        for (int i = 0; i < 6 && Selected(f)?.StartsWith("Field", StringComparison.Ordinal) != true; i++)
        {
            // IsSelecting is asked first, so the name is read only when there is a selection.
            if (f.Board.BoardNavigation.IsSelecting() && Selected(f)!.StartsWith("Hand", StringComparison.Ordinal))
                up();
            else
                down();
        }
        Assert.StartsWith("Field", Selected(f), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each turn holds Enter on a field card, moves Up to the attack area and lets go there. The
    /// limit of 40 turns stops a battle that makes no progress, and the state check after the loop
    /// then fails.
    /// </summary>
    [Fact]
    public void Holding_Enter_on_a_field_card_and_pressing_Up_attacks_until_the_battle_is_won()
    {
        using var f = new BoardFixture();
        var battle = f.Battle;

        for (int turn = 0; turn < 40 && battle.state != GameState.GameOver; turn++)
        {
            int before = battle.battleTurn;
            ToField(f, () => Tap(f, KeyboardKey.Up), () => Tap(f, KeyboardKey.Down));
            // Enter stays down while Up is tapped; releasing it first would drop the card before
            // the selection has reached the attack area.
            f.Run.App.Input.Press(KeyboardKey.Enter);
            f.Run.App.Host.Step(2);
            Tap(f, KeyboardKey.Up);
            // Checked before the release, so a wrong move is reported as such and not as a missing
            // attack.
            Assert.Equal("AttackArea", Selected(f));
            f.Run.App.Input.Release(KeyboardKey.Enter);
            f.Run.App.Host.Step(2);
            f.Run.Settle();
            // The last attack may end the battle without starting another turn, so game over
            // counts as progress too.
            Assert.True(battle.battleTurn > before || battle.state == GameState.GameOver, "the keys made no attack");
        }

        Assert.Equal(GameState.GameOver, battle.state);
        Assert.Empty(f.Run.Exceptions);
    }

    /// <summary>
    /// The card's id is read before the move, then looked up in the board's place and in the
    /// battle's field, so the view and the rules must agree.
    /// </summary>
    [Fact]
    public void A_hand_card_held_and_moved_up_goes_onto_the_field_place_in_focus()
    {
        using var f = new BoardFixture();
        string hand = f.Battle.Hands[0]!.Id;
        Tap(f, KeyboardKey.Down);
        // Goes left to the first slot because the id remembered above is that of Hands[0].
        while (Selected(f) != "Hand0")
            Tap(f, KeyboardKey.Left);

        f.Run.App.Input.Press(KeyboardKey.Enter);
        f.Run.App.Host.Step(2);
        Tap(f, KeyboardKey.Up);
        // The target is noted while the button is still held, since the drop may change the
        // selection.
        string target = Selected(f)!;
        f.Run.App.Input.Release(KeyboardKey.Enter);
        f.Run.App.Host.Step(2);
        f.Run.Settle();

        Assert.StartsWith("Field", target, StringComparison.Ordinal);
        // The place's index is the last character of its name: for "Field2", '2' - '0' gives 2.
        // This holds for one-digit indexes only.
        int index = target[^1] - '0';
        Assert.Equal(hand, f.Board.Fields[index].Card!.CardId);
        Assert.Equal(hand, f.Battle.fields[index]!.Id);
    }

    /// <summary>
    /// The fixed seed makes the run start from the same saved record each time, so the win does not
    /// hang on a random draw.
    /// </summary>
    [Fact]
    public void The_seeded_battle_is_won_with_the_gamepad_alone_and_the_focus_frame_shows()
    {
        // The preference value 4 stands for game speed 2, as the mouse test for the same seed
        // asserts.
        using var f = new BoardFixture(seed: BoardFixture.PlayedSeed, prefs: p => p.SetInt(View.Root.GameSpeedPref, 4));
        var battle = f.Battle;
        f.Run.App.Input.ConnectGamepad();

        for (int turn = 0; turn < 40 && battle.state != GameState.GameOver; turn++)
        {
            int before = battle.battleTurn;
            ToField(f, () => Pad(f, GamepadButton.LeftFaceUp), () => Pad(f, GamepadButton.LeftFaceDown));
            Assert.True(f.Board.focusFrame!.Active);
            // The south button is held over the move Up and released on the attack area, as Enter
            // is in the keyboard test.
            f.Run.App.Input.PressPad(GamepadButton.RightFaceDown);
            f.Run.App.Host.Step(2);
            Pad(f, GamepadButton.LeftFaceUp);
            f.Run.App.Input.ReleasePad(GamepadButton.RightFaceDown);
            f.Run.App.Host.Step(2);
            f.Run.Settle();
            Assert.True(battle.battleTurn > before || battle.state == GameState.GameOver, "the buttons made no attack");
        }

        Assert.Equal(GameState.GameOver, battle.state);
        // Game over alone does not tell a win from a loss, so the hero must also be alive.
        Assert.False(battle.user!.Dead);
        Assert.Equal(0, f.Run.Game.QueuedMessages);
        Assert.Empty(f.Run.Exceptions);
    }

    // A hand card rests smaller than its place: the frame goes round the card, not the empty rim of the place.
    [Fact]
    public void The_focus_frame_goes_round_the_selected_card_rather_than_its_place()
    {
        using var f = new BoardFixture();
        Tap(f, KeyboardKey.Down);
        for (int i = 0; i < 6 && Selected(f)?.StartsWith("Hand", StringComparison.Ordinal) != true; i++)
            Tap(f, KeyboardKey.Down);
        Assert.StartsWith("Hand", Selected(f), StringComparison.Ordinal);
        // Half a second lets the card and the frame come to rest before their bounds are compared.
        f.Run.App.Host.StepSeconds(0.5);
        var place = f.Run.App.Services.EventSystem.CurrentSelected!;
        var card = place.GetComponent<View.Battle.CardPlace>()!.Card!.Node.WorldBounds;
        var frame = f.Board.focusFrame!;
        Assert.True(frame.Active);
        Assert.True(card.Size.X < place.WorldBounds.Size.X, "the hand card rests smaller than its place");
        Assert.Equal(card.Center.X, frame.WorldBounds.Center.X, 0.5f);
        Assert.Equal(card.Center.Y, frame.WorldBounds.Center.Y, 0.5f);
        // The frame is 12 wider than the card; as their centres match, that is 6 on each side. A
        // card 100 wide gets a frame of 112, within 0.5.
        Assert.Equal(card.Size.X + 12f, frame.WorldBounds.Size.X, 0.5f);
    }
}
