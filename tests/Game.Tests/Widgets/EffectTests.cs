/*
 * Checks the visual helpers of the map and scenes: projectiles, particle control, the
 * inside-rectangle test, the stretched background and self-removing objects. Nodes are placed by
 * hand in a headless scene, the host is stepped for a known time, and positions, counts and life
 * states are compared. The projectile tests share Fire, which launches a shot at the common target
 * and records its path.
 */
using System.Numerics;
using Engine.Host;
using Util;
using View;
using View.Map;
using View.Util;

namespace Game.Tests.Widgets;

[Collection(SharedState.Name)]
public sealed class EffectTests : IDisposable
{
    private readonly WidgetFixture app = new();
    private readonly Node field;
    private readonly Node target;

    public EffectTests()
    {
        field = Place(app.Host.Scene.Root, "Field", Vector2.Zero);
        target = Place(app.Host.Scene.Root, "Monster", new Vector2(600, 100));
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Both anchors are at zero, so the position does not depend on the parent's size.
    /// </summary>
    private static Node Place(Node parent, string name, Vector2 at)
    {
        var node = new Node(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = at, Size = new Vector2(20) };
        node.SetParent(parent);
        return node;
    }

    /// <summary>
    /// Launches the shot and samples its position after each of 30 steps. The flight has usually
    /// ended by then, but a landing effect may still hold the task open. The count is returned as a
    /// function because the callback can still run after this method returns; a plain int would be
    /// frozen.
    /// </summary>
    private (T Projectile, Task Flight, List<Vector2> Track, Func<int> Finished) Fire<T>(T projectile, Vector2 from) where T : Projectile
    {
        var holder = Place(Place(field, "Holder", Vector2.Zero), "Shot", Vector2.Zero);
        holder.AddComponent(projectile);
        int finished = 0;
        var flight = app.Host.Loop.Run(() => projectile.FireTo(from, target, () => finished++));
        var track = new List<Vector2>();
        for (int i = 0; i < 30; i++)
        {
            app.Host.Step();
            track.Add(holder.WorldPosition);
        }
        return (projectile, flight, track, () => finished);
    }

    /// <summary>
    /// Distance of p from the line through a and b: the cross product of p - a with the line's unit
    /// direction. The points a and b must differ, or the direction is not a number.
    /// </summary>
    private static float OffLine(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        var v = p - a;
        return MathF.Abs(v.X * d.Y - v.Y * d.X);
    }

    [Fact]
    public void A_homing_flight_without_range_goes_straight_to_where_the_target_was()
    {
        var from = new Vector2(100, 500);
        // Kept before the target is moved below, since its own position no longer tells the
        // landing point afterwards.
        var landing = target.WorldPosition;
        var (shot, flight, track, finished) = Fire(new Homing { duration = 0.2f, minRange = 0, maxRange = 0 }, from);
        target.AnchoredPosition = new Vector2(0, 0);
        app.Host.StepSeconds(0.1);
        Assert.All(track, p => Assert.True(OffLine(p, from, landing) < 0.5f, $"{p} is off the line"));
        Assert.Equal(landing.X, track[^1].X, 1);
        Assert.True(flight.IsCompletedSuccessfully);
        Assert.Equal(1, finished());
        Assert.Equal(LifeState.Destroyed, shot.Node.State);
    }

    /// <summary>
    /// The shot flies from (0, 100) to (600, 100), so x = 300 is the middle. Y grows downwards, so
    /// the rise is 100 minus the Y there. A height of 150 must rise between 80 and 160.5, and a
    /// height of 0 must stay level.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(150f, 100f)]
    public void A_throw_rises_by_its_height_over_the_middle(float height, float rise)
    {
        var from = new Vector2(0, 100);
        var (_, _, track, _) = Fire(new Throwing { duration = 0.2f, height = height }, from);
        var middle = track.MinBy(p => MathF.Abs(p.X - 300));
        Assert.InRange(100 - middle.Y, rise * 0.8f, rise * 1.6f + 0.5f);
        if (height == 0)
            Assert.All(track, p => Assert.Equal(100f, p.Y, 1));
    }

    [Fact]
    public void The_landing_effect_holds_the_caller_for_its_delay_and_a_plain_one_does_not()
    {
        var (_, withDelay, _, delayedFinished) = Fire(new Homing { duration = 0.1f, endEffect = "TestLandingEffect" }, Vector2.Zero);
        // The shot has landed, but its effect still delays both the task and the callback. They
        // are released between 0.2 and 0.4 seconds later.
        Assert.False(withDelay.IsCompleted);
        Assert.Equal(0, delayedFinished());
        var effect = field.Find("Holder/TestLandingEffect")!;
        Assert.Equal(target.WorldPosition.X, effect.WorldPosition.X, 1);
        Assert.Equal([ParticleDestroyTiming.LeaveField, ParticleDestroyTiming.Return], effect.GetComponent<ParticleExtraData>()!.DestroyTiming);
        app.Host.StepSeconds(0.2);
        Assert.False(withDelay.IsCompleted);
        app.Host.StepSeconds(0.2);
        Assert.True(withDelay.IsCompleted);
        Assert.Equal(1, delayedFinished());

        var (_, plain, _, plainFinished) = Fire(new Throwing { duration = 0.1f, endEffect = "TestPlainEffect" }, Vector2.Zero);
        Assert.True(plain.IsCompleted);
        Assert.Equal(1, plainFinished());
        Assert.NotNull(field.Find("TestPlainEffect"));
    }

    /// <summary>
    /// Each call multiplies the current speeds, not the first ones: 10 becomes 20, then 40. The
    /// results fit a factor capped by the ratio field: 3 acts as 2, and once ratio is 0.5, asking
    /// for 1 halves 40 to 20.
    /// </summary>
    [Fact]
    public void Speeding_up_multiplies_the_start_speeds_each_time_within_the_limit()
    {
        var node = Place(app.Host.Scene.Root, "Death", Vector2.Zero);
        var system = node.AddComponent(new ParticleSystem { startSpeedMin = 10, startSpeedMax = 20 });
        var change = node.AddComponent<ParticleSpeedChange>();
        change.SetSpeedRatio(3);
        Assert.Equal((20f, 40f), (((ParticleSystem)system).startSpeedMin, ((ParticleSystem)system).startSpeedMax));
        change.SetSpeedRatio(3);
        Assert.Equal((40f, 80f), (((ParticleSystem)system).startSpeedMin, ((ParticleSystem)system).startSpeedMax));
        change.ratio = 0.5f;
        change.SetSpeedRatio(1);
        Assert.Equal(20f, ((ParticleSystem)system).startSpeedMin);
    }

    [Fact]
    public void A_soft_stop_ends_emission_everywhere_and_lets_the_particles_live_out()
    {
        var node = Place(app.Host.Scene.Root, "Aura", Vector2.Zero);
        var outer = (ParticleSystem)node.AddComponent(new ParticleSystem { rateOverTime = 60, startLifetime = 0.5f });
        var inner = Place(node, "Sparks", Vector2.Zero);
        var sparks = (ParticleSystem)inner.AddComponent(new ParticleSystem { rateOverTime = 60, startLifetime = 0.5f });
        // The inner system is inactive, yet Stop must reach it too and switch off its looping.
        inner.Active = false;
        var data = node.AddComponent<ParticleExtraData>();
        app.Host.StepSeconds(0.25);
        int out1 = outer.ParticleCount;
        Assert.True(out1 > 5);

        ((ParticleExtraData)data).Stop();
        Assert.False(outer.looping || sparks.looping);
        Assert.False(outer.IsEmitting || sparks.IsEmitting);
        app.Host.Step();
        // No new particles may appear, but those already out must not vanish at once. With a
        // lifetime of 0.5 seconds they are gone after the next half second.
        Assert.InRange(outer.ParticleCount, 1, out1);
        app.Host.StepSeconds(0.5);
        Assert.False(outer.IsAlive);
    }

    [Fact]
    public void A_point_on_the_right_edge_is_outside_and_one_on_the_left_edge_inside()
    {
        var area = Place(app.Host.Scene.Root, "Area", new Vector2(100, 100));
        // With a zero pivot the position is the corner, so the area spans 100 to 150 on both axes.
        // The point at x = 150 counts as outside and at x = 100 as inside, with y = 120 inside
        // throughout.
        area.Pivot = Vector2.Zero;
        area.Size = new Vector2(50, 50);
        var point = Place(app.Host.Scene.Root, "Point", new Vector2(150, 120));
        point.Pivot = Vector2.Zero;
        var group = Place(app.Host.Scene.Root, "Hint", Vector2.Zero);
        var detect = (DetectInsideRect)area.AddComponent(new DetectInsideRect { point = point, checker = area, CanvasGroup = group });
        var seen = new List<bool>();
        detect.Action += seen.Add;
        detect.Action += detect.SetCanvasAlpha;
        app.Host.Step();
        point.AnchoredPosition = new Vector2(100, 120);
        app.Host.Step();
        Assert.Equal([false, true], seen);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void A_backdrop_stretched_wider_than_designed_scales_its_particles_by_as_much()
    {
        var parent = Place(app.Host.Scene.Root, "Scene", Vector2.Zero);
        parent.Size = new Vector2(2400, 1080);
        var node = new Node("Background") { Size = new Vector2(1920, 1080) };
        var mist = Place(node, "Mist", Vector2.Zero);
        var system = (ParticleSystem)mist.AddComponent(new ParticleSystem { RendererScale = new Vector3(2, 1, 3) });
        node.AddComponent<Picture>();
        node.AddComponent<Background>();
        node.SetParent(parent);
        // The width grew by 2400 / 1920 = 1.25, so X goes from 2 to 2.5; the height is unchanged
        // and Z is left alone. This holds as soon as the node is parented, without a step.
        Assert.Equal(new Vector3(2.5f, 1f, 3f), system.RendererScale);
        Assert.Equal(new Vector2(2400, 1080), node.LocalRect.Size);

        parent.Size = new Vector2(1920, 540);
        app.Host.Step();
        // The scale is worked out from the starting values, not from the last result: X returns to
        // 2 and Y becomes 540 / 1080 = 0.5.
        Assert.Equal(new Vector3(2f, 0.5f, 3f), system.RendererScale);
    }

    [Fact]
    public void Objects_marked_to_go_when_disabled_or_developer_only_remove_themselves()
    {
        var flash = Place(app.Host.Scene.Root, "Flash", Vector2.Zero);
        flash.AddComponent<DestroyOnDisable>();
        flash.Active = false;
        var dev = new Node("Cheats");
        dev.AddComponent<DevOnly>();
        Place(dev, "Button", Vector2.Zero);
        dev.SetParent(app.Host.Scene.Root);
        app.Host.Step();
        Assert.Equal(LifeState.Destroyed, flash.State);
        Assert.Equal(LifeState.Destroyed, dev.State);
    }
}
