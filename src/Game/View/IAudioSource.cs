namespace View;

/// <summary>Something that plays one sound clip at a time; clips are named by their resource path.</summary>
public interface IAudioSource
{
    string? Clip { get; set; }

    /// <summary>Starts playing <see cref="Clip"/> from its beginning.</summary>
    void Play();
}
