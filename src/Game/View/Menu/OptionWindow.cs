using System.Globalization;
using Engine.Input;
using Engine.Timing;
using Foundation;
using Util;
using View.Util;

namespace View.Menu;

/// <summary>
/// The options popup: language, music and effect volumes and game speed, and during a run the way back to the
/// menu and giving up. Volumes and speed go up as messages for the root to apply and store; showing the window
/// only reads the stored values and sends nothing.
/// </summary>
public sealed class OptionWindow : Foundation.Node
{
    public Slider? BGM;
    public Slider? SFX;
    public Slider? SpeedSlider;
    public Label? BGMValue;
    public Label? SFXValue;
    public Label? SpeedValue;
    public Label? languageName;
    public Button? languagePrev;
    public Button? languageNext;
    public Button? closeBtn;
    public Button? returnBtn;
    public Button? giveUpBtn;

    /// <summary>The row of the run's two actions, shown only on a run's own window, which grows to hold it.</summary>
    public Engine.Host.Node? runButtons, panel, panelShadow;
    public float runPanelHeight = 580f, menuPanelHeight = 500f;

    public bool InRun => Node.GetComponentInParent<RootScene>() is not null;

    private IReadOnlyList<string> locales = [];

    public bool IsShown => Node.Active;

    public void Show()
    {
        Node.Active = true;
        bool inRun = InRun;
        runButtons?.Active = inRun;
        foreach (var box in new[] { panel, panelShadow })
            box?.Size = box.Size with { Y = inRun ? runPanelHeight : menuPanelHeight };
        locales = Services.Localizer.AvailableLocales;
        RefreshLanguageName();
        BGM?.SetValueWithoutNotify(Services.Prefs.GetFloat(Root.BgmVolumePref, 1f));
        SFX?.SetValueWithoutNotify(Services.Prefs.GetFloat(Root.SfxVolumePref, 1f));
        SpeedSlider?.SetValueWithoutNotify(Services.Prefs.GetInt(Root.GameSpeedPref, 1));
        ShowValues();
        LinkControls();
        if (Node.GetComponentsInChildren<DefaultButton>().FirstOrDefault() is { } first)
            Services.EventSystem.SetSelected(first.Node);
        Request(new Request { Type = RequestAction.DisableSceneViewShortcutKey, Origin = this });
    }

    public void Hide()
    {
        if (!Node.Active)
            return;
        Node.Active = false;
        Request(new Request { Type = RequestAction.EnableSceneViewShortcutKey, Origin = this });
    }

    public void OnCloseBtn()
    {
        Hide();
        Services.Prefs.SetString(Root.LanguagePref, Services.Localizer.SelectedLocale);
    }

    /// <summary>Steps the language by <paramref name="step"/> through the available locales.</summary>
    public void OnChangeLanguage(int step)
    {
        if (locales.Count == 0)
            return;
        int at = Math.Max(0, IndexOf(Services.Localizer.SelectedLocale));
        Services.Localizer.SelectLocale(locales[((at + step) % locales.Count + locales.Count) % locales.Count]);
        RefreshLanguageName();
    }

    public void SetBGMVolume(float v)
    {
        if (BGMValue is not null)
            BGMValue.Text = Percent(v);
        NotifyUp(new Message { Type = MessageEvent.SetBGMVolume, ["Volume"] = v });
    }

    public void SetSFXVolume(float v)
    {
        if (SFXValue is not null)
            SFXValue.Text = Percent(v);
        NotifyUp(new Message { Type = MessageEvent.SetSFXVolume, ["Volume"] = v });
    }

    public void SetGameSpeed(float v)
    {
        int i = SpeedIndex(v);
        if (SpeedValue is not null)
            SpeedValue.Text = SpeedText(i);
        NotifyUp(new Message { Type = MessageEvent.SetGameSpeed, ["Value"] = i });
    }

    public void OnReturnToMainMenuBtn() => RunAction("ReturnToMainMenu");

    public void OnGiveUpBtn() => RunAction("GiveUp");

    public void OnInputDeviceSwitched(DetectDevice.DeviceType device)
    {
        if (device == DetectDevice.DeviceType.Gamepad && Node.GetComponentsInChildren<DefaultButton>().FirstOrDefault() is { } button)
            Services.EventSystem.SetSelected(button.Node);
    }

    /// <summary>v × 100 to the nearest whole number, halves to even, and "%": 0.125 reads "12%".</summary>
    public static string Percent(float v) => MathF.Round(v * 100f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";

    public static int SpeedIndex(float v) => Math.Clamp((int)Math.Round(v, MidpointRounding.ToEven), 0, Root.GAME_SPEED_SCALES.Length - 1);

    /// <summary>The speed factor of an index in the invariant culture and "x": index 4 reads "2x".</summary>
    public static string SpeedText(int index) => Root.GAME_SPEED_SCALES[index].ToString(CultureInfo.InvariantCulture) + "x";

    protected override void OnAwake()
    {
        base.OnAwake();
        BGM?.AddListener(SetBGMVolume);
        SFX?.AddListener(SetSFXVolume);
        SpeedSlider?.AddListener(SetGameSpeed);
        languagePrev?.AddListener(() => Sounded(() => OnChangeLanguage(-1)));
        languageNext?.AddListener(() => Sounded(() => OnChangeLanguage(1)));
        closeBtn?.AddListener(() => Sounded(OnCloseBtn));
        returnBtn?.AddListener(() => Sounded(OnReturnToMainMenuBtn));
        giveUpBtn?.AddListener(() => Sounded(OnGiveUpBtn));
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (InputMap?.WasPressedThisFrame(DefaultActionMap.Cancel) == true || InputMap?.WasPressedThisFrame(DefaultActionMap.Option) == true)
            OnCloseBtn();
    }

    // Arrow keys and the pad move row by row down the window and along a row's controls.
    private void LinkControls()
    {
        var rows = new[] { new Foundation.Node?[] { languagePrev, languageNext }, [BGM], [SFX], [SpeedSlider], [returnBtn, giveUpBtn], [closeBtn] }
            .Select(row => row.Where(c => c is { Node.ActiveInHierarchy: true }).Cast<Foundation.Node>().ToArray())
            .Where(row => row.Length > 0).ToArray();
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                rows[r][c].Navigation = new Navigation(NavigationMode.Explicit,
                    Up: r > 0 ? rows[r - 1][Math.Min(c, rows[r - 1].Length - 1)] : null,
                    Down: r + 1 < rows.Length ? rows[r + 1][Math.Min(c, rows[r + 1].Length - 1)] : null,
                    Left: c > 0 ? rows[r][c - 1] : null,
                    Right: c + 1 < rows[r].Length ? rows[r][c + 1] : null);
    }

    private void Sounded(Action action)
    {
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Click);
        action();
    }

    private void ShowValues()
    {
        if (BGMValue is not null && BGM is not null)
            BGMValue.Text = Percent(BGM.Value);
        if (SFXValue is not null && SFX is not null)
            SFXValue.Text = Percent(SFX.Value);
        if (SpeedValue is not null && SpeedSlider is not null)
            SpeedValue.Text = SpeedText(SpeedIndex(SpeedSlider.Value));
    }

    // Each language is named in the current language, by the entry keyed by its code.
    private void RefreshLanguageName()
    {
        if (languageName is not null)
            LocalizeStringUtil.SetLocaleEntry(languageName, Services.Localizer.SelectedLocale);
    }

    private int IndexOf(string locale)
    {
        for (int i = 0; i < locales.Count; i++)
        {
            if (locales[i] == locale)
                return i;
        }
        return -1;
    }

    private void RunAction(string action)
    {
        Request(new Request { Type = RequestAction.ReqCloseOption, Origin = this });
        NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, ["Action"] = action });
    }
}
