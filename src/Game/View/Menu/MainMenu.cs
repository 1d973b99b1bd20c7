using Engine.Host;
using Foundation;
using View.CutScene;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Menu;

/// <summary>
/// The title screen's menu: it lives under the application root for the whole application, hidden during a run.
/// <see cref="Play"/> labels the start button, starts the menu music and reveals the title and the buttons in stages.
/// </summary>
public sealed partial class MainMenu : SceneView
{
    public const string ContinueKey = "LABEL_MAINMENU_CONTINUE";
    public const string NewGameKey = "LABEL_MAINMENU_NEWGAME";

    /// <summary>Shows the name of a newly chosen master table.</summary>
    public Label? TableVersion;

    /// <summary>The cards around the title.</summary>
    public TitleDeco? titleDeco;

    /// <summary>The title itself, hidden and shown again with the cards as the menu plays.</summary>
    public EngineNode? titleText;

    /// <summary>The main buttons are this object's children, revealed one by one; the first takes the selection.</summary>
    public EngineNode? mainButtons;

    /// <summary>The bottom buttons are this object's children, revealed together.</summary>
    public EngineNode? bottomButtons;

    public Button? continueBtn;
    public Button? saveSlotBtn;
    public Button? optionBtn;
    public Button? communityBtn;
    public Button? quitBtn;
    public Button? recordBtn;

    /// <summary>The records screen, hidden until its button shows it.</summary>
    public RecordViewer? records;

    public OptionWindow? optionWindow;

    /// <summary>Seconds the covered screen waits before the run starts.</summary>
    public float gameStartDelay = 0.2f;

    /// <summary>The template of the save-slot chooser.</summary>
    public string SaveSlotSelector = "SaveSlotSelector";

    /// <summary>The community invite link's address.</summary>
    public string communityUrl = "";

    private bool startPressed;
    private ScreenEffector? screenEffector;

    public IReadOnlyList<Button> MainBtnList => Buttons(mainButtons);

    public IReadOnlyList<Button> BottomBtnList => Buttons(bottomButtons);

    /// <summary>Hides the menu and with it every button.</summary>
    public void Ready() => Node.Active = false;

    public void OnStartBtn()
    {
        if (startPressed)
            return;
        startPressed = true;
        _ = Host.Loop.Run(StartGame);
    }

    public void OnOptionBtn() => optionWindow?.Show();

    public void OpenSaveSlotMenu() => Host.Templates.Instantiate(SaveSlotSelector, ChildPivot ?? Node);

    /// <summary>The start button's label by the existence of the slot's run in progress alone.</summary>
    public void OnResetGameSaveBtn() => SetStartLabel(SaveFile.Exists(global::Util.BraskFile.FileName.PlayingSession_HotFix));

    public void OnDiscordBtn()
    {
        if (communityUrl.StartsWith("https://", StringComparison.Ordinal) && Raylib_cs.Raylib.IsWindowReady())
            Raylib_cs.Raylib.OpenURL(communityUrl);
    }

    public void OnQuitBtn() => Services.QuitRequested = true;

    /// <summary>Shows the records screen with the records read afresh.</summary>
    public void OpenRecords()
    {
        if (records is null)
            return;
        records.Node.Active = true;
        records.Init(this);
    }

    public void OnInputDeviceSwitched(DetectDevice.DeviceType device)
    {
        if (device == DetectDevice.DeviceType.Gamepad)
            SelectFirst();
    }

    public override void NotifyUp(Message message)
    {
        switch (message.Type)
        {
            case MessageEvent.GameSaveRemoved:
                SetStartLabel(false);
                break;
            case MessageEvent.ChangeMasterTable when TableVersion is not null && message.GetValueOrDefault("Data") is Engine.Resources.TextAsset data:
                TableVersion.Text = data.Name;
                break;
            case MessageEvent.Destroyed when message.Origin is IntroScene or View.SaveSlotSelector or View.Collection.Collection or View.MainMenuPopup.PowerUpScene or AchievementsPanel:
                SelectFirst();
                OnResetGameSaveBtn();
                break;
        }
        base.NotifyUp(message);
    }

    public override bool Request(Request request)
    {
        if (request.Type == RequestAction.ReqOpenOption)
            optionWindow?.Show();
        else if (request.Type == RequestAction.ReqCloseOption)
            optionWindow?.Hide();
        return base.Request(request);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        continueBtn?.AddListener(() => Sounded(Engine.Audio.SoundSynth.Confirm, OnStartBtn));
        saveSlotBtn?.AddListener(() => Sounded(Engine.Audio.SoundSynth.Click, OpenSaveSlotMenu));
        optionBtn?.AddListener(() => Sounded(Engine.Audio.SoundSynth.Click, OnOptionBtn));
        communityBtn?.AddListener(() => Sounded(Engine.Audio.SoundSynth.Click, OnDiscordBtn));
        quitBtn?.AddListener(() => Sounded(Engine.Audio.SoundSynth.Cancel, OnQuitBtn));
        recordBtn?.AddListener(() => Sounded(Engine.Audio.SoundSynth.Click, OpenRecords));
        WireMetaButtons();
    }

    protected override void OnStart()
    {
        base.OnStart();
        SelectFirst();
        screenEffector = RequestResource<ScreenEffector>("");
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var button in MainBtnList.Concat(BottomBtnList))
            button.Node.Active = false;
    }

    private void Sounded(string sound, Action action)
    {
        Services.Audio.PlaySfx(sound);
        action();
    }

    private void SelectFirst()
    {
        if (MainBtnList.FirstOrDefault() is { } first)
            Services.EventSystem.SetSelected(first.Node);
    }

    private static IReadOnlyList<Button> Buttons(EngineNode? holder) =>
        holder is null ? [] : [.. holder.Children.Select(c => c.GetComponent<Button>()).OfType<Button>()];
}
