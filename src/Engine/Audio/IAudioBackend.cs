namespace Engine.Audio;

/// <summary>The sound device: one-shot clips and streamed music, each addressed by name.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when no device could be opened (sounds then go nowhere).</summary>
    bool IsAvailable { get; }

    /// <summary>Registers a one-shot clip from WAV (or other supported) file bytes.</summary>
    void LoadSound(string name, byte[] data, string fileType = ".wav");

    bool HasSound(string name);

    /// <summary>Plays a clip once at a linear volume 0..1; overlapping plays of one clip are allowed.</summary>
    void PlaySound(string name, float volume);

    /// <summary>Registers a music clip streamed from a file.</summary>
    void LoadMusic(string name, string path);

    /// <summary>Registers a music clip streamed from file bytes held in memory.</summary>
    void LoadMusic(string name, byte[] data, string fileType);

    bool HasMusic(string name);

    void PlayMusic(string name, bool loop);

    void StopMusic(string name);

    void SetMusicVolume(string name, float volume);

    /// <summary>Playing position in seconds.</summary>
    float GetMusicTime(string name);

    void SeekMusic(string name, float seconds);

    bool IsMusicPlaying(string name);

    /// <summary>Feeds the stream; call every frame for the music that plays.</summary>
    void UpdateMusic(string name);

    /// <summary>Volume of everything heard, 0..1 (0 while the window is in the background).</summary>
    void SetMasterVolume(float volume);
}
