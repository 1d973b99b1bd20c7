/*
 * Runs the navigation group on hand-placed controls and checks which one is selected after a
 * press. Member places and registers a control, Select sets the starting point, and Press puts a
 * direction on the test pad, runs the group once and returns the name of the selected node. The
 * group remembers the last sideways move, the side it took and the field place it left, so the
 * order of presses within a test matters.
 */
using System.Numerics;
using Foundation;
using View.Battle;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.Board;

/// <summary>The board's scored navigation: nearest straight ahead wins, vertical moves lean to alternate sides, a left field place comes back.</summary>
public sealed class BattleNavigateGroupTests : IDisposable
{
    private readonly ViewFixture f = new();
    private readonly BattleNavigateGroup group;
    private readonly Pad pad = new();

    public BattleNavigateGroupTests()
    {
        // The pad is put in place before the group is built from the same services, so the group
        // cannot start with another input map.
        f.Services.InputMap = pad;
        group = new BattleNavigateGroup(f.Services);
    }

    public void Dispose() => f.Dispose();

    // A member centred at (x, y) on screen, y down.
    private T Member<T>(string name, float x, float y) where T : Selectable, new()
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = new Vector2(x, y), Size = new Vector2(40, 40) };
        var control = node.AddComponent<T>();
        node.SetParent(f.SceneRoot);
        group.Add(control);
        return control;
    }

    /// <summary>
    /// The pad's y points up while screen y points down, so Press(0, 1) looks for members with a
    /// smaller y.
    /// </summary>
    private string? Press(float x, float y)
    {
        pad.Navigate = new Vector2(x, y);
        group.Process();
        return f.Services.EventSystem.CurrentSelected?.Name;
    }

    private void Select(Selectable s) => f.Services.EventSystem.SetSelected(s.Node);

    [Fact]
    public void Members_lose_their_own_links_and_a_press_toward_nothing_keeps_the_selection()
    {
        var only = Member<Selectable>("Only", 300, 300);
        var right = Member<Selectable>("Right", 500, 300);
        Select(only);

        Assert.Equal(NavigationMode.None, only.Navigation.Mode);
        // Right lies level with Only, so it must not answer an upward press.
        Assert.Equal("Only", Press(0, 1));
        Assert.Equal("Only", Press(-1, 0));
        Assert.Equal("Right", Press(1, 0));
    }

    [Fact]
    public void The_closest_straight_ahead_wins_over_a_nearer_one_off_to_the_side()
    {
        var from = Member<Selectable>("From", 300, 400);
        Member<Selectable>("Ahead", 300, 200);
        // Side is 120 across and 70 up, about 139 away, and so nearer than Ahead at 200; it loses
        // because it is off the line. Far is on the line but 350 away.
        Member<Selectable>("Side", 420, 330);
        Member<Selectable>("Far", 300, 50);
        Select(from);

        Assert.Equal("Ahead", Press(0, 1));
    }

    [Theory]
    [InlineData(1f, "UpRight", "UpLeft")]
    [InlineData(-1f, "UpLeft", "UpRight")]
    public void Up_twice_from_a_card_between_two_targets_goes_to_alternate_sides(float lastSideways, string first, string second)
    {
        var from = Member<Selectable>("From", 300, 400);
        Member<Selectable>("UpLeft", 200, 200);
        Member<Selectable>("UpRight", 400, 200);
        // These two give the sideways press somewhere to go: x is 450 and 600 for a press to the
        // right, 150 and 0 for one to the left.
        Member<Selectable>("Beside", 300 + 150 * lastSideways, 400);
        Member<Selectable>("Further", 300 + 300 * lastSideways, 400);
        Select(from);
        Press(lastSideways, 0);
        // Selecting directly moves the focus back without a press, so the group still remembers
        // the last sideways direction.
        Select(from);

        Assert.Equal(first, Press(0, 1));
        Select(from);
        Assert.Equal(second, Press(0, 1));
    }

    [Fact]
    public void Leaving_the_second_field_place_for_an_input_area_and_coming_back_returns_to_it()
    {
        Member<FieldCardPlace>("Field0", 200, 400);
        var second = Member<FieldCardPlace>("Field1", 400, 400);
        Member<FieldCardPlace>("Field2", 600, 400);
        // The area is 20 from Field0 sideways but 220 from Field1, so position alone would lead
        // down to Field0. Only the remembered place explains the return to Field1.
        Member<InputArea>("AttackArea", 180, 200);
        Select(second);

        Assert.Equal("AttackArea", Press(0, 1));
        Assert.Equal("Field1", Press(0, -1));
        // Moving on to Field0 replaces the remembered place, so the next trip up and down ends
        // there.
        Assert.Equal("Field0", Press(-1, 0));
        Assert.Equal("AttackArea", Press(0, 1));
        Assert.Equal("Field0", Press(0, -1));
    }

    [Fact]
    public void Presses_while_the_selection_is_outside_the_group_are_ignored()
    {
        // Member is straight above the outside node and would be chosen if the selection belonged
        // to the group.
        Member<Selectable>("Member", 300, 200);
        var outside = new EngineNode("Outside") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = new Vector2(300, 400), Size = new Vector2(40, 40) };
        outside.AddComponent<Selectable>();
        outside.SetParent(f.SceneRoot);
        f.Services.EventSystem.SetSelected(outside);

        Assert.Equal("Outside", Press(0, 1));
    }

    private sealed class Pad : IInputActions
    {
        public Vector2 Navigate { get; set; }

        /// <summary>
        /// Reports a new press on every call, so each Process counts as one press and no release is
        /// needed in between.
        /// </summary>
        public bool WasPressedThisFrame(string action) => action == "Navigate";

        public bool IsPressed(string action) => false;

        public Vector2 ReadVector2(string action) => action == "Navigate" ? Navigate : Vector2.Zero;
    }
}
