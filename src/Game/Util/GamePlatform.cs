using Engine.Audio;
using Engine.Audio.Synth;
using Engine.Files;
using Engine.Host;
using Engine.Input;
using Engine.Localization;
using Engine.Prefs;
using Engine.Text;
using Engine.Timing;

namespace Util;

/// <summary>
/// The platform services the views share: the preference store, the input devices with the "Default" action
/// map, the sound mixer, the string tables with the selected locale, and the fonts. The program installs the
/// desktop ones; tests install headless ones with their own preference file.
/// </summary>
public static class GamePlatform
{
    private static readonly Lazy<FontLibrary> SharedFonts = new(FontLibrary.LoadDefault);
    private static Preferences? prefs;
    private static InputSystem? input;
    private static AudioSystem? audio;
    private static Localizer? localizer;
    private static IGameServices? gameServices;
    private static BackendReporter? backend;

    public static Preferences Prefs
    {
        get => prefs ??= Preferences.Load(Path.Combine(Path.GetTempPath(), $"game-prefs-{Environment.ProcessId}.json"));
        set => prefs = value;
    }

    public static InputSystem Input
    {
        get => input ??= new InputSystem(new ScriptedInputSource());
        set => input = value;
    }

    public static AudioSystem Audio
    {
        get => audio ??= new AudioSystem(new NullAudioBackend());
        set => audio = value;
    }

    public static Localizer Localizer
    {
        get => localizer ??= Localizer.FromDirectory(Localizer.DefaultDirectory);
        set => localizer = value;
    }

    /// <summary>Sign-in, saved games and achievements of the platform; none until a platform is installed.</summary>
    public static IGameServices GameServices
    {
        get => gameServices ??= new NoGameServices();
        set => gameServices = value;
    }

    /// <summary>Where crash reports and game results go; off until a platform is installed.</summary>
    public static BackendReporter Backend
    {
        get => backend ?? BackendReporter.Off;
        set => backend = value;
    }

    /// <summary>Why the desktop's sound is off, in one line; null when it plays.</summary>
    public static string? AudioOffReason { get; private set; }

    /// <summary>The shipped fonts, read on first use.</summary>
    public static FontLibrary Fonts => SharedFonts.Value;

    /// <summary>The system's language: a POSIX locale such as "ko_KR.UTF-8", or a language name such as "Korean"; null when unknown.</summary>
    public static Func<string?> SystemLanguage { get; set; } = () => LocaleChooser.SystemLanguage(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The devices and the sound of this desktop, the user's preference file, the shipped tables, the folder
    /// standing in for the cloud saved games, and the backend settings of the user's config directory.
    /// </summary>
    public static void UseDesktop()
    {
        Prefs = Preferences.LoadForUser();
        Input = new InputSystem(new RaylibInputSource());
        Audio = new AudioSystem(RaylibAudioBackend.Open(out var audioOff));
        AudioOffReason = audioOff;
        SoundSynth.LoadUiSounds(Audio.Backend);
        var songs = MusicLibrary.FromDirectory(MusicLibrary.DefaultSongDirectory, Path.Combine(UserDirectories.CacheDirectory(), "Music"));
        Audio.Music.Library = songs;
        _ = songs.WarmAsync();
        Localizer = Localizer.FromDirectory(Localizer.DefaultDirectory);
        GameServices = new DesktopGameServices(new LocalSavedGames(UserDirectories.CloudSaveDirectory()));
        BraskFile.Cloud = PlayGameCloud.Mirror;
        Backend = new BackendReporter(BackendSettings.Load(UserDirectories.ConfigDirectory(), Environment.GetEnvironmentVariable));
    }

    /// <summary>
    /// Scripted input, silent sound, a preference store read from <paramref name="prefsFile"/>, a fixed system
    /// language, no game services, no cloud copies and no backend reports.
    /// </summary>
    public static ScriptedInputSource UseHeadless(string prefsFile, string? systemLanguage = "en_US.UTF-8", string? localizationDirectory = null)
    {
        var source = new ScriptedInputSource();
        Prefs = Preferences.Load(prefsFile);
        Input = new InputSystem(source);
        Audio = new AudioSystem(new NullAudioBackend());
        Localizer = Localizer.FromDirectory(localizationDirectory ?? Localizer.DefaultDirectory);
        SystemLanguage = () => systemLanguage;
        GameServices = new NoGameServices();
        BraskFile.Cloud = null;
        Backend = BackendReporter.Off;
        return source;
    }

    /// <summary>
    /// Reads the devices and moves the music on at the end of each frame of the host, once the frame is shown;
    /// the pointer read there reaches the views in the next frame, after their updates.
    /// </summary>
    public static IDisposable Attach(GameHost host)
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
