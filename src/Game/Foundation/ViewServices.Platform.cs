using Engine.Audio;
using Engine.Audio.Synth;
using Engine.Files;
using Engine.Host;
using Engine.Input;
using Engine.Localization;
using Engine.Prefs;
using Engine.Timing;
using Util;

namespace Foundation;

public sealed partial class ViewServices
{
    /// <summary>
    /// The devices and the sound of this desktop, the user's preference file, the shipped tables, the folder
    /// standing in for the cloud saved games, and the backend settings of the user's config directory.
    /// </summary>
    public static ViewServices Desktop()
    {
        var services = new ViewServices(
            Preferences.LoadForUser(),
            new InputSystem(new RaylibInputSource()),
            new AudioSystem(RaylibAudioBackend.Open(out var audioOff)),
            () => Localizer.FromDirectory(Localizer.DefaultDirectory))
        {
            AudioOffReason = audioOff,
        };
        SoundSynth.LoadUiSounds(services.Audio.Backend);
        // Without a sound device no song is rendered.
        if (services.Audio.Backend.IsAvailable)
        {
            var songs = MusicLibrary.FromDirectory(MusicLibrary.DefaultSongDirectory, Path.Combine(UserDirectories.CacheDirectory(), "Music"));
            services.Audio.Music.Library = songs;
            _ = songs.WarmAsync(View.MusicClips.Intro, View.MusicClips.Menu);
        }
        _ = services.Localizer;
        services.GameServices = new DesktopGameServices(new LocalSavedGames(UserDirectories.CloudSaveDirectory()));
        services.Backend = new BackendReporter(BackendSettings.Load(UserDirectories.ConfigDirectory(), Environment.GetEnvironmentVariable));
        PlayGameCloud.GameServices = services.GameServices;
        BraskFile.Cloud = PlayGameCloud.Mirror;
        return services;
    }

    /// <summary>
    /// Scripted input, silent sound, a preference store read from <paramref name="prefsFile"/>, a fixed system
    /// language, no game services, no cloud copies and no backend reports.
    /// </summary>
    public static ViewServices Headless(string prefsFile, string? systemLanguage = "en_US.UTF-8", string? localizationDirectory = null)
    {
        BraskFile.Cloud = null;
        return new ViewServices(
            Preferences.Load(prefsFile),
            new InputSystem(new ScriptedInputSource()),
            new AudioSystem(new NullAudioBackend()),
            () => Localizer.FromDirectory(localizationDirectory ?? Localizer.DefaultDirectory))
        {
            SystemLanguage = () => systemLanguage,
        };
    }

    /// <summary>Headless services over a preference file of the process's temporary folder that nothing saves.</summary>
    public static ViewServices Headless() => Headless(Path.Combine(Path.GetTempPath(), $"game-prefs-{Environment.ProcessId}.json"));

    /// <summary>The scripted device of headless services.</summary>
    public ScriptedInputSource ScriptedInput =>
        Input.Source as ScriptedInputSource ?? throw new InvalidOperationException("these services read real devices, not a script");

    /// <summary>
    /// Reads the devices and moves the music on at the end of each frame of the host, once the frame is shown;
    /// the pointer read there reaches the views in the next frame, after their updates.
    /// </summary>
    public IDisposable Attach(GameHost host)
    {
        var pointer = host.Loop.AddHook(FramePhase.Update, t => host.Pointer.Route(Input.Pointer, t.UnscaledTime));
        var devices = host.Loop.AddHook(FramePhase.EndOfFrame, t =>
        {
            Input.Update();
            Audio.Update(t.UnscaledDeltaTime);
        });
        return new Hooks(pointer, devices);
    }

    private sealed class Hooks(params IDisposable[] hooks) : IDisposable
    {
        public void Dispose()
        {
            foreach (var hook in hooks)
                hook.Dispose();
        }
    }
}
