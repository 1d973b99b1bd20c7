using Core;
using Engine.Timing;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Game;

/// <summary>
/// The game screen: it owns one run. It starts or resumes the run, carries the player's actions from the views
/// to the rules, plays the answers back one message at a time with the input locked, keeps the run-in-progress
/// file current, writes the finished-run files, reports crashes and results, and leaves the run.
/// </summary>
public partial class GameScene : Foundation.Node
{
    /// <summary>The scene-view templates, by name.</summary>
    public List<string> popupPrefabs = [];

    /// <summary>The view shown for a scene that has no template of its own; none makes a missing template fail the opening.</summary>
    public string standInPrefab = "";

    /// <summary>Shows the name of the run's master table.</summary>
    public Label? TableName;

    /// <summary>The game screen's own fade.</summary>
    public ScreenEffector? screenEffector;

    /// <summary>Templates provided to the views: the plain toast, the yes/no popup and the achievement toast.</summary>
    public string toastMsg = "";
    public string YesNoPopup = "";
    public string achievementMsg = "";

    /// <summary>The run's play-time clock.</summary>
    public Timer? timer;

    /// <summary>Parent of the scene views the game screen opens itself.</summary>
    public EngineNode? popupParent;

    /// <summary>The run's rules; none until the run starts.</summary>
    public GameMaster? gm;

    /// <summary>Set when an ending cut-scene has gone.</summary>
    public bool endingClosed;

    private MasterTable? originTable;

    protected override void OnStart()
    {
        base.OnStart();
        Host.Time.TimeScale = GameSpeed;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AttachListeners();
        Services.Quitting += SaveOnLeaving;
    }

    protected override void OnDisable()
    {
        Services.Quitting -= SaveOnLeaving;
        DetachListeners();
        base.OnDisable();
    }

    protected override void OnLateUpdate(FrameTime time) => Loop();

    protected override void OnDestroy()
    {
        Services.Quitting -= SaveOnLeaving;
        if (!IsQuitting)
            SaveOnLeaving();
        DetachListeners();
        if (!IsQuitting && gm is not null)
            ReportGameResult(gm.gameSeed);
        base.OnDestroy();
    }
}
