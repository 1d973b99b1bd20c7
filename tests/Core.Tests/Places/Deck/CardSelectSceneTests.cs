/*
 * Tests the scene that picks one card and hands it to a configurable card action, such as
 * DismissCard, UpgradeCard or RemoveRune. The action decides which cards are selectable; a press
 * fills Selected, CancelSelect empties it, and Confirm runs the action and sets Confirmed.
 * DeckRun's potion opens the scene, optionally with a chained action that runs when the scene is
 * left by Close. Two tests call Init directly instead, to check how the action is supplied.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Deck.DeckRun;

namespace Core.Tests.Places.Deck;

public class CardSelectSceneTests
{
    private const string Dismiss = """{"Type": "CardSelectScene", "OnConfirm": {"Type": "DismissCard"}, "Title": "T_DISMISS"}""";
    private const string Price = """{"Type": "DecreaseGold", "Fixed": 30}""";

    [Fact]
    public void Selects_one_card_cancels_it_and_dismisses_the_confirmed_one()
    {
        var table = Table(Dismiss, Price);
        var (gm, scene) = Open<GameMaster.CardSelectScene>(table);
        var user = RunStart.UserOf(gm);
        var deck = user.Cards.Select(c => c.Id).ToList();
        var knights = Ids(gm, "K0");

        var info = scene.GetSceneInfo();
        Assert.Equal(deck, ((List<Card>)info[MsgKey.UserCards]!).Select(c => c.Id));
        Assert.Equal(deck, Strings(info[MsgKey.Selectables]));
        Assert.Equal(("DismissCard", false, "T_DISMISS"), (info[MsgKey.Type], info[MsgKey.Confirmed], info[MsgKey.Title]));
        Assert.False(info.ContainsKey(MsgKey.Selected) || info.ContainsKey(MsgKey.Desc) || info.ContainsKey(MsgKey.CheckDesc) || info.ContainsKey(MsgKey.ResultDesc));

        // With nothing selected, cancelling is merely ignored but confirming throws; the state
        // must be the same after both.
        Assert.Null(Kind(RunStart.Do(gm, scene, "CancelSelect")));
        var before = gm.StateJson();
        Assert.Throws<SceneActionException>(() => RunStart.Do(gm, scene, "Confirm"));
        Assert.Equal(before, gm.StateJson());

        var selected = Head(Press(gm, scene, knights[0]))!;
        Assert.Equal((GMEvent.CardSelectSceneCardSelected, knights[0]), ((GMEvent)selected.Type, selected[MsgKey.CardId]));
        // The first selection holds: another card and the same card are both ignored until
        // CancelSelect.
        Assert.Null(Kind(Press(gm, scene, knights[1])));
        Assert.Null(Kind(Press(gm, scene, knights[0])));
        Assert.Equal(knights[0], scene.Selected);
        Assert.Equal(knights[0], scene.GetSceneInfo()[MsgKey.Selected]);

        var canceled = Head(RunStart.Do(gm, scene, "CancelSelect"))!;
        Assert.Equal(GMEvent.CardSelectSceneCardSelectCanceled, (GMEvent)canceled.Type);
        Assert.Equal(knights[0], canceled[MsgKey.CardId]);
        Assert.Equal(deck, Strings(canceled[MsgKey.Selectables]));
        Assert.Equal("", scene.Selected);

        Press(gm, scene, knights[1]);
        var confirmed = Head(RunStart.Do(gm, scene, "Confirm"))!;
        Assert.Equal((GMEvent.CardSelectSceneConfirmed, knights[1]), ((GMEvent)confirmed.Type, confirmed[MsgKey.CardId]));
        // The action's own message sits inside the confirm message, and the removal from the deck
        // inside that.
        var dismissed = confirmed.GetEventTypeMsg(GMEvent.CardDismissed)!;
        Assert.Equal(knights[1], dismissed[MsgKey.CardId]);
        Assert.NotNull(dismissed.GetEventTypeMsg(GMEvent.RemoveCard));
        Assert.DoesNotContain(user.Cards, c => c.Id == knights[1]);
        Assert.True(scene.Confirmed);
        Assert.Equal(true, scene.GetSceneInfo()[MsgKey.Confirmed]);

        int count = user.Cards.Count;
        // After a successful Confirm all three actions are ignored, so the card count shows that
        // no second card can be dismissed.
        Assert.Null(Kind(RunStart.Do(gm, scene, "Confirm")));
        Assert.Null(Kind(RunStart.Do(gm, scene, "CancelSelect")));
        Assert.Null(Kind(Press(gm, scene, knights[2])));
        Assert.Equal(count, user.Cards.Count);

        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        Assert.Equal(Util.SerializeJson(scene.GetSceneInfo()), Util.SerializeJson(restored.GetTopScene().GetSceneInfo()));
    }

    /// <summary>
    /// How the scene is left decides the payment, not whether a card was confirmed: Close after a
    /// dismissal costs 30, while Cancel costs nothing before or after it.
    /// </summary>
    [Theory]
    [InlineData(false, "Cancel", 0)]
    [InlineData(true, "Close", 30)]
    [InlineData(true, "Cancel", 0)]
    public void The_chained_price_is_paid_only_when_the_scene_is_closed(bool confirm, string leave, int paid)
    {
        var (gm, scene) = Open<GameMaster.CardSelectScene>(Table(Dismiss, Price));
        var user = RunStart.UserOf(gm);
        int gold = user.Gold;
        if (confirm)
        {
            Press(gm, scene, user.Cards[0].Id);
            RunStart.Do(gm, scene, "Confirm");
        }
        RunStart.Do(gm, scene, leave);
        Assert.Contains(scene.SceneId, gm.closedSceneIds);
        Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
        Assert.Equal(gold - paid, user.Gold);
        // A second Close on the closed scene gets no answer, and the unchanged gold shows that the
        // price is not taken twice.
        Assert.Null(Kind(RunStart.Do(gm, scene, "Close")));
        Assert.Equal(gold - paid, user.Gold);
    }

    [Fact]
    public void An_action_that_refuses_every_card_leaves_nothing_to_select()
    {
        // No card of the starting deck carries a rune, so the action accepts none of them and a
        // press is ignored.
        var (gm, scene) = Open<GameMaster.CardSelectScene>(Table("""{"Type": "CardSelectScene", "OnConfirm": {"Type": "RemoveRune"}}"""));
        Assert.Empty(Strings(scene.GetSceneInfo()[MsgKey.Selectables]));
        Assert.Null(Kind(Press(gm, scene, RunStart.UserOf(gm).Cards[0].Id)));
        Assert.Equal("", scene.Selected);
        Assert.Equal("RemoveRune", scene.GetSceneInfo()[MsgKey.Type]);
    }

    [Fact]
    public void An_upgrade_limited_by_grade_offers_only_cards_within_it()
    {
        // Limit 0 lets the grade-0 knights through and keeps the K1 knight out, both from the list
        // and when it is pressed.
        var (gm, scene) = Open<GameMaster.CardSelectScene>(Table("""{"Type": "CardSelectScene", "OnConfirm": {"Type": "UpgradeCard", "GradeLimit": 0}}"""));
        var grade1 = Ids(gm, "K1")[0];
        Assert.DoesNotContain(grade1, Strings(scene.GetSceneInfo()[MsgKey.Selectables]));
        Assert.Null(Kind(Press(gm, scene, grade1)));
        var knight = Ids(gm, "K0")[0];
        Press(gm, scene, knight);
        Assert.NotNull(RunStart.Do(gm, scene, "Confirm").GetEventTypeMsg(GMEvent.CardPromoted));
        Assert.Equal("K1", RunStart.UserOf(gm).Cards.First(c => c.Id == knight).MasterGuid);
    }

    [Fact]
    public void A_rune_removal_without_room_fails_after_confirming_and_keeps_the_deck_and_selection()
    {
        var (gm, scene) = Open<GameMaster.CardSelectScene>(Table("""{"Type": "CardSelectScene", "OnConfirm": {"Type": "RemoveRune"}}"""));
        var user = RunStart.UserOf(gm);
        var card = user.Cards[0];
        var rune = GiveRune(gm, card);
        // An inventory without any slot counts as full, so the rune taken off the card has nowhere
        // to go.
        user.RuneInventory = [];
        Press(gm, scene, card.Id);
        var e = Assert.Throws<SceneActionException>(() => RunStart.Do(gm, scene, "Confirm"));
        Assert.Equal(RuleRefusal.RuneInvenFull, e.InnerException!.Message);
        // Confirmed is set before the action runs and stays set when the action refuses, while the
        // rune and the selection are kept.
        Assert.True(scene.Confirmed);
        Assert.Equal(card.Id, scene.Selected);
        Assert.Same(rune, card.RuneSlots![0]);

        // One free slot is enough. Although Confirmed is already true, this Confirm runs the
        // action again, unlike one that follows a successful dismissal.
        user.RuneInventory = [null];
        var released = RunStart.Do(gm, scene, "Confirm");
        Assert.NotNull(released.GetEventTypeMsg(GMEvent.RuneReleased));
        Assert.Same(rune, user.RuneInventory[0]);
    }

    [Fact]
    public void A_press_on_a_card_outside_the_deck_is_an_error()
    {
        var (gm, scene) = Open<GameMaster.CardSelectScene>(Table(Dismiss));
        // An id that is not in the deck throws, whereas a deck card the action refuses is silently
        // ignored.
        Assert.Throws<SceneActionException>(() => Press(gm, scene, "999999"));
        Assert.Equal("", scene.Selected);
    }

    /// <summary>
    /// One case names an unknown action and the other none at all; both must parse, since the
    /// exception is expected from Init.
    /// </summary>
    [Theory]
    [InlineData("""{"Type": "CardSelectScene", "OnConfirm": {"Type": "NoSuchAction"}}""")]
    [InlineData("""{"Type": "CardSelectScene"}""")]
    public void A_scene_without_a_known_card_action_fails_to_open(string json)
    {
        var (gm, root) = RunStart.Start();
        var scene = Util.ToObject<GameMaster.Scene>(JsonData.Parse(json));
        Assert.ThrowsAny<Exception>(() => scene.Init(gm, root, 1));
    }

    [Fact]
    public void An_opener_may_hand_the_action_over_before_init()
    {
        var (gm, root) = RunStart.Start(Table(Dismiss));
        // OnConfirm is left unset here, which fails in the test above; an instance given before
        // Init takes its place and is reported under its type name.
        var scene = new GameMaster.CardSelectScene { OnConfirmInstance = new DismissCard() };
        scene.Init(gm, root, 1);
        Assert.Equal("DismissCard", scene.GetSceneInfo()[MsgKey.Type]);
    }
}
