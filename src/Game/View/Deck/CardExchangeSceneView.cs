/*
 * Runs a screen on which one deck card is swapped for another. Message handlers move card views
 * between the grid and SelectPos, and Enter switches the panels between browsing, confirming and
 * result; Init can restore the last two from its message. RemoveCard acts only on the id that
 * CardSelected or Init left in picked, and AddCard_Post looks up the id that AddCard left in
 * added. Key input reads which panel is active, so the panels themselves hold the state.
 */
using System.Numerics;
using Core;
using Engine.Tweening;
using Foundation;
using View.Battle;
using View.Camp;

namespace View.Deck;

/// <summary>
/// The free card exchange: one card of the deck is picked and confirmed; it is thrown away and a new random
/// card flies in to stand where it stood.
/// </summary>
public sealed class CardExchangeSceneView : CardScreen
{
    public Vector2 throwPos = new(0, 420);
    /// <summary>
    /// Degrees, with X as pitch, Y as yaw and Z as roll; RemoveCard adds this turn to the rotation
    /// the card already has.
    /// </summary>
    public Vector3 throwRot = new(0, 0, 35);
    /// <summary>
    /// A world position, set before the card is parented to SelectPos, so moving that spot does not
    /// shift the start of the flight.
    /// </summary>
    public Vector2 genPos = new(640, -240);

    private string picked = "";
    private string added = "";

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        Bind(Title, "SCENE_EXCHANGE_TITLE");
        Bind(Desc, "SCENE_EXCHANGE_GUIDE");
        Bind(Check, "SCENE_EXCHANGE_CHECK");
        Bind(ResultDesc, "SCENE_EXCHANGE_RESULT");
        CardGrid!.SetCards(Cards(message), this);
        _ = CardGrid.MoveToPlace(() => { });
        CardGrid.SetHighlightAll(true);
        Enter(checker: false, result: false);
        // Result comes second, so it wins when both entries name a card with a view. An entry that
        // is missing, not a string or without a view is skipped and leaves the state as it was.
        foreach (var (key, result) in new[] { (MsgKey.Selected, false), (MsgKey.Result, true) })
        {
            if (message.GetValueOrDefault(key) is not string id || ViewOf(id) is not { } view)
                continue;
            PlaceAt(view, SelectPos!);
            CardGrid.SetHighlight(id);
            // A result card must not count as picked, or RemoveCard would accept its id.
            picked = result ? "" : id;
            Enter(checker: !result, result: result);
            Show(ResultDesc, result);
        }
    }

    public void CardSelected(GameMessage message)
    {
        if (Widget(message) is not { } view)
            return;
        // The node's name serves as the card id; RemoveCard compares it with the id in its
        // message.
        picked = view.Node.Name;
        MoveTo(view, SelectPos!, 0.3f);
        CardGrid!.SetHighlight(picked);
        Enter(checker: true, result: false);
    }

    public void CardSelectCanceled(GameMessage message)
    {
        // Highlights, pick and panels are reset even when the message names a card without a view;
        // only the move back is skipped.
        CardGrid!.SetHighlightAll(true);
        if (Widget(message) is { } view)
            CardGrid.Reposition(view, 0f, null);
        picked = "";
        Enter(checker: false, result: false);
    }

    public void ConfirmCardExchange(GameMessage message)
    {
        // The result panel opens at once, but its text stays hidden until ConfirmCardExchange_Post
        // shows it.
        Enter(checker: false, result: true);
        Show(ResultDesc, false);
    }

    public void ConfirmCardExchange_Post(GameMessage message) => Show(ResultDesc, true);

    /// <summary>The picked card is thrown down and away, then handed back to the scenes above.</summary>
    public async Task RemoveCard(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.CardId) is not string id || id != picked || ViewOf(id) is not { } view)
            return;
        // Stops a move still running from CardSelected, which would otherwise compete with the
        // throw.
        Host.Tweens.Kill(view.Node);
        view.Node.MoveTo(throwPos, 0.4f);
        var turn = view.Node.Rotation3D * Quaternion.CreateFromYawPitchRoll(Rad(throwRot.Y), Rad(throwRot.X), Rad(throwRot.Z));
        view.Node.RotateTo(turn, 0.4f);
        // Outlasts the 0.4 s tweens, so the view is handed back only after the throw has ended.
        await DelaySec(0.5f);
        picked = "";
        (Parent ?? this).ReturnCardView(view);
        CardViews.Remove(id);
    }

    /// <summary>The new card is taken in high above and flies down to the focus point.</summary>
    public async Task AddCard(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Card) is not Core.Card card)
            return;
        var view = (CardView)TakeCardView(card);
        added = card.Id;
        Host.Tweens.Kill(view.Node);
        view.Node.WorldPosition = genPos;
        view.Node.WorldRotation3D = Quaternion.Identity;
        // Reparenting keeps the world pose set just above, so the tween to zero starts at genPos
        // and ends on SelectPos.
        view.Node.SetParentKeepingPose(SelectPos!);
        view.Node.MoveTo(Vector2.Zero, 0.4f);
        view.Node.ScaleTo(1f, 0.4f);
        await DelaySec(0.5f);
    }

    public void AddCard_Post(GameMessage message)
    {
        if (ViewOf(added) is { } view)
            PlaceAt(view, SelectPos!);
    }

    public override bool ProcessButtonInput()
    {
        if (InputMap is not { } input)
            return true;
        if (Result!.Active)
        {
            if (input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Submit"))
                OnConfirmResult();
        }
        else if (Checker!.Active)
        {
            // Cancel is tested first, so pressing both keys in one frame sends a single action and
            // confirms nothing.
            if (input.WasPressedThisFrame("Cancel"))
                OnCancelSelect();
            else if (input.WasPressedThisFrame("Confirm"))
                OnConfirm();
        }
        else if (input.WasPressedThisFrame("Escape"))
        {
            OnLeaveBtn();
        }
        else if (input.WasPressedThisFrame("TabNext"))
        {
            CardGrid?.SortNext(() => { });
        }
        return true;
    }

    private CardView? Widget(GameMessage message)
    {
        var id = message.GetValueOrDefault(MsgKey.CardId) as string ?? "";
        var view = ViewOf(id);
        if (view is null)
            Log.Error($"the card exchange shows no card \"{id}\"");
        return view;
    }

    /// <summary>
    /// Both flags false means browsing, the only state that shows the guide text and the leave
    /// button.
    /// </summary>
    private void Enter(bool checker, bool result)
    {
        Show(Checker, checker);
        Show(Result, result);
        Show(Desc, !checker && !result);
        Show(LeaveButton, !checker && !result);
        SetHints(result ? "CARD_SCREEN_HINT_DONE" : checker ? "CARD_SCREEN_HINT_CHOSEN" : "CARD_SCREEN_HINT_BROWSE");
    }

    protected override void Build()
    {
        base.Build();
        CardScreenFit.Fit(this);
    }

    private static float Rad(float degrees) => degrees * MathF.PI / 180f;
}
