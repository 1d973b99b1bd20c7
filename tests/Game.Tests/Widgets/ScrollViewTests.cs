/*
 * Checks ScrollView through its normalized position, the wheel, a mouse drag and keyboard
 * selection. The constructor builds the same window, content and rows for each test. The content's
 * top starts at screen y 100 and moves up by the distance scrolled, which is how the tests turn a
 * position into expected coordinates.
 */
using System.Numerics;
using Foundation;
using View;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.Widgets;

[Collection(SharedState.Name)]
public sealed class ScrollViewTests : IDisposable
{
    private readonly MouseFixture f = new();
    private readonly ScrollView view;
    private readonly List<Button> rows = [];

    /// <summary>A 300 px window over ten 100 px rows: 700 px to scroll.</summary>
    public ScrollViewTests()
    {
        var window = f.Box("Window", 100, 100, 400, 300);
        // The anchors stretch across the window, so a Size.X of 0 means the window's full width,
        // while the height is fixed at 1000.
        var content = new EngineNode("Content") { AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = Vector2.Zero, Size = new(0, 1000) };
        content.SetParent(window);
        for (int i = 0; i < 10; i++)
            rows.Add(f.Box($"Row{i}", 0, i * 100, 400, 90, content).AddComponent<Button>());
        view = window.AddComponent<ScrollView>();
        view.content = content;
        f.Host.Step();
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_normalised_position_runs_from_the_top_at_one_to_the_bottom_at_zero_and_is_clamped()
    {
        Assert.Equal(new Vector2(0, 700), view.Overflow);
        Assert.Equal(1f, view.VerticalNormalizedPosition);
        view.VerticalNormalizedPosition = 0f;
        // Position 0 moves the content up by the whole 700 of overflow, and 0.5 by half of it.
        Assert.Equal(100 - 700, view.content!.WorldBounds.Y, 2);
        view.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(100 - 350, view.content.WorldBounds.Y, 2);
        view.VerticalNormalizedPosition = 7f;
        Assert.Equal(1f, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void The_wheel_scrolls_by_its_sensitivity_and_stops_at_the_ends()
    {
        f.MoveTo(rows[0].Node);
        f.Wheel(-2);
        // Two notches scroll 96, or 48 each. Five notches back would be 240, more than the 96
        // available, so the view stops at the top.
        Assert.Equal(-96f, view.content!.WorldBounds.Y - 100, 2);
        f.Wheel(5);
        Assert.Equal(1f, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_drag_on_a_row_scrolls_instead_of_clicking_and_coasts_until_stopped()
    {
        int clicks = 0;
        rows[1].AddListener(() => clicks++);
        f.MoveTo(new Vector2(300, 350));
        f.Press();
        // Six moves of 20 take the mouse from y 350 up to 230, pulling the content up with it.
        for (int y = 330; y >= 230; y -= 20)
            f.MoveTo(new Vector2(300, y));
        f.Release();
        Assert.Equal(0, clicks);
        float released = view.VerticalNormalizedPosition;
        Assert.True(released < 1f);
        Assert.True(view.Velocity.Y < 0);
        // No input arrives in these frames, so further movement comes from the remaining velocity.
        f.Host.Step(5);
        Assert.True(view.VerticalNormalizedPosition < released);
        view.StopMovement();
        float stopped = view.VerticalNormalizedPosition;
        f.Host.Step(5);
        Assert.Equal(stopped, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void Keyboard_selection_below_the_window_is_scrolled_into_view()
    {
        f.Services.CurrentDevice = DetectDevice.DeviceType.Keyboard;
        // Row 5 starts at screen y 600, below the window's bottom edge at 400.
        f.Services.EventSystem.SetSelected(rows[5].Node);
        f.Host.Step();
        var window = view.Node.WorldBounds;
        var row = rows[5].Node.WorldBounds;
        Assert.True(row.Y + row.Height <= window.Y + window.Height + 0.01f);
        Assert.True(row.Y >= window.Y);
    }
}
