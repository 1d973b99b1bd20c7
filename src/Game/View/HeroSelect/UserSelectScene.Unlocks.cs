using Core;
using Engine.Text;
using Raylib_cs;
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

    /// <summary>The "Discovered" popup while it is open.</summary>
    public EngineNode? OpenPopup => PopupOpen ? openPopup : null;

    public bool PopupOpen => openPopup is not null && openPopup.State != Engine.Host.LifeState.Destroyed;

    public string CollectionProgress => collectionProgressText?.Text ?? "";

    private void ReadProfile(GameMessage message)
    {
        collectionInfo = message.GetValueOrDefault(MsgKey.CollectionInfo) as CollectionInfo ?? new CollectionInfo();
        int stars = IntValue(message, MsgKey.Star) ?? 0;
        int total = IntValue(message, MsgKey.TotalStar) ?? 0;
        starCount!.Text = $"\u2605 {stars} / {total}";
    }

    private void UpdateCollectionProgress()
    {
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
            foreach (var choice in artifactButtons.Concat(artifactSlots))
                if (choice.Lock.UpdateProgress(id, value))
                    choice.RefreshTip();
        }
    }

    private async Task Unlocking(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.NewCollectionInfo) is NewContentsInfo news)
            newContentsInfo = news;
        if (newContentsInfo.Any())
            ShowNewContents();
        while (PopupOpen)
            await Delay(1);
        if (message.GetValueOrDefault(MsgKey.Unlocked) is List<string> unlocked)
            foreach (var id in unlocked)
            {
                foreach (var toggle in heroToggles)
                    toggle.Unlock(id);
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

    /// <summary>The popup naming each newly discovered card, artifact, rune and potion; a click or a key closes it.</summary>
    private void ShowNewContents()
    {
        var names = newContentsInfo.Cards.Select(id => (masterTable.MasterCards ?? []).FirstOrDefault(c => c.Id == id)?.Name)
            .Concat(newContentsInfo.Artifacts.Select(id => (masterTable.MasterArtifacts ?? []).FirstOrDefault(a => a.Id == id)?.Name))
            .Concat(newContentsInfo.Runes.Select(id => (masterTable.MasterRunes ?? []).FirstOrDefault(r => r.Id == id)?.Name))
            .Concat(newContentsInfo.Potions.Select(id => (masterTable.MasterPotions ?? []).FirstOrDefault(p => p.Id == id)?.Name))
            .Select(key => key is null ? "???" : LocalizeStringUtil.GetLocalization(key)).ToList();
        openPopup = HeroSelectUi.Fill(Node, "Discovered");
        openPopup.DrawOrder = 80;
        HeroSelectUi.Paint(openPopup, new Color(0x05, 0x04, 0x08, 0xC0));
        var panel = HeroSelectUi.Panel(openPopup, "Panel", 340, 160, 600, 400);
        var title = HeroSelectUi.Text(panel, "Title", 24, 20, 552, 44, 32, HeroSelectUi.Ember, TextAlign.Center, bold: true);
        HeroSelectUi.Localized(title, "LABEL_DISCOVERED_TITLE");
        var list = HeroSelectUi.Text(panel, "List", 32, 80, 536, 240, 20, HeroSelectUi.Bone, TextAlign.Center, wrap: true);
        list.Text = string.Join("\n", names.Take(9)) + (names.Count > 9 ? "\n…" : "");
        var close = BigButton(panel, "Close", 200, 332, 200, 48, "LABEL_HEROSELECT_OK", HeroSelectUi.Ember, () => openPopup?.Destroy());
        Services.EventSystem.SetSelected(close.Node);
    }
}
