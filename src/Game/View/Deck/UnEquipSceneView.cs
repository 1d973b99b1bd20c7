/*
 * Runs the rune removal as a two-state version of the deck viewer. Init lets the base class build
 * slots and cards, then, while choosing, marks the free slots, restores a selection already made
 * and sets the buttons. NotifyUp and ProcessButtonInput branch on the state: choosing has its own
 * rules, the other state falls through to the base class. Button and card input only sends
 * actions; the handlers change the selection when the answers arrive, and RuneUnEquipConfirmed
 * switches the state.
 */
using Core;
using Engine.Tweening;
using Foundation;
using View.Rune;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Deck;

/// <summary>
/// Rune removal: while choosing, the player picks cards and sees their runes blink in the free slots they will
/// land in; one payment takes them all off, and from then on the place works as the deck viewer.
/// </summary>
public sealed partial class UnEquipSceneView : MyCardsView
{
    /// <summary>
    /// Init compares the message's number with 1, so these values must stay as they are.
    /// </summary>
    public new enum State { UnEquip = 0, MyCards = 1 }

    /// <summary>
    /// Shared by the blink tweens of all free slots, so one KillById stops them together.
    /// </summary>
    public const string BlinkId = "EmptyRune";

    public EngineNode? checker, equipGuide, unEquipPanel;
    public Button? confirmBtn, cancelBtn;
    public Label? unEquipGuide, unEquipCount, unEquipPrice;
    /// <summary>
    /// Kept in row order, because ShowSelectedRunes puts the i-th chosen rune into the i-th entry.
    /// </summary>
    public List<NewRunePlace> emptyPlaces { get; } = [];
    /// <summary>
    /// Each mark is named after its card's id, which is how a cancelled choice finds the mark to
    /// destroy.
    /// </summary>
    public List<EngineNode> selectionMarks { get; } = [];
    public State state;

    public override async Task Init(GameMessage message)
    {
        // Only 1 opens the place as the deck viewer; a missing state or another number means
        // choosing.
        state = message.GetValueOrDefault(MsgKey.State) is { } given && Convert.ToInt32(given, System.Globalization.CultureInfo.InvariantCulture) == 1 ? State.MyCards : State.UnEquip;
        DeckUi.Bind(unEquipPrice, "SCENE_UNEQUIP_PRICE", IntValue(message, MsgKey.UnEquipPrice) ?? 0);
        // Makes one slot per rune entry, nulls included, and fills the grid; the slot indexes and
        // marks below depend on both.
        await base.Init(message);
        if (state == State.MyCards)
        {
            ShowState();
            return;
        }
        var runes = message.GetValueOrDefault(MsgKey.Runes) as IEnumerable<Core.Rune?> ?? [];
        int i = 0;
        foreach (var rune in runes)
        {
            // The index advances before any skip, so slot and rune stay in step.
            var slot = runePlaces[i++];
            if (slot.Item is not { } item)
                continue;
            if (rune is not null)
            {
                // Runes already owned are dimmed and steady, which sets them apart from the
                // blinking free slots.
                item.Alpha = 0.25f;
                continue;
            }
            emptyPlaces.Add(slot);
            // The blink starts even on a slot with no rune to show yet; each fade lasts 0.8
            // seconds, so a full cycle takes 1.6.
            item.FadeTo(0.25f, 0.8f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetId(BlinkId);
        }
        var chosen = SelectedRunes(message);
        ShowSelectedRunes(chosen);
        UpdateSelectionButtons(chosen);
        cardGrid!.SetHighlight(Ids(message, MsgKey.Selectables).ToHashSet(StringComparer.Ordinal));
        foreach (var id in Ids(message, MsgKey.Selected))
            PlaceMark(id);
        // A null entry is a free slot: eight entries holding six runes give 2.
        int free = runes.Count(r => r is null);
        if (free == 0)
        {
            DeckUi.Bind(unEquipCount, "TOAST_NO_RUNE_SLOT");
            unEquipCount!.Node.FadeTo(0.1f, 0.6f).SetLoops(-1, LoopType.Yoyo);
        }
        else
        {
            DeckUi.Bind(unEquipCount, "SCENE_UNEQUIP_GUIDE2", free);
        }
        ShowState();
    }

    /// <summary>While choosing, no rune can be picked up and no card previews one; a click on a card chooses it.</summary>
    public override void NotifyUp(Message message)
    {
        if (state == State.UnEquip)
        {
            // These skip the base class, which would turn a rune press into a PressRune action.
            // CardMouseEnter and CardMouseExit may go through, as the base ignores cards while no
            // rune is held.
            if (message.Type is MessageEvent.CardDragEnter or MessageEvent.CardDragExit or MessageEvent.CardMouseMove or MessageEvent.RuneDrag
                or MessageEvent.RuneDragEnter or MessageEvent.RuneDragExit or MessageEvent.RunePress or MessageEvent.RuneRelease or MessageEvent.RuneClick)
            {
                PassUp(message);
                return;
            }
            // The action climbs first, then the click itself goes on through the base class.
            if (message.Type == MessageEvent.CardClicked && message.Origin is Battle.CardView card)
                SendAction("OnPressCard", (MsgKey.CardId, card.Node.Name));
        }
        base.NotifyUp(message);
    }

    public void OnConfirmBtn()
    {
        // UpdateSelectionButtons clears this flag when nothing is chosen, so an empty choice sends
        // nothing.
        if (confirmBtn is { IsInteractable: true })
            SendAction("Confirm");
    }

    public void OnCancelSelectBtn()
    {
        if (cancelBtn is { IsInteractable: true })
            SendAction("CancelAllSelected");
    }

    public void OnLeaveBtn() => SendAction("Leave");

    /// <summary>The leave button leaves in both states: before the removal nothing is paid, after it the place closes.</summary>
    public override void OnClose() => OnLeaveBtn();

    /// <summary>
    /// While choosing, Tab does not sort and Cancel does nothing. Every path returns true, so keys
    /// go no further.
    /// </summary>
    public override bool ProcessButtonInput()
    {
        if (state == State.MyCards)
            return base.ProcessButtonInput();
        if (InputMap is not { } input)
            return true;
        if (input.WasPressedThisFrame("Confirm") && confirmBtn is { IsInteractable: true })
            OnConfirmBtn();
        else if (input.WasPressedThisFrame("Escape"))
            OnLeaveBtn();
        return true;
    }

    // Straight to the scene views above, past the deck viewer's own handling.
    private void PassUp(Message message)
    {
        // A scene id already set is kept.
        if (message.Type == MessageEvent.CustomSceneAction && !message.ContainsKey(MsgKey.SceneId))
            message[MsgKey.SceneId] = SceneId;
        if (ParentNode is { } parent)
            parent.NotifyUp(message);
    }

    /// <summary>
    /// A missing or wrongly typed value gives an empty list, so callers need no null check.
    /// </summary>
    private static List<string> Ids(GameMessage message, string key) =>
        message.GetValueOrDefault(key) is IEnumerable<string> ids ? [.. ids] : [];

    private static List<Core.Rune> SelectedRunes(GameMessage message) =>
        message.GetValueOrDefault(MsgKey.SelectedRunes) is IEnumerable<Core.Rune> runes ? [.. runes] : [];
}
