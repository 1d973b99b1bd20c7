namespace Engine.CutScene;

/// <summary>One clip's part in a frame: the clip, its weight and the time inside it.</summary>
public readonly record struct ClipInput(ClipData Clip, float Weight, double LocalTime);

/// <summary>Blends a track's clips onto its bound object every frame the player evaluates.</summary>
public interface ITrackMixer
{
    /// <summary>Called each evaluation with one input per clip of the track, in clip order (weight 0 for clips not under the play head).</summary>
    void Process(object? binding, IReadOnlyList<ClipInput> inputs);

    /// <summary>Called once when the player stops or goes away.</summary>
    void Destroy(object? binding);
}
