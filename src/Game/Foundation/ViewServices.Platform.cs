using Engine.Audio;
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
            new AudioSystem(RaylibAudioBackend.Open()),
            () => Localizer.FromDirectory(Localizer.DefaultDirectory));
        _ = services.Localizer;
        SoundSynth.LoadUiSounds(services.Audio.Backend);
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

    /// <summary>Reads the devices and moves the music on at the end of each frame of the host, once the frame is shown.</summary>
    public IDisposable Attach(GameHost host) => host.Loop.AddHook(FramePhase.EndOfFrame, t =>
    {
        Input.Update();
        Audio.Update(t.UnscaledDeltaTime);
    });
}
