namespace Engine.Audio;

/// <summary>
/// The one music player: a clip that plays (looping by default), a fade volume with at most one running fade, and
/// switching with a fade out and in. Heard volume = <see cref="Volume"/> × the music volume setting.
/// </summary>
public sealed class MusicPlayer
{
    private readonly IAudioBackend backend;
    private readonly Func<float> bgmVolume;
    private VolumeFade? fade;
    private float volume = 1f;
    private Pending? pending;

    internal MusicPlayer(IAudioBackend backend, Func<float> bgmVolume)
    {
        this.backend = backend;
        this.bgmVolume = bgmVolume;
    }

    /// <summary>Songs rendered on demand: a clip the device lacks is rendered off the frame thread and starts once ready.</summary>
    public Synth.MusicLibrary? Library { get; set; }

    /// <summary>The clip on the player, or null.</summary>
    public string? Clip { get; private set; }

    public bool Loop { get; private set; } = true;

    public bool IsPlaying => Clip is not null && pending is null && backend.IsMusicPlaying(Clip);

    /// <summary>True while the clip on the player is still being rendered.</summary>
    public bool IsPreparing => pending is not null;

    public bool IsFading => fade is not null;

    /// <summary>The player's own volume 0..1, moved by fades.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            ApplyVolume();
        }
    }

    /// <summary>Playing position in seconds (0 without a clip).</summary>
    public float Time
    {
        get => Clip is null || pending is not null ? 0 : backend.GetMusicTime(Clip);
        set
        {
            if (Clip is not null && pending is null)
                backend.SeekMusic(Clip, Math.Max(0, value));
        }
    }

    /// <summary>Puts a clip on the player and starts it from <paramref name="fromSeconds"/>; the volume stays.</summary>
    /// <exception cref="KeyNotFoundException">No music of that name was loaded.</exception>
    public void Play(string clip, bool loop = true, float fromSeconds = 0)
    {
        if (!Knows(clip))
            throw new KeyNotFoundException($"no music named \"{clip}\" is loaded");
        if (Clip is not null && Clip != clip && pending is null)
            backend.StopMusic(Clip);
        Clip = clip;
        Loop = loop;
        pending = null;
        if (!backend.HasMusic(clip))
        {
            var library = Library!;
            pending = new Pending(clip, fromSeconds, Task.Run(() => library.PathOf(clip)));
            return;
        }
        backend.PlayMusic(clip, loop);
        if (fromSeconds > 0)
            backend.SeekMusic(clip, fromSeconds);
        ApplyVolume();
    }

    public void Stop()
    {
        if (pending is not null)
            pending = null;
        else if (Clip is not null)
            backend.StopMusic(Clip);
    }

    /// <summary>Stops and takes the clip off the player.</summary>
    public void ClearClip()
    {
        Stop();
        Clip = null;
    }

    /// <summary>
    /// Fades <see cref="Volume"/> to <paramref name="target"/> over <paramref name="seconds"/> after <paramref name="delay"/>,
    /// killing a running fade. <paramref name="onStart"/> runs when the fade begins (after the delay). The task gives
    /// true when the fade reached its end, false when it was killed.
    /// </summary>
    public Task<bool> FadeTo(float target, float seconds, float delay = 0, Action? onStart = null)
    {
        var done = NewResult();
        StartFade(new VolumeFade(Math.Clamp(target, 0, 1), seconds, delay, onStart, ok => done.TrySetResult(ok)));
        return done.Task;
    }

    /// <summary>
    /// Fades the playing clip out, puts <paramref name="clip"/> on and fades it in; all of it happens in
    /// <see cref="Update"/>. True when both fades ran to the end, false when one was killed.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No music of that name was loaded.</exception>
    public Task<bool> Switch(string clip, float fadeOutSeconds, float fadeInSeconds, bool loop = true)
    {
        if (!Knows(clip))
            throw new KeyNotFoundException($"no music named \"{clip}\" is loaded");
        var done = NewResult();
        void FadeIn()
        {
            Volume = 0;
            Play(clip, loop);
            StartFade(new VolumeFade(1, fadeInSeconds, 0, null, ok => done.TrySetResult(ok)));
        }
        if (IsPlaying && Volume > 0)
            StartFade(new VolumeFade(0, fadeOutSeconds, 0, null, ok => { if (ok) FadeIn(); else done.TrySetResult(false); }));
        else
            FadeIn();
        return done.Task;
    }

    /// <summary>Stops the running fade where it is; its task gives false.</summary>
    public void KillFades()
    {
        var f = fade;
        fade = null;
        f?.End(false);
    }

    /// <summary>Advances the fade and feeds the stream; call every frame with the frame's seconds.</summary>
    public void Update(float dt)
    {
        var f = fade;
        if (f is not null)
        {
            var v = f.Step(dt, volume, out bool finished);
            if (v is { } nv)
                Volume = nv;
            if (finished && fade == f)
            {
                fade = null;
                f.End(true);
            }
        }
        if (pending is { Render.IsCompleted: true } ready)
            StartRendered(ready);
        if (Clip is not null && pending is null)
            backend.UpdateMusic(Clip);
    }

    /// <summary>Applies a change of the music volume setting.</summary>
    internal void ApplyVolume()
    {
        if (Clip is not null && pending is null)
            backend.SetMusicVolume(Clip, volume * bgmVolume());
    }

    private bool Knows(string clip) => backend.HasMusic(clip) || Library?.Has(clip) == true;

    private void StartRendered(Pending ready)
    {
        pending = null;
        if (ready.Render.IsCompletedSuccessfully)
        {
            if (!backend.HasMusic(ready.Clip))
                backend.LoadMusic(ready.Clip, ready.Render.Result);
            Play(ready.Clip, Loop, ready.From);
        }
        else
        {
            Console.Error.WriteLine($"music \"{ready.Clip}\" could not be rendered: {ready.Render.Exception?.GetBaseException().Message}");
            Clip = null;
        }
    }

    private sealed record Pending(string Clip, float From, Task<string> Render);

    private void StartFade(VolumeFade next)
    {
        KillFades();
        fade = next;
    }

    private static TaskCompletionSource<bool> NewResult() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
