/*
 * Runs the screen where several cards are picked from a grid into a row of slots. Init creates one
 * slot per allowed pick and restores picks already made; after that each message handler redraws
 * from the id lists the message carries, so the picks themselves are not stored here. Clicks and
 * keys only send actions, and the row changes when a message comes back. Build must have run
 * before Init, which uses the grid and CardPivot.
 */
using System.Numerics;
using Core;
using Engine.Tweening;
using View.Battle;
using EngineNode = Engine.Host.Node;

namespace View.Camp;

/// <summary>The group selection place: pick up to "MaxSelect" cards into a centred row; the rules confirm a full row and may merge it.</summary>
public sealed class CardGroupSelectSceneView : CardScreen
{
    public EngineNode? CardPivot;
    public EngineNode? ConfirmButton;
    /// <summary>
    /// Distance between slot centres in CardPivot's own units, read only in Init; at CardPivot's
    /// scale of 0.44 a gap of 200 shows as 88.
    /// </summary>
    public float GapX = 200;
    public List<EngineNode> Pivots { get; } = [];

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        CardGrid!.SetCards(Cards(message), this);
        // Not awaited, so the slots are built and the restored picks placed without waiting for
        // the grid to settle.
        _ = CardGrid.MoveToPlace(null);
        // A missing value, or one that is not an int, gives a single slot.
        int max = message.GetValueOrDefault(MsgKey.MaxSelect) is int m ? m : 1;
        for (int i = 0; i < max; i++)
        {
            // A slot draws its card a little under full size, so neighbours one gap apart keep a margin.
            var pivot = new EngineNode("Pivot" + i) { Size = Vector2.Zero, Scale = new Vector2(0.9f) };
            CardPivot!.AddChild(pivot);
            var socket = new EngineNode("Socket") { Size = new Vector2(200, 280) };
            pivot.AddChild(socket);
            var frame = socket.AddComponent<Engine.Host.Picture>();
            frame.Color = new Raylib_cs.Color(255, 240, 210, 28);
            frame.CornerRadius = 14;
            frame.RaycastTarget = false;
            pivot.Active = true;
            // Centres the row on CardPivot: three slots with a gap of 200 stand at -200, 0 and
            // 200, and a single slot at 0.
            pivot.AnchoredPosition = new Vector2(GapX * i - GapX * (max - 1) * 0.5f, 0);
            // Each new slot goes to the front of its siblings, so they run from last to first;
            // Pivots keeps pick order and is the list to index.
            pivot.SiblingIndex = 0;
            Pivots.Add(pivot);
        }
        PlaceSelected(Ids(message, MsgKey.Selected));
        Light(message);
        Confirmable(message);
        Bind(Title, Key(message, MsgKey.Title, "SCENE_CARDSELECT_TITLE_"));
        Bind(Desc, Key(message, MsgKey.Desc, "SCENE_CARDSELECT_DESC_"));
        SetHints("CARD_SCREEN_HINT_GROUP");
    }

    public void CardSelected(GameMessage message)
    {
        PlaceSelected(Ids(message, MsgKey.Selected));
        Light(message);
        Confirmable(message);
    }

    /// <summary>
    /// Sends the dropped card back to the grid first, then moves the remaining picks up. Selected
    /// must already lack the dropped card, or PlaceSelected would pull it into a slot again.
    /// </summary>
    public void CardSelectCanceled(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.CardId) is string id && ViewOf(id) is { } view)
            CardGrid!.Reposition(view, 0.1f, null);
        Confirmable(message);
        PlaceSelected(Ids(message, MsgKey.Selected));
        Light(message);
    }

    /// <summary>
    /// Needs no Confirmable in the message: with no picks left, the confirm button goes and the
    /// description returns.
    /// </summary>
    public void CardSelectAllCanceled(GameMessage message)
    {
        _ = CardGrid!.MoveToPlace(null);
        Show(ConfirmButton, false);
        Show(Desc, true);
        CardGrid.SetHighlight(Ids(message, MsgKey.Selectables).ToHashSet());
    }

    /// <summary>
    /// Holds for half a second, lights only the resulting card, then slides the slots together on
    /// the row's centre. The slide is not awaited, so the method finishes while they still move.
    /// </summary>
    public async Task CardMerged(GameMessage message)
    {
        await DelaySec(0.5f);
        if (message.GetValueOrDefault(MsgKey.CardId) is string id)
            CardGrid!.SetHighlight(id);
        foreach (var pivot in Pivots)
            pivot.MoveTo(Vector2.Zero, 0.5f);
    }

    public void OnCancelBtn() => SendAction("Cancel");

    protected override void OnButton(ScreenAction action)
    {
        if (action == ScreenAction.Confirm)
            OnConfirm();
        else if (action == ScreenAction.Leave)
            OnCancelBtn();
    }

    /// <summary>
    /// Confirm works only while its button is visible, which ties the key to the last Confirmable
    /// value. The result is true even with no input map or no key pressed.
    /// </summary>
    public override bool ProcessButtonInput()
    {
        if (InputMap is { } input)
        {
            if (input.WasPressedThisFrame("Confirm") && ConfirmButton is { Active: true })
                OnConfirm();
            else if (input.WasPressedThisFrame("Cancel"))
                OnCancelBtn();
        }
        return true;
    }

    protected override void Build()
    {
        base.Build();
        var area = Node.Find("GridArea")!;
        // Leaves height for two grid rows at the 0.42 scale set below, plus 48 units of margin;
        // change both 0.42 values together.
        area.Size = area.Size with { Y = 40 + 2 * CardGrid!.gridGapY * 0.42f + 8 };
        CardGrid.content!.Scale = new Vector2(0.42f);
        CardPivot = Spot(Node, "CardPivot", new Vector2(640, 532));
        // Replaces the 1.1 scale that Spot gives. With a slot's own 0.9 a picked card shows at
        // about 0.4 of full size.
        CardPivot.Scale = new Vector2(0.44f);
        CardPivot.SiblingIndex = Node.Children.Count;
        ConfirmButton = ScreenButton.Create(Node, "ConfirmButton", "CARD_SCREEN_BTN_CONFIRM", new Vector2(-500, 572), () => OnButton(ScreenAction.Confirm), primary: true).Node;
        Show(ConfirmButton, false);
    }

    // Picked cards sit in the first slots in pick order; a take-back closes the gap.
    private void PlaceSelected(IReadOnlyList<string> ids)
    {
        // Ids beyond the last slot are ignored. An id without a view leaves its slot empty, and
        // later cards keep their own index.
        for (int i = 0; i < ids.Count && i < Pivots.Count; i++)
        {
            if (ViewOf(ids[i]) is not { } view)
                continue;
            MoveTo(view, Pivots[i], 0.2f);
            view.SetInput(true);
        }
    }

    /// <summary>
    /// Picked cards are lit along with those still selectable, so a full row stays lit when
    /// Selectables is empty.
    /// </summary>
    private void Light(GameMessage message) =>
        CardGrid!.SetHighlight(Ids(message, MsgKey.Selectables).Concat(Ids(message, MsgKey.Selected)).ToHashSet());

    /// <summary>
    /// The confirm button and the description take turns; anything but a true value, a missing one
    /// included, counts as not confirmable.
    /// </summary>
    private void Confirmable(GameMessage message)
    {
        bool can = message.GetValueOrDefault(MsgKey.Confirmable) is true;
        Show(ConfirmButton, can);
        Show(Desc, !can);
    }
}
