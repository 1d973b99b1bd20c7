/*
 * Builds the HUD's artifact widgets, potion slots and hero, and keeps them in step with the run.
 * UserCreated throws the old views away and makes new ones from the User; later messages find an
 * artifact's widget by id in createdArtifact or a slot by its index in potions. The place of a new
 * view comes from the size of its collection, so the order of adding matters. When views are
 * added, the matching navigation group is rebuilt so that it links the current ones.
 */
using System.Numerics;
using Core;
using Engine.Templates;
using Foundation;
using Util;
using View.Battle;
using View.Util;

namespace View.Game;

public sealed partial class UserInfoViewer
{
    private const float ArtifactStep = 40f;
    private const int ArtifactColumns = 6;
    private const float PotionStep = 64f;

    /// <summary>Rebuilds the whole HUD from the message's "User"; a second rebuild with the same user gives the same screen.</summary>
    public void UserCreated(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.User) is not User user)
            return;
        // Runs over a copy, so the dictionary may change while the widgets are being destroyed.
        foreach (var widget in createdArtifact.Values.ToArray())
            widget.Node.Destroy();
        // Has to be emptied before the new widgets are added, since AddArtifactWidget takes the
        // grid place from its count. The same holds for potions below.
        createdArtifact.Clear();
        for (int i = potions.Count - 1; i >= 0; i--)
            potions[i].Node.Destroy();
        potions.Clear();
        foreach (var artifact in user.Artifacts)
            AddArtifactWidget(artifact);
        // The order of the user's potions becomes the slot index that later potion messages refer
        // to.
        foreach (var potion in user.Potions)
            AddPotionView(potion);
        SetValues(user);
        ShowHero(user);
        RebuildNavigation();
        RebuildPotionGroup();
    }

    /// <summary>A new artifact: its place in the grid stays empty for 0.3 s while the gain effect plays.</summary>
    public async Task AddArtifact(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Artifact) is not Artifact artifact)
            return;
        var widget = AddArtifactWidget(artifact);
        widget.Img?.Enabled = false;
        SpawnEffect("FX/UserParticle/User_GetArtifact", widget.Node.WorldPosition);
        await DelaySec(0.3f);
        widget.Img?.Enabled = true;
        // Comes after the wait, so the new widget joins the navigation only once its picture is
        // visible.
        RebuildNavigation();
    }

    public Task ArtifactActivated(GameMessage message)
    {
        if (Widget(message, "ArtifactActivated") is not { } widget)
            return Task.CompletedTask;
        // The activation is started in either case; "Delay" only decides whether the caller gets
        // its task to wait for or a finished one while it plays on.
        var activation = widget.Activate();
        return message.GetValueOrDefault(MsgKey.Delay) is true ? activation : Task.CompletedTask;
    }

    public Task ArtifactDestroyed(GameMessage message) =>
        Widget(message, "ArtifactDestroyed")?.Destroyed() ?? Task.CompletedTask;

    public void ArtifactAbilityAdded(GameMessage message) => ArtifactAbilityChanged(message, added: true);

    public void ArtifactAbilityRemoved(GameMessage message) => ArtifactAbilityChanged(message, added: false);

    public void PotionSlotExtended(GameMessage message)
    {
        // "Count" is the number of slots to add, not the new total: 2 on top of 3 slots gives
        // places at x 192 and 256. A missing count adds none.
        int count = IntOf(message, MsgKey.Count);
        for (int i = 0; i < count; i++)
            AddPotionView(null);
        RebuildPotionGroup();
    }

    public async Task PotionAdded(GameMessage message)
    {
        if (Slot(message, "PotionAdded") is not { } slot)
            return;
        // With the lower part hidden there is nothing to see, so both the effect and its 0.1 s
        // wait are dropped and the slot is filled at once.
        if (BottomVisible)
        {
            SpawnEffect(getPotionEff, slot.Node.WorldPosition);
            await DelaySec(0.1f);
        }
        // A message without a potion passes null, which Apply turns into an empty slot.
        slot.Apply(message.GetValueOrDefault(MsgKey.Potion) as Potion);
    }

    public void PotionUsed(GameMessage message)
    {
        if (Slot(message, "PotionUsed") is not { } slot)
            return;
        var master = RequestResource<MasterTable>("")?.MasterPotions?.FirstOrDefault(p => p.Id == message.GetValueOrDefault(MsgKey.MasterId) as string);
        if (BottomVisible && master?.UseEffect is { Length: > 0 } effect)
            SpawnEffect(effect, slot.Node.WorldPosition);
        // Only the number of uses changes here, even at 0; the slot is emptied by PotionRemoved or
        // PotionDiscarded.
        slot.SetRemainUseCount(IntOf(message, MsgKey.RemainUseCount), IntOf(message, MsgKey.MaxUseCount));
    }

    public void PotionRemoved(GameMessage message) => Slot(message, "PotionRemoved")?.Clear();

    public void PotionDiscarded(GameMessage message)
    {
        if (Slot(message, "PotionDiscarded") is not { } slot)
            return;
        if (BottomVisible)
            SpawnEffect(removePotionEff, slot.Node.WorldPosition);
        slot.Clear();
    }

    /// <summary>The info group: the active top-right buttons, the artifacts in order, then the registered controls.</summary>
    public void RebuildNavigation()
    {
        infoNavGroup.Clear(true);
        if (topRightButtons is not null)
            foreach (var control in topRightButtons.GetComponentsInChildren<Selectable>())
                infoNavGroup.Add(control);
        foreach (var widget in createdArtifact.Values)
            infoNavGroup.Add(widget);
        foreach (var control in ExtraSelectables)
            if (control.State != Engine.Host.LifeState.Destroyed)
                infoNavGroup.Add(control);
        infoNavGroup.BuildLinks(true, 0);
    }

    /// <summary>
    /// A HUD without a lower part counts as visible, and so does one that is still fading in, as
    /// soon as its alpha is above 0.
    /// </summary>
    private bool BottomVisible => bottom is null || bottom.Alpha > 0;

    private ArtifactView AddArtifactWidget(Artifact artifact)
    {
        var widget = new ViewTemplate<ArtifactView>(Host.Templates, artifactPrefab).Build(artifactGrid ?? Node);
        widget.Node.Active = true;
        // The count before adding is the new widget's index, so this must precede the entry in
        // createdArtifact. Index 8 gives column 8 % 6 = 2, x 80, and row 8 / 6 = 1, y 38.
        int i = createdArtifact.Count;
        widget.Node.AnchoredPosition = new Vector2(i % ArtifactColumns * ArtifactStep, i / ArtifactColumns % 2 * 38f);
        widget.ApplyArtifact(artifact);
        createdArtifact[artifact.Id] = widget;
        return widget;
    }

    /// <summary>
    /// Null makes an empty slot. The place is read from the list's count, so the slot is added to
    /// the list last.
    /// </summary>
    private void AddPotionView(Potion? potion)
    {
        var slot = new ViewTemplate<PotionView>(Host.Templates, potionPrefab).Build(potionGrid ?? Node);
        slot.Node.Active = true;
        slot.Node.AnchoredPosition = new Vector2(potions.Count * PotionStep, 0);
        slot.Apply(potion);
        potions.Add(slot);
    }

    /// <summary>
    /// Needed when slots are added or replaced; filling or clearing a slot keeps the same view, so
    /// its links stay valid.
    /// </summary>
    private void RebuildPotionGroup()
    {
        potionNavGroup.Clear(true);
        foreach (var slot in potions)
            potionNavGroup.Add(slot);
        potionNavGroup.BuildLinks(false, 0);
    }

    private void ShowHero(User user)
    {
        // Without a master table the list is empty. If no enabled hero has the user's id, the name
        // label keeps its text, while the picture is still looked up by that id.
        var heroes = (RequestResource<MasterTable>("")?.MasterUsers ?? []).Where(u => u.Enabled).ToList();
        var hero = heroes.FirstOrDefault(h => h.Id == user.Id);
        if (hero is not null && charName is not null)
            LocalizeStringUtil.BindLocaleEntry(charName, hero.Name ?? "");
        if (charIcon is not null && user.Id is { Length: > 0 } id)
        {
            var sprite = ArtPicture.Real(Host, RequestResource<Engine.Rendering.Sprite>($"Heroes/{id}"));
            ArtPicture.Show(charIcon, charInitial, sprite, new Raylib_cs.Color(0x8A, 0x5A, 0x3A, 0xFF), LocalizeStringUtil.GetLocalization(hero?.Name));
        }
    }

    private void SpawnEffect(string path, Vector2 at)
    {
        if (path.Length == 0 || RequestResource<NodeTemplate>(path) is not { } template)
            return;
        // The effect hangs on the HUD's node and not on the slot or icon it marks, so clearing or
        // hiding that one doesn't take the effect along. Its place is therefore given in world
        // coordinates.
        var effect = Host.Templates.Instantiate(template, Node);
        effect.WorldPosition = at;
    }

    private void ArtifactAbilityChanged(GameMessage message, bool added)
    {
        if (message is not GameMaster.AddArtifactAbility.ArtifactAbilityMessage ability)
            return;
        if (createdArtifact.TryGetValue(ability.ArtifactId, out var widget))
        {
            if (added)
                widget.ArtifactAbilityAdded_(ability);
            else
                widget.ArtifactAbilityRemoved_(ability);
        }
        else
        {
            Log.Warning($"the HUD has no widget of artifact {ability.ArtifactId}; its ability change is not shown");
        }
        // The combination views are told even when the artifact has no widget, because their
        // multipliers depend on the ability and not on the picture.
        foreach (var combo in ComboInfoViews)
            combo.ApplyUserAbility(ability.Stat, ability.AllAbilities, added);
    }
}
