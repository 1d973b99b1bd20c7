using Core;
using Engine.Host;
using Foundation;
using Util;
using View.Battle;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Game;

/// <summary>
/// The run HUD: portrait and name, HP with its maximum, MP, gold, food, poison and bleed, the artifacts, the
/// potion slots, the rune counter, the combination panel and the buttons for options, tips, achievements and
/// the map. It learns everything from game messages and changes the run only through the two potion actions.
/// Its lower part, <see cref="bottom"/>, is faded by other screens.
/// </summary>
public sealed partial class UserInfoViewer : Foundation.Node
{
    public const string GuideBookDonePref = "GuideBookDone";
    public const string DeckTooltipKey = "USER_MYCARD_DESC_MOBILE";
    public const string DeckTooltipRuneKey = "USER_MYCARD_DESC_RUNE_MOBILE";

    public EngineNode? bottom;
    public Label? HpText, MaxHpText, ManaText, gold, food, runeCount, runeCountFull, charName, myCardTooltip, charInitial;
    public string artifactPrefab = "ArtifactView";
    public string potionPrefab = "PotionView";
    public EngineNode? artifactGrid, potionGrid, topRightButtons, comboInfoRoot;
    public Slider? hpSlider, maxHpSlider, manaSlider;
    public Picture? goldIcon, foodIcon, charIcon, hpBarGlow, mpBarGlow;
    public string addFoodEff = "FX/UserParticle/User_AddFood", goldSpentEff = "FX/UserParticle/User_GoldSpent";
    public string getPotionEff = "FX/UserParticle/User_GetPotion", removePotionEff = "FX/UserParticle/User_RemovePotion";
    public UserStatusIcon? poisonIcon, bleedIcon;
    public EngineNode? RuneIndicator, RuneFullIndicator, closeMapBtn, optionBtnIcon;
    public Button? openMapBtn, optionBtn, tutorialBtn, achievementBtn, closeMapButton;
    public List<EngineNode> tutorialNoti = [];

    /// <summary>The combination panel's views; the battle board fills them.</summary>
    public List<IComboInfoView> ComboInfoViews { get; } = [];

    /// <summary>One widget per artifact of the run's user, by artifact object id, in the order they came.</summary>
    public Dictionary<int, ArtifactView> createdArtifact { get; } = [];

    /// <summary>View i shows the user's potion slot i.</summary>
    public List<PotionView> potions { get; } = [];

    private NavigateGroup? infoGroup, potionGroup;

    public NavigateGroup infoNavGroup => infoGroup ??= new NavigateGroup(Services);
    public NavigateGroup potionNavGroup => potionGroup ??= new NavigateGroup(Services);

    /// <summary>Controls other views asked to join the info group (duplicates allowed).</summary>
    public List<Selectable> ExtraSelectables { get; } = [];

    public int RuneCountValue { get; private set; }
    public int RuneSlotCount { get; private set; }

    /// <summary>Seconds of the HP and MP recovery animation: 0.4, and 1.5 while a rest plays.</summary>
    public float RecoverDuration { get; private set; } = 0.4f;

    /// <summary>Every tips notice mark is shown exactly when the tips book has pages not yet read.</summary>
    public void UpdateTutorialNoti()
    {
        bool unread = Services.Prefs.GetInt(GuideBookDonePref, 0) == 0;
        foreach (var mark in tutorialNoti)
            mark.Active = unread;
    }

    public void OnOpenOptionBtn() => Send(RequestAction.ReqOpenOption);
    public void OnCloseOptionBtn() => Send(RequestAction.ReqCloseOption);
    public void OnOpenTutorialBtn() => Send(RequestAction.ReqOpenTutorial);
    public void OnOpenAchievementBtn() => Send(RequestAction.ReqOpenAchievement);
    public void OnMapBtn() => Send(closeMapBtn is { Active: true } ? RequestAction.ReqCloseMap : RequestAction.ReqOpenMap);

    public void OnReqShowMapBtn()
    {
        openMapBtn?.Node.Active = true;
        RebuildNavigation();
    }

    public void OnReqHideMapBtn()
    {
        openMapBtn?.Node.Active = false;
        RebuildNavigation();
    }

    public void OnReqRegisterNavGroup(Request request)
    {
        if (request.GetValueOrDefault("Selectable") is not Selectable control)
            return;
        ExtraSelectables.Add(control);
        RebuildNavigation();
    }

    public void OnReqRemoveNavGroup(Request request)
    {
        if (request.GetValueOrDefault("Selectable") is Selectable control && ExtraSelectables.Remove(control))
            RebuildNavigation();
    }

    /// <summary>The potion slots' clicks become the root scene's potion actions; the click itself goes on up.</summary>
    public override void NotifyUp(Message message)
    {
        if (message.Type is MessageEvent.PotionDiscardClicked or MessageEvent.PotionUseClicked)
        {
            int index = message.Origin is PotionView slot ? potions.IndexOf(slot) : -1;
            string action = message.Type == MessageEvent.PotionUseClicked ? "UsePotion" : "DiscardPotion";
            base.NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, [MsgKey.Action] = action, [MsgKey.Index] = index });
        }
        base.NotifyUp(message);
    }

    public override void BroadcastDown(Message message)
    {
        if (message.Type == MessageEvent.OpenMapView)
            closeMapBtn?.Active = true;
        else if (message.Type == MessageEvent.CloseMapView)
            closeMapBtn?.Active = false;
        base.BroadcastDown(message);
    }

    public override void SetInteractable(bool value)
    {
        openMapBtn?.IsInteractable = value;
        base.SetInteractable(value);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        optionBtn?.AddListener(OnOpenOptionBtn);
        tutorialBtn?.AddListener(OnOpenTutorialBtn);
        achievementBtn?.AddListener(OnOpenAchievementBtn);
        openMapBtn?.AddListener(OnMapBtn);
        closeMapButton?.AddListener(OnMapBtn);
        UpdateTutorialNoti();
    }

    private void Send(RequestAction type) => Request(new Request { Type = type, Origin = this });
}
