/*
 * Records audio calls in memory so that code driving sound can run with no device. Loading only
 * registers a name: sounds go into a set, and each music clip gets a small mutable state that the
 * play, stop, seek and volume calls edit. Music must be loaded before it is used, because those
 * calls index the dictionary and throw KeyNotFoundException for an unknown name, while PlaySound
 * ignores one.
 */
namespace Engine.Audio;

/// <summary>An audio device that plays nothing but remembers what it was asked, for headless runs and tests.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly HashSet<string> sounds = [];
    private readonly Dictionary<string, MusicState> music = [];

    public bool IsAvailable => false;

    /// <summary>Every one-shot play, in order, with its volume.</summary>
    public List<(string Name, float Volume)> PlayedSounds { get; } = [];

    public float MasterVolume { get; private set; } = 1f;

    /// <summary>The music clip that plays, or null.</summary>
    public string? PlayingMusic => music.FirstOrDefault(m => m.Value.Playing).Key;

    public float MusicVolume(string name) => music[name].Volume;

    public bool MusicLoops(string name) => music[name].Loop;

    public void LoadSound(string name, byte[] data, string fileType = ".wav") => sounds.Add(name);

    public bool HasSound(string name) => sounds.Contains(name);

    public void PlaySound(string name, float volume)
    {
        if (sounds.Contains(name))
            PlayedSounds.Add((name, volume));
    }

    /// <summary>
    /// Loading a name again replaces its state, so a playing clip falls back to stopped, volume 1
    /// and time 0.
    /// </summary>
    public void LoadMusic(string name, string path) => music[name] = new MusicState();

    public void LoadMusic(string name, byte[] data, string fileType) => music[name] = new MusicState();

    public bool HasMusic(string name) => music.ContainsKey(name);

    public void PlayMusic(string name, bool loop)
    {
        var m = music[name];
        m.Playing = true;
        m.Loop = loop;
        m.Time = 0;
    }

    public void StopMusic(string name) => music[name].Playing = false;

    public void SetMusicVolume(string name, float volume) => music[name].Volume = volume;

    public float GetMusicTime(string name) => music[name].Time;

    public void SeekMusic(string name, float seconds) => music[name].Time = seconds;

    public bool IsMusicPlaying(string name) => music[name].Playing;

    /// <summary>
    /// Nothing advances here: Time changes only when it is set, so a clip started without loop
    /// still reports playing until it is stopped or reloaded.
    /// </summary>
    public void UpdateMusic(string name)
    {
    }

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void Dispose()
    {
    }

    private sealed class MusicState
    {
        public bool Playing;
        public bool Loop;
        public float Volume = 1f;
        public float Time;
    }
}
