using System.Numerics;
using Foundation;
using EngineNode = Engine.Host.Node;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace View.Battle;

public sealed partial class BattleScene
{
    /// <summary>The ember frame around the place or area the keyboard or gamepad points at.</summary>
    public EngineNode? focusFrame;

    private List<NavigateGroup>? navGroups;
    private int navGroupIndex;

    /// <summary>The board's groups: the cards, monsters and drop areas first, then the player's skill buttons, then the run's potions.</summary>
    public IReadOnlyList<NavigateGroup> NavGroups => navGroups ??= CreateNavGroups();

    public BattleNavigateGroup BoardNavigation => (BattleNavigateGroup)NavGroups[0];

    private List<NavigateGroup> CreateNavGroups() =>
        [new BattleNavigateGroup(Services) { RememberLastSelect = true }, new NavigateGroup(Services) { RememberLastSelect = true }, new NavigateGroup(Services)];

    /// <summary>
    /// Refills the board group: field and hand places with a card, then the living monsters and their intents
    /// while nothing is held, or the shown drop areas while a card is.
    /// </summary>
    public void RebuildNavigation(bool select)
    {
        var board = BoardNavigation;
        board.Clear(deselect: false);
        foreach (var place in Fields.Cast<CardPlace>().Concat(hands))
            if (place.Card is not null)
                board.Add(place);
        if (pressedPlace is null)
        {
            foreach (var monster in monsterViews.Values)
                if (!monster.died && monster.Node.ActiveInHierarchy)
                {
                    board.Add(monster);
                    if (monster.actionView is { } intents)
                        foreach (var icon in intents.createdIcons)
                            if (icon.Node.ActiveInHierarchy)
                                board.Add(icon);
                }
        }
        else
        {
            foreach (var area in new[] { discardArea, attackArea })
                if (area is { Node.ActiveInHierarchy: true })
                    board.Add(area);
        }
        var skills = NavGroups[1];
        skills.Clear(deselect: false);
        foreach (var button in Node.GetComponentsInChildren<UserSkillButton>())
            skills.Add(button);
        RefillPotionGroup();
        if (select && !skills.IsSelecting() && CurrentDevice == DetectDevice.DeviceType.Gamepad)
            SelectNavGroup(0);
    }

    public void SelectNavGroup(int index)
    {
        navGroupIndex = index;
        NavGroups[index].Select();
    }

    public override void Focus() => SelectNavGroup(0);

    /// <summary>Moves to the next group that has a member, the potions counted as they are now; an empty group is passed over.</summary>
    private void StepNavGroup(int step)
    {
        RefillPotionGroup();
        int count = NavGroups.Count;
        for (int i = 1; i <= count; i++)
        {
            int index = ((navGroupIndex + step * i) % count + count) % count;
            if (NavGroups[index].Selectables.Any(s => s is not null))
            {
                SelectNavGroup(index);
                return;
            }
        }
    }

    // The panel's slots that hold a potion; a potion is used with the submit key and discarded with the north button.
    private void RefillPotionGroup()
    {
        var potions = NavGroups[2];
        potions.Clear(deselect: false);
        foreach (var panel in Node.GetComponentsInChildren<UserInfoViewer>())
            foreach (var slot in panel.potionViews)
                if (slot.Potion is not null && slot.Node.ActiveInHierarchy)
                    potions.Add(slot);
        potions.BuildLinks(false, 0);
    }

    /// <summary>
    /// Buttons while the board has the input: TabPrev and TabNext switch groups (skipping empty ones), Cancel goes back to the board,
    /// Deck and Used open their piles; everything is swallowed while a card is held or a list is open.
    /// </summary>
    public override bool ProcessButtonInput()
    {
        if (state == GameState.GameOver || InputMap is not { } input)
            return false;
        if (openList is not null && Child is null)
        {
            if (input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Deck") || input.WasPressedThisFrame("Used"))
                RequestCloseList();
            return true;
        }
        if (!Interactable || pressedPlace is not null || Child is not null)
            return true;
        if (input.WasPressedThisFrame("TabPrev"))
            StepNavGroup(-1);
        else if (input.WasPressedThisFrame("TabNext"))
            StepNavGroup(1);
        else if (input.WasPressedThisFrame("Cancel") && navGroupIndex != 0)
            SelectNavGroup(0);
        else if (input.WasPressedThisFrame("Deck") && deck is { Interactable: true } deckArea)
            ClickPile(deckArea, MessageEvent.DeckClicked);
        else if (input.WasPressedThisFrame("Used") && used is { Interactable: true } usedArea)
            ClickPile(usedArea, MessageEvent.UsedClicked);
        else
            return false;
        return true;
    }

    public override void SetInteractable(bool value)
    {
        base.SetInteractable(value);
        if (value && state == GameState.Swapping && Child is null && openList is null)
            RebuildNavigation(CurrentDevice == DetectDevice.DeviceType.Gamepad);
    }

    private void ClickPile(InputArea area, MessageEvent type)
    {
        if (CurrentDevice == DetectDevice.DeviceType.Gamepad)
            Services.EventSystem.SetSelected(null);
        NotifyUp(new Message { Type = type, Origin = area });
    }

    // Each frame: navigation moves, and the ember frame follows the selection while the keys or the pad play; it is
    // drawn over the cards, so a hand card's neighbours and the bottom band never hide a side of it.
    private void UpdateNavigation()
    {
        BoardNavigation.Process();
        if (focusFrame is null)
            return;
        var target = BoardNavigation.IsSelecting() ? Services.EventSystem.CurrentSelected : null;
        bool shown = target is not null && CurrentDevice != DetectDevice.DeviceType.Mouse;
        if (focusFrame.Active != shown)
            focusFrame.Active = shown;
        if (!shown)
            return;
        // A place with a card is framed round the card as it rests in its pose (a hand card is smaller than its place).
        var box = (target!.GetComponent<CardPlace>()?.Card?.Node ?? target).WorldBounds;
        var size = box.Size + new Vector2(12f);
        if (focusFrame.Size != size)
            focusFrame.Size = size;
        if (focusFrame.WorldPosition != box.Center)
            focusFrame.WorldPosition = box.Center;
    }
}
