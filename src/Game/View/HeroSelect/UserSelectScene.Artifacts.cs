/*
 * Draws the artifact part of the hero selection: a grid of offered artifacts, built from Init, and
 * a row of starting slots, built on the first answer that lists them. A click sends an action, or
 * blinks the slots when none is free, and leaves the tiles' contents alone; ShowArtifacts then
 * redraws both groups from the ids in the model's answer. Slot locks depend on the selected hero,
 * so ShowHero refreshes them through RefreshSlotLock.
 */
using Core;
using Engine.Tweening;
using Foundation;
using View.HeroSelect;

namespace View;

public sealed partial class UserSelectScene
{
    private const float SlotSize = 64;
    private const float ButtonSize = 48;

    /// <summary>The starting slots' contents as the model last answered.</summary>
    public IReadOnlyList<string> SelectedArtifacts => selectedArtifacts;

    /// <summary>How many times the slots have blinked for an artifact with no free slot.</summary>
    public int Blinks { get; private set; }

    internal IReadOnlyList<ArtifactChoice> ArtifactButtons => artifactButtons;

    internal IReadOnlyList<ArtifactChoice> ArtifactSlots => artifactSlots;

    private void BuildArtifactButtons(List<MasterArtifact> artifacts)
    {
        for (int i = 0; i < artifacts.Count; i++)
        {
            var artifact = artifacts[i];
            var achievement = HeroSelectRules.ArtifactLock(masterTable, artifact.Id);
            bool locked = HeroSelectRules.IsLocked(achievement, completedAchievements);
            // Seven buttons to a row, 56 apart: i = 9 gives column 2 and row 1, so x 112 and y 56.
            var button = new ArtifactChoice(artifactGrid!, "Artifact_" + artifact.Id, (i % 7) * (ButtonSize + 8), (i / 7) * (ButtonSize + 8), ButtonSize, slot: false);
            button.Lock.Set(locked, achievement, Progress(achievement));
            button.Show(artifact, Sprite);
            button.Button.IsInteractable = !locked;
            button.Button.AddListener(() => OnArtifactClick(button));
            artifactButtons.Add(button);
        }
    }

    private Engine.Rendering.Sprite? Sprite(string key) => RequestResource<Engine.Rendering.Sprite>(key);

    /// <summary>An unselected artifact fills the first free unlocked slot, or the slots blink; a selected one is taken out.</summary>
    private void OnArtifactClick(ArtifactChoice button)
    {
        if (button.Artifact?.Id is not { } id)
            return;
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Click);
        if (button.Selected.Active)
        {
            SendAction("UnselectArtifact", (MsgKey.ArtifactId, id));
            return;
        }
        int slot = HeroSelectRules.FirstFreeSlot(selectedArtifacts, artifactSlots.Select(s => s.Lock.Locked).ToList());
        if (slot >= 0)
            SendAction("SelectArtifact", (MsgKey.SlotIndex, slot), (MsgKey.ArtifactId, id));
        else
            BlinkSlots();
    }

    private void BlinkSlots()
    {
        Blinks++;
        foreach (var slot in artifactSlots)
        {
            var image = slot.Image;
            // A blink still running is killed first and the alpha put back to 255, so quick clicks
            // don't start the next fade from a half-faded picture.
            Host.Tweens.Kill(image.Node);
            image.Color = image.Color with { A = 255 };
            image.FadeTo(0.1f, 0.2f).SetLoops(2).OnComplete(() => image.Color = image.Color with { A = 255 });
        }
    }

    private void ShowArtifacts(List<string> ids)
    {
        selectedArtifacts = ids.ToList();
        // The slot count is fixed by the first non-empty list; later answers only refill the
        // tiles. During the first ShowHero there are no slots to refresh yet, so each one gets its
        // lock here.
        if (artifactSlots.Count == 0)
            for (int i = 0; i < ids.Count; i++)
            {
                // Each handler needs its own copy: the lambdas would share the loop variable i,
                // which ends as ids.Count.
                int index = i;
                var slot = new ArtifactChoice(slotRow!, "Slot" + i, i * (SlotSize + 12), 0, SlotSize, slot: true);
                slot.Button.AddListener(() => OnSlotClick(index));
                artifactSlots.Add(slot);
                RefreshSlotLock(i);
            }
        foreach (var button in artifactButtons)
        {
            bool selected = button.Artifact?.Id is { } id && ids.Contains(id);
            button.Selected.Active = selected;
            if (selected)
                button.Lock.NewMark.Active = false;
        }
        for (int i = 0; i < artifactSlots.Count; i++)
        {
            // A list shorter than the row, an empty id and an id missing from the table all end in
            // a null artifact.
            var id = ids.ElementAtOrDefault(i);
            var artifact = string.IsNullOrEmpty(id) ? null : (masterTable.MasterArtifacts ?? []).FirstOrDefault(a => a.Id == id);
            artifactSlots[i].Show(artifact, Sprite);
        }
    }

    private void OnSlotClick(int index)
    {
        if (artifactSlots[index].Lock.Locked || string.IsNullOrEmpty(selectedArtifacts.ElementAtOrDefault(index)))
            return;
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Cancel);
        // Emptying a slot is a SelectArtifact with an empty id for that slot, unlike a click in
        // the grid, which sends UnselectArtifact without a slot.
        SendAction("SelectArtifact", (MsgKey.SlotIndex, index), (MsgKey.ArtifactId, ""));
    }

    private void RefreshSlotLock(int index)
    {
        // SlotLock is asked with a number counted from 1, so index 0 asks for slot 1.
        var achievement = HeroSelectRules.SlotLock(masterTable, selectedHeroId, index + 1);
        artifactSlots[index].Lock.Set(HeroSelectRules.IsLocked(achievement, completedAchievements), achievement, Progress(achievement));
        artifactSlots[index].RefreshTip();
    }
}
