using Engine.Host;
using Util;

namespace View.Util;

/// <summary>Plays its clip as a one-shot sound through the game's mixer, at the effect volume.</summary>
public sealed class MixerAudioSource : Component, View.IAudioSource
{
    private Foundation.ViewServices Services => Foundation.ViewServices.Of(Host);

    public string? Clip { get; set; }

    /// <summary>Loudness of this source before the effect volume.</summary>
    public float Volume { get; set; } = 1f;

    public void Play()
    {
        if (!string.IsNullOrEmpty(Clip))
            Services.Audio.PlaySfx(Clip, Volume);
    }
}
