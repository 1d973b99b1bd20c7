using Core;
using Foundation;
using Util;
using View.Util;

namespace View.Menu;

public sealed partial class MainMenu
{
    public Button? collectionBtn;
    public Button? powerUpBtn;
    public Button? achievementBtn;
    public string achievementTemplate = "AchievementsPanel";

    /// <summary>The achievements screen while it is open.</summary>
    public AchievementsPanel? OpenAchievements { get; private set; }

    /// <summary>Opens the achievements screen over the menu with the slot's profile.</summary>
    public void OpenAchievementScene()
    {
        if (OpenAchievements is { Node.State: not Engine.Host.LifeState.Destroyed })
            return;
        var table = RequestResource<MasterTable>("") ?? new MasterTable();
        var profile = Profile();
        OpenAchievements = new ViewTemplate<AchievementsPanel>(Host.Templates, achievementTemplate).Build(ChildPivot ?? Node);
        OpenAchievements.Init(profile.Achievements, profile.AccumAchievements, profile.GetStar(table),
            (table.MasterAchievements ?? []).Where(a => a.Enabled).Sum(a => a.Star));
    }

    /// <summary>The collection screen while it is open.</summary>
    public View.Collection.Collection? OpenCollection { get; private set; }

    /// <summary>Opens the collection over the menu with the slot's profile; a profile that does not read shows an empty one.</summary>
    public void OpenCollectionScene()
    {
        if (OpenCollection is { Node.State: not Engine.Host.LifeState.Destroyed })
            return;
        var table = RequestResource<MasterTable>("") ?? new MasterTable();
        var profile = Profile();
        OpenCollection = View.Collection.Collection.Create(ChildPivot ?? Node);
        OpenCollection.Init(profile.CollectionInfo, profile.GetCardUnlockPoint(table), profile.GetArtifactUnlockPoint(table),
            profile.GetRuneUnlockPoint(table), profile.GetPotionUnlockPoint(table), profile.NewCollectionInfo);
    }

    /// <summary>The power-up popup while it is open.</summary>
    public View.MainMenuPopup.PowerUpScene? OpenPowerUps { get; private set; }

    /// <summary>Opens the power-up popup on the stored power-ups.</summary>
    public void OpenPowerUpPopup()
    {
        if (OpenPowerUps is { Node.State: not Engine.Host.LifeState.Destroyed })
            return;
        OpenPowerUps = View.MainMenuPopup.PowerUpScene.Create(ChildPivot ?? Node);
        OpenPowerUps.OpenPopup(RequestResource<MasterTable>("") ?? new MasterTable(), View.MainMenuPopup.PowerUpScene.Load(Services.Prefs));
    }

    /// <summary>True while a screen or popup of the menu lies over its buttons.</summary>
    public bool Covered =>
        optionWindow?.IsShown == true || records?.Node.ActiveInHierarchy == true || Open(OpenCollection) || Open(OpenPowerUps) || Open(OpenAchievements)
        || Node.GetComponentsInChildren<View.SaveSlotSelector>().Any();

    // When what covered the buttons goes, the keys find the first button again.
    protected override void OnUpdate(Engine.Timing.FrameTime time)
    {
        base.OnUpdate(time);
        if (Services.EventSystem.CurrentSelected is not { ActiveInHierarchy: true } && !Covered && MainBtnList.FirstOrDefault() is { Node.ActiveInHierarchy: true })
            SelectFirst();
    }

    private static bool Open(Foundation.Node? screen) => screen is not null && screen.Node.State != Engine.Host.LifeState.Destroyed;

    private UserInfo Profile()
    {
        try
        {
            var text = SaveFile.Load(BraskFile.FileName.UserInfo);
            return text.Length == 0 ? new UserInfo() : Core.Util.DeserializeJson<UserInfo>(text);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return new UserInfo();
        }
    }

    private void WireMetaButtons()
    {
        collectionBtn?.AddListener(() => Sounded(Engine.Audio.SoundSynth.Click, OpenCollectionScene));
        powerUpBtn?.AddListener(() => Sounded(Engine.Audio.SoundSynth.Click, OpenPowerUpPopup));
        achievementBtn?.AddListener(() => Sounded(Engine.Audio.SoundSynth.Click, OpenAchievementScene));
    }
}
