/*
 * Drives buttons, toggles, a slider and the yes/no popup with a scripted mouse and checks what
 * reaches them. MouseFixture puts boxes at known screen coordinates and steps the host after each
 * move, press and release, so a test can read the state straight after the call. Submit and Move
 * are sent to the EventSystem directly and act on the selected node.
 */
using System.Numerics;
using Engine.Host;
using Foundation;
using View;
using View.Util;

namespace Game.Tests.Widgets;

[Collection(SharedState.Name)]
public sealed class MouseTests : IDisposable
{
    private readonly MouseFixture f = new();

    public void Dispose() => f.Dispose();

    private Button ButtonAt(string name, float x, float y)
    {
        var node = f.Box(name, x, y, 200, 60);
        return node.AddComponent<Button>();
    }

    [Fact]
    public void A_click_runs_the_button_and_hover_and_press_show_on_it()
    {
        var button = ButtonAt("Go", 100, 100);
        int clicks = 0;
        button.AddListener(() => clicks++);

        f.MoveTo(button.Node);
        Assert.Equal(SelectionState.Highlighted, button.SelectionState);
        f.Press();
        Assert.Equal(SelectionState.Pressed, button.SelectionState);
        // A press also selects the button, not only the release that completes the click.
        Assert.Same(button.Node, f.Services.EventSystem.CurrentSelected);
        f.Release();
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Highlighted, button.SelectionState);
        f.MoveTo(new Vector2(900, 600));
        Assert.Equal(SelectionState.Normal, button.SelectionState);
    }

    [Fact]
    public void A_press_dragged_off_the_button_before_the_release_does_not_click()
    {
        var button = ButtonAt("Go", 100, 100);
        int clicks = 0;
        button.AddListener(() => clicks++);
        f.MoveTo(button.Node);
        f.Press();
        // The button covers x 100 to 300 and y 100 to 160, so the release lands outside it.
        f.MoveTo(new Vector2(600, 500));
        f.Release();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_button_under_the_yes_no_popup_gets_nothing_and_the_popup_buttons_work()
    {
        var under = ButtonAt("Under", 540, 330);
        int underClicks = 0, yes = 0;
        under.AddListener(() => underClicks++);
        var popup = f.Instantiate("YesNoPopup").GetComponent<YesNoPopup>()!;
        popup.Init(() => yes++, null);
        f.Host.Step();

        // The click goes to the centre of the covered button, (640, 360). Its state stays Normal
        // because hover is blocked along with the click.
        f.Click(under.Node);
        Assert.Equal(0, underClicks);
        Assert.Equal(SelectionState.Normal, under.SelectionState);

        f.Click(popup.checkbox!.Node);
        Assert.True(popup.isChecked);
        f.Click(popup.yesButton!.Node);
        Assert.Equal(1, yes);
        Assert.Equal(LifeState.Destroyed, popup.Node.State);

        // Answering yes destroyed the popup, so the same click now gets through.
        f.Click(under.Node);
        Assert.Equal(1, underClicks);
    }

    [Fact]
    public void A_quick_click_is_measured_from_the_routed_press_in_real_time()
    {
        var probe = f.Box("Probe", 0, 0, 100, 100).AddComponent<SelectCounter>();
        f.MoveTo(probe.Node);
        f.Press();
        f.Host.Time.TimeScale = 4f;
        // Press has already stepped two frames, which must still count as quick. A further 0.25 s
        // ends it.
        Assert.True(probe.Quick);
        f.Host.StepSeconds(0.25);
        Assert.False(probe.Quick);
    }

    [Fact]
    public void A_toggle_flips_by_click_and_submit_and_a_group_keeps_one_on()
    {
        var group = new ToggleGroup();
        var a = f.Box("A", 0, 0, 80, 40).AddComponent<Toggle>();
        var b = f.Box("B", 100, 0, 80, 40).AddComponent<Toggle>();
        group.Add(a);
        group.Add(b);
        var heard = new List<string>();
        a.AddListener(on => heard.Add($"a {on}"));
        b.AddListener(on => heard.Add($"b {on}"));
        a.SetIsOnWithoutNotify(true);

        // Toggle A was switched on silently, so the first entries heard come from this click: the
        // group turns A off before B reports on.
        f.Click(b.Node);
        f.Click(b.Node);
        f.Services.EventSystem.SetSelected(a.Node);
        f.Services.EventSystem.Submit();
        Assert.Equal(["a False", "b True", "b False", "a True"], heard);
        Assert.True(a.IsOn);
    }

    [Fact]
    public void A_slider_follows_a_press_and_a_drag_and_steps_with_the_keys()
    {
        var node = f.Box("Volume", 100, 100, 400, 20);
        var slider = node.AddComponent<Slider>();
        // The track runs from x 100 to 500, so 200 gives (200 - 100) / 400 = 0.25. Dragging on to
        // 900 passes the right end and is clamped to 1.
        f.MoveTo(new Vector2(200, 110));
        f.Press();
        Assert.Equal(0.25f, slider.Value, 3);
        f.MoveTo(new Vector2(400, 110));
        f.MoveTo(new Vector2(900, 110));
        f.Release();
        Assert.Equal(1f, slider.Value, 3);

        f.Services.EventSystem.SetSelected(slider.Node);
        Assert.True(f.Services.EventSystem.Move(MoveDirection.Left));
        Assert.Equal(0.9f, slider.Value, 3);
        slider.IsInteractable = false;
        // Move returns false when the selected slider cannot be used.
        Assert.False(f.Services.EventSystem.Move(MoveDirection.Left));
    }
}
