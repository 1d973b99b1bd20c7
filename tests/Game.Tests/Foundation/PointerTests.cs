/*
 * Checks what pointer events do to a node's selection, its visual state and the quick click test.
 * The handlers are called directly with default event data, and SelectCounter counts the select
 * and deselect callbacks while still running the base behaviour.
 */
using Foundation;

namespace Game.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly ViewFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_press_selects_the_node_and_a_release_keeps_the_selection()
    {
        var a = f.Add<SelectCounter>("A");
        var b = f.Add<SelectCounter>("B");

        a.OnPointerDown(default);
        Assert.Same(a.Node, f.Services.EventSystem.CurrentSelected);
        Assert.Equal(SelectionState.Pressed, a.SelectionState);

        a.OnPointerUp(default);
        // Two notions of selection part here: the event system still names A as selected, while A
        // itself has been deselected and looks normal.
        Assert.Same(a.Node, f.Services.EventSystem.CurrentSelected);
        Assert.False(a.HasSelection);
        Assert.Equal(1, a.Deselects);
        Assert.Equal(SelectionState.Normal, a.SelectionState);

        a.OnPointerDown(default);
        // A is still the event system's current node, yet a new press delivers OnSelect again.
        Assert.Equal(2, a.Selects);

        b.OnPointerDown(default);
        Assert.Same(b.Node, f.Services.EventSystem.CurrentSelected);
        // The first deselect came from A's own release, the second from the press on B.
        Assert.Equal(2, a.Deselects);
    }

    [Fact]
    public void No_input_skips_highlighting()
    {
        var plain = f.Add<SelectCounter>("Plain");
        var quiet = f.Add<SelectCounter>("Quiet");
        quiet.Mute();

        plain.OnPointerEnter(default);
        quiet.OnPointerEnter(default);

        Assert.Equal(SelectionState.Highlighted, plain.SelectionState);
        Assert.Equal(SelectionState.Normal, quiet.SelectionState);
    }

    /// <summary>
    /// The limit is exclusive: 199 ms is quick and 200 ms is not.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(199, true)]
    [InlineData(200, false)]
    public void A_quick_click_is_one_within_a_fifth_of_a_second_of_the_press(int afterMs, bool quick)
    {
        var a = f.Add<SelectCounter>("A");
        f.Host.RunFrame();
        f.Host.Clock.AdvanceMilliseconds(50);
        f.Host.RunFrame();
        a.OnPointerDown(default);
        // Raised after the press to show that real time counts: 100 ms at this scale is 400 ms of
        // scaled time, yet the click still has to be quick.
        f.Host.Time.TimeScale = 4f;
        f.Host.Clock.AdvanceMilliseconds(afterMs);
        f.Host.RunFrame();
        Assert.Equal(quick, a.Quick);
    }
}

public sealed class SelectCounter : Foundation.Node
{
    public int Selects { get; private set; }
    public int Deselects { get; private set; }
    public bool Quick => IsQuickClick();

    /// <summary>
    /// Exposes NoInput, which the test can't set from outside the class.
    /// </summary>
    public void Mute() => NoInput = true;

    public override void OnSelect()
    {
        Selects++;
        base.OnSelect();
    }

    public override void OnDeselect()
    {
        Deselects++;
        base.OnDeselect();
    }
}
