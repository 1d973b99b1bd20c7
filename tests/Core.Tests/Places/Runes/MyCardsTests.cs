/*
 * Tests dragging runes in the deck viewer: pressing one in the inventory, carrying it over cards
 * or the sell area, and releasing it to equip, sell or put back. Each test starts a run through
 * RuneRun, opens the viewer and sends named actions, then checks the events in the answer and the
 * user's state. The scene remembers the held rune and its target between actions, so the order of
 * the calls decides what a release does. Actions sent with nothing held are expected to change
 * nothing, and a replayed run must resume in the middle of a drag.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Runes.RuneRun;

namespace Core.Tests.Places.Runes;

public class MyCardsTests
{
    private static GameMessage Do(GameMaster gm, GameMaster.Scene s, string action, params (string, object?)[] args) =>
        RunStart.Do(gm, s, action, args);

    [Fact]
    public void The_state_message_holds_a_copy_of_the_inventory_with_its_empty_slots_and_the_deck()
    {
        var (gm, root, user) = Start(Table());
        var viewer = OpenDeck(gm, root);
        var info = viewer.GetSceneInfo();
        var runes = Assert.IsType<List<Rune?>>(info[MsgKey.Runes]);
        // The inventory has five slots and the potion fills four, so the last entry must arrive as
        // null instead of being dropped.
        Assert.Equal(["Plain", "FireOnly", "Free", "Plain", null], runes.Select(r => r?.MasterID));
        Assert.NotSame(user.RuneInventory, runes);
        Assert.Equal(user.Cards.Select(c => c.Id), ((List<Card>)info[MsgKey.UserCards]!).Select(c => c.Id));
    }

    [Theory]
    [InlineData(Plain, false, new[] { "Knight1", "Mage1" })]
    [InlineData(FireOnly, false, new[] { "Knight1" })]
    [InlineData(FireOnly, true, new[] { "Knight1", "Mage1" })]
    public void PressingARuneHoldsItAndNamesTheCardsThatCanTakeIt(int index, bool ignoreRequirements, string[] masters)
    {
        // Plain has no requirement, while FireOnly needs the Element that only the knight has. The
        // ability lifts that requirement but not the need for a slot: the pawn has none, so no row
        // lists it.
        var (gm, root, user) = Start(Table());
        // The ability must be in place before the press, because the list of cards is read from
        // the answer to that press.
        if (ignoreRequirements)
            user.AddAbility(new Ability { Stat = User.UserAbilityType.IgnoreRuneEquipReq, Value = 1 });
        var viewer = OpenDeck(gm, root);
        var pressed = Do(gm, viewer, "PressRune", (MsgKey.RuneIndex, index)).GetEventTypeMsg(GMEvent.RunePressed)!;
        Assert.Equal(index, pressed[MsgKey.RuneIndex]);
        Assert.Equal(masters.Select(m => CardOf(user, m).Id), (List<string>)pressed[MsgKey.EquipableCardIds]!);
    }

    [Fact]
    public void Hallucinating_and_full_cards_take_no_rune_and_are_not_previewed()
    {
        var (gm, root, user) = Start(Table());
        var viewer = OpenDeck(gm, root);
        var knight = CardOf(user, "Knight1");
        var mage = CardOf(user, "Mage1");
        // Both cards could otherwise take Plain. The knight is ruled out by the mark and the mage
        // by its three filled slots, which leaves only the pawn with no slots.
        knight["Hallucination"] = 1;
        mage.RuneSlots = [new Rune(), new Rune(), new Rune()];
        var pressed = Do(gm, viewer, "PressRune", (MsgKey.RuneIndex, Plain)).GetEventTypeMsg(GMEvent.RunePressed)!;
        Assert.Empty((List<string>)pressed[MsgKey.EquipableCardIds]!);
        foreach (var card in user.Cards)
            Assert.Empty(Kinds(Do(gm, viewer, "OnCardEnter", (MsgKey.CardId, card.Id))));
        // The release still reports an ended drag, so the rune was held even though no card could
        // take it.
        Assert.Equal(GMEvent.RuneDragReleased, Assert.Single(Kinds(Do(gm, viewer, "ReleaseRune"))));
    }

    [Fact]
    public void An_empty_slot_holds_nothing_and_a_slot_outside_the_inventory_fails()
    {
        var (gm, root, user) = Start(Table());
        var viewer = OpenDeck(gm, root);
        // Index 4 is the empty fifth slot and gives no event, while index 5 lies past the end of
        // the list and throws.
        Assert.Empty(Kinds(Do(gm, viewer, "PressRune", (MsgKey.RuneIndex, 4))));
        Assert.Empty(Kinds(Do(gm, viewer, "OnCardEnter", (MsgKey.CardId, CardOf(user, "Knight1").Id))));
        Assert.Empty(Kinds(Do(gm, viewer, "ReleaseRune")));
        // Failures inside an action arrive wrapped in SceneActionException, so the real cause has
        // to be checked on InnerException.
        Assert.IsType<ArgumentOutOfRangeException>(
            Assert.Throws<SceneActionException>(() => Do(gm, viewer, "PressRune", (MsgKey.RuneIndex, 5))).InnerException);
        // A rune is held first, since entering a card with empty hands just gives no events, as
        // shown above. With Plain held, an unknown card id must fail.
        Do(gm, viewer, "PressRune", (MsgKey.RuneIndex, Plain));
        Assert.IsType<KeyNotFoundException>(
            Assert.Throws<SceneActionException>(() => Do(gm, viewer, "OnCardEnter", (MsgKey.CardId, "nobody"))).InnerException);
    }

    [Fact]
    public void Entering_a_card_previews_the_rune_in_its_first_empty_slot_without_changing_anything()
    {
        var (gm, root, user) = Start(Table());
        var viewer = OpenDeck(gm, root);
        var mage = CardOf(user, "Mage1");
        var first = new Rune { MasterID = "Plain", Id = 1, RuneStat = new() { ["Atk"] = 2 } };
        // Slot 0 is taken so that the first empty slot is 1, the index the preview has to report.
        mage.RuneSlots![0] = first;
        user.RuneInventory![Plain]!.RuneStat["AttackFromRecover"] = 0.5;
        // The snapshot is taken before the press, so the later comparison covers both the press
        // and the preview.
        var before = Util.SerializeJson(user);
        Do(gm, viewer, "PressRune", (MsgKey.RuneIndex, Plain));
        var preview = Do(gm, viewer, "OnCardEnter", (MsgKey.CardId, mage.Id)).GetEventTypeMsg(GMEvent.MyCardsPreviewRune)!;
        Assert.Equal((mage.Id, 1), (preview[MsgKey.CardId], preview[MsgKey.CardRuneIndex]));
        Assert.Same(user.RuneInventory![Plain], preview[MsgKey.NewRune]);
        var now = (Card)preview[MsgKey.NewCardInfo]!;
        var old = (Card)preview[MsgKey.OldCardInfo]!;
        // Empty slots are mapped to -1. The previewed card shows rune 1, the held rune and one
        // empty slot, while the old card still shows only the first rune.
        Assert.Equal([1, user.RuneInventory[Plain]!.Id, -1], now.RuneSlots!.Select(r => r?.Id ?? -1));
        Assert.Equal([first, null, null], old.RuneSlots!);
        // The held rune's Atk of 1 is the whole expected difference. The extra stat set on it
        // above must not change that.
        Assert.Equal(old.Attack + 1, now.Attack);
        Assert.Equal(before, Util.SerializeJson(user));

        // Moving over slot 2 gives no event and leaves the preview in place, as the cancel that
        // follows shows.
        Assert.Empty(Kinds(Do(gm, viewer, "OnCardMove", (MsgKey.CardId, mage.Id), (MsgKey.CardRuneIndex, 2))));
        // The id sent here matches no card, yet the cancel names the mage. The scene goes by the
        // card it is previewing, not by the argument.
        var cancel = Do(gm, viewer, "OnCardExit", (MsgKey.CardId, "ignored")).GetEventTypeMsg(GMEvent.MyCardsPreviewRuneCancel)!;
        Assert.Equal(mage.Id, cancel[MsgKey.CardId]);
        Assert.NotSame(mage, cancel[MsgKey.CardInfo]);
        // The preview is already gone, so a second exit has nothing to cancel even with the right
        // id.
        Assert.Empty(Kinds(Do(gm, viewer, "OnCardExit", (MsgKey.CardId, mage.Id))));
    }

    [Fact]
    public void Dropping_on_the_previewed_card_equips_once_and_fires_the_equip_event()
    {
        var (gm, root, user) = Start(Table());
        var viewer = OpenDeck(gm, root);
        var knight = CardOf(user, "Knight1");
        // The reference is kept before the drop because the drop empties this inventory slot. It
        // is compared with the card's slot afterwards.
        var rune = user.RuneInventory![Plain2];
        int fired = 0;
        user.OnUserEvent += (_, ev, _) => fired += ev == User.UserGameEvent.EquipRune ? 1 : 0;

        var answer = Equip(gm, viewer, Plain2, knight);
        var equipped = answer.GetEventTypeMsg(GMEvent.MyCardsRuneEquipped)!;
        Assert.Equal((knight.Id, user.Cards.IndexOf(knight), Plain2), (equipped[MsgKey.CardId], equipped[MsgKey.CardIndex], equipped[MsgKey.RuneIndex]));
        // The rune list sent with the event already has the slot emptied, so it shows the
        // inventory after the equip.
        Assert.Null(((List<Rune?>)equipped[MsgKey.CandidateRunes]!)[Plain2]);
        Assert.Equal(knight.Id, equipped.GetEventTypeMsg(GMEvent.CardRuneEquipped)![MsgKey.CardId]);
        Assert.Null(user.RuneInventory[Plain2]);
        Assert.Equal([rune, null], knight.RuneSlots!);
        Assert.Equal(1, fired);

        // The release ended the drag, so neither call may equip again. The later count of 2 would
        // expose an extra equip event from here.
        Assert.Empty(Kinds(Do(gm, viewer, "EquipRune")));
        Assert.Empty(Kinds(Do(gm, viewer, "ReleaseRune")));
        // The knight has two slots and meets the Fire requirement, so this second rune fills it.
        Equip(gm, viewer, FireOnly, knight);
        Assert.Equal(2, knight.RuneSlots!.Count(r => r != null));
        Assert.Equal(2, fired);
    }

    [Fact]
    public void Pressing_a_rune_the_target_refuses_then_dropping_cancels_with_a_notice()
    {
        var (gm, root, user) = Start(Table());
        var viewer = OpenDeck(gm, root);
        var mage = CardOf(user, "Mage1");
        Do(gm, viewer, "PressRune", (MsgKey.RuneIndex, Plain));
        Do(gm, viewer, "OnCardEnter", (MsgKey.CardId, mage.Id));
        // The second press comes while the mage is still the target. The mage could take Plain but
        // not FireOnly, so the drag now has a target that refuses its rune.
        Do(gm, viewer, "PressRune", (MsgKey.RuneIndex, FireOnly));
        var before = Util.SerializeJson(user);
        // A direct EquipRune is silently ignored and keeps the drag alive. Only the release
        // reports the refusal.
        Assert.Empty(Kinds(Do(gm, viewer, "EquipRune")));
        var answer = Do(gm, viewer, "ReleaseRune");
        // The order is part of the check: the preview is withdrawn, the drag ends, and then the
        // notice appears.
        Assert.Equal([GMEvent.MyCardsPreviewRuneCancel, GMEvent.RuneDragReleased, GMEvent.TextOverlay], Kinds(answer));
        Assert.Equal("TOAST_CAN_NOT_EQUIP_RUNE", answer.GetEventTypeMsg(GMEvent.TextOverlay)![MsgKey.Text]);
        Assert.Equal(before, Util.SerializeJson(user));
        Assert.Empty(Kinds(Do(gm, viewer, "ReleaseRune")));
    }

    [Theory]
    [InlineData(Plain, 1.0, 37, 37)]
    [InlineData(Plain, 1.5, 37, 56)]
    [InlineData(FireOnly, 1.0, 20, 20)]
    public void Selling_over_the_sell_area_pays_half_the_price_times_the_gold_ratio(int index, double ratio, int shown, int paid)
    {
        // Half of 75 is 37.5, shown as 37. At ratio 1.5 the payment is 56, from 37.5 × 1.5 =
        // 56.25; cutting the half to 37 first would give 55.5. The shown price leaves the ratio
        // out, so it stays 37 in both Plain rows.
        var (gm, root, user) = Start(Table());
        user.GoldRatio = ratio;
        var viewer = OpenDeck(gm, root);
        int gold = user.Gold;
        Do(gm, viewer, "PressRune", (MsgKey.RuneIndex, index));
        Assert.Equal(shown, Do(gm, viewer, "OnHoverSell").GetEventTypeMsg(GMEvent.MyCardsHoverSell)![MsgKey.Price]);
        // No separate sell action is needed: releasing while the sell area is hovered makes the
        // sale, and the gold event is nested inside the sold event.
        var sold = Do(gm, viewer, "ReleaseRune").GetEventTypeMsg(GMEvent.MyCardsRuneSold)!;
        Assert.Equal(index, sold[MsgKey.RuneIndex]);
        Assert.Equal(paid, sold.GetEventTypeMsg(GMEvent.GoldAdded)![MsgKey.Amount]);
        Assert.Equal((gold + paid, null), (user.Gold, user.RuneInventory![index]));
        // The rune is gone and the drag is over, so a repeated sale must not pay twice.
        Assert.Empty(Kinds(Do(gm, viewer, "SellRune")));
        Assert.Equal(gold + paid, user.Gold);
    }

    [Fact]
    public void A_free_rune_sells_for_nothing_and_the_sell_area_works_without_a_rune()
    {
        var (gm, root, user) = Start(Table());
        var viewer = OpenDeck(gm, root);
        Assert.Empty(Kinds(Do(gm, viewer, "OnHoverSell")));
        // Leaving the sell area reports the cancelled hover even with no rune held, whereas
        // entering it reports nothing.
        Assert.Equal([GMEvent.MyCardsCancelHoverSell], Kinds(Do(gm, viewer, "OnExitSell")));
        Do(gm, viewer, "PressRune", (MsgKey.RuneIndex, Free));
        Assert.Equal(0, Do(gm, viewer, "OnHoverSell").GetEventTypeMsg(GMEvent.MyCardsHoverSell)![MsgKey.Price]);
        int gold = user.Gold;
        // At price 0 the sale has no gold event, but the rune still leaves the inventory.
        Assert.Equal([GMEvent.MyCardsRuneSold], Kinds(Do(gm, viewer, "ReleaseRune")));
        Assert.Equal((gold, null), (user.Gold, user.RuneInventory![Free]));
    }

    [Fact]
    public void Dropping_away_from_cards_and_the_sell_area_puts_the_rune_back()
    {
        var (gm, root, user) = Start(Table());
        var viewer = OpenDeck(gm, root);
        Do(gm, viewer, "PressRune", (MsgKey.RuneIndex, Plain));
        Do(gm, viewer, "OnHoverSell");
        // Leaving the sell area clears it as the target. Without this step the release would sell
        // the rune.
        Do(gm, viewer, "OnExitSell");
        // The rune is held at this point, and an equal snapshot after the release shows that
        // holding it never took it out of the inventory.
        var before = Util.SerializeJson(user);
        Assert.Equal([GMEvent.RuneDragReleased], Kinds(Do(gm, viewer, "ReleaseRune")));
        Assert.Equal(before, Util.SerializeJson(user));
        Assert.Empty(Kinds(Do(gm, viewer, "DragCancel")));
    }

    [Fact]
    public void A_replayed_run_resumes_the_drag_where_it_was()
    {
        var table = Table();
        var (gm, root, user) = Start(table);
        var viewer = OpenDeck(gm, root);
        Equip(gm, viewer, Plain, CardOf(user, "Knight1"));
        // The run is left with Plain2 held over the mage, so the replay has to restore both the
        // held rune and its target.
        Do(gm, viewer, "PressRune", (MsgKey.RuneIndex, Plain2));
        Do(gm, viewer, "OnCardEnter", (MsgKey.CardId, CardOf(user, "Mage1").Id));

        var replayed = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), replayed.StateJson());
        var again = Assert.IsType<GameMaster.MyCards>(replayed.GetTopScene());
        Assert.Equal(Util.SerializeJson(viewer.GetSceneInfo()), Util.SerializeJson(again.GetSceneInfo()));
        // Releasing in both runs proves that the drag itself was restored: each must equip Plain2
        // on the mage. Slot 0 was emptied by the earlier equip and slot 3 by this one.
        Do(gm, viewer, "ReleaseRune");
        Do(replayed, again, "ReleaseRune");
        Assert.Equal(gm.StateJson(), replayed.StateJson());
        Assert.Equal([null, "FireOnly", "Free", null, null], RunStart.UserOf(replayed).RuneInventory!.Select(r => r?.MasterID));
    }
}
