/*
 * Checks tweens as they run inside a headless host, where nodes, the frame loop, the clock and the
 * tween runner work together. The tests start a tween through a node, a graphic component or the
 * host's own runner, step the host by frames or seconds, and then look at the node, the tween or
 * the awaiting code.
 */
using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;

namespace Engine.Tests.Tweening;

public class HostTweenTests
{
    private readonly HeadlessHost host = new();
    private readonly Node node = new("mover");

    /// <summary>
    /// xUnit builds a new instance for each test, so host and node start fresh. The node must hang
    /// in the scene, because a loose one throws when a tween is asked of it.
    /// </summary>
    public HostTweenTests() => host.Scene.Root.AddChild(node);

    [Fact]
    public void Awaiting_a_tween_resumes_on_the_frame_loop_after_it_ends()
    {
        int frameThread = Environment.CurrentManagedThreadId;
        int resumedOn = 0;
        long endedFrame = 0, resumedFrame = 0;
        var work = host.Loop.Run(async () =>
        {
            // The callback notes the frame the tween ends in, and the code after the await notes
            // the frame it resumes in.
            await node.MoveTo(new Vector2(100, 0), 0.5f).OnComplete(() => endedFrame = host.Time.FrameCount).Completion;
            resumedOn = Environment.CurrentManagedThreadId;
            resumedFrame = host.Time.FrameCount;
        });
        host.StepSeconds(0.6);
        Assert.True(work.IsCompletedSuccessfully);
        Assert.Equal(new Vector2(100, 0), node.AnchoredPosition);
        Assert.Equal(frameThread, resumedOn);
        // The awaiter goes on one frame after the end, not inside the update that ended the tween.
        Assert.Equal(endedFrame + 1, resumedFrame);
    }

    [Fact]
    public void A_killed_tween_also_lets_its_awaiter_go_on()
    {
        bool after = false;
        var work = host.Loop.Run(async () =>
        {
            await node.FadeTo(0, 10).Completion;
            after = true;
        });
        host.Step(3);
        Assert.Equal(1, host.Tweens.Kill(node));
        host.Step(2);
        Assert.True(after);
        Assert.True(work.IsCompletedSuccessfully);
        // Three frames of a ten-second fade barely lower the alpha, and the kill leaves it there
        // instead of jumping to 0.
        Assert.InRange(node.Alpha, 0.9f, 1f);
    }

    [Fact]
    public void Destroying_the_node_kills_its_tweens()
    {
        var tween = node.ScaleTo(3, 1);
        host.Step(10);
        node.Destroy();
        host.Step(2);
        Assert.True(tween.IsKilled);
        Assert.Equal(0, host.Tweens.Count);
    }

    [Fact]
    public void Scaled_tweens_slow_with_the_time_scale_and_real_time_tweens_do_not()
    {
        host.Time.TimeScale = 0.5f;
        var scaled = node.RotateTo(90, 1).SetEase(Ease.Linear);
        var real = host.Tweens.Float(0, 1, 1, _ => { }).SetUnscaled();
        // At half scale 1.05 s count as 0.525 s, so the rotation is near 47 degrees of 90 while
        // the unscaled tween has passed its full second.
        host.StepSeconds(1.05);
        Assert.True(real.IsComplete);
        Assert.False(scaled.IsComplete);
        Assert.InRange(node.Rotation, 44f, 48f);
        host.StepSeconds(1);
        Assert.True(scaled.IsComplete);
    }

    [Fact]
    public void Graphic_tweens_change_colour_and_its_alpha_only()
    {
        var picture = node.AddComponent<Picture>();
        picture.Color = new Color(0, 0, 0, 255);
        picture.ColorTo(new Color(200, 100, 50, 255), 0.25f);
        host.StepSeconds(0.3);
        Assert.Equal(new Color(200, 100, 50, 255), picture.Color);
        picture.FadeTo(0, 0.25f);
        host.StepSeconds(0.3);
        Assert.Equal(new Color(200, 100, 50, 0), picture.Color);
    }

    [Fact]
    public void World_moves_land_on_the_screen_point()
    {
        // The turned and doubled parent makes local and world positions differ, so a move that
        // ignored the parent would miss the point.
        var parent = new Node("parent") { Rotation = 90, Scale = new(2, 2) };
        host.Scene.Root.AddChild(parent);
        var child = new Node("child");
        parent.AddChild(child);
        child.MoveWorldTo(new Vector2(50, 60), 0.2f);
        host.StepSeconds(0.25);
        Assert.Equal(50f, child.WorldPosition.X, 3);
        Assert.Equal(60f, child.WorldPosition.Y, 3);
    }

    [Fact]
    public void Node_tweens_need_a_node_in_a_scene() =>
        Assert.Throws<LifecycleException>(() => new Node("loose").MoveTo(Vector2.One, 1));
}
