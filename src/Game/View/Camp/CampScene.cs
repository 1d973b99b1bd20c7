using System.Globalization;
using Core;
using Foundation;
using View.Scenes;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Camp;

/// <summary>
/// A camp on the road: the fire, the resting cards on their seats, one button per camp skill, the paid rune
/// removal, the injury treatment and leaving (asked first while actions remain). When the camp ends the fire
/// goes out and the camp wakes for two seconds before the view closes.
/// </summary>
public sealed partial class CampScene : SceneView
{
    public EngineNode? BG, options, CampFirePivot, CampSkillViewParent, DismissPivot;
    public ParticleSystem? campFire, fireOff;
    public List<EngineNode> CardRestingPivots = [];
    public List<View.Battle.CardTween> wakeAnimations = [];
    public Button? leaveButton, UnEquipButton, recoverButton;
    public Label? UnEquipPrice;
    public float speechJumpTime = 0.4f, speechJumpDist = 0.5f, speechReturnTime = 0.2f;

    public readonly List<Card> restingCards = [];
    public readonly List<CampSkillView> campSkillViews = [];
    public View.Battle.CardView? dismissedCardView;

    /// <summary>The warning popup while it is open.</summary>
    public YesNoPopup? Warning => UnclaimedWarning.Of(this);

    public override Task Init(GameMessage message)
    {
        base.Init(message);
        TownUi.Backdrop(this, message.GetValueOrDefault(MsgKey.Background) as string);
        if (BG is not null && Node.Children[0] is { } backdrop && backdrop != BG)
            backdrop.SetParent(BG, 0);
        restingCards.AddRange(message.GetValueOrDefault(MsgKey.RestingCards) as IEnumerable<Card> ?? []);
        for (int i = 0; i < restingCards.Count; i++)
            SeatCard(i);
        var skills = (message.GetValueOrDefault(MsgKey.CampSkills) as IEnumerable<CampSkill>)?.ToList() ?? [];
        var used = (message.GetValueOrDefault(MsgKey.UsedSkillIndex) as IEnumerable<int>)?.ToHashSet() ?? [];
        for (int k = 0; k < skills.Count; k++)
        {
            var view = CampSkillRow.Create(CampSkillViewParent!, k, this);
            view.Apply(skills[k]);
            campSkillViews.Add(view);
            if (used.Contains(k))
                view.Used();
        }
        for (int k = campSkillViews.Count - 1; k >= 0; k--)
            campSkillViews[k].Node.SiblingIndex = 0;
        UnEquipPrice?.Text = Convert.ToString(message.GetValueOrDefault(MsgKey.UnEquipPrice), CultureInfo.InvariantCulture) ?? "";
        CampSkillRow.Stack(CampSkillViewParent!);
        return Task.CompletedTask;
    }

    /// <summary>Selects the first skill not used yet, else the leave button.</summary>
    public override void Focus()
    {
        var target = campSkillViews.FirstOrDefault(v => !v.used)?.btn?.Node ?? leaveButton?.Node;
        if (target is not null)
            Services.EventSystem.SetSelected(target);
    }

    public void CampActionUsed(GameMessage message)
    {
        if (IntValue(message, MsgKey.Index) is { } index && index >= 0 && index < campSkillViews.Count)
            campSkillViews[index].Used();
    }

    public void CampRestingCardChanged(GameMessage message)
    {
        restingCards.Clear();
        restingCards.AddRange(message.GetValueOrDefault(MsgKey.RestingCards) as IEnumerable<Card> ?? []);
    }

    /// <summary>A fire effect rises from the fire and holds the playback for its length; other targets are not the camp's.</summary>
    public async Task AddParticle(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Target) as string != "CampFire" || CampFirePivot is null)
            return;
        var effect = ParticleEffects.Create(Host, "FX/UserParticle/" + (message.GetValueOrDefault(MsgKey.Particle) as string ?? ""), CampFirePivot);
        await DelaySec(ParticleEffects.Duration(effect));
    }

    /// <summary>The fire goes out and the camp wakes for 2 s, then the view closes.</summary>
    public override async Task CloseScene(GameMessage message)
    {
        if (IntValue(message, MsgKey.SceneId) == SceneId)
        {
            leaveButton?.Node.Active = false;
            options?.Active = false;
            campFire?.Stop(withChildren: true);
            fireOff?.Node.Active = true;
            fireOff?.Play();
            foreach (var wake in wakeAnimations)
                wake.Play();
            await DelaySec(2f);
        }
        await base.CloseScene(message);
    }

    public void UnClaimedItemWarning(GameMessage message) => UnclaimedWarning.Open(this, action => Send(action));

    /// <summary>Called by a skill button; the camp itself refuses a used skill.</summary>
    public void UseCampSkill(CampSkillView view)
    {
        if (Ready && campSkillViews.IndexOf(view) is >= 0 and var index)
            Send("UseCampSkill", (MsgKey.Index, index));
    }

    public void OnRecoverInjury()
    {
        if (Ready)
            Send("RecoverInjury");
    }

    public void OnUnEquipBtn()
    {
        if (Ready)
            Send("PressUnEquip");
    }

    public void OnLeave()
    {
        if (Ready)
            Send("ReqClose");
    }

    public override bool ProcessButtonInput()
    {
        if (!Interactable || Warning is not null)
        {
            Warning?.ProcessInput();
            return true;
        }
        if (InputMap?.WasPressedThisFrame("Escape") != true)
            return false;
        OnLeave();
        return true;
    }

    protected override void OnAwake()
    {
        CampLayout.Build(this);
        base.OnAwake();
    }

    // Nothing is sent while playback runs, under the warning, or while a card screen of the camp is open.
    private bool Ready => Interactable && Warning is null && Child is null;

    private void Send(string action, params (string Key, object? Value)[] values)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, [MsgKey.Action] = action };
        foreach (var (key, value) in values)
            message[key] = value;
        NotifyUp(message);
    }
}
