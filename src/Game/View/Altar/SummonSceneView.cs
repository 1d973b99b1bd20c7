/*
 * Runs the altar's side of a summon: player input becomes action messages, and the SummonScene
 * handlers show the results. The usual path is PressSummon, the pair's arrival, a click that sends
 * ClaimCard, then the two claim handlers; a re-roll can put another pair on top before that.
 * CardViews holds the cards the scene still owns by node name, while summoned keeps their order.
 * Player actions pass through Ready, so they are dropped while the scene is not interactable or
 * the leave warning is open.
 */
using System.Numerics;
using Core;
using Engine.Tweening;
using Foundation;
using Util;
using View.Battle;
using View.Cards;
using View.Scenes;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Altar;

/// <summary>
/// The summoning altar: a press summons two cards of the altar's element, one of which is claimed into the deck.
/// A re-roll shows only once something granted it; the pair it replaces stays under the new one. Leaving before a
/// claim asks first.
/// </summary>
public sealed partial class SummonSceneView : SceneView
{
    /// <summary>
    /// Offsets from the centre of cardParent, for the first two cards.
    /// </summary>
    public static readonly Vector2[] CardPlaces = [new(-120, 0), new(120, 0)];

    public ElementSelector[] elementEff = [];
    public Button? summonButton, closeButton;
    public EngineNode? cardParent, onClaim, disabledCircle, activeCircle, rerollBtn, rerollEff;
    public CardTween? anim;
    public Label? guide;

    /// <summary>The card views of the pairs summoned here, oldest first.</summary>
    public readonly List<CardView> summoned = [];

    public YesNoPopup? Warning => UnclaimedWarning.Of(this);

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        TownUi.Backdrop(this, message.GetValueOrDefault(MsgKey.Background) as string);
        // The element may arrive as the enum or as a number; without either, Wild is used.
        int element = message.GetValueOrDefault(MsgKey.Element) is EElement e ? (int)e : IntValue(message, MsgKey.Element) ?? (int)EElement.Wild;
        foreach (var effect in elementEff)
            effect.SetElement(element);
        // A visit after the claim was made opens in the spent state: no summon button, the grey
        // circle, and the closing guide.
        if (message.GetValueOrDefault(MsgKey.Claimed) is true)
        {
            summonButton!.Node.Active = false;
            activeCircle!.Active = false;
            disabledCircle!.Active = true;
            Guide("SCENE_SUMMON_GUIDE_DONE");
        }
    }

    public override void Focus()
    {
        // Order of preference: the summon button while it shows, then the newest card still held
        // here, then the close button.
        var target = summonButton is { Node.Active: true } ? summonButton.Node
            : summoned.LastOrDefault(v => CardViews.ContainsKey(v.Node.Name))?.Node ?? closeButton?.Node;
        if (target is not null)
            Services.EventSystem.SetSelected(target);
    }

    /// <summary>Lays the pair out on the altar and brings it in; the cards take clicks once it has played.</summary>
    public async Task SummonSceneCardSummon(GameMessage message)
    {
        var cards = (message.GetValueOrDefault(MsgKey.Cards) as IEnumerable<Card>)?.ToList() ?? [];
        var views = new List<CardView>();
        for (int k = 0; k < cards.Count; k++)
        {
            // A card without a usable view is skipped, but k still advances, so its place stays
            // empty.
            if (TakeCardView(cards[k]) is not CardView view)
                continue;
            // A tween still running on the card would fight the placement below.
            Host.Tweens.Kill(view.Node);
            view.Node.SetParent(cardParent!);
            // Cards past the second continue rightward in steps of 240: the third at 360, the
            // fourth at 600.
            view.Node.AnchoredPosition = k < CardPlaces.Length ? CardPlaces[k] : new Vector2(CardPlaces[^1].X + 240 * (k - 1), 0);
            view.Node.Rotation3D = Quaternion.Identity;
            view.Node.Depth = 0;
            view.SetHide(false);
            // Clicks stay off until the wait below is over, so a card can't be claimed while it is
            // still flying in.
            view.SetInput(false);
            views.Add(view);
            summoned.Add(view);
        }
        summonButton!.Node.Active = false;
        anim?.Play();
        foreach (var view in views)
            Appear(view.Node);
        await DelaySec(1.2f);
        foreach (var view in views)
            view.SetInput(true);
        Guide("SCENE_SUMMON_GUIDE_CLAIM");
        // Mouse players get no preselected card; other devices need one to navigate from.
        if (CurrentDevice != DetectDevice.DeviceType.Mouse)
            Focus();
    }

    public void SummonSceneCardClaimed(GameMessage message)
    {
        onClaim!.Active = true;
        disabledCircle!.Active = true;
        activeCircle!.Active = false;
        rerollBtn!.Active = false;
        Guide("SCENE_SUMMON_GUIDE_DONE");
    }

    /// <summary>The claimed card goes to the deck; the other stays on the altar.</summary>
    public void SummonSceneCardClaimed_Post(GameMessage message)
    {
        // Ignores a message with no id, or an id whose card view is not held here.
        if (message.GetValueOrDefault(MsgKey.CardId) is not string id || !CardViews.TryGetValue(id, out var held) || held is not CardView view)
            return;
        view.HideInfo();
        view.SetInput(false);
        // The card leaves both collections before the parent receives it, so Focus can no longer
        // pick it.
        CardViews.Remove(id);
        summoned.Remove(view);
        Parent?.ReturnCardView(view);
        Services.EventSystem.SetSelected(closeButton?.Node);
    }

    public async Task SummonSceneShowReroll(GameMessage message)
    {
        // Holds the button back for half a second; until it is active, OnReRoll and the ReRoll key
        // do nothing.
        await DelaySec(0.5f);
        rerollBtn!.Active = true;
    }

    public void SummonSceneRerolled(GameMessage message)
    {
        rerollBtn!.Active = false;
        rerollEff!.Active = true;
        ParticleEffects.Create(Host, "FX/Misc/Summon_Reroll_Wild", rerollEff);
    }

    public void UnClaimedItemWarning(GameMessage message) => UnclaimedWarning.Open(this, action => Send(action));

    /// <summary>A click on a summoned card claims it.</summary>
    public override void NotifyUp(Message message)
    {
        // The card's node name doubles as its id in the claim. Cards already handed over are no
        // longer in CardViews and so send nothing, but the click is still passed on to the base.
        if (message.Type == MessageEvent.CardClicked && message.Origin is CardView view && CardViews.ContainsKey(view.Node.Name) && Ready)
            Send("ClaimCard", (MsgKey.CardId, view.Node.Name));
        base.NotifyUp(message);
    }

    public void OnClickSummon()
    {
        if (Ready)
            Send("PressSummon");
    }

    public void OnReRoll()
    {
        if (Ready && rerollBtn is { Active: true })
            Send("ReRoll");
    }

    public void OnCloseBtn()
    {
        if (Ready)
            Send("ReqClose");
    }

    public override bool ProcessButtonInput()
    {
        // An open warning takes the input first and reports it as handled, so Escape can't also
        // reach the close request below.
        if (Warning is { } popup)
        {
            popup.ProcessInput();
            return true;
        }
        if (InputMap is not { } input)
            return false;
        if (input.WasPressedThisFrame("ReRoll") && rerollBtn is { Active: true })
        {
            OnReRoll();
            return true;
        }
        if (!input.WasPressedThisFrame("Escape"))
            return false;
        OnCloseBtn();
        return true;
    }

    protected override void OnAwake()
    {
        // Must precede the base call, so that the fields are filled before any base set-up runs.
        Build();
        base.OnAwake();
    }

    /// <summary>
    /// Shared gate of the buttons, card clicks and shortcuts that send actions.
    /// </summary>
    private bool Ready => Interactable && Warning is null;

    private void Guide(string key)
    {
        if (guide is not null)
            LocalizeStringUtil.BindLocaleEntry(guide, key);
    }

    private void Appear(EngineNode node)
    {
        // Starts small and invisible, then grows and fades in at the same time; OutBack swings
        // slightly past full size before settling.
        node.Scale = new Vector2(0.2f);
        node.Alpha = 0;
        node.ScaleTo(1f, 0.6f).SetEase(Ease.OutBack);
        node.FadeTo(1f, 0.4f);
    }

    private void Send(string action, params (string Key, object? Value)[] values)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, [MsgKey.Action] = action };
        foreach (var (key, value) in values)
            message[key] = value;
        // Goes through this class's own NotifyUp, where the type doesn't match a card click, so
        // the message simply continues to the base.
        NotifyUp(message);
    }
}
