/*
 * Covers the scene that promotes one chosen card to the form named by its PromoteTo. A press
 * stores the id in Selected and answers with a preview, CancelSelect clears it, and Confirm
 * changes the real card and sets Confirmed; the scene stays open until Close. The tests reach it
 * through DeckRun's potion and check messages, scene info and the card side by side, since a
 * preview must leave the card untouched. Replaying the run has to give the same state and scene
 * info.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Deck.DeckRun;

namespace Core.Tests.Places.Deck;

public class CardPromoteSceneTests
{
    private const string Promote = """{"Type": "CardPromoteScene", "Desc": "D_PROMOTE"}""";

    [Fact]
    public void Promotes_the_selected_card_and_tells_the_upgrade()
    {
        var table = Table(Promote);
        var (gm, scene) = Open<GameMaster.CardPromoteScene>(table);
        var user = RunStart.UserOf(gm);
        var events = new List<User.UserGameEvent>();
        user.OnUserEvent += (_, ev, _) => events.Add(ev);
        var knights = Ids(gm, "K0");
        var grade0 = knights.Concat(Ids(gm, "M0")).ToList();

        var info = scene.GetSceneInfo();
        // The expected ids are filtered from the deck to keep its order, as grade0 lists the
        // knights before the mages. The curse is grade 0 too but is not offered; it has no
        // PromoteTo.
        Assert.Equal(user.Cards.Where(c => grade0.Contains(c.Id)).Select(c => c.Id), Strings(info[MsgKey.Selectables]));
        Assert.Equal((false, "D_PROMOTE"), (info[MsgKey.Confirmed], info[MsgKey.Desc]));
        Assert.False(info.ContainsKey(MsgKey.Selected) || info.ContainsKey(MsgKey.PreviewCardInfo) || info.ContainsKey(MsgKey.Title));

        // A card above the grade limit, a curse and an unknown id are all ignored without an
        // error; in CardSelectScene an unknown id throws.
        Assert.Null(Kind(Press(gm, scene, Ids(gm, "K1")[0])));
        Assert.Null(Kind(Press(gm, scene, Ids(gm, "Curse")[0])));
        Assert.Null(Kind(Press(gm, scene, "999999")));
        Assert.Null(Kind(RunStart.Do(gm, scene, "CancelSelect")));

        var card = user.Cards.First(c => c.Id == knights[0]);
        var selected = Head(Press(gm, scene, knights[0]))!;
        Assert.Equal((GMEvent.CardPromoteSceneCardSelected, knights[0]), ((GMEvent)selected.Type, selected[MsgKey.CardId]));
        var preview = Assert.IsType<Card>(selected[MsgKey.PreviewCardInfo]);
        Assert.Equal(("PreviewDummy", "K1", 2), (preview.Id, preview.MasterGuid, preview.RuneSlots!.Count));
        Assert.Equal(("K0", knights[0]), (card.MasterGuid, card.Id));
        // While a card is selected, neither another card nor the same one changes the selection;
        // CancelSelect has to come first.
        Assert.Null(Kind(Press(gm, scene, knights[1])));
        Assert.Null(Kind(Press(gm, scene, knights[0])));
        info = scene.GetSceneInfo();
        Assert.Equal(knights[0], info[MsgKey.Selected]);
        Assert.Equal("K1", Assert.IsType<Card>(info[MsgKey.PreviewCardInfo]).MasterGuid);

        var canceled = Head(RunStart.Do(gm, scene, "CancelSelect"))!;
        Assert.Equal((GMEvent.CardPromoteSceneCardSelectCanceled, knights[0]), ((GMEvent)canceled.Type, canceled[MsgKey.CardId]));
        // Sorting by position in grade0 compares which cards are offered, whatever order the
        // message lists them in.
        Assert.Equal(grade0, Strings(canceled[MsgKey.Selectables]).OrderBy(id => grade0.IndexOf(id)));
        Assert.Equal("", scene.Selected);

        Press(gm, scene, knights[1]);
        card = user.Cards.First(c => c.Id == knights[1]);
        int element = card.Element;
        var confirmed = Head(RunStart.Do(gm, scene, "Confirm"))!;
        Assert.Equal((GMEvent.CardPromoteSceneConfirmed, knights[1]), ((GMEvent)confirmed.Type, confirmed[MsgKey.CardId]));
        var promoted = confirmed.GetEventTypeMsg(GMEvent.CardPromoted)!;
        Assert.Equal(knights[1], promoted[MsgKey.CardId]);
        Assert.Equal("K1", Assert.IsType<Card>(promoted[MsgKey.Info]).MasterGuid);
        Assert.Equal(("K1", knights[1], element), (card.MasterGuid, card.Id, card.Element));
        Assert.Equal(knights[1], user.LastUpgradedCard);
        // The promotion raises this user event once, and the repeated Confirm further down must
        // not raise it again.
        Assert.Equal(1, events.Count(e => e == User.UserGameEvent.CardUpgraded));
        info = scene.GetSceneInfo();
        Assert.Equal((true, knights[1]), (info[MsgKey.Confirmed], info[MsgKey.Selected]));
        Assert.False(info.ContainsKey(MsgKey.PreviewCardInfo));

        // Once confirmed, both actions are ignored. Without that, a second Confirm could take the
        // card on from K1 to K2.
        Assert.Null(Kind(RunStart.Do(gm, scene, "Confirm")));
        Assert.Null(Kind(RunStart.Do(gm, scene, "CancelSelect")));
        Assert.Equal("K1", card.MasterGuid);
        Assert.Equal(1, events.Count(e => e == User.UserGameEvent.CardUpgraded));

        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        Assert.Equal(Util.SerializeJson(scene.GetSceneInfo()), Util.SerializeJson(restored.GetTopScene().GetSceneInfo()));
        RunStart.Do(gm, scene, "Close");
        Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
    }

    /// <summary>
    /// The limit is the highest grade that may still be promoted: 0 admits K0 and M0, and 1 adds
    /// the K1 knight. The curse stays out in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "K0", "M0" })]
    [InlineData(1, new[] { "K0", "M0", "K1" })]
    public void TheGradeLimitBoundsWhatMayBePromoted(int limit, string[] masters)
    {
        var (gm, scene) = Open<GameMaster.CardPromoteScene>(Table($$"""{"Type": "CardPromoteScene", "GradeLimit": {{limit}}}"""));
        var user = RunStart.UserOf(gm);
        var expected = user.Cards.Where(c => masters.Contains(c.MasterGuid)).Select(c => c.Id);
        Assert.Equal(expected, scene.Selectables);
    }

    [Fact]
    public void Runes_stay_in_their_slots_of_the_larger_form_and_the_preview_leaves_them_alone()
    {
        var (gm, scene) = Open<GameMaster.CardPromoteScene>(Table("""{"Type": "CardPromoteScene", "GradeLimit": 1}"""));
        var user = RunStart.UserOf(gm);
        var card = user.Cards.First(c => c.MasterGuid == "K1");
        var first = GiveRune(gm, card);
        // The stat is set after the rune was first equipped, so the rune is taken off and put back
        // to let equipping work with it. The Atk read afterwards is the value the preview must not
        // disturb.
        first.RuneStat["AttackFromRecover"] = 1.0;
        card.UnEquipRune(scene, 0, out _);
        card.EquipRune(first, 0, user);
        var second = GiveRune(gm, card);
        var derived = first.RuneStat["Atk"];

        var preview = Assert.IsType<Card>(Head(Press(gm, scene, card.Id))![MsgKey.PreviewCardInfo]);
        // K1 has two slots and K2 three, so both runes keep their positions and the added third
        // slot is empty.
        Assert.Equal(3, preview.RuneSlots!.Count);
        Assert.Equal(["Ember", "Ember"], preview.RuneSlots.Take(2).Select(r => r!.MasterID));
        Assert.Null(preview.RuneSlots[2]);
        Assert.Equal(derived, first.RuneStat["Atk"]);
        Assert.Equal([first, second], card.RuneSlots!);

        RunStart.Do(gm, scene, "Confirm");
        Assert.Equal("K2", card.MasterGuid);
        Assert.Equal([first, second, null], card.RuneSlots);
    }

    [Fact]
    public void A_promotion_to_a_missing_card_fails_and_changes_nothing()
    {
        var (gm, scene) = Open<GameMaster.CardPromoteScene>(Table("""{"Type": "CardPromoteScene", "GradeLimit": 1}"""));
        var user = RunStart.UserOf(gm);
        var mage = user.Cards.First(c => c.MasterGuid == "M0");
        // No master card has this id. The mage passes the grade limit, so the failure comes from
        // looking up the target.
        mage.PromoteTo = "Missing";
        var e = Assert.Throws<SceneActionException>(() => Press(gm, scene, mage.Id));
        Assert.Contains("Missing", e.InnerException!.Message, StringComparison.Ordinal);
        Assert.Equal("", scene.Selected);
        // The failed press selected nothing, so the id is set by hand to bring Confirm to the same
        // missing target. Confirmed must stay false then.
        scene.Selected = mage.Id;
        Assert.Throws<SceneActionException>(() => RunStart.Do(gm, scene, "Confirm"));
        Assert.False(scene.Confirmed);
        Assert.Equal("M0", mage.MasterGuid);
    }
}
