using Core;
using Engine.Host;
using Foundation;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// The end of a run: one heading, then the play time, the chosen statistics and the run's achievements revealed
/// row by row, each unlocking achievement followed by the new contents popup; once all are shown, confirming
/// sends "ConfirmResult".
/// </summary>
public sealed partial class ResultScene : SceneView
{
    public EngineNode? DefeatTitle, NormalEndingTitle, TrueEndingTitle;

    public string newContentsTemplate = "NewContentsViewer";

    /// <summary>The statistic keys shown, in display order; each is also its row's localisation key.</summary>
    public List<string> displayGameStatList = [];

    public EngineNode? statPivot;
    public string statTemplate = "ResultStatRow";
    public ScrollView? scrollRect;
    /// <summary>Dimmed while the rows are being revealed.</summary>
    public Button? confirmBtn;

    /// <summary>Pixels from one row's top to the next.</summary>
    public float rowStep = 64f;

    private readonly Queue<ResultStatView> statRows = new();
    private readonly List<ResultStatView> allRows = [];
    private MasterTable? originTable;
    private int oldCardUnlockPoint, oldArtifactUnlockPoint, oldRuneUnlockPoint, oldPotionUnlockPoint;
    private bool initialised, revealStarted, confirmed;

    public NewContentsViewer? openNewContentsViewer { get; private set; }

    public bool isShowingStats { get; private set; }

    /// <summary>Every row, in display order.</summary>
    public IReadOnlyList<ResultStatView> Rows => allRows;

    public override async Task Init(GameMessage message)
    {
        bool clear = message.GetValueOrDefault(MsgKey.Clear) is true;
        if (clear)
            Bgm = null;
        await base.Init(message);
        // The run is over: the screen covers the run's status bands.
        Request(new Request { Type = RequestAction.ReqHideUserInfo, Origin = this });
        originTable = RequestResource<MasterTable>("Origin");
        oldCardUnlockPoint = IntValue(message, MsgKey.OldCardUnlockPoint) ?? 0;
        oldArtifactUnlockPoint = IntValue(message, MsgKey.OldArtifactUnlockPoint) ?? 0;
        oldRuneUnlockPoint = IntValue(message, MsgKey.OldRuneUnlockPoint) ?? 0;
        oldPotionUnlockPoint = IntValue(message, MsgKey.OldPotionUnlockPoint) ?? 0;
        var heading = Heading(clear, message.GetValueOrDefault(MsgKey.EndingType) as string, message.GetValueOrDefault(MsgKey.RudiviDefeated) is true);
        heading?.Active = true;
        if (RequestResource<View.Game.Timer>("") is { } timer)
            AddStatRow("SCENE_RESULT_PLAYTIME", View.Game.Timer.Format(timer.curTime));
        if (message.GetValueOrDefault(MsgKey.GameStat) is IReadOnlyDictionary<string, int> stats)
            foreach (var key in displayGameStatList)
                if (stats.TryGetValue(key, out int value))
                    AddStatRow(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (message.GetValueOrDefault(MsgKey.Achievements) is IEnumerable<string> ids)
            foreach (var achievement in SortByGroup(ids.Select(FindAchievement).OfType<MasterAchievement>()))
                AddAchievementRow(achievement);
        FitPanel();
        initialised = true;
        if (Node.State == LifeState.Started)
            StartReveal();
    }

    /// <summary>The heading a run's end shows: the true or normal ending after a clear, else normal when the final boss fell.</summary>
    public EngineNode? Heading(bool clear, string? endingType, bool rudiviDefeated) =>
        clear ? endingType == "True" ? TrueEndingTitle : NormalEndingTitle
              : rudiviDefeated ? NormalEndingTitle : DefeatTitle;

    public void OnQuitBtn()
    {
        if (!Interactable || isShowingStats || !revealStarted || confirmed)
            return;
        confirmed = true;
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Confirm);
        NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = this, [MsgKey.Action] = "ConfirmResult" });
    }

    public override bool ProcessButtonInput()
    {
        if (Interactable && !isShowingStats && InputMap is { } input
            && (input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Confirm") || input.WasPressedThisFrame("Submit")))
            OnQuitBtn();
        return true;
    }

    public override void Focus() => Services.EventSystem.SetSelected(null);

    protected override void OnAwake()
    {
        base.OnAwake();
        confirmBtn?.AddListener(OnQuitBtn);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (initialised)
            StartReveal();
    }

    private void StartReveal()
    {
        if (revealStarted)
            return;
        revealStarted = true;
        isShowingStats = true;
        confirmBtn?.IsInteractable = false;
        _ = Host.Loop.Run(ShowStats);
    }

    private MasterAchievement? FindAchievement(string id) => originTable?.MasterAchievements?.FirstOrDefault(a => a.Id == id);
}
