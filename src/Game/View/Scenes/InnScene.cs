/*
 * Shows the inn's resting cards and options and sends the player's choices up as CustomSceneAction
 * messages. Init must call Build before it places cards or creates rows, since both need the
 * pivots Build sets. A position in restingCards is also the position of its seat in RestingPivots,
 * and optionViews follows the order of the options in the message.
 */
using System.Numerics;
using Core;
using Foundation;
using View.Battle;
using View.Scenes;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>The inn: the deck's resting cards on their seats and a column of priced options; used-up options turn grey.</summary>
public sealed partial class InnScene : SceneView
{
    /// <summary>
    /// A null entry is an empty seat; it keeps its place so that later cards still match their
    /// pivots.
    /// </summary>
    public readonly List<Card?> restingCards = [];
    public readonly List<InnOptionView> optionViews = [];
    public List<EngineNode> RestingPivots = [];
    public EngineNode? ButtonPivot;
    public EngineNode? ButtonCanvas;

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        TownUi.Backdrop(this, message.GetValueOrDefault(MsgKey.Background) as string);
        Build();
        restingCards.AddRange(message.GetValueOrDefault(MsgKey.RestingCards) as IEnumerable<Card?> ?? []);
        for (int i = 0; i < restingCards.Count; i++)
            PlaceRestingCard(i, instant: true);
        var options = (message.GetValueOrDefault(MsgKey.Options) as IEnumerable<GameMaster.InnOption>)?.ToList() ?? [];
        for (int i = 0; i < options.Count; i++)
            optionViews.Add(InnOptionView.Create(ButtonPivot!, this, i, options[i]));
    }

    public void OnLeave()
    {
        if (Interactable)
            NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = "Close" });
    }

    internal void DoAction(int index) =>
        NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = "DoAction", ["Index"] = index });

    public override bool ProcessButtonInput()
    {
        // True tells the caller that the key was used up here; without an input map the answer is
        // false.
        if (!Interactable || InputMap?.WasPressedThisFrame("Escape") != true)
            return false;
        OnLeave();
        return true;
    }

    /// <summary>Puts the resting card of the seat there, at once or gliding in half a second.</summary>
    public void PlaceRestingCard(int i, bool instant)
    {
        // Does nothing for an index past the cards, an empty seat or a card beyond the last pivot.
        if (i >= restingCards.Count || restingCards[i] is not { } card || i >= RestingPivots.Count)
            return;
        var view = (CardView)TakeCardView(card);
        Host.Tweens.Kill(view.Node);
        // Read before the change of parent and written back after it, so a gliding card starts
        // from where it was on screen. The earlier tweens are killed first so they cannot pull
        // against the new glide.
        var world = view.Node.WorldPosition;
        view.Node.SetParent(RestingPivots[i]);
        view.SetHide(false);
        if (instant)
        {
            view.Node.AnchoredPosition = Vector2.Zero;
            view.Node.Rotation3D = Quaternion.Identity;
            // Scale is relative to the seat, which is itself at half scale, so a card at 1 appears
            // at half size.
            view.Node.Scale = Vector2.One;
        }
        else
        {
            view.Node.WorldPosition = world;
            Engine.Tweening.NodeTweens.MoveTo(view.Node, Vector2.Zero, 0.5f);
            Engine.Tweening.NodeTweens.ScaleTo(view.Node, 1f, 0.5f);
            view.Node.Rotation3D = Quaternion.Identity;
        }
        view.SetInput(true);
    }

    /// <summary>A card handed back goes to its seat when it still has one, else on up the chain.</summary>
    public override void ResetReturnedCardView(CardViewBase view)
    {
        // Relies on a card view's node being named after its card's id, which is also its key in
        // CardViews.
        int seat = restingCards.FindIndex(c => c is not null && c.Id == view.Node.Name);
        // While quitting, even a seated card goes up to the parent; gliding it back would keep it
        // in a scene that is closing.
        if (seat < 0 || IsQuitting)
        {
            CardViews.Remove(view.Node.Name);
            Parent?.ReturnCardView(view);
            return;
        }
        PlaceRestingCard(seat, instant: false);
    }
}
