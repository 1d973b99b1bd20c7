/*
 * Applies what the model announces to the selection: collection figures, achievement progress and
 * newly unlocked contents. UnlockContents starts Unlocking on the host's loop, which shows the
 * popup, waits until it is gone and only then opens locks and sets the marks on the controls.
 * ShowNewContents hands Announce to the viewer, and Announce sends each achievement id up as a
 * message of its own.
 */
using Core;
using Foundation;
using Util;
using View.HeroSelect;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

public sealed partial class UserSelectScene
{
    private CollectionInfo collectionInfo = new();
    private NewContentsInfo newContentsInfo = new();
    private EngineNode? openPopup;
    public string newContentsTemplate = "NewContentsViewer";

    /// <summary>The "Discovered" popup while it is open.</summary>
    public EngineNode? OpenPopup => PopupOpen ? openPopup : null;

    /// <summary>
    /// openPopup is not cleared on closing, so the node's state decides.
    /// </summary>
    public bool PopupOpen => openPopup is not null && openPopup.State != Engine.Host.LifeState.Destroyed;

    public string CollectionProgress => collectionProgressText?.Text ?? "";

    /// <summary>
    /// Needs BuildLayout first for starCount, and ReadMeta before the text, as it sets both star
    /// numbers.
    /// </summary>
    private void ReadProfile(GameMessage message)
    {
        collectionInfo = message.GetValueOrDefault(MsgKey.CollectionInfo) as CollectionInfo ?? new CollectionInfo();
        ReadMeta(message);
        starCount!.Text = $"\u2605 {stars} / {totalStars}";
    }

    private void UpdateCollectionProgress()
    {
        // Progress is counted against the "Origin" table, or this scene's own table if that is not
        // found.
        var origin = RequestResource<MasterTable>("Origin") ?? masterTable;
        collectionProgressText!.Text = HeroSelectRules.ProgressText(collectionInfo.GetProgress(origin, out _, out _));
    }

    /// <summary>New contents show first in the "Discovered" popup; the unlock marks appear once it is closed.</summary>
    public void UnlockContents(GameMessage message) => _ = Host.Loop.Run(() => Unlocking(message));

    public void UpdateAchieveProgress(GameMessage message)
    {
        if (message.GetValueOrDefault("AchieveProgress") is not Dictionary<string, int> progress)
            return;
        foreach (var (id, value) in progress)
        {
            foreach (var toggle in heroToggles)
                toggle.Lock.UpdateProgress(id, value);
            // RefreshTip runs only when UpdateProgress reports a change; another achievement's id
            // or an unchanged number returns false.
            foreach (var choice in artifactButtons.Concat(artifactSlots))
                if (choice.Lock.UpdateProgress(id, value))
                    choice.RefreshTip();
        }
    }

    private async Task Unlocking(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.NewCollectionInfo) is NewContentsInfo news)
            newContentsInfo = news;
        collectionNewItem?.Active = newContentsInfo.Any();
        if (newContentsInfo.Any())
            ShowNewContents();
        // Holds back the locks and marks below while the popup is open; OnBackBtn destroying it
        // ends the wait too.
        while (PopupOpen)
            await Delay(1);
        if (message.GetValueOrDefault(MsgKey.Unlocked) is List<string> unlocked)
            foreach (var id in unlocked)
            {
                foreach (var toggle in heroToggles)
                    toggle.Unlock(id);
                // Each id is offered to every button, and LockState.Unlock answers false where the
                // achievement doesn't match, so only matching ones become clickable.
                foreach (var button in artifactButtons)
                    if (button.Lock.Unlock(id))
                    {
                        button.Button.IsInteractable = true;
                        button.RefreshTip();
                    }
                foreach (var slot in artifactSlots)
                    if (slot.Lock.Unlock(id))
                        slot.RefreshTip();
            }
        if (message.ContainsKey(MsgKey.UnlockDifficulty))
            difficulty!.NewMark.Active = true;
    }

    /// <summary>The "Discovered" popup of the new contents; the achievements its pages name are announced as they close.</summary>
    private void ShowNewContents()
    {
        var viewer = new ViewTemplate<NewContentsViewer>(Host.Templates, newContentsTemplate).Build(Node);
        viewer.Node.DrawOrder = 80;
        openPopup = viewer.Node;
        viewer.Init(NewContentsViewer.NewContentsType.Discovered, newContentsInfo, 0.1f, Announce);
    }

    private void Announce(List<string> achievementIds)
    {
        foreach (var id in achievementIds)
            NotifyUp(new Message { Type = MessageEvent.GameMessage, Origin = this, ["Msg"] = new User.AchievementMessage(GMEvent.AchievementCompleted) { AchievementId = id } });
    }
}
