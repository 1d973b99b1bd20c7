/*
 * Checks the Sequencer that plays a cut-scene asset: markers, signals, activation, animation and
 * audio cues on one timeline. The constructor builds a root with one panel, binds tracks to nodes
 * by name, and has the events append to a single list, so tests can compare what was sent and in
 * which order. Run then advances the time in small steps, as frames would. The clip weight and
 * parsing rules are also tested on their own.
 */
using System.Numerics;
using Engine.CutScene;
using Engine.Host;

namespace Engine.Tests.CutScene;

public class SequencerTests
{
    private const string Asset = """
    {
      "duration": 10,
      "tracks": [
        { "type": "marker", "name": "Skips", "markers": [
          { "time": 2, "name": "A", "signal": "PassSkipPoint" },
          { "time": 5, "name": "B", "signal": "PassSkipPoint" },
          { "time": 10, "name": "End", "signal": "PassSkipPoint" } ] },
        { "type": "signal", "name": "Cues", "markers": [ { "time": 0, "name": "Music", "signal": "MusicQ" } ] },
        { "type": "activation", "name": "Show", "binding": "Panel", "clips": [ { "start": 1, "duration": 3 } ] },
        { "type": "animation", "name": "Fade", "binding": "Panel", "clips": [
          { "start": 0, "duration": 4, "values": { "fromAlpha": 0, "toAlpha": 1, "fromX": 0, "toX": 100 } } ] },
        { "type": "audio", "name": "Sounds", "clips": [ { "start": 3, "duration": 1, "values": { "clip": "thunder" } } ] }
      ]
    }
    """;

    private readonly Node root = new("Root");
    private readonly Node panel = new("Panel");
    private readonly List<string> heard = [];
    private readonly Sequencer sequencer;

    public SequencerTests()
    {
        panel.SetParent(root);
        sequencer = new Sequencer(CutSceneAsset.Parse(Asset), t => root.Find(t.Binding!));
        sequencer.Signal += (name, marker) => heard.Add($"{name}@{marker.Name}");
        sequencer.AudioCue += (clip, _) => heard.Add("sound " + clip);
        sequencer.Finished += () => heard.Add("finished");
    }

    private void Run(double seconds, double step = 0.1)
    {
        // Ten additions of 0.1 come to slightly less than 1, so without the small tolerance Run(1)
        // would take an eleventh step.
        for (double t = 0; t < seconds - 1e-9; t += step)
            sequencer.Advance(step);
    }

    /// <summary>
    /// The clip covers 1 s to 5 s with one-second blends, so the weight is 0.5 halfway through each
    /// blend, at 1.5 and 4.5, and 0 at both ends and outside.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0f)]
    [InlineData(1.0, 0f)]
    [InlineData(1.5, 0.5f)]
    [InlineData(3.0, 1f)]
    [InlineData(4.5, 0.5f)]
    [InlineData(5.0, 0f)]
    [InlineData(6.0, 0f)]
    public void A_clip_weighs_in_over_its_blends(double time, float weight)
    {
        var clip = new ClipData { Start = 1, Duration = 4, BlendIn = 1, BlendOut = 1 };
        Assert.Equal(weight, clip.Weight(time), 4);
    }

    [Fact]
    public void Play_sends_each_marker_signal_once_in_order_and_holds_at_the_end()
    {
        sequencer.Play();
        Run(12);
        // The cue at 0 and the marker at exactly 10 are both sent, the latter before "finished".
        // The run goes 2 s past the end, and those extra steps must send nothing more.
        Assert.Equal(["MusicQ@Music", "PassSkipPoint@A", "sound thunder", "PassSkipPoint@B", "PassSkipPoint@End", "finished"], heard);
        Assert.Equal(10, sequencer.Time);
        Assert.False(sequencer.IsPlaying);
    }

    [Fact]
    public void A_jump_skips_the_signals_between_and_sends_the_one_it_lands_on_as_play_goes_on()
    {
        sequencer.Play();
        Run(0.5);
        heard.Clear();
        // The jump passes marker A at 2 s and the thunder at 3 s without sending them. Marker B,
        // exactly at 5 s, is sent by the first Advance and not by the jump itself.
        sequencer.Jump(5);
        Assert.Empty(heard);
        Run(0.2);
        Assert.Equal(["PassSkipPoint@B"], heard);
    }

    [Fact]
    public void Nothing_moves_while_paused()
    {
        sequencer.Play();
        Run(1);
        sequencer.Pause();
        Run(5);
        Assert.Equal(1, sequencer.Time, 6);
    }

    [Fact]
    public void Activation_and_animation_tracks_drive_their_node_and_stopping_puts_it_back()
    {
        // A starting alpha that no clip uses as an end value, so its return below can only be the
        // restored original.
        panel.Alpha = 0.3f;
        sequencer.Play();
        Run(2);
        Assert.True(panel.Active);
        // At 2 s the four-second animation is halfway: alpha 0.5 and X 50. The panel is active
        // because its clip covers 1 s to 4 s.
        Assert.Equal(0.5f, panel.Alpha, 2);
        Assert.Equal(50f, panel.AnchoredPosition.X, 1);
        Run(3);
        Assert.False(panel.Active);
        // At 5 s both clips are over, and the alpha is already back at its original value before
        // Stop is called.
        Assert.Equal(0.3f, panel.Alpha, 3);
        sequencer.Stop();
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
        // Stop is final: a stopped sequencer refuses to play again, unlike one that is paused.
        Assert.Throws<InvalidOperationException>(sequencer.Play);
    }

    [Fact]
    public void Unknown_track_types_are_refused_by_name()
    {
        var e = Assert.Throws<System.Text.Json.JsonException>(() => CutSceneAsset.Parse("""{ "duration": 1, "tracks": [ { "type": "lasers", "name": "X" } ] }"""));
        Assert.Contains("lasers", e.Message);
    }

    [Fact]
    public void The_markers_are_those_of_the_marker_track_in_order()
    {
        // The "Music" marker is absent because it belongs to a signal track; only the marker track
        // counts.
        Assert.Equal(["A", "B", "End"], sequencer.Asset.Markers.Select(m => m.Name));
        // An asset without a marker track gives an empty list and not an error.
        Assert.Empty(CutSceneAsset.Parse("""{ "duration": 1, "tracks": [] }""").Markers);
    }
}
