/*
 * Checks ScreenEffector's fades, and SfxPlayer's placement in a second class, by stepping a
 * headless host through chosen spans of time. Fades start on an overlay picture, and between steps
 * the tests sample its alpha, the effector's IsFade and the returned task. A fade-out's task
 * normally lasts as long as the fade, while a fade-in's is complete on return, so a fade-in is
 * followed by stepping the clock and not by its task.
 */
using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using View;

namespace Game.Tests;

public sealed class FadeTests : IDisposable
{
    private readonly ViewFixture f = new();
    private readonly ScreenEffector effector;
    private readonly Picture overlay;

    public FadeTests()
    {
        var node = f.Host.Templates.Instantiate("ScreenEffector", f.SceneRoot);
        effector = node.GetComponent<ScreenEffector>()!;
        overlay = node.Find("Overlay")!.GetComponent<Picture>()!;
        f.Host.Step();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// With a straight curve the alpha of a fade-out equals the share of time gone: 0.25 s of 0.5 s
    /// gives about 0.5.
    /// </summary>
    private static FadeSetting Linear(float seconds) => new() { Enabled = true, Duration = seconds, FadeEase = AnimationCurve.Linear(0, 0, 1, 1) };

    /// <summary>
    /// Starts the fade on the host's loop, so that it moves on as the test steps.
    /// </summary>
    private Task Run(Func<Task> fade) => f.Host.Loop.Run(fade);

    /// <summary>
    /// Scales the colour's 0 to 255 alpha to the 0 to 1 range of the curves.
    /// </summary>
    private float Alpha => overlay.Color.A / 255f;

    [Fact]
    public void The_template_gives_the_overlay_and_both_defaults()
    {
        Assert.Same(overlay, effector.LoadingScene);
        Assert.False(overlay.Enabled);
        Assert.Equal(0.3f, effector.DefaultFadeOut.Duration);
        Assert.Equal(0.4f, effector.DefaultFadeIn.Duration);
        Assert.NotNull(effector.DefaultFadeIn.FadeEase);
    }

    [Fact]
    public void A_fade_out_darkens_the_screen_and_ends_with_it()
    {
        var fade = Run(() => effector.SceneFadeOut(Linear(0.5f)));
        Assert.True(effector.IsFade);
        Assert.True(overlay.Enabled);
        f.Host.StepSeconds(0.25);
        Assert.InRange(Alpha, 0.4f, 0.6f);
        Assert.False(fade.IsCompleted);
        // Together 0.52 s, just past the 0.5 s duration.
        f.Host.StepSeconds(0.27);
        Assert.True(fade.IsCompletedSuccessfully);
        Assert.Equal(1f, Alpha);
    }

    [Fact]
    public void At_half_speed_a_fade_out_takes_twice_as_long()
    {
        f.Host.Time.TimeScale = 0.5f;
        var fade = Run(() => effector.SceneFadeOut(Linear(0.5f)));
        // At half speed 0.9 s counts as 0.45 s, still short of 0.5; the next 0.12 s bring it to
        // 0.51.
        f.Host.StepSeconds(0.9);
        Assert.False(fade.IsCompleted);
        f.Host.StepSeconds(0.12);
        Assert.True(fade.IsCompletedSuccessfully);
        Assert.Equal(1f, Alpha);
    }

    [Fact]
    public void A_second_fade_out_ends_at_once_and_the_screen_stays_dark()
    {
        var first = Run(() => effector.SceneFadeOut(Linear(0.2f)));
        f.Host.StepSeconds(0.3);
        // The long duration is the proof: had this fade run, its task could not be complete
        // without a single step.
        var second = Run(() => effector.SceneFadeOut(Linear(5f)));
        Assert.True(second.IsCompletedSuccessfully);
        f.Host.Step(5);
        Assert.Equal(1f, Alpha);
        Assert.True(overlay.Enabled);
        Assert.True(first.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_fade_out_asked_for_while_a_fade_in_runs_is_skipped_and_the_screen_ends_bright()
    {
        Run(() => effector.SceneFadeOut(Linear(0.2f)));
        f.Host.StepSeconds(0.3);
        var fadeIn = effector.SceneFadeIn(Linear(0.2f));
        // The task is complete at once although the brightening has yet to run; the steps below
        // carry it out.
        Assert.True(fadeIn.IsCompletedSuccessfully);
        // Its task completes without a step, and the final alpha of 0 shows that it did not
        // disturb the running fade-in.
        var skipped = Run(() => effector.SceneFadeOut(Linear(0.2f)));
        Assert.True(skipped.IsCompletedSuccessfully);
        f.Host.StepSeconds(0.3);
        Assert.Equal(0f, Alpha);
        Assert.False(overlay.Enabled);
        Assert.False(effector.IsFade);
    }

    [Fact]
    public void A_fade_in_during_a_fade_out_jumps_to_opaque_yet_the_fade_outs_caller_waits_its_full_length()
    {
        var fadeOut = Run(() => effector.SceneFadeOut(Linear(1f)));
        f.Host.StepSeconds(0.3);
        Assert.InRange(Alpha, 0.2f, 0.4f);
        effector.SceneFadeIn(Linear(2f));
        f.Host.Step();
        // The fade-in starts from opaque and not from the 0.3 reached so far; one step of a 2 s
        // fade takes off less than 0.02.
        Assert.InRange(Alpha, 0.98f, 1f);
        // About 0.9 s have passed since the fade-out began, so its 1 s is not over; the next 0.15
        // s take it past that.
        f.Host.StepSeconds(0.6);
        Assert.False(fadeOut.IsCompleted);
        f.Host.StepSeconds(0.15);
        Assert.True(fadeOut.IsCompletedSuccessfully);
        Assert.True(effector.IsFade);
        // The fade-in began near 0.3 s and lasts 2 s, so it ends near 2.3 s; this step reaches
        // beyond that.
        f.Host.StepSeconds(1.3);
        Assert.False(effector.IsFade);
        Assert.False(overlay.Enabled);
    }

    [Fact]
    public void The_action_follows_the_fade_both_ways()
    {
        var values = new List<float>();
        var setting = Linear(0.2f);
        setting.Action = values.Add;
        Run(() => effector.SceneFadeOut(setting));
        f.Host.StepSeconds(0.25);
        Assert.InRange(values[0], 0f, 0.1f);
        Assert.Equal(1f, values[^1]);
        // Pairs each value with its successor, so the sequence may pause but not fall.
        Assert.True(values.Zip(values.Skip(1)).All(p => p.Second >= p.First));

        // The setting still adds to this same list, so it is emptied before the way back from 1 to
        // 0 is recorded.
        values.Clear();
        effector.SceneFadeIn(setting);
        f.Host.StepSeconds(0.25);
        Assert.InRange(values[0], 0.9f, 1f);
        Assert.Equal(0f, values[^1]);
    }

    [Fact]
    public void Without_a_setting_or_curve_the_defaults_are_used()
    {
        // The curve is flat at 1, so full darkness after a single step can only come from this
        // default, while the task still takes the default's 0.4 s.
        effector.DefaultFadeOut = new FadeSetting { Enabled = true, Duration = 0.4f, FadeEase = new AnimationCurve(new Keyframe(0, 1), new Keyframe(1, 1)) };
        var fade = Run(() => effector.SceneFadeOut());
        f.Host.Step();
        Assert.Equal(1f, Alpha);
        f.Host.StepSeconds(0.35);
        Assert.False(fade.IsCompleted);
        f.Host.StepSeconds(0.06);
        Assert.True(fade.IsCompletedSuccessfully);

        // This setting brings no curve, so the one of DefaultFadeIn is used. It is flat at 0.5,
        // which gives half opacity whichever way the curve is run.
        var noCurve = new FadeSetting { Enabled = true, Duration = 0.1f };
        effector.DefaultFadeIn = new FadeSetting { Duration = 9f, FadeEase = new AnimationCurve(new Keyframe(0, 0.5f), new Keyframe(1, 0.5f)) };
        effector.SceneFadeIn(noCurve);
        f.Host.Step();
        Assert.InRange(Alpha, 0.49f, 0.51f);
    }

    [Theory]
    [InlineData(true, 0.7f)]
    [InlineData(false, 0f)]
    public void Only_an_enabled_setting_is_used(bool enabled, float expectedDuration)
    {
        var setting = new FadeSetting { Enabled = enabled, Duration = 0.7f };
        // A disabled setting comes back as null, which the fallback turns into 0.
        Assert.Equal(expectedDuration, FadeSetting.IfEnabled(setting)?.Duration ?? 0f);
    }
}

public sealed class SfxPlayerTests : IDisposable
{
    private readonly ViewFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A place of (0, 0) stands for no place and sends the player back to its start at (40, 60).
    /// </summary>
    [Theory]
    [InlineData(300f, 200f, 300f, 200f)]
    [InlineData(0f, 0f, 40f, 60f)]
    public void It_plays_the_clip_and_moves_to_the_place_or_back_to_its_start(float x, float y, float expectX, float expectY)
    {
        var node = new Engine.Host.Node("Sfx") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = new Vector2(40, 60) };
        var source = new FakeSource();
        node.AddComponent(source);
        var player = node.AddComponent<SfxPlayer>();
        node.SetParent(f.SceneRoot);
        // Moves the player away first; otherwise the second case would pass even if nothing moved
        // it back.
        player.Play("Sounds/Hit", new Vector3(500, 500, 0));

        player.Play("Sounds/Coin", new Vector3(x, y, 0));

        Assert.Equal(["Sounds/Hit", "Sounds/Coin"], source.Played);
        Assert.Equal(new Vector2(expectX, expectY), node.WorldPosition);
    }

    private sealed class FakeSource : Component, IAudioSource
    {
        public string? Clip { get; set; }
        public List<string> Played { get; } = [];

        /// <summary>
        /// Records the clip set at this moment, so the player has to assign Clip before it calls
        /// Play.
        /// </summary>
        public void Play() => Played.Add(Clip!);
    }
}
