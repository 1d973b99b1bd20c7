/*
 * Exercises the scene that merges a full group of matching cards into one card of a higher grade.
 * DeckRun opens it by potion; presses then build SelectedIds, a full group yields a preview, and
 * Confirm turns the first picked card into the target and removes the others. Some tests alter
 * cards or scene fields directly between actions to reach states the starting deck does not offer.
 * Refused actions are checked by comparing StateJson before and after, so the snapshot has to be
 * taken after such changes.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Deck.DeckRun;

namespace Core.Tests.Places.Deck;

public class CardMergeSceneTests
{
    private const string Merge = """{"Type": "CardMergeScene"}""";

    [Fact]
    public void Picks_a_full_group_merges_it_and_closes_on_the_merged_card()
    {
        var table = Table(Merge);
        var (gm, scene) = Open<GameMaster.CardMergeScene>(table);
        var user = RunStart.UserOf(gm);
        var knights = Ids(gm, "K0");
        // Snapshot of the scene's random state; it is compared again after the merge, so a preview
        // or merge that moved it would fail the test.
        var random = Util.SerializeJson(scene.random);

        var info = scene.GetSceneInfo();
        Assert.Equal(("SCENE_CARDMERGE_SELECT", 3, false), (info[MsgKey.DescKey], info[MsgKey.MaxSelect], info[MsgKey.Confirmable]));
        Assert.Equal(knights, Strings(info[MsgKey.Selectables]));
        Assert.Equal(["Curse"], Strings(info[MsgKey.ExceptCardIds]));
        Assert.Empty(Strings(info[MsgKey.Selected]));
        Assert.False(info.ContainsKey(MsgKey.PreviewCardInfo) || info.ContainsKey(MsgKey.Result));

        Assert.Null(Kind(Press(gm, scene, Ids(gm, "M0")[0])));
        var added = Head(Press(gm, scene, knights[0]))!;
        Assert.Equal((GMEvent.MergeCardSelect, knights[0], false), ((GMEvent)added.Type, added[MsgKey.CardId], added[MsgKey.Confirmable]));
        Assert.Equal(knights, Strings(added[MsgKey.Selectables]));
        Assert.False(added.ContainsKey(MsgKey.PreviewCardInfo));

        Press(gm, scene, knights[1]);
        var removed = Head(Press(gm, scene, knights[1]))!;
        Assert.Equal((GMEvent.MergeCardSelectCancel, knights[1]), ((GMEvent)removed.Type, removed[MsgKey.CardId]));
        Assert.Equal([knights[0]], Strings(removed[MsgKey.Selected]));
        Assert.Equal(knights, Strings(removed[MsgKey.Selectables]));
        Press(gm, scene, knights[2]);
        // Knight 0 is the first of the group 0 and 2, so pressing it empties the group instead of
        // taking out one card.
        Assert.Equal(GMEvent.MergeCardSelectCancelAll, Kind(Press(gm, scene, knights[0])));
        Assert.Empty(scene.SelectedIds);

        Press(gm, scene, knights[2]);
        Press(gm, scene, knights[0]);
        var full = Head(Press(gm, scene, knights[3]))!;
        Assert.Equal(true, full[MsgKey.Confirmable]);
        Assert.Empty(Strings(full[MsgKey.Selectables]));
        // The preview is a separate card with a dummy id. The deck still counts four K0
        // afterwards, so building it has merged nothing.
        var preview = Assert.IsType<Card>(full[MsgKey.PreviewCardInfo]);
        Assert.Equal(("PreviewDummy", "K1"), (preview.Id, preview.MasterGuid));
        Assert.Equal(4, Ids(gm, "K0").Count);
        // In a full group neither the first card nor a later one can be pressed out again, unlike
        // in a partial group; CancelSelectAll is the action that clears it.
        Assert.Null(Kind(Press(gm, scene, knights[0])));
        Assert.Null(Kind(Press(gm, scene, knights[1])));
        Assert.Equal([knights[2], knights[0], knights[3]], scene.SelectedIds);
        Assert.IsType<Card>(scene.GetSceneInfo()[MsgKey.PreviewCardInfo]);

        var events = new List<User.UserGameEvent>();
        user.OnUserEvent += (_, ev, _) => events.Add(ev);
        var merged = Head(RunStart.Do(gm, scene, "Confirm"))!;
        // The merge is told through messages: CardUpgraded and RemoveCard appear as children
        // below, while the user events of the same meaning stay silent. A promotion in
        // CardPromoteScene does raise CardUpgraded.
        Assert.DoesNotContain(User.UserGameEvent.CardRemoved, events);
        Assert.DoesNotContain(User.UserGameEvent.CardUpgraded, events);
        Assert.Equal((GMEvent.CardMerged, knights[2]), ((GMEvent)merged.Type, merged[MsgKey.CardId]));
        Assert.Equal([knights[2], knights[0], knights[3]], Strings(merged[MsgKey.Selected]));
        Assert.Equal([GMEvent.CardUpgraded, GMEvent.RemoveCard, GMEvent.RemoveCard], merged.GetChildren().Select(c => (GMEvent)c.Type));
        Assert.Equal([knights[0], knights[3]], merged.GetChildren().Skip(1).Select(c => (string)c[MsgKey.CardId]!));
        Assert.Equal("K1", Assert.IsType<Card>(merged.GetChildren()[0][MsgKey.Info]).MasterGuid);
        // The survivor keeps its id and takes over the form of K1, including the next step to K2.
        var card = user.Cards.Single(c => c.Id == knights[2]);
        Assert.Equal(("K1", "K2"), (card.MasterGuid, card.PromoteTo));
        Assert.Equal([knights[1]], Ids(gm, "K0"));
        Assert.Equal(knights[2], user.LastUpgradedCard);
        Assert.Equal((knights[2], 0), (scene.Result, scene.SelectedIds.Count));
        Assert.Equal(random, Util.SerializeJson(scene.random));

        // With a Result set, the scene describes the outcome and no longer a selection, and a
        // second Confirm throws instead of merging again.
        info = scene.GetSceneInfo();
        Assert.Equal(knights[2], info[MsgKey.Result]);
        Assert.False(info.ContainsKey(MsgKey.Selected) || info.ContainsKey(MsgKey.Confirmable));
        Assert.Throws<SceneActionException>(() => RunStart.Do(gm, scene, "Confirm"));

        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        var again = Assert.IsType<GameMaster.CardMergeScene>(restored.GetTopScene());
        Assert.Equal(scene.Result, again.Result);
        Assert.Equal(Util.SerializeJson(info), Util.SerializeJson(again.GetSceneInfo()));

        // Pressing the merged card is what closes the scene here; Confirm alone leaves it open so
        // the result can be shown and replayed.
        Assert.NotNull(Press(gm, scene, knights[2]).GetEventTypeMsg(GMEvent.CloseScene));
        Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
        Assert.Equal(gm.StateJson(), RunStart.Replay(gm, table).StateJson());
    }

    /// <summary>
    /// The single change made to the knights or the scene before asking for the selectables; None
    /// is the control case.
    /// </summary>
    public enum Odd { None, GradeTwo, Hallucinating, BelowMinGrade }

    [Theory]
    [InlineData(Odd.None, true)]
    [InlineData(Odd.GradeTwo, false)]
    [InlineData(Odd.Hallucinating, false)]
    [InlineData(Odd.BelowMinGrade, false)]
    public void Only_sound_cards_of_a_family_large_enough_may_seed_a_group(Odd odd, bool selectable)
    {
        var (gm, scene) = Open<GameMaster.CardMergeScene>(Table(Merge));
        var user = RunStart.UserOf(gm);
        var knights = user.Cards.Where(c => c.MasterGuid == "K0").ToList();
        var oddOne = knights[0];
        switch (odd)
        {
            // All four knights are raised together, so they still match one another and the
            // refusal cannot come from too few cards of one grade.
            case Odd.GradeTwo:
                foreach (var k in knights)
                    k["Grade"] = 2;
                break;
            // Three unchanged knights remain, still enough for a group, so it is the odd card
            // itself that is left out.
            case Odd.Hallucinating:
                oddOne["Hallucination"] = 1.0;
                break;
            // The knights are grade 0, one below this minimum.
            case Odd.BelowMinGrade:
                scene.MinGrade = 1;
                break;
        }
        Assert.Equal(selectable, Strings(scene.GetSceneInfo()[MsgKey.Selectables]).Contains(oddOne.Id));
        // Two mages and one grade-1 knight each fall short of the default group of three, whatever
        // the odd case is.
        Assert.DoesNotContain(Ids(gm, "M0")[0], Strings(scene.GetSceneInfo()[MsgKey.Selectables]));
        Assert.DoesNotContain(Ids(gm, "K1")[0], Strings(scene.GetSceneInfo()[MsgKey.Selectables]));
    }

    [Fact]
    public void The_merged_card_carries_every_rune_in_group_order_with_the_slots_it_needs()
    {
        var (gm, scene) = Open<GameMaster.CardMergeScene>(Table(Merge));
        var user = RunStart.UserOf(gm);
        var knights = user.Cards.Where(c => c.MasterGuid == "K0").ToList();
        var first = GiveRune(gm, knights[0]);
        // K0 has one slot by its master card, so this knight is widened to two slots before it
        // gets two runes. The group then carries 1 + 2 = 3 runes, one more than the two slots of
        // K1.
        knights[1].SetMaxRuneCount(2);
        knights[1].RuneSlots = [null, null];
        var second = GiveRune(gm, knights[1]);
        var third = GiveRune(gm, knights[1]);
        // K1 is Fire in the table, so Earth on the merged card shows that the element comes from
        // the first picked card.
        knights[0].ChangeElement((int)EElement.Earth, false);
        foreach (var k in knights.Take(3))
            Press(gm, scene, k.Id);

        var preview = Assert.IsType<Card>(scene.GetSceneInfo()[MsgKey.PreviewCardInfo]);
        Assert.Equal(3, preview.GetMaxRuneCount());
        Assert.Equal([first.Id, second.Id, third.Id], preview.RuneSlots!.Select(r => r!.Id));
        // The preview already shows K1 with three runes, but the real first card must still be K0
        // with its own single rune.
        Assert.Equal("K0", knights[0].MasterGuid);
        Assert.Equal([first], knights[0].RuneSlots!);

        RunStart.Do(gm, scene, "Confirm");
        var merged = knights[0];
        Assert.Equal(("K1", (int)EElement.Earth, 3), (merged.MasterGuid, merged.Element, merged.GetMaxRuneCount()));
        Assert.Equal([first, second, third], merged.RuneSlots!);
    }

    [Fact]
    public void A_fixed_target_grade_merges_straight_into_that_form()
    {
        // Grade 0 goes to K2 without a stop at K1, and the card gets the three slots of K2.
        // MaxSelect lowers the full group from three to two.
        var (gm, scene) = Open<GameMaster.CardMergeScene>(Table("""{"Type": "CardMergeScene", "ToGrade": 2, "MaxSelect": 2}"""));
        var knights = Ids(gm, "K0");
        Press(gm, scene, knights[1]);
        Press(gm, scene, knights[3]);
        RunStart.Do(gm, scene, "Confirm");
        var card = RunStart.UserOf(gm).Cards.Single(c => c.Id == knights[1]);
        Assert.Equal(("K2", 3), (card.MasterGuid, card.RuneSlots!.Count));
        Assert.Equal([knights[0], knights[2]], Ids(gm, "K0"));
    }

    /// <summary>
    /// Zero and two picks both stay below the default of three, so neither the empty nor the nearly
    /// full group may be merged.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_group_that_is_not_full_is_not_merged(int picked)
    {
        var (gm, scene) = Open<GameMaster.CardMergeScene>(Table(Merge));
        foreach (var id in Ids(gm, "K0").Take(picked))
            Press(gm, scene, id);
        var state = gm.StateJson();
        Assert.Throws<SceneActionException>(() => RunStart.Do(gm, scene, "Confirm"));
        Assert.Equal(state, gm.StateJson());
    }

    [Fact]
    public void A_missing_target_fails_before_any_card_changes()
    {
        // From grade 0 this asks for a knight of grade 5, while the table ends at grade 2. The
        // third press already fails, because filling the group builds the preview.
        var (gm, scene) = Open<GameMaster.CardMergeScene>(Table("""{"Type": "CardMergeScene", "IncGrade": 5}"""));
        var knights = Ids(gm, "K0");
        Press(gm, scene, knights[0]);
        Press(gm, scene, knights[1]);
        var state = gm.StateJson();
        Assert.Throws<SceneActionException>(() => Press(gm, scene, knights[2]));
        Assert.Equal(state, gm.StateJson());
        // The refused press did not keep its card, so the third id is added by hand to let Confirm
        // run into the missing target itself. The state is taken again because the group has
        // changed.
        scene.SelectedIds.Add(knights[2]);
        state = gm.StateJson();
        Assert.Throws<SceneActionException>(() => RunStart.Do(gm, scene, "Confirm"));
        Assert.Equal(state, gm.StateJson());
    }

    [Fact]
    public void A_group_whose_card_left_the_deck_still_shows_and_can_be_cleared()
    {
        var (gm, scene) = Open<GameMaster.CardMergeScene>(Table(Merge));
        var user = RunStart.UserOf(gm);
        var knights = Ids(gm, "K0");
        foreach (var id in knights.Take(3))
            Press(gm, scene, id);
        // Removes the middle card of a full group behind the scene's back, leaving its id among
        // the selected ones.
        user.RemoveCard(user.Cards.First(c => c.Id == knights[1]), scene, true);

        var info = scene.GetSceneInfo();
        // The three ids still count as a full group, so nothing is selectable, but no preview can
        // be built from them. Confirm has to fail before it touches the first card.
        Assert.Empty(Strings(info[MsgKey.Selectables]));
        Assert.False(info.ContainsKey(MsgKey.PreviewCardInfo));
        Assert.Throws<SceneActionException>(() => RunStart.Do(gm, scene, "Confirm"));
        Assert.Equal("K0", user.Cards.First(c => c.Id == knights[0]).MasterGuid);
        RunStart.Do(gm, scene, "CancelSelectAll");
        // Three knights are left, exactly enough for a new group, so all of them are offered
        // again.
        Assert.Equal(knights.Where(id => id != knights[1]), Strings(scene.GetSceneInfo()[MsgKey.Selectables]));
    }

    [Fact]
    public void Cancelling_an_empty_group_still_answers_the_selectables()
    {
        var (gm, scene) = Open<GameMaster.CardMergeScene>(Table(Merge));
        // CardPromoteScene and CardSelectScene give no answer to a cancel with nothing selected;
        // here a client gets the full list of selectables back.
        var answer = Head(RunStart.Do(gm, scene, "CancelSelectAll"))!;
        Assert.Equal(GMEvent.MergeCardSelectCancelAll, (GMEvent)answer.Type);
        Assert.Equal(Ids(gm, "K0"), Strings(answer[MsgKey.Selectables]));
    }
}
