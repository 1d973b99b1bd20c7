/*
 * Drives the rune removal view on a run with prepared runes and checks its widgets, the actions it
 * sends and the model behind it. Equip puts a different rune on each of two cards before the place
 * opens, so the order of choosing can be read from the rune ids. Mark and ActionsSince bracket an
 * input to show which actions it caused. The view has two states: UnEquip while choosing, and
 * MyCards once the removal is paid.
 */
using Core;
using Foundation;
using View.Battle;
using View.Deck;

namespace Game.Tests.Places;

/// <summary>The rune removal over a real run: choosing, the blinking free slots, the payment and the deck viewer it becomes.</summary>
[Collection(SharedState.Name)]
public sealed class RuneRemovalTests
{
    // Two deck cards with rune slots, each given one rune through the rules.
    private static (Card First, Card Second) Equip(DeckPlaceRun run)
    {
        // Both cards need a rune slot, and the count is asserted so that a deck with too few fails
        // here. First carries Ember and Second carries Tide.
        var cards = run.User.Cards.Where(c => c.GetMaxRuneCount() > 0).Take(2).ToList();
        Assert.Equal(2, cards.Count);
        run.Play(cards[0].EquipRune(run.Master.CreateRune("Ember"), run.User));
        run.Play(cards[1].EquipRune(run.Master.CreateRune("Tide"), run.User));
        return (cards[0], cards[1]);
    }

    private static CardView Widget(UnEquipSceneView view, Card card) => view.ViewOf(card.Id)!;

    /// <summary>
    /// A free place becomes null, so the position of each rune can be checked along with its id.
    /// </summary>
    private static string?[] Shown(UnEquipSceneView view) => [.. view.emptyPlaces.Select(p => p.empty ? null : p.Rune!.Id)];

    [Fact]
    public void Choosing_shows_the_runes_in_the_free_slots_in_order_and_confirming_turns_the_place_into_the_deck_viewer()
    {
        using var run = new DeckPlaceRun();
        var (first, second) = Equip(run);
        // The price is zero, so the confirmation below goes through whatever gold the run has.
        var view = run.Open<UnEquipSceneView>("""{"Type": "UnEquipScene", "Price": 0}""");
        Assert.Equal(UnEquipSceneView.State.UnEquip, view.state);
        Assert.False(view.confirmBtn!.IsInteractable || view.cancelBtn!.IsInteractable);
        Assert.Equal(0.5f, view.confirmBtn.Node.Alpha);
        Assert.True(view.emptyPlaces.Count >= 2);

        // Pressing a rune while still choosing must send no action. The same press near the end of
        // the test sends PressRune, so the difference comes from the view's state.
        int mark = run.Mark;
        run.Send(view.runePlaces[0], MessageEvent.RunePress);
        Assert.Empty(run.ActionsSince(mark));
        // The second card is clicked first. The expected Tide, Ember therefore shows that slots
        // fill in the order of choosing, not in deck order.
        run.Send(Widget(view, second), MessageEvent.CardClicked);
        run.Send(Widget(view, first), MessageEvent.CardClicked);
        Assert.Equal(["OnPressCard", "OnPressCard"], run.ActionsSince(mark));
        Assert.Equal(["Tide", "Ember"], Shown(view).Take(2));
        Assert.True(view.confirmBtn.IsInteractable && view.cancelBtn!.IsInteractable);
        Assert.Equal([second.Id, first.Id], view.selectionMarks.Select(m => m.Name));
        Assert.True(run.F.App.Host.Tweens.IsTweeningId(UnEquipSceneView.BlinkId));

        // Clicking a chosen card again takes it out, and the runes behind it move up: Ember goes
        // from the second slot to the first. Choosing the card once more puts Tide last, which is
        // why the inventory later reads Ember, Tide.
        run.Send(Widget(view, second), MessageEvent.CardClicked);
        Assert.Equal(["Ember", null], Shown(view).Take(2));
        Assert.Equal([first.Id], view.selectionMarks.Select(m => m.Name));
        run.Send(Widget(view, second), MessageEvent.CardClicked);

        view.OnConfirmBtn();
        run.F.Settle();
        Assert.Equal(UnEquipSceneView.State.MyCards, view.state);
        Assert.False(view.checker!.Active);
        Assert.True(view.sellPanel!.Active);
        Assert.Empty(view.selectionMarks);
        Assert.False(run.F.App.Host.Tweens.IsTweeningId(UnEquipSceneView.BlinkId));
        // The blink changes alpha, so stopping it midway could leave a rune faded; each item must
        // be back at full alpha.
        Assert.All(view.runePlaces, p => Assert.Equal(1f, p.Item!.Alpha));
        Assert.Equal(["Ember", "Tide"], run.User.RuneInventory!.OfType<Rune>().Select(r => r.MasterID));
        Assert.All(new[] { first, second }, c => Assert.All(c.RuneSlots!, Assert.Null));

        mark = run.Mark;
        run.Send(view.runePlaces[view.runePlaces.FindIndex(p => !p.empty)], MessageEvent.RunePress);
        Assert.Equal(["PressRune"], run.ActionsSince(mark));
        Assert.True(view.HoldsRune);
        Assert.Empty(run.F.Exceptions);
    }

    [Fact]
    public void A_removal_already_paid_opens_as_the_deck_viewer()
    {
        using var run = new DeckPlaceRun();
        run.Play(run.User.AddRune(run.Master.CreateRune("Ember")));
        // State 1 in the scene data stands for a removal already paid, so the view must skip
        // choosing and open straight in MyCards.
        var view = run.Open<UnEquipSceneView>("""{"Type": "UnEquipScene", "state": 1}""");
        Assert.Equal(UnEquipSceneView.State.MyCards, view.state);
        Assert.False(view.checker!.Active || view.unEquipGuide!.Node.Active);
        Assert.True(view.sellPanel!.Active && view.equipGuide!.Active);
        Assert.Empty(view.emptyPlaces);
        Assert.Contains(view.runePlaces, p => !p.empty && p.Rune!.Id == "Ember" && p.Item!.Alpha == 1f);
        int mark = run.Mark;
        run.Send(view.runePlaces[0], MessageEvent.RunePress);
        Assert.Equal(["PressRune"], run.ActionsSince(mark));
    }

    [Fact]
    public void Leaving_before_paying_costs_nothing_and_hands_every_card_back_to_the_deck()
    {
        using var run = new DeckPlaceRun();
        Equip(run);
        int gold = run.User.Gold;
        var view = run.Open<UnEquipSceneView>("""{"Type": "UnEquipScene", "Price": 30}""");
        Assert.Equal("Cost: 30 gold", view.unEquipPrice!.Text);
        // Nothing has been chosen at this point, so the confirm must not take the 30 gold,
        // although both cards carry runes that could be removed.
        view.OnConfirmBtn();
        view.OnLeaveBtn();
        run.F.Settle();
        // Closing takes host time. Views already destroyed are left out of the search below,
        // because the lookup may still return them.
        run.F.App.Host.StepSeconds(1);
        Assert.Equal(gold, run.User.Gold);
        Assert.DoesNotContain(run.F.Game.Node.GetComponentsInChildren<UnEquipSceneView>(), v => v.Node.State != Engine.Host.LifeState.Destroyed);
        run.AssertCustody();
    }
}
