using Core;
using Engine.Host;
using Util;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// The top of the view tree, alive as long as the application: it owns the master table, the settings that are
/// not part of a save (volumes, game speed, language), the music registry and the shared resources views ask for.
/// Every message that climbs the tree ends here, is acted on, and is then broadcast down the whole tree.
/// </summary>
public partial class Root : Foundation.Node
{
    public const string SaveSlotPref = "SaveSlot";

    private static int unobservedHandlerInstalled;
    private bool focused = true;

    /// <summary>Parent of the game screen when it is created.</summary>
    public EngineNode? pivot;

    /// <summary>Shows the application version after the text set on the template.</summary>
    public Label? versionText;

    /// <summary>The full-screen fade of the front end; every view outside a run gets it as its screen effector.</summary>
    public ScreenEffector? screenEffector;

    /// <summary>Shared colour lists.</summary>
    public ColorPalette? colorPalette;

    /// <summary>The template of the menu shown once the root has started.</summary>
    public string menuPrefab = "";

    /// <summary>The current master table; built when the root wakes.</summary>
    public MasterTable? masterTable;

    /// <summary>The menu made from <see cref="menuPrefab"/> when the root started.</summary>
    public EngineNode? Menu { get; private set; }

    protected override void OnAwake()
    {
        InstallUnobservedTaskHandler();
        Core.Util.InitJsonMapper();
        RuleLog.SetSink(ToLog);
        ReportPreferenceFaults(Services.Prefs);
        Host.Art.Log = Foundation.Log.Warning;
        SaveFile.slot = StoredSaveSlot(Services.Prefs);
        base.OnAwake();
        var actions = Services.Input.Actions;
        actions.Enable();
        InputMap = new ActionMapInput(actions);
        LocalizeStringUtil.LoadTable(Services.Localizer);
        Services.Localizer.LocaleChanged += OnLocaleChanged;
        if (versionText is not null)
            versionText.Text += CoreInfo.AppVersion;
        masterTable = LoadCurrentMasterTable();
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetBgmVolume(StoredVolume(Services.Prefs, BgmVolumePref));
        SetSfxVolume(StoredVolume(Services.Prefs, SfxVolumePref));
        GameSpeed = GAME_SPEED_SCALES[StoredGameSpeedIndex()];
        Services.Localizer.SelectLocale(ChooseLocale(StoredLanguage(), Services.SystemLanguage()));
        // The intro's first frame goes out before the menu is made behind it.
        menuSlot = Node.Children.Count;
        menuDueFrame = Host.Time.FrameCount + 1;
        PlayIntro();
    }

    private int menuSlot;
    private long menuDueFrame = long.MaxValue;

    /// <summary>Makes the menu under the root, behind the intro, the first time it is needed.</summary>
    private void EnsureMenu()
    {
        if (menuDueFrame == long.MaxValue)
            return;
        menuDueFrame = long.MaxValue;
        if (menuPrefab.Length == 0)
            return;
        Menu = Host.Templates.Instantiate(menuPrefab, Node);
        Menu.SetParent(Node, Math.Min(menuSlot, Node.Children.Count - 1));
        HideMenu();
    }

    protected override void OnUpdate(Engine.Timing.FrameTime time)
    {
        if (Host.Time.FrameCount >= menuDueFrame)
            EnsureMenu();
        // The run's HUD owns the screen's edges while a run is open.
        versionText?.Node.Active = Game is null;
        // Nothing is heard while the application is in the background.
        if (!Raylib_cs.Raylib.IsWindowReady())
            return;
        bool now = Raylib_cs.Raylib.IsWindowFocused();
        if (now == focused)
            return;
        focused = now;
        Services.Audio.SetFocused(now);
    }

    protected override void OnDestroy()
    {
        Services.Localizer.LocaleChanged -= OnLocaleChanged;
        base.OnDestroy();
    }

    private void OnLocaleChanged(string locale) => LocalizeStringUtil.LoadTable(Services.Localizer);

    private static void ToLog(RuleLog.Level level, string text)
    {
        switch (level)
        {
            case RuleLog.Level.Error:
                Foundation.Log.Error(text);
                break;
            case RuleLog.Level.Warning:
                Foundation.Log.Warning(text);
                break;
            default:
                Foundation.Log.Info(text);
                break;
        }
    }

    private static void InstallUnobservedTaskHandler()
    {
        if (Interlocked.Exchange(ref unobservedHandlerInstalled, 1) == 1)
            return;
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            Foundation.Log.Exception(e.Exception);
            e.SetObserved();
        };
    }
}
