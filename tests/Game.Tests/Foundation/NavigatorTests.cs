/*
 * Tests moving the selection with directional input. The constructor lays three controls A, B and
 * C in a row, links them through a NavigateGroup, adds a SelectionNavigator fed by FakeActions and
 * selects A. A test then sets the fake input, steps the host so that the navigator reads it, and
 * looks at the name of the selected node. Others call the event system or the static Direction
 * method directly, with no frame in between.
 */
using System.Numerics;
using Foundation;
using View;
using EngineNode = Engine.Host.Node;

namespace Game.Tests;

public sealed class NavigatorTests : IDisposable
{
    private readonly ViewFixture f = new();
    private readonly FakeActions input = new();
    private readonly Counting[] row;

    public NavigatorTests()
    {
        // The nodes stand at x = 100, 300 and 500 with the same y, so B is right of A and C right
        // of B, with nothing above or below.
        row = [.. new[] { "A", "B", "C" }.Select((name, i) =>
        {
            var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = new Vector2(100 + 200 * i, 300) };
            var control = node.AddComponent<Counting>();
            node.SetParent(f.SceneRoot);
            return control;
        })];
        var group = new NavigateGroup(f.Services);
        foreach (var control in row)
            group.Add(control);
        group.BuildLinks(false, 0);
        var navigator = new EngineNode("Navigator").AddComponent<SelectionNavigator>();
        // Input is assigned before the node joins the scene, so the navigator has its source by
        // the time frames run.
        navigator.Input = input;
        navigator.Node.SetParent(f.SceneRoot);
        f.Services.EventSystem.SetSelected(row[0].Node);
    }

    public void Dispose() => f.Dispose();

    private string Selected => f.Services.EventSystem.CurrentSelected?.Name ?? "-";

    /// <summary>
    /// With a threshold of 0.5, (-0.7, 0.3) gives Left because 0.7 is longer than 0.3. The tie
    /// (0.5, 0.5) goes to the vertical axis and gives Up.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, MoveDirection.Right)]
    [InlineData(-0.7f, 0.3f, MoveDirection.Left)]
    [InlineData(0.2f, 0.9f, MoveDirection.Up)]
    [InlineData(0f, -1f, MoveDirection.Down)]
    [InlineData(0.5f, 0.5f, MoveDirection.Up)]
    public void The_longer_axis_gives_the_move(float x, float y, MoveDirection expected) =>
        Assert.Equal(expected, SelectionNavigator.Direction(new Vector2(x, y), 0.5f));

    /// <summary>
    /// The vector (0.3, 0.2) is about 0.36 long and stays under 0.5. A NaN on one axis rejects the
    /// whole vector, even with a full 1 on the other.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.2f)]
    [InlineData(float.NaN, 1f)]
    public void Small_or_broken_vectors_are_no_move(float x, float y) =>
        Assert.Null(SelectionNavigator.Direction(new Vector2(x, y), 0.5f));

    [Fact]
    public void A_held_direction_moves_once_then_repeats_after_the_delay()
    {
        f.Host.Step();
        input.Navigate = new Vector2(1, 0);
        f.Host.Step();
        Assert.Equal("B", Selected);
        // The first step already moved to B. After 0.45 s of holding there is no repeat yet; 0.1 s
        // later there is one, so the delay ends between the two checks.
        f.Host.StepSeconds(0.45);
        Assert.Equal("B", Selected);
        f.Host.StepSeconds(0.1);
        Assert.Equal("C", Selected);
        // C is the last in the row, so holding on leaves the selection there instead of wrapping
        // to A.
        f.Host.StepSeconds(0.3);
        Assert.Equal("C", Selected);

        input.Navigate = new Vector2(0, 1);
        f.Host.Step();
        Assert.Equal("C", Selected);
        // A frame with no direction releases the stick, so the following push to the left moves at
        // once.
        input.Navigate = Vector2.Zero;
        f.Host.Step();
        input.Navigate = new Vector2(-1, 0);
        f.Host.Step();
        Assert.Equal("B", Selected);
    }

    [Fact]
    public void A_target_that_is_hidden_is_not_selected()
    {
        // With B hidden, a move to the right fails as a whole; it does not jump over B to C.
        row[1].Node.Active = false;
        Assert.False(f.Services.EventSystem.Move(MoveDirection.Right));
        Assert.Equal("A", Selected);
    }

    [Fact]
    public void Submit_and_cancel_go_to_the_selected_control()
    {
        f.Host.Step();
        input.Pressed.Add("Submit");
        f.Host.Step();
        // FakeActions reports a name as pressed for as long as it is in the set, so it must be
        // removed after one frame or Submit would count again.
        input.Pressed.Clear();
        f.Host.Step();
        input.Pressed.Add("Cancel");
        f.Host.Step();
        Assert.Equal((1, 1), (row[0].Submits, row[0].Cancels));
        Assert.Equal((0, 0), (row[1].Submits, row[1].Cancels));
    }

    [Fact]
    public void Selection_moves_deliver_deselect_and_select()
    {
        Assert.True(f.Services.EventSystem.Move(MoveDirection.Right));
        Assert.False(row[0].HasSelection);
        Assert.True(row[1].HasSelection);
        Assert.Equal(SelectionState.Selected, row[1].SelectionState);
    }

    public sealed class Counting : Selectable
    {
        public int Submits { get; private set; }
        public int Cancels { get; private set; }

        /// <summary>
        /// Counts without calling the base method, so a submit has no further effect on the
        /// control.
        /// </summary>
        public override void OnSubmit() => Submits++;

        public override void OnCancel() => Cancels++;
    }

    private sealed class FakeActions : IInputActions
    {
        public Vector2 Navigate { get; set; }
        public HashSet<string> Pressed { get; } = [];

        public bool WasPressedThisFrame(string action) => Pressed.Contains(action);

        public bool IsPressed(string action) => Pressed.Contains(action);

        /// <summary>
        /// Names other than "Navigate" read as zero, so no other action can move the selection.
        /// </summary>
        public Vector2 ReadVector2(string action) => action == "Navigate" ? Navigate : Vector2.Zero;
    }
}
