namespace Engine.Audio;

/// <summary>The mixer: music and effect volumes (0..1), the music player, and one-shot sounds by name.</summary>
public sealed class AudioSystem : IDisposable
{
    public const string BgmVolumeKey = "BGMVolume";
    public const string SfxVolumeKey = "SFXVolume";

    private float bgmVolume = 1f;
    private float sfxVolume = 1f;

    public AudioSystem(IAudioBackend backend)
    {
        Backend = backend;
        Music = new MusicPlayer(backend, () => Heard(bgmVolume));
    }

    public IAudioBackend Backend { get; }

    public MusicPlayer Music { get; }

    /// <summary>The music volume setting ("BGMVolume"), clamped to 0..1.</summary>
    public float BgmVolume
    {
        get => bgmVolume;
        set
        {
            bgmVolume = Clamp(value);
            Music.ApplyVolume();
        }
    }

    /// <summary>The effect volume setting ("SFXVolume"), clamped to 0..1.</summary>
    public float SfxVolume
    {
        get => sfxVolume;
        set => sfxVolume = Clamp(value);
    }

    /// <summary>The music group's mixer level in dB: 20·log10 of the setting, -80 dB (silence) at the bottom.</summary>
    public float BgmDecibels => ToDecibels(bgmVolume);

    /// <summary>The effect group's mixer level in dB.</summary>
    public float SfxDecibels => ToDecibels(sfxVolume);

    /// <summary>Decibels of a linear volume the way a mixer shows it: 20·log10(v), and -80 dB for 0 or less.</summary>
    public static float ToDecibels(float volume) => volume > 0 ? Math.Max(Silence, 20f * MathF.Log10(volume)) : Silence;

    public const float Silence = -80f;

    /// <summary>Plays a one-shot clip at <paramref name="volume"/> × the effect volume; false when no clip has that name.</summary>
    public bool PlaySfx(string name, float volume = 1f)
    {
        if (!Backend.HasSound(name))
            return false;
        float v = Clamp(volume) * Heard(sfxVolume);
        if (v > 0)
            Backend.PlaySound(name, v);
        return true;
    }

    /// <summary>Silences everything while the window is in the background.</summary>
    public void SetFocused(bool focused) => Backend.SetMasterVolume(focused ? 1f : 0f);

    public void Update(float dt) => Music.Update(dt);

    public void Dispose()
    {
        Music.KillFades();
        Backend.Dispose();
    }

    // The gain of a setting through its mixer level: the setting itself, silence at -80 dB and below.
    private static float Heard(float volume) => ToDecibels(volume) <= Silence ? 0 : volume;

    private static float Clamp(float v) => float.IsNaN(v) ? 0 : Math.Clamp(v, 0, 1);
}
