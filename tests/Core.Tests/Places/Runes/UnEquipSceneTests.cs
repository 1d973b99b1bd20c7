/*
 * Tests the scene that takes runes off cards for a price and returns them to the inventory.
 * Removal prepares a user with chosen cards and free slots, and then opens the scene. Pressing a
 * card chooses or unchooses it, and Confirm pays once, empties the chosen cards and switches the
 * scene from its UnEquip state to MyCards, where runes can be dragged onto cards. Room is checked
 * both when a card is pressed and on Confirm, and a refused Confirm must leave the run as it was.
 * The last test replays a run before and after the removal.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Runes.RuneRun;

namespace Core.Tests.Places.Runes;

public class UnEquipSceneTests
{
    private static GameMessage Do(GameMaster gm, GameMaster.Scene s, string action, params (string, object?)[] args) =>
        RunStart.Do(gm, s, action, args);

    private static GameMessage Press(GameMaster gm, GameMaster.Scene s, Card card) => Do(gm, s, "OnPressCard", (MsgKey.CardId, card.Id));

    /// <summary>
    /// Fills the card's slots from 0 upwards, so the card needs at least count slots. The id is
    /// passed by reference so that runes given to several cards keep distinct ids.
    /// </summary>
    private static Rune[] Give(Card card, int count, ref int nextId)
    {
        var runes = new Rune[count];
        for (int i = 0; i < count; i++)
            runes[i] = card.RuneSlots![i] = new Rune { MasterID = "Plain", Id = nextId++ };
        return runes;
    }

    /// <summary>Cards of the given rune counts (three slots each) and an inventory of the given free slots.</summary>
    private static (GameMaster Gm, GameMaster.UnEquipScene Scene, User User, List<Card> Cards) Removal(int free, params int[] runeCounts)
    {
        var (gm, root, user) = Start(Table(inventory: 4));
        // Replaces the four runes the starting potion gave. The list's length is the room
        // available, so a test may ask for more than the table's limit of 4.
        user.RuneInventory = Enumerable.Repeat<Rune?>(null, free).ToList();
        user.Cards.Clear();
        int id = 500;
        var master = Achievements.RunFixture.MasterCard("Mage1", "Mage", runeCount: 3);
        var cards = runeCounts.Select((n, i) =>
        {
            var card = Achievements.RunFixture.Give(user, master, 900 + i);
            Give(card, n, ref id);
            // ToList runs the lambda once per card, here and now. Left lazy, the cards would not
            // exist when the scene opens, and each later pass over them would create more.
            return card;
        }).ToList();
        return (gm, OpenRemoval(gm, root), user, cards);
    }

    [Fact]
    public void The_state_message_names_the_cards_holding_runes_that_are_no_hallucination()
    {
        var (gm, scene, user, cards) = Removal(5, 1, 0, 2, 1);
        // The mark is set after the scene has opened, and Selectables still leaves the card out.
        cards[3]["Hallucination"] = 1;
        Assert.Equal([cards[0].Id, cards[2].Id], scene.Selectables);
        Press(gm, scene, cards[2]);
        var info = scene.GetSceneInfo();
        Assert.Equal(GameMaster.UnEquipScene.State.UnEquip, info[MsgKey.State]);
        Assert.Equal(scene.Selectables, info[MsgKey.Selectables]);
        Assert.Equal([cards[2].Id], (List<string>)info[MsgKey.Selected]!);
        Assert.Equal(cards[2].RuneSlots!.Take(2), (List<Rune>)info[MsgKey.SelectedRunes]!);
        Assert.Equal(30, info[MsgKey.UnEquipPrice]);
        Assert.Equal(5, ((List<Rune?>)info[MsgKey.Runes]!).Count);
        // A card without runes and a hallucinating card both ignore the press, without even a
        // notice about room.
        Assert.Empty(Kinds(Press(gm, scene, cards[1])));
        Assert.Empty(Kinds(Press(gm, scene, cards[3])));
    }

    /// <summary>Presses cards in order; each answer is chosen (+), unchosen (-) or no room (!).</summary>
    [Theory]
    [InlineData(2, new[] { 3 }, new[] { 0 }, "!")]
    [InlineData(4, new[] { 2, 2, 1 }, new[] { 0, 1, 2 }, "++!")]
    [InlineData(4, new[] { 2, 2, 1 }, new[] { 0, 1, 0, 2, 0 }, "++-+!")]
    [InlineData(3, new[] { 3, 1 }, new[] { 1, 0, 1, 0 }, "+!-+")]
    public void ACardIsChosenOnlyWhileTheInventoryHasRoomForItsRunes(int free, int[] runes, int[] presses, string outcomes)
    {
        // With 4 free slots and cards of 2, 2 and 1 runes, "++-+!" runs as follows: 2, then 4,
        // back to 2, then 3, and the first card is refused because it would make 5. Filling the
        // room exactly is allowed.
        var (gm, scene, _, cards) = Removal(free, runes);
        var expected = new List<string>();
        for (int i = 0; i < presses.Length; i++)
        {
            var card = cards[presses[i]];
            var answer = Assert.Single(Kinds(Press(gm, scene, card)));
            Assert.Equal(outcomes[i] switch
            {
                '+' => GMEvent.UnEquipCardSelected,
                '-' => GMEvent.UnEquipCardSelectCanceled,
                _ => GMEvent.NoRuneSlot,
            }, answer);
            // The expected list follows the order of the presses, so the final comparison checks
            // the order of the chosen cards as well as which they are.
            if (outcomes[i] == '+')
                expected.Add(card.Id);
            else if (outcomes[i] == '-')
                expected.Remove(card.Id);
        }
        Assert.Equal(expected, scene.selectedCardIds);
    }

    [Fact]
    public void Cancelling_all_unchooses_the_last_chosen_first()
    {
        var (gm, scene, _, cards) = Removal(6, 1, 2, 1);
        Assert.Empty(Kinds(Do(gm, scene, "CancelAllSelected")));
        Press(gm, scene, cards[2]);
        Press(gm, scene, cards[0]);
        // Messages of type 0 are dropped so that only real events are compared.
        var children = RunStart.All(Do(gm, scene, "CancelAllSelected")).Where(m => m.Type != 0).ToList();
        Assert.All(children, c => Assert.Equal((int)GMEvent.UnEquipCardSelectCanceled, c.Type));
        Assert.Equal([cards[0].Id, cards[2].Id], children.Select(c => c[MsgKey.CardId]));
        // Each event carries the runes still chosen after its own step: first the one rune of
        // cards[2], then none.
        Assert.Equal([1, 0], children.Select(c => ((List<Rune>)c[MsgKey.SelectedRunes]!).Count));
        Assert.Empty(scene.selectedCardIds);
    }

    [Fact]
    public void Confirming_pays_once_and_returns_every_rune_in_choice_and_slot_order()
    {
        var (gm, scene, user, cards) = Removal(4, 2, 2);
        // The runes are copied out before Confirm, which sets the card slots to null.
        var first = cards[0].RuneSlots!.Take(2).ToList();
        var second = cards[1].RuneSlots!.Take(2).ToList();
        int gold = user.Gold, fired = 0;
        user.OnUserEvent += (_, ev, _) => fired += ev == User.UserGameEvent.UnequipRune ? 1 : 0;
        // The second card is pressed first, so the order of choice differs from deck order and the
        // checks below can tell them apart.
        Press(gm, scene, cards[1]);
        Press(gm, scene, cards[0]);

        var answer = Do(gm, scene, "Confirm");
        var done = answer.GetEventTypeMsg(GMEvent.RuneUnEquipConfirmed)!;
        var kinds = done.GetChildren().Select(c => (GMEvent)c.Type).ToList();
        // Payment comes first, then all four removals, and only then the four additions.
        Assert.Equal([GMEvent.GoldSpent, .. Enumerable.Repeat(GMEvent.CardRuneRemoved, 4), .. Enumerable.Repeat(GMEvent.AddRune, 4)], kinds);
        var removed = done.GetChildren().Where(c => c.Type == (int)GMEvent.CardRuneRemoved).ToList();
        // Each card is emptied from its highest filled slot down, 1 before 0, yet the runes land
        // in the inventory in slot order.
        Assert.Equal([(cards[1].Id, 1), (cards[1].Id, 0), (cards[0].Id, 1), (cards[0].Id, 0)],
            removed.Select(c => ((string)c[MsgKey.CardId]!, (int)c[MsgKey.RuneIndex]!)));
        Assert.Equal([.. second, .. first], user.RuneInventory!);
        Assert.Equal(gold - 30, user.Gold);
        // The event fires once per rune, four times, while the stat ends at 16. The stat is
        // therefore not a plain count of events.
        Assert.Equal((4, 16), (fired, user.GameStat["UnequipRune"]));
        Assert.All(cards, c => Assert.All(c.RuneSlots!, Assert.Null));
        Assert.Equal(GameMaster.UnEquipScene.State.MyCards, scene.state);
        // The chosen ids outlive the removal, but their cards hold no runes any more, so
        // SelectedRunes is empty.
        Assert.Empty(scene.SelectedRunes);
        Assert.Equal([cards[1].Id, cards[0].Id], scene.selectedCardIds);

        // The scene has left the UnEquip state, so another Confirm neither pays nor answers, and a
        // press no longer chooses.
        Assert.Empty(Kinds(Do(gm, scene, "Confirm")));
        Assert.Empty(Kinds(Press(gm, scene, cards[0])));
        Assert.Equal(gold - 30, user.Gold);
    }

    [Fact]
    public void Confirming_with_nothing_chosen_pays_nothing()
    {
        var (gm, scene, user, _) = Removal(4, 1);
        int gold = user.Gold;
        Assert.Empty(Kinds(Do(gm, scene, "Confirm")));
        Assert.Equal((gold, GameMaster.UnEquipScene.State.UnEquip), (user.Gold, scene.state));
    }

    [Fact]
    public void A_refused_confirm_changes_nothing()
    {
        var (gm, scene, user, cards) = Removal(3, 2);
        Press(gm, scene, cards[0]);
        // One gold short of the price of 30. The snapshot is taken after this change, so it
        // measures Confirm alone.
        user.Gold = 29;
        var before = gm.StateJson();
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => Do(gm, scene, "Confirm")));
        Assert.Equal(before, gm.StateJson());

        // Gold is raised so that only room can refuse. The card was chosen with 3 free slots, and
        // filling two leaves 1 for its 2 runes, so Confirm has to check the room again.
        user.Gold = 100;
        user.RuneInventory![0] = new Rune { MasterID = "Free", Id = 1 };
        user.RuneInventory[1] = new Rune { MasterID = "Free", Id = 2 };
        before = gm.StateJson();
        Assert.Equal(RuleRefusal.RuneInvenFull, Refusal(() => Do(gm, scene, "Confirm")));
        Assert.Equal(before, gm.StateJson());
        Assert.Equal(2, cards[0].RuneSlots!.Count(r => r != null));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_cancels_before_the_removal_and_closes_after_it(bool confirmed)
    {
        var (gm, scene, user, cards) = Removal(4, 1);
        int gold = user.Gold;
        Press(gm, scene, cards[0]);
        if (confirmed)
            Do(gm, scene, "Confirm");
        // Both paths close the scene, but only leaving before Confirm marks it as cancelled, with
        // gold and rune untouched.
        Do(gm, scene, "Leave");
        Assert.Contains(scene.SceneId, gm.closedSceneIds);
        Assert.Equal(!confirmed, scene.Canceled);
        Assert.Equal(confirmed ? gold - 30 : gold, user.Gold);
        Assert.Equal(confirmed ? 0 : 1, cards[0].RuneSlots!.Count(r => r != null));
    }

    [Fact]
    public void After_the_removal_the_freed_runes_can_be_equipped_at_once()
    {
        var (gm, scene, user, cards) = Removal(2, 1, 0);
        var rune = cards[0].RuneSlots![0];
        Press(gm, scene, cards[0]);
        Do(gm, scene, "Confirm");
        // The removal scene is accepted as the MyCards viewer that Equip takes, so the same drag
        // actions work in it. The freed rune is in slot 0, the first free one.
        var answer = Equip(gm, scene, 0, cards[1]);
        Assert.NotNull(answer.GetEventTypeMsg(GMEvent.MyCardsRuneEquipped));
        Assert.Same(rune, cards[1].RuneSlots![0]);
        Assert.Null(user.RuneInventory![0]);
    }

    [Fact]
    public void A_replayed_run_reopens_the_removal_in_its_live_state_and_skips_the_refusal()
    {
        // A price of 150 is more than the run's gold at that point, so the first Confirm is
        // refused.
        var table = Table(removalPrice: 150);
        var (gm, root, user) = Start(table);
        var viewer = OpenDeck(gm, root);
        Equip(gm, viewer, Plain, CardOf(user, "Knight1"));
        Equip(gm, viewer, FireOnly, CardOf(user, "Knight1"));
        Equip(gm, viewer, Free, CardOf(user, "Mage1"));
        // The viewer is closed before the second potion opens the removal from the root scene.
        Do(gm, viewer, "Close");
        var scene = OpenRemoval(gm, root);
        // The mage is chosen before the knight, which decides the final order: Free, then the
        // knight's Plain and FireOnly, then the Plain that stayed in slot 3.
        Press(gm, scene, CardOf(user, "Mage1"));
        Press(gm, scene, CardOf(user, "Knight1"));
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => Do(gm, scene, "Confirm")));

        var replayed = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), replayed.StateJson());
        var again = Assert.IsType<GameMaster.UnEquipScene>(replayed.GetTopScene());
        Assert.Equal(Util.SerializeJson(scene.GetSceneInfo()), Util.SerializeJson(again.GetSceneInfo()));

        // The gold comes from an action instead of a direct change to the user, so the second
        // replay can reach the same amount.
        Do(gm, root, "Cheat_Gold");
        Do(gm, scene, "Confirm");
        replayed = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), replayed.StateJson());
        Assert.Equal(["Free", "Plain", "FireOnly", "Plain", null], RunStart.UserOf(replayed).RuneInventory!.Select(r => r?.MasterID));
    }
}
