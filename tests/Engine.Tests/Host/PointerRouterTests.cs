/*
 * Drives the pointer router with a scripted mouse and checks which nodes receive which events, and
 * in what order. Each frame the Update hook routes the last pointer reading, and the EndOfFrame
 * hook then takes a new one, so a change to the mouse reaches the nodes one frame after it is
 * read. That is why the helpers for moving, pressing and releasing each step two frames. Nodes
 * made by Area carry a PointerProbe that appends "tag:event" to the shared log, which the tests
 * filter by tag or by event.
 */
using System.Numerics;
using Engine.Host;
using Engine.Input;
using Engine.Timing;
using Raylib_cs;

namespace Engine.Tests.Host;

/// <summary>The mouse of a scripted source read and routed each frame of a headless host, as the game does.</summary>
public sealed class PointerRouterTests : IDisposable
{
    private readonly HeadlessHost host = new(new Vector2(1000, 1000));
    private readonly ScriptedInputSource mouse = new();
    private readonly List<string> log = [];

    public PointerRouterTests()
    {
        var input = new InputSystem(mouse);
        // Routing uses the reading taken at the end of the frame before. Moving the read ahead of
        // it would shift the timing that each Step(2) here counts on.
        host.Loop.AddHook(FramePhase.Update, t => host.Pointer.Route(input.Pointer, t.UnscaledTime));
        host.Loop.AddHook(FramePhase.EndOfFrame, _ => input.Update());
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Places a square by its top-left corner, measured from the parent's top-left corner. With
    /// handles false the node still gets its Picture but no probe, for testing how events pass up
    /// to an ancestor.
    /// </summary>
    private Node Area(Node parent, string name, float x, float y, float size = 100, bool handles = true)
    {
        var node = new Node(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new(x, y), Size = new(size) };
        parent.AddChild(node);
        node.AddComponent<Picture>();
        if (handles)
            node.AddComponent(new PointerProbe { Log = log, Tag = name });
        return node;
    }

    /// <summary>Moves the mouse there and runs two frames: one reads the device, the next routes it.</summary>
    private void MoveTo(float x, float y)
    {
        mouse.MousePosition = new Vector2(x, y);
        host.Step(2);
    }

    private void Down()
    {
        // The button stays down in the source until Up, so a MoveTo in between is a move with the
        // button held.
        mouse.PressMouse(MouseButton.Left);
        host.Step(2);
    }

    private void Up()
    {
        mouse.ReleaseMouse(MouseButton.Left);
        host.Step(2);
    }

    /// <summary>
    /// The colon is part of the match, so asking for "a" does not also pick up "apart:enter".
    /// </summary>
    private string[] Events(string tag) => log.Where(l => l.StartsWith(tag + ":", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_press_and_release_on_a_node_is_down_up_click()
    {
        Area(host.Scene.Root, "button", 100, 100);
        MoveTo(150, 150);
        Down();
        Up();
        Assert.Equal(["button:enter", "button:down", "button:up", "button:click"], Events("button"));
    }

    [Fact]
    public void A_click_quicker_than_a_frame_is_still_a_press_release_and_click()
    {
        Area(host.Scene.Root, "button", 100, 100);
        MoveTo(150, 150);
        // Press and release fall between two readings, so the router sees both edges in one frame
        // and must still send down, up and click in that order.
        mouse.TapMouse(MouseButton.Left);
        host.Step(2);
        Assert.Equal(["button:enter", "button:down", "button:up", "button:click"], Events("button"));
        // Two more frames show that the tap is used up and not routed again.
        host.Step(2);
        Assert.Single(Events("button"), "button:click");
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(40, true)]
    public void A_drag_begins_only_past_the_threshold_and_then_no_click_follows(float distance, bool drags)
    {
        // The panel is 500 wide, so the pointer stays over it for every distance; only the
        // distance separates a click from a drag.
        Area(host.Scene.Root, "panel", 0, 0, 500);
        MoveTo(100, 100);
        Down();
        MoveTo(100 + distance, 100);
        Up();
        // Hover entries are dropped so that just the press and drag sequence is compared.
        var events = Events("panel").Where(e => e != "panel:move" && e != "panel:enter").ToArray();
        // The default threshold is inclusive: 9 is still a click and 10 is a drag. A single move
        // past it sends both begin-drag and drag, and on release the drop comes before end-drag.
        // The panel gets its own drop because it is also the node under the pointer.
        string[] expected = drags
            ? ["panel:down", "panel:begin-drag", "panel:drag", "panel:up", "panel:drop", "panel:end-drag"]
            : ["panel:down", "panel:up", "panel:click"];
        Assert.Equal(expected, events);
    }

    [Fact]
    public void The_press_is_held_by_what_it_pressed_and_a_release_elsewhere_is_no_click()
    {
        var a = Area(host.Scene.Root, "a", 0, 0);
        Area(host.Scene.Root, "b", 500, 0);
        // Set far above the 500 pixels moved, so the gesture stays a plain press and no drag
        // events join the log.
        host.Pointer.DragThreshold = 10_000;
        MoveTo(50, 50);
        Down();
        Assert.Same(a, host.Pointer.PressedObject);
        MoveTo(550, 50);
        Assert.Same(a, host.Pointer.PressedObject);
        Up();
        Assert.Null(host.Pointer.PressedObject);
        // The release goes to a, which took the press, although the pointer is over b by then.
        // Leaving a cancels the click but not the up.
        Assert.Equal(["a:enter", "a:down", "a:exit", "a:up"], Events("a"));
        Assert.DoesNotContain("b:click", log);
    }

    [Fact]
    public void Enter_and_exit_come_in_pairs_along_the_hovered_chain()
    {
        var outer = Area(host.Scene.Root, "outer", 0, 0, 400);
        Area(outer, "inner", 100, 100);
        Area(host.Scene.Root, "apart", 600, 600);
        MoveTo(50, 50);
        MoveTo(150, 150);
        MoveTo(50, 50);
        MoveTo(650, 650);
        MoveTo(900, 900);
        var hover = log.Where(l => l.EndsWith(":enter", StringComparison.Ordinal) || l.EndsWith(":exit", StringComparison.Ordinal));
        // Moving from outer into inner sends no outer:exit, since outer is still in the hovered
        // chain. At (650, 650) the pointer leaves outer for apart, and at (900, 900) it is over
        // nothing.
        Assert.Equal(["outer:enter", "inner:enter", "inner:exit", "outer:exit", "apart:enter", "apart:exit"], hover);
    }

    [Fact]
    public void A_node_under_an_overlay_or_clipped_away_gets_nothing_and_a_node_without_handlers_passes_events_up()
    {
        var under = Area(host.Scene.Root, "under", 0, 0);
        Area(host.Scene.Root, "overlay", 0, 0, 1000).DrawOrder = 10;
        var clip = Area(host.Scene.Root, "clip", 600, 600, 50);
        clip.ClipChildren = true;
        clip.DrawOrder = 20;
        // Lands at (700, 700) on screen, beyond the clip node's 600 to 650 square. The pointer at
        // (720, 720) is inside its rectangle, yet clipping hides it and the overlay takes the
        // click.
        Area(clip, "outside", 100, 100);
        var parent = Area(host.Scene.Root, "parent", 300, 300, 200);
        parent.DrawOrder = 30;
        Area(parent, "plain", 10, 10, 50, handles: false);

        MoveTo(50, 50);
        Down();
        Up();
        MoveTo(720, 720);
        Down();
        Up();
        Assert.Empty(Events("under"));
        Assert.Empty(Events("outside"));
        Assert.Contains("overlay:click", log);
        // Shows that the node was live, so it got nothing because it was covered and not because
        // it was inactive.
        Assert.True(under.ActiveInHierarchy);

        // Hits plain, which spans 310 to 360 and has no handlers, so the click goes up to parent.
        MoveTo(320, 320);
        Down();
        Up();
        Assert.Contains("parent:click", log);
    }

    [Fact]
    public void Moving_over_a_node_sends_it_moves()
    {
        Area(host.Scene.Root, "a", 0, 0);
        MoveTo(10, 10);
        MoveTo(20, 20);
        MoveTo(20, 20);
        // Arriving gives enter without a move, and the repeated (20, 20) gives nothing because the
        // position did not change.
        Assert.Equal(["a:enter", "a:move"], Events("a"));
    }

    [Fact]
    public void The_wheel_goes_to_the_node_under_the_pointer()
    {
        Area(host.Scene.Root, "list", 0, 0, 300);
        MoveTo(100, 100);
        mouse.MouseWheel = new Vector2(0, -2);
        host.Step();
        // The first step only reads the wheel. Clearing it before the next reading means the turn
        // is routed exactly once; left at -2, it would scroll again.
        mouse.MouseWheel = Vector2.Zero;
        host.Step(2);
        Assert.Equal(["list:scroll 0,-2"], log.Where(l => l.Contains("scroll", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_handler_destroyed_while_pressed_gets_no_more_events_and_the_router_carries_on()
    {
        var a = Area(host.Scene.Root, "a", 0, 0);
        MoveTo(50, 50);
        Down();
        // Destroyed between press and release, while the router still holds it as the pressed
        // object. Neither exit nor up may reach it afterwards.
        a.Destroy();
        host.Step();
        Up();
        Assert.Null(host.Pointer.PressedObject);
        Assert.Equal(["a:enter", "a:down"], Events("a"));
    }
}

/// <summary>
/// Handles every pointer event the tests look at and logs it under its tag. Area sets Log and Tag
/// before attaching it; a probe left with the defaults writes to a list of its own.
/// </summary>
internal sealed class PointerProbe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerMoveHandler,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IDropHandler, IScrollHandler
{
    public List<string> Log { get; set; } = [];
    public string Tag { get; set; } = "?";

    public void OnPointerEnter(PointerEvent e) => Log.Add($"{Tag}:enter");
    public void OnPointerExit(PointerEvent e) => Log.Add($"{Tag}:exit");
    public void OnPointerMove(PointerEvent e) => Log.Add($"{Tag}:move");
    public void OnPointerDown(PointerEvent e) => Log.Add($"{Tag}:down");
    public void OnPointerUp(PointerEvent e) => Log.Add($"{Tag}:up");
    public void OnPointerClick(PointerEvent e) => Log.Add($"{Tag}:click");
    public void OnBeginDrag(PointerEvent e) => Log.Add($"{Tag}:begin-drag");
    public void OnDrag(PointerEvent e) => Log.Add($"{Tag}:drag");
    public void OnEndDrag(PointerEvent e) => Log.Add($"{Tag}:end-drag");
    public void OnDrop(PointerEvent e) => Log.Add($"{Tag}:drop");
    /// <summary>
    /// The one entry that carries values. Invariant formatting keeps "0,-2" the same under any
    /// system culture.
    /// </summary>
    public void OnScroll(PointerEvent e) => Log.Add(FormattableString.Invariant($"{Tag}:scroll {e.Scroll.X},{e.Scroll.Y}"));
}
