using Engine.Audio;
using Engine.Host;
using Engine.Input;
using Engine.Localization;
using Engine.Prefs;
using Engine.Text;
using Util;
using View;
using EngineNode = Engine.Host.Node;

namespace Foundation;

/// <summary>
/// What the views of one host share: the platform (preferences, input devices with the "Default" action map,
/// sound, string tables, fonts, game services, backend), the event system, the save files and the view-wide
/// settings. The program makes the desktop one and hands it to its host; every headless host of a test gets its own.
/// </summary>
public sealed partial class ViewServices
{
    private static readonly Lazy<FontLibrary> SharedFonts = new(FontLibrary.LoadDefault);

    private readonly Func<Localizer> makeLocalizer;
    private Localizer? localizer;

    /// <param name="localizer">Makes the string tables on first use.</param>
    public ViewServices(Preferences prefs, InputSystem input, AudioSystem audio, Func<Localizer> localizer)
    {
        Prefs = prefs;
        Input = input;
        Audio = audio;
        makeLocalizer = localizer;
    }

    public Preferences Prefs { get; set; }
    public InputSystem Input { get; set; }
    public AudioSystem Audio { get; set; }

    public Localizer Localizer
    {
        get => localizer ??= makeLocalizer();
        set => localizer = value;
    }

    /// <summary>Sign-in, saved games and achievements of the platform; none unless a platform is installed.</summary>
    public IGameServices GameServices { get; set; } = new NoGameServices();

    /// <summary>Where crash reports and game results go; off unless a platform is installed.</summary>
    public BackendReporter Backend { get; set; } = BackendReporter.Off;

    /// <summary>Why the desktop's sound is off, in one line; null when it plays.</summary>
    public string? AudioOffReason { get; init; }

    /// <summary>The shipped fonts, read on first use and shared by every host (they are never changed).</summary>
    public FontLibrary Fonts => SharedFonts.Value;

    /// <summary>The system's language: a POSIX locale such as "ko_KR.UTF-8", or a language name such as "Korean"; null when unknown.</summary>
    public Func<string?> SystemLanguage { get; set; } = () => LocaleChooser.SystemLanguage(Environment.GetEnvironmentVariable);

    /// <summary>Holds the selection and delivers select, move, submit and cancel.</summary>
    public EventSystem EventSystem { get; } = new();

    /// <summary>The one save-file object the views share; the root sets its slot when it wakes.</summary>
    public BraskFile SaveFile { get; } = new();

    /// <summary>The game-speed factor.</summary>
    public float GameSpeed { get; set; } = 1f;

    /// <summary>The input action map every view reads; set by the application root.</summary>
    public IInputActions? InputMap { get; set; }

    /// <summary>The object that last held the selection; kept by the input-device detector.</summary>
    public EngineNode? LastSelected { get; set; }

    /// <summary>The input device in use; kept by the input-device detector.</summary>
    public DetectDevice.DeviceType CurrentDevice { get; set; }

    /// <summary>Whether developer labels (the run's master-table name) are drawn; set when the developer tools are attached.</summary>
    public bool DeveloperLabels { get; set; }

    /// <summary>Set by the menu's quit button; the program's frame loop then ends.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Set once the application quits; from then on destroyed nodes send no message.</summary>
    public bool IsQuitting { get; set; }

    /// <summary>Raised when the application quits (the window closed or the player quit), before the save files are drained.</summary>
    public event Action? Quitting;

    /// <summary>Stops every node from sending its destroyed message and tells the listeners the application quits.</summary>
    public void Quit()
    {
        IsQuitting = true;
        Quitting?.Invoke();
    }

    /// <summary>The services the host was given; every host that runs views is given one when it is made.</summary>
    public static ViewServices Of(GameHost host) =>
        host.Services as ViewServices
        ?? throw new InvalidOperationException("the host has no view services; give it ViewServices.Desktop() or ViewServices.Headless(…) before views wake in it");
}
