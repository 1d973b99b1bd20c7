/*
 * Checks how ClipPlayer runs animation clips on a node: sampling curves into transforms and
 * component fields, firing timed events as component method calls, and mapping play time through
 * the wrap modes. Most tests add a clip, play it by name and move time with Advance or the
 * headless host, then read the node or the calls recorded by Listener. xUnit builds a new instance
 * for each test case, so the host, node and recorded calls start fresh.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Host;

namespace Engine.Tests.Animation;

public class ClipPlayerTests
{
    private readonly HeadlessHost host = new();
    private readonly Node node = new("card");
    private readonly ClipPlayer player;
    private readonly Listener listener;

    /// <summary>
    /// The player and listener share one node, where the empty curve path points; the child is
    /// named to match the path "Body" in the clip.
    /// </summary>
    public ClipPlayerTests()
    {
        host.Scene.Root.AddChild(node);
        node.AddChild(new Node("Body"));
        player = node.AddComponent<ClipPlayer>();
        listener = node.AddComponent<Listener>();
    }

    /// <summary>
    /// Clips reach these members by name through text, so renaming one breaks the JSON below. There
    /// is deliberately no method for the Ready event.
    /// </summary>
    public sealed class Listener : Component
    {
        public readonly List<string> Calls = [];
        public float progress;

        public void Hit(float stuck) => Calls.Add($"Hit {stuck}");
        public void GoodToGo() => Calls.Add("GoodToGo");
        public void Say(string text) => Calls.Add(text);
    }

    private static AnimationClip Clip(string json) => ClipJson.Parse(json);

    private const string Attack = """
        {"name": "Attack", "length": 1, "curves": [
          {"path": "", "property": "Listener.progress", "keys": [[0, 0], [0.5, 1], [1, 0]]},
          {"path": "Body", "property": "position.z", "keys": [[0, 0], [1, -50]]},
          {"path": "Body", "property": "rotation.y", "keys": [[0, 0], [1, 30]]}],
         "events": [{"time": 0.3, "function": "Ready"}, {"time": 0.4, "function": "Hit", "float": 0.05},
                    {"time": 0.6, "function": "GoodToGo"}, {"time": 1, "function": "Say", "text": "end"}]}
        """;

    /// <summary>
    /// The first step passes Ready, which nothing takes, and Hit. The second would reach 1.1, so
    /// the clip ends at its length of 1, still firing the event placed exactly there and leaving
    /// the last key values on the child.
    /// </summary>
    [Fact]
    public void Curves_drive_transforms_and_component_floats_and_events_fire_once_in_order()
    {
        player.Add(Clip(Attack));
        Assert.True(player.Play("Attack"));
        player.Advance(0.5f);
        Assert.Equal(1f, listener.progress, 0.001f);
        Assert.Equal(["Hit 0.05"], listener.Calls);
        player.Advance(0.6f);
        Assert.False(player.IsPlaying);
        Assert.Equal(-50f, node.Find("Body")!.Depth, 0.01f);
        Assert.Equal(30f, node.Find("Body")!.EulerAngles.Y, 0.01f);
        Assert.Equal(["Hit 0.05", "GoodToGo", "end"], listener.Calls);
    }

    /// <summary>
    /// With a length of 0.5 the event falls at 0.25, 0.75 and 1.25, so 1.3 seconds give three
    /// calls.
    /// </summary>
    [Fact]
    public void A_looping_clip_keeps_playing_and_fires_its_events_every_cycle()
    {
        player.Add(Clip("""{"name": "Idle", "length": 0.5, "wrap": "Loop", "events": [{"time": 0.25, "function": "GoodToGo"}]}"""));
        player.Play("Idle");
        player.Advance(1.3f);
        Assert.True(player.IsPlaying);
        Assert.Equal(3, listener.Calls.Count);
    }

    // Far into a looping clip the step crosses a cycle's end where the play time, divided by the length and
    // multiplied back, rounds onto itself: the step still ends, firing the wrap once.
    [Theory]
    [InlineData(0.9f, 193.38388f, 0.13628682f)]
    [InlineData(1.8333334f, 551.7976f, 0.1781686f)]
    [InlineData(1.1666666f, 265.98917f, 0.033994805f)]
    [InlineData(1.6666666f, 419.9997f, 0.11412501f)]
    public async Task A_step_across_a_loop_end_far_into_the_clip_ends_and_fires_the_wrap_once(float length, float from, float step)
    {
        // An event at time 0 marks each wrap. In the first row the step goes from 193.384 to
        // 193.520, across the cycle end at 215 * 0.9 = 193.5.
        var clip = new AnimationClip("Idle", length, ClipWrap.Loop, [], [new ClipEvent(0f, "Say", Text: "wrap")]);
        player.Add(clip);
        player.Play("Idle");
        // Drops any call made at the start of play, so only the wrap is counted.
        listener.Calls.Clear();
        player.Time = from;
        // Running the step on another thread with a ten-second limit turns an endless loop into a
        // failed test instead of a hung run.
        var advance = Task.Run(() => player.Advance(step));
        Assert.Same(advance, await Task.WhenAny(advance, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal(["wrap"], listener.Calls);
        Assert.True(player.IsPlaying);
    }

    /// <summary>
    /// Once holds at the end, Loop takes the remainder, and PingPong runs back after the end: 1.25
    /// gives 2 - 1.25 = 0.75, and 2.25 is 0.25 into the next round trip.
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Once, 1.5f, 1f)]
    [InlineData(ClipWrap.Loop, 1.25f, 0.25f)]
    [InlineData(ClipWrap.PingPong, 1.25f, 0.75f)]
    [InlineData(ClipWrap.PingPong, 2.25f, 0.25f)]
    public void Wrap_modes_map_play_time_onto_the_clip(ClipWrap wrap, float time, float expected) =>
        Assert.Equal(expected, ClipPlayer.Sample(new AnimationClip("c", 1, wrap, [], []), time), 0.001f);

    /// <summary>
    /// A quarter second at speed 2 reaches 0.5 and passes Hit at 0.4, which normal speed would not
    /// reach. A time scale of 0 then holds play time still.
    /// </summary>
    [Fact]
    public void The_frame_update_runs_on_scaled_time_times_speed()
    {
        player.Add(Clip(Attack));
        player.Speed = 2f;
        player.Play("Attack");
        host.StepSeconds(0.25);
        Assert.Contains("Hit 0.05", listener.Calls);
        host.Time.TimeScale = 0f;
        var before = player.Time;
        host.Step(10);
        Assert.Equal(before, player.Time);
    }

    [Fact]
    public void Jumping_in_time_skips_the_events_passed_and_stop_forgets_the_clip()
    {
        player.Add(Clip(Attack));
        player.Play("Attack");
        // Setting Time fires nothing, so Ready and Hit are skipped, and the step to 0.65 passes
        // only GoodToGo.
        player.Time = 0.45f;
        player.Advance(0.2f);
        Assert.Equal(["GoodToGo"], listener.Calls);
        Assert.Equal(0.3f, player.Current!.FirstEvent("Ready")!.Time);
        player.Stop();
        Assert.Null(player.Current);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Clips_load_by_path_from_the_content_folder()
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(Path.Combine(root, "CardAnimation"));
        // The JSON gives neither name nor length, so the name comes from the file and the length
        // from the last key, at 0.4.
        File.WriteAllText(Path.Combine(root, "CardAnimation", "Flee.json"), """{"curves": [{"path": "", "property": "alpha", "keys": [[0, 1], [0.4, 0]]}]}""");
        using var local = new HeadlessHost(contentRoot: root);
        var clip = local.Resources.Get<AnimationClip>("CardAnimation/Flee");
        Assert.Equal("Flee", clip.Name);
        Assert.Equal(0.4f, clip.Length, 0.001f);
        Assert.Null(local.Resources.TryGet<AnimationClip>("CardAnimation/Missing"));
    }

    [Fact]
    public void An_event_no_component_takes_is_reported()
    {
        var missing = new List<string>();
        ClipEvents.Missing = missing.Add;
        try
        {
            player.Add(Clip(Attack));
            player.Play("Attack");
            player.Advance(0.35f);
        }
        finally
        {
            // The handler is static, so it is cleared even on failure; otherwise later tests would
            // still report into this list.
            ClipEvents.Missing = null;
        }
        Assert.Single(missing, m => m.Contains("Ready"));
    }
}
