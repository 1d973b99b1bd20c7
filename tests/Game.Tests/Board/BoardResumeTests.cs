/*
 * Checks that a battle written to disk comes back as the same board, and how hand slots are
 * spaced. The resume test carries only two things out of its first fixture, the flattened layout
 * and the save file's text, then seeds a new run with that text and compares layouts.
 */
using Game.Tests.GameScreen;
using View.Battle;

namespace Game.Tests.Board;

[Collection(SharedState.Name)]
public sealed class BoardResumeTests
{
    /// <summary>
    /// Flattens a board to strings so that boards made of different objects compare by value. "-"
    /// holds an empty place in position, and monster ids are sorted because key order carries no
    /// meaning.
    /// </summary>
    private static string[] Layout(BattleScene board) =>
    [
        .. board.Fields.Select(p => p.Card?.CardId ?? "-"),
        .. board.Hands.Select(p => p.Card?.CardId ?? "-"),
        .. board.deckCardPivot!.Children.Select(n => n.Name),
        "|",
        .. board.usedCardPivot!.Children.Select(n => n.Name),
        "|",
        .. board.MonsterViews.Keys.Order().Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture)),
    ];

    [Fact]
    public void A_run_saved_mid_battle_rebuilds_the_same_board_when_it_is_resumed()
    {
        string[] before;
        string save;
        using (var f = new BoardFixture())
        {
            BoardMouseTests.Drag(f, BoardMouseTests.Centre(f.Board.Hands[0].Node), BoardMouseTests.Centre(f.Board.Fields[1].Node));
            // The flush must come before the file is read, so that the save holds the drag above.
            f.Run.Flush();
            before = Layout(f.Board);
            save = File.ReadAllText(f.Run.RunFile);
        }

        using var resumed = new RunFixture(saves: dir =>
        {
            Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(dir, "PlayingSession_HotFix.sav"), save);
        });
        resumed.StartRun();
        resumed.App.Host.StepSeconds(1);
        var board = resumed.Game.Node.GetComponentsInChildren<BattleScene>().Single();

        Assert.Equal(before, Layout(board));
        Assert.Equal(Core.GameMaster.BattleScene.GameState.Swapping, board.state);
        Assert.Empty(resumed.Exceptions);
    }

    /// <summary>
    /// Slot i lies at (i - (count - 1) / 2) * gap: four slots start at -1.5 * 230 = -345, five at
    /// -2 * 180 = -360.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(3, new[] { -230f, 0f, 230f })]
    [InlineData(4, new[] { -345f, -115f, 115f, 345f })]
    [InlineData(5, new[] { -360f, -180f, 0f, 180f, 360f })]
    public void Hand_slots_are_centred_with_the_template_gap_up_to_four_and_180_from_five(int count, float[] xs)
    {
        var board = new Engine.Host.Node("Board").AddComponent<BattleScene>();
        board.HandGapX = 230f;
        Assert.Equal(xs, Enumerable.Range(0, count).Select(i => board.HandSlot(i, count).X));
    }
}
