/*
 * Follows a ToastMessage from Play to the destruction of its node: the text is set, the node fades
 * in, holds, fades out and goes, and the returned task completes. Tests advance the headless host
 * by chosen times and look shortly before or after each boundary. Several toasts may run at once,
 * and game speed may end the task earlier than the toast.
 */
using Engine.Host;
using View;
using View.Util;

namespace Game.Tests.Widgets;

[Collection(SharedState.Name)]
public sealed class ToastTests : IDisposable
{
    private readonly WidgetFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The timings must be set before Play is called. The defaults add up to 0.3 + 1 + 0.3 = 1.6 s.
    /// </summary>
    private ToastMessage Toast(Node? parent = null, float fadeIn = 0.3f, float wait = 1f, float fadeOut = 0.3f)
    {
        var toast = app.Instantiate("Toast", parent).GetComponent<ToastMessage>()!;
        (toast.effectInTime, toast.waitTime, toast.effectOutTime) = (fadeIn, wait, fadeOut);
        return toast;
    }

    [Fact]
    public void A_toast_fades_in_holds_fades_out_and_removes_itself()
    {
        var toast = Toast();
        var task = toast.Play("TOAST_NOT_ENOUGH_GOLD");
        Assert.Equal("Not enough gold.", toast.toastText!.Text);
        Assert.Equal(0f, toast.Node.Alpha);
        app.Host.StepSeconds(0.35);
        Assert.Equal(1f, toast.Node.Alpha, 3);
        // Now at 1.25 s, just before the hold ends at 1.3 s. The next step reaches 1.65 s, past
        // the full length.
        app.Host.StepSeconds(0.9);
        Assert.Equal(1f, toast.Node.Alpha, 3);
        Assert.False(task.IsCompleted);
        app.Host.StepSeconds(0.4);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(LifeState.Destroyed, toast.Node.State);
    }

    [Fact]
    public void Toasts_shown_together_are_on_screen_together_each_with_its_own_timing()
    {
        var first = Toast(wait: 0.5f);
        var firstTask = first.Play("TOAST_NOT_ENOUGH_FOOD ");
        app.Host.StepSeconds(0.2);
        var second = Toast(wait: 0.5f);
        var secondTask = second.Play("TOAST_NOT_ENOUGH_MP");
        Assert.Equal(("Not enough food.", "Not enough MP."), (first.toastText!.Text, second.toastText!.Text));
        // Each toast lasts 1.1 s. The first is now at 1.15 s and gone, while the second, started
        // 0.2 s later, is at 0.95 s.
        app.Host.StepSeconds(0.95);
        Assert.True(firstTask.IsCompleted);
        Assert.False(secondTask.IsCompleted);
        Assert.Equal(LifeState.Destroyed, first.Node.State);
        Assert.True(second.Node.ActiveInHierarchy);
        app.Host.StepSeconds(0.2);
        Assert.True(secondTask.IsCompleted);
    }

    /// <summary>
    /// The default 1.6 s takes 0.8 s at speed 2. With ignoreTimeScale the toast stays for 1.6 s,
    /// yet its task still ends at 0.8 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0.8, 0.8)]
    [InlineData(true, 0.8, 1.6)]
    public void At_game_speed_2_the_task_ends_after_half_the_length_and_a_real_time_toast_stays_its_full_length(bool ignoreTimeScale, double taskEnds, double toastGone)
    {
        app.Services.GameSpeed = 2f;
        app.Host.Time.TimeScale = 2f;
        var toast = Toast();
        toast.ignoreTimeScale = ignoreTimeScale;
        var task = toast.Play("TOAST_NO_RUNE_SLOT");
        var clock = app.Host.Clock;
        // Steps only what is left until the given time on the host's clock, so rounding in earlier
        // steps does not add up.
        void StepTo(double seconds) => app.Host.StepSeconds(seconds - clock.Elapsed.TotalSeconds);
        StepTo(taskEnds - 0.03);
        Assert.False(task.IsCompleted);
        Assert.NotEqual(LifeState.Destroyed, toast.Node.State);
        StepTo(taskEnds + 0.03);
        Assert.True(task.IsCompleted);
        // Only a toast that outlives its task has a stretch in between to check.
        if (toastGone > taskEnds + 0.1)
        {
            StepTo(toastGone - 0.03);
            Assert.NotEqual(LifeState.Destroyed, toast.Node.State);
        }
        StepTo(toastGone + 0.05);
        Assert.Equal(LifeState.Destroyed, toast.Node.State);
    }

    [Fact]
    public void A_toast_without_a_binding_shows_the_text_exactly_as_given_and_takes_arguments_into_a_bound_one()
    {
        var plain = Toast();
        // The template's text node is replaced by a bare label with no localization binding, so
        // Play has to write the given string, tags included.
        plain.toastText!.Node.Destroy();
        var node = new Node("Text");
        plain.toastText = node.AddComponent<Label>();
        node.SetParent(plain.Node);
        _ = plain.Play("Veteran<br><size=75%>Win 10 battles</size>");
        Assert.Equal("Veteran<br><size=75%>Win 10 battles</size>", plain.toastText.Text);

        var bound = Toast();
        _ = bound.Play("TOAST_INN_REST", [40]);
        Assert.Equal("You rest and recover 40% of your HP.", bound.toastText!.Text);
    }

    [Fact]
    public void A_toast_whose_parent_goes_disappears_with_it_and_its_task_still_completes()
    {
        var holder = new Node("Holder");
        holder.SetParent(app.Host.Scene.Root);
        var toast = Toast(holder);
        var task = toast.Play("TOAST_POTION_NOT_IN_BATTLE");
        app.Host.StepSeconds(0.5);
        holder.Destroy();
        app.Host.Step();
        Assert.Equal(LifeState.Destroyed, toast.Node.State);
        // The total passes 1.6 s. The task must end successfully, not cancelled or failed, though
        // its node went at about 0.5 s.
        app.Host.StepSeconds(1.2);
        Assert.True(task.IsCompletedSuccessfully);
    }
}
