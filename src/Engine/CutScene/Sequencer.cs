namespace Engine.CutScene;

/// <summary>
/// Plays a cut-scene: a play head moved by <see cref="Advance"/>, mixers evaluated at it, and signals sent for the
/// markers it passes. A jump sets the time without sending the signals in between; the marker it lands on is sent
/// as play goes on from there.
/// </summary>
public sealed class Sequencer
{
    private readonly List<(TrackData Track, ITrackMixer? Mixer, object? Binding)> tracks = [];
    private readonly List<ClipInput> inputs = [];
    private readonly HashSet<ClipData> sounding = [];
    private bool destroyed;

    /// <param name="bind">The object a track's binding names (a node path below the player); null when none.</param>
    public Sequencer(CutSceneAsset asset, Func<TrackData, object?> bind)
    {
        Asset = asset;
        foreach (var track in asset.Tracks)
            tracks.Add((track, TrackTypes.MixerFor(track), track.Binding is null ? null : bind(track)));
    }

    public CutSceneAsset Asset { get; }

    public double Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Sent with the marker's signal name when the play head passes a marker or signal that has one.</summary>
    public event Action<string, MarkerData>? Signal;

    /// <summary>Sent when an audio clip comes under the play head, with its "clip" value.</summary>
    public event Action<string, ClipData>? AudioCue;

    /// <summary>Sent when play reaches the end; the play head stays there.</summary>
    public event Action? Finished;

    public void Play()
    {
        if (destroyed)
            throw new InvalidOperationException("Play called on a sequencer that was stopped for good");
        IsPlaying = true;
        Evaluate();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Moves the play head to <paramref name="seconds"/> (clamped to the asset) and shows that moment.</summary>
    public void Jump(double seconds)
    {
        Time = Math.Clamp(seconds, 0, Asset.Duration);
        sounding.Clear();
        Evaluate();
    }

    /// <summary>Moves the play head on by <paramref name="seconds"/> while playing, sending the signals of the markers in [old time, new time).</summary>
    public void Advance(double seconds)
    {
        if (!IsPlaying || destroyed || seconds <= 0)
            return;
        double from = Time, to = Math.Min(Asset.Duration, Time + seconds);
        Time = to;
        bool end = to >= Asset.Duration;
        foreach (var (track, _, _) in tracks)
        {
            foreach (var marker in track.Markers)
            {
                if (marker.Signal is { } signal && marker.Time >= from && (marker.Time < to || (end && marker.Time <= to)))
                    Signal?.Invoke(signal, marker);
            }
        }
        Evaluate();
        if (end)
        {
            IsPlaying = false;
            Finished?.Invoke();
        }
    }

    /// <summary>Ends play for good: every mixer puts its object back.</summary>
    public void Stop()
    {
        if (destroyed)
            return;
        destroyed = true;
        IsPlaying = false;
        foreach (var (_, mixer, binding) in tracks)
            mixer?.Destroy(binding);
    }

    private void Evaluate()
    {
        if (destroyed)
            return;
        foreach (var (track, mixer, binding) in tracks)
        {
            inputs.Clear();
            foreach (var clip in track.Clips)
                inputs.Add(new ClipInput(clip, clip.Weight(Time), Time - clip.Start));
            if (track.Type == TrackTypes.Audio)
                CueSounds();
            else
                mixer?.Process(binding, inputs);
        }
    }

    private void CueSounds()
    {
        foreach (var input in inputs)
        {
            bool on = Time >= input.Clip.Start && Time < input.Clip.End;
            if (on && sounding.Add(input.Clip) && input.Clip.Text("clip") is { } name)
                AudioCue?.Invoke(name, input.Clip);
            else if (!on)
                sounding.Remove(input.Clip);
        }
    }
}
