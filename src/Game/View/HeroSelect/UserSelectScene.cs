/*
 * Holds the state of the hero selection and the entry points that drive it. Init reads the message
 * and builds the layout, tiles and buttons; GMUserChanged then fills them for a hero. Choices made
 * by click or key end in SendAction, which passes a message up, and GMUserChanged,
 * SelectDifficulty and ArtifactChanged take the answers and redraw. The fields set in Init are
 * shared with the other methods, so its order of steps matters.
 */
using Core;
using Foundation;
using View.HeroSelect;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// The hero selection, first scene of every run: a hero, its squad and skills, the starting artifact slots and
/// the difficulty. Every choice goes to the model scene as an action and the screen changes only on its answer.
/// It stays in the view tree below the run for the whole run.
/// </summary>
public sealed partial class UserSelectScene : SceneView
{
    /// <summary>The layout's parent, hidden with the screen while the run is open.</summary>
    public EngineNode? layout;

    private readonly List<HeroToggle> heroToggles = [];
    private readonly List<ArtifactChoice> artifactButtons = [];
    private readonly List<ArtifactChoice> artifactSlots = [];
    private readonly ToggleGroup heroGroup = new();
    private List<MasterUser> heroes = [];
    private MasterTable masterTable = new();
    private string selectedHeroId = "";
    private List<string> selectedArtifacts = [];
    private List<string> completedAchievements = [];
    private Dictionary<string, int> achievementProgress = [];
    private NavigateGroup? navigation;

    public int CurrentDifficulty { get; private set; }

    public string SelectedHeroId => selectedHeroId;

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        // Paired with ReqShowUserInfo in Close.
        Request(new Request { Type = RequestAction.ReqHideUserInfo, Origin = this });
        masterTable = RequestResource<MasterTable>("") ?? new MasterTable();
        completedAchievements = message.GetValueOrDefault(MsgKey.Achievements) as List<string> ?? [];
        achievementProgress = message.GetValueOrDefault(MsgKey.AccumAchievements) as Dictionary<string, int> ?? [];
        heroes = message.GetValueOrDefault(MsgKey.MasterUsers) as List<MasterUser> ?? [];
        // Layout first: ReadProfile writes to its star label, and the two builders add tiles to
        // its hero row and artifact grid.
        BuildLayout();
        ReadProfile(message);
        BuildHeroToggles();
        BuildArtifactButtons(message.GetValueOrDefault(MsgKey.Artifacts) as List<MasterArtifact> ?? []);
        UpdateCollectionProgress();
    }

    /// <summary>The answer to "SelectUser", and the hero last played on opening.</summary>
    public void GMUserChanged(GameMessage message)
    {
        if (message is not GameMaster.UserSelectScene.GMUserChanged changed)
            return;
        difficulty!.Init(masterTable.MasterDifficulty ?? [], changed.clearedDifficulties, () => Step(-1), () => Step(1));
        // An index outside the list falls back to the first hero. With no heroes at all, ShowHero
        // keeps what is shown and ShowSquad clears the cards.
        var hero = heroes.ElementAtOrDefault(changed.Index) ?? heroes.FirstOrDefault();
        ShowHero(hero);
        ShowSquad(hero);
        ShowDifficulty(changed.selectedDifficulty, changed.clearedDifficulties);
        // Comes after ShowHero, because the first call creates the slots and looks up their locks
        // by selectedHeroId.
        ShowArtifacts(changed.selectedArtifacts);
        // Last, so that slots just created are among the linked controls.
        RebuildNavigation();
    }

    public void SelectDifficulty(GameMessage message)
    {
        if (message is GameMaster.UserSelectScene.DifficultyChanged changed)
            ShowDifficulty(changed.Difficulty, changed.ClearedDifficulties);
    }

    public void ArtifactChanged(GameMessage message)
    {
        if (message is GameMaster.UserSelectScene.ArtifactChanged changed)
            ShowArtifacts(changed.SelectedArtifactIds);
    }

    public void OnStartBtn()
    {
        // The Confirm key and the button both come here. A difficulty above the unlocked level
        // stops at the button's interactable flag.
        if (!Interactable || Child is not null || startBtn is not { IsInteractable: true } || PopupOpen || MetaScreenOpen)
            return;
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Confirm);
        SendAction("StartGame");
    }

    /// <summary>
    /// Each call takes off one layer: the popup if open, else the achievements or collection
    /// screen, else the selection itself with QuitGame.
    /// </summary>
    public void OnBackBtn()
    {
        if (!Interactable || Child is not null)
            return;
        if (openPopup is not null && openPopup.State != Engine.Host.LifeState.Destroyed)
        {
            openPopup.Destroy();
            return;
        }
        if (MetaScreenOpen)
        {
            openAchievementScreen?.Close();
            openCollectionScreen?.Close();
            return;
        }
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Cancel);
        SendAction("QuitGame");
    }

    public override void Close()
    {
        Request(new Request { Type = RequestAction.ReqShowUserInfo, Origin = this });
        base.Close();
    }

    public override void Focus() => navigation?.Select();

    /// <summary>
    /// A pad has no pointer, so it needs a selected control to start from; the focus is left alone
    /// while the run or the popup is open.
    /// </summary>
    public void OnInputDeviceSwitched(DetectDevice.DeviceType device)
    {
        if (device == DetectDevice.DeviceType.Gamepad && Child is null && !PopupOpen)
            Focus();
    }

    /// <summary>Sends a scene action with its entries to the model scene.</summary>
    private void SendAction(string action, params (string Key, object? Value)[] entries)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, [MsgKey.Action] = action };
        foreach (var (key, value) in entries)
            message[key] = value;
        NotifyUp(message);
    }

    /// <summary>
    /// Sends the wanted value and leaves CurrentDifficulty alone until ShowDifficulty gets the
    /// answer: at 3, a step of -1 asks for 2 while 3 stays on show.
    /// </summary>
    private void Step(int by)
    {
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Click);
        SendAction("SelectDifficulty", (MsgKey.Difficulty, CurrentDifficulty + by));
    }
}
