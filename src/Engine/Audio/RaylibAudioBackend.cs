/*
 * Plays sounds and music through Raylib's global audio device, keyed by clip name. Open is the way
 * in: it starts the device and creates this class only when the device is ready, so the instance
 * methods can assume one. Sounds are decoded whole into a ring of voices, while music is streamed,
 * so UpdateMusic must be called regularly during play to refill the stream's buffers. Dispose
 * releases the clips before it closes the device.
 */
using Raylib_cs;

namespace Engine.Audio;

/// <summary>Sound through Raylib's audio device. Each clip has a few voices so quick repeats overlap.</summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private const int VoicesPerSound = 4;

    private readonly Dictionary<string, Voices> sounds = [];
    private readonly Dictionary<string, Music> music = [];

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the audio device; without one, a <see cref="NullAudioBackend"/> stands in.</summary>
    public static IAudioBackend Open() => Open(out _);

    /// <summary>
    /// Opens the audio device with the native probe's messages held back; without a device a
    /// <see cref="NullAudioBackend"/> stands in and <paramref name="offReason"/> says why in one line.
    /// </summary>
    public static IAudioBackend Open(out string? offReason)
    {
        string probe = Engine.Platform.NativeOutput.Capture(Raylib.InitAudioDevice);
        offReason = null;
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioBackend();
        offReason = AudioProbe.Reason(probe);
        return new NullAudioBackend();
    }

    public bool IsAvailable => true;

    public void LoadSound(string name, byte[] data, string fileType = ".wav")
    {
        // The wave is only a decoding step: the sound gets its own copy of the samples, so the
        // wave can be freed at once.
        var wave = Raylib.LoadWaveFromMemory(fileType, data);
        var first = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        var voices = new Sound[VoicesPerSound];
        voices[0] = first;
        // Aliases share the first voice's samples but keep their own playback state, so four
        // voices cost one copy of the data.
        for (int i = 1; i < voices.Length; i++)
            voices[i] = Raylib.LoadSoundAlias(first);
        if (sounds.Remove(name, out var old))
            old.Unload();
        sounds[name] = new Voices(voices);
    }

    public bool HasSound(string name) => sounds.ContainsKey(name);

    public void PlaySound(string name, float volume)
    {
        if (!sounds.TryGetValue(name, out var voices))
            return;
        var sound = voices.Next();
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void LoadMusic(string name, string path) => Replace(name, Raylib.LoadMusicStream(path));

    public void LoadMusic(string name, byte[] data, string fileType) => Replace(name, Raylib.LoadMusicStreamFromMemory(fileType, data));

    public bool HasMusic(string name) => music.ContainsKey(name);

    public void PlayMusic(string name, bool loop)
    {
        // Music is a struct, so m is a copy. The new Looping flag has to be stored back, or
        // UpdateMusic would later read the old one.
        var m = music[name];
        m.Looping = loop;
        music[name] = m;
        Raylib.PlayMusicStream(m);
    }

    public void StopMusic(string name) => Raylib.StopMusicStream(music[name]);

    public void SetMusicVolume(string name, float volume) => Raylib.SetMusicVolume(music[name], volume);

    public float GetMusicTime(string name) => Raylib.GetMusicTimePlayed(music[name]);

    public void SeekMusic(string name, float seconds) => Raylib.SeekMusicStream(music[name], seconds);

    public bool IsMusicPlaying(string name) => Raylib.IsMusicStreamPlaying(music[name]);

    public void UpdateMusic(string name) => Raylib.UpdateMusicStream(music[name]);

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Dispose()
    {
        foreach (var v in sounds.Values)
            v.Unload();
        foreach (var m in music.Values)
            Raylib.UnloadMusicStream(m);
        sounds.Clear();
        music.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Replace(string name, Music stream)
    {
        // Raylib's streams are native memory the garbage collector does not free, so a replaced
        // stream is unloaded here.
        if (music.Remove(name, out var old))
            Raylib.UnloadMusicStream(old);
        music[name] = stream;
    }

    private sealed class Voices(Sound[] voices)
    {
        private int next;

        public Sound Next()
        {
            // Looks for an idle voice from next onwards. With next = 2 and voices 2 and 3 busy, i
            // = 2 reaches index 0, and next becomes 1.
            for (int i = 0; i < voices.Length; i++)
            {
                var s = voices[(next + i) % voices.Length];
                if (!Raylib.IsSoundPlaying(s))
                {
                    next = (next + i + 1) % voices.Length;
                    return s;
                }
            }
            // With all voices busy the one at next is taken, and playing it again restarts it,
            // cutting its earlier sound short.
            var oldest = voices[next];
            next = (next + 1) % voices.Length;
            return oldest;
        }

        public void Unload()
        {
            // Aliases go first, since they use the sample data that is freed with voice 0.
            for (int i = voices.Length - 1; i >= 1; i--)
                Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
    }
}
