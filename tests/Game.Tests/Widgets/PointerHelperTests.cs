/*
 * Checks three helper components: a click cooldown on a button, a panel that keeps the current
 * selection on a press, and a shared seed for particle systems. The first two are driven by routed
 * mouse input from MouseFixture; the last takes effect when it is attached, with no frame stepped.
 */
using System.Numerics;
using Foundation;
using Util;
using View;
using View.Util;

namespace Game.Tests.Widgets;

[Collection(SharedState.Name)]
public sealed class PointerHelperTests : IDisposable
{
    private readonly MouseFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_cooled_down_button_ignores_clicks_for_its_time_in_real_time()
    {
        var node = f.Box("Buy", 100, 100, 200, 60);
        var button = node.AddComponent<Button>();
        var cooldown = node.AddComponent<ButtonClickCooldown>();
        cooldown.button = button;
        int clicks = 0;
        button.AddListener(() => clicks++);
        f.Host.Time.TimeScale = 4f;

        f.Click(node);
        // This click falls within the cooldown started by the first, so the listener is not run
        // again.
        f.Click(node);
        Assert.Equal(1, clicks);
        Assert.False(button.IsInteractable);
        f.Host.StepSeconds(0.5);
        Assert.True(button.IsInteractable);
        f.Click(node);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_press_on_a_focus_keeper_leaves_the_selection_where_it_was()
    {
        var kept = f.Box("Kept", 0, 0, 100, 40).AddComponent<Button>();
        var panel = f.Box("Panel", 300, 300, 400, 300);
        panel.AddComponent<Foundation.Node>();
        panel.AddComponent<PreventLostFocus>();
        var events = f.Services.EventSystem;
        events.SetSelected(kept.Node);
        f.Host.Step();

        // The point lies on the panel, which spans 300 to 700 by 300 to 600, and well away from
        // the kept button.
        f.MoveTo(new Vector2(400, 400));
        f.Press();
        Assert.True(kept.HasSelection);
        f.Release();
        Assert.Same(kept.Node, events.CurrentSelected);
    }

    [Fact]
    public void Aligned_particle_systems_share_the_first_seed_and_keep_playing()
    {
        var a = f.Box("A", 0, 0, 10, 10).AddComponent<ParticleSystem>();
        var b = f.Box("B", 0, 0, 10, 10).AddComponent<ParticleSystem>();
        a.RandomSeed = 7;
        b.RandomSeed = 8;
        // B is stopped beforehand and must stay so; A still emits after the seeds are aligned.
        b.Stop();
        var align = new AlignSeedRandom { particles = [a, b] };
        f.Box("Align", 0, 0, 10, 10).AddComponent(align);
        Assert.Equal((7, 7), (a.RandomSeed, b.RandomSeed));
        Assert.Equal((true, false), (a.IsEmitting, b.IsEmitting));
    }
}
