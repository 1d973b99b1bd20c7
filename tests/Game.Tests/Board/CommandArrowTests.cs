/*
 * Drives a CommandArrow through Show, UpdateTargetPos and Released, stepping the host so that the
 * easing head and its arc settle before they are measured. xUnit builds the class anew for each
 * test, so each one gets a fresh fixture and an arrow that has already been stepped once. One test
 * reads the arrow of a real board instead, steered by mouse input, to see a preview choose the
 * leader.
 */
using System.Numerics;
using Game.Tests.GameScreen;
using Raylib_cs;
using View.Battle;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.Board;

/// <summary>The arc from a held card: its point count and height follow the distance, markers show only over the attack area.</summary>
[Collection(SharedState.Name)]
public sealed class CommandArrowTests : IDisposable
{
    private static readonly Vector2 Origin = new(200, 500);

    private readonly ViewFixture f = new();
    private readonly CommandArrow arrow;

    public CommandArrowTests()
    {
        arrow = f.Add<CommandArrow>("Arrow");
        f.Host.Step();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Bare nodes take the part of the three field places; Markers reads the same three slots.
    /// </summary>
    private EngineNode[] Places() =>
        [.. Enumerable.Range(0, 3).Select(i => f.Add<Foundation.Node>("Field" + i).Node)];

    [Fact]
    public void At_the_full_distance_the_arc_has_every_joint_and_its_full_height()
    {
        // The target lies 100 beyond maxDist, so joints and height must stop at their limits while
        // the head still reaches the target.
        arrow.Show(Origin, Origin + new Vector2(arrow.maxDist + 100, 0));
        f.Host.StepSeconds(2);

        // The two extra points are the arc's ends, the origin and the head.
        Assert.Equal(arrow.maxJoint + 2, arrow.Points.Count);
        Assert.Equal(Origin, arrow.Points[0]);
        // Y grows downward, so the highest point has the smallest Y. The 5% tolerance allows for a
        // peak that falls between two sampled points.
        var top = arrow.Points.MinBy(p => p.Y);
        Assert.InRange(Origin.Y - top.Y, arrow.maxHeight * 0.95f, arrow.maxHeight + 0.01f);
        Assert.Equal(arrow.maxDist + 100, arrow.Points[^1].X - Origin.X, 0.2f);
    }

    [Fact]
    public void Next_to_its_origin_the_arc_has_the_fewest_joints_and_a_release_empties_it()
    {
        arrow.Show(Origin, Origin + new Vector2(0.5f, 0));
        f.Host.StepSeconds(0.5);
        Assert.Equal(arrow.minJoint + 2, arrow.Points.Count);

        arrow.Released();
        Assert.Empty(arrow.Points);
        Assert.False(arrow.Shown);
        arrow.Show(Origin);
        f.Host.StepSeconds(0.2);
        Assert.Empty(arrow.Points);
    }

    // Over the attack area the head comes back onto the held card: the dots go rather than heap on the card's art.
    [Fact]
    public void An_arc_drawn_back_onto_its_origin_shows_no_dots()
    {
        // Inactive dots may remain as children, so only active ones count. The arc's two end
        // points carry none, hence Points.Count - 2 below.
        int Dots() => arrow.Node.Children.Count(c => c.Name == "Dot" && c.Active);
        arrow.Show(Origin, Origin + new Vector2(300, -200));
        f.Host.StepSeconds(1);
        Assert.Equal(arrow.Points.Count - 2, Dots());
        arrow.UpdateTargetPos(Origin, 2);
        f.Host.StepSeconds(1);
        Assert.Equal(arrow.minJoint + 2, arrow.Points.Count);
        Assert.Equal(0, Dots());
    }

    [Fact]
    public void The_head_eases_toward_its_target_rather_than_jumping()
    {
        arrow.Show(Origin, Origin + new Vector2(400, 0));
        f.Host.Step();
        float first = arrow.Head.X - Origin.X;
        f.Host.StepSeconds(1);

        // One step must move the head, yet leave it well short of the 400 it finally covers.
        Assert.InRange(first, 1, 300);
        Assert.Equal(400, arrow.Head.X - Origin.X, 0.2f);
    }

    [Theory]
    [InlineData(2, "L N N")]
    [InlineData(0, "- - -")]
    [InlineData(1, "- - -")]
    [InlineData(3, "- - -")]
    public void Before_any_preview_slot_0_leads_and_the_markers_show_only_while_the_attack_area_is_hovered(int cursor, string expected)
    {
        arrow.Show(Origin, Origin);
        arrow.BuildMarkers(Places());
        // Hovering the attack area (cursor 2) first brings the markers up, so the rows with
        // another cursor prove that they are hidden again, not merely never shown.
        arrow.UpdateTargetPos(Origin, 2);

        arrow.UpdateTargetPos(Origin, cursor);

        Assert.Equal(expected, Markers());
    }

    [Fact]
    public void A_show_without_a_pointer_hides_every_cursor_picture()
    {
        arrow.Show(Origin, Origin + new Vector2(100, 0));
        // Without a picture showing here, the check after the second Show would pass on an arrow
        // that never shows one.
        Assert.Contains(arrow.settings, s => s.cursorObj is { Active: true });

        arrow.Show(Origin);

        Assert.All(arrow.settings, s => Assert.False(s.cursorObj is { Active: true }));
    }

    [Fact]
    public void On_the_board_the_preview_names_the_leader_whose_marker_shows_over_the_attack_area()
    {
        using var run = new BoardFixture();
        var board = run.Board;
        var input = run.Run.App.Input;
        var host = run.Run.App.Host;
        input.MousePosition = BoardMouseTests.Centre(board.Fields[1].Node);
        host.Step(2);
        input.PressMouse(MouseButton.Left);
        // The preview does not come at once, so the pointer rests on field 1 until one has been
        // shown; only then does it move to the attack area, where slot 1 should lead.
        Assert.True(host.StepUntil(() => board.PreviewsShown > 0, 600), "no preview came");
        input.MousePosition = BoardMouseTests.Centre(board.attackArea!.Node);
        host.Step(3);

        var shown = board.arrow!;
        Assert.Equal(1, shown.LeaderIndex);
        Assert.Equal(2, shown.Cursor);
        Assert.True(shown.onAttackLeader[1].Active);
        Assert.False(shown.onAttackNotLeader[1].Active);
        input.ReleaseMouse(MouseButton.Left);
        host.Step(2);
        Assert.All(shown.onAttackLeader.Concat(shown.onAttackNotLeader), m => Assert.False(m.Active));
    }

    /// <summary>
    /// Gives one letter per slot: L for leader, N for not leader, "-" for neither. The leader is
    /// asked first, so a slot with both active would read as L.
    /// </summary>
    private string Markers() => string.Join(" ", Enumerable.Range(0, 3).Select(i =>
        arrow.onAttackLeader[i].Active ? "L" : arrow.onAttackNotLeader[i].Active ? "N" : "-"));
}
