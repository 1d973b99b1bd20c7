/*
 * Plays a scene in which picking cards fills a group, and the card that completes it triggers the
 * group action and closes the scene without a separate confirm. DeckRun builds a table whose
 * potion opens the scene JSON, Open uses that potion, and Press and RunStart.Do send the player's
 * actions. The answers, the deck and the saved state are checked in turn, and RunStart.Replay
 * rebuilds the run to compare StateJson.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Deck.DeckRun;

namespace Core.Tests.Places.Deck;

public class CardGroupSelectSceneTests
{
    private const string Group = """{"Type": "CardGroupSelectScene", "OnConfirmGroup": {"Type": "MergeCards", "MaxSelect": 3}, "Title": "T_GROUP"}""";

    [Fact]
    public void A_group_fills_up_and_is_merged_and_closed_by_its_last_card()
    {
        var table = Table(Group);
        var (gm, scene) = Open<GameMaster.CardGroupSelectScene>(table);
        var user = RunStart.UserOf(gm);
        var knights = Ids(gm, "K0");

        var info = scene.GetSceneInfo();
        Assert.Equal(knights, Strings(info[MsgKey.Selectables]));
        Assert.Empty(Strings(info[MsgKey.Selected]));
        Assert.Equal((3, "MergeCards", false, "T_GROUP"), (info[MsgKey.MaxSelect], info[MsgKey.Type], info[MsgKey.Confirmable], info[MsgKey.Title]));
        Assert.False(info.ContainsKey(MsgKey.Desc));

        // The deck holds two mages, fewer than the three a merge takes, so they are not among the
        // selectables and a press on one gets an empty answer.
        Assert.Null(Kind(Press(gm, scene, Ids(gm, "M0")[0])));
        var added = Head(Press(gm, scene, knights[0]))!;
        Assert.Equal((GMEvent.CardSelected, knights[0], false), ((GMEvent)added.Type, added[MsgKey.CardId], added[MsgKey.Confirmable]));
        Assert.Equal([knights[0]], Strings(added[MsgKey.Selected]));
        Assert.Equal(knights, Strings(added[MsgKey.Selectables]));

        Press(gm, scene, knights[1]);
        var removed = Head(Press(gm, scene, knights[1]))!;
        Assert.Equal((GMEvent.CardSelectCanceled, knights[1]), ((GMEvent)removed.Type, removed[MsgKey.CardId]));
        Assert.Equal([knights[0]], Strings(removed[MsgKey.Selected]));

        Press(gm, scene, knights[2]);
        // The group is now knights 0 and 2. Pressing its first card clears it whole, whereas
        // pressing the later knight 1 above took out that card alone.
        var cleared = Head(Press(gm, scene, knights[0]))!;
        Assert.Equal(GMEvent.CardSelectAllCanceled, (GMEvent)cleared.Type);
        Assert.Equal(knights, Strings(cleared[MsgKey.Selectables]));
        Assert.Empty(scene.SelectedIds);

        // Picked in the order 3, 1, 2, so the survivor of the merge is the first card picked, not
        // the first in the deck.
        Press(gm, scene, knights[3]);
        Press(gm, scene, knights[1]);
        var full = Head(Press(gm, scene, knights[2]))!;
        Assert.Equal(GMEvent.CardSelected, (GMEvent)full.Type);
        Assert.Equal([knights[3], knights[1], knights[2]], Strings(full[MsgKey.Selected]));
        Assert.Equal(true, full[MsgKey.Confirmable]);
        // The merge hangs below the select message of the third card, and the close below the
        // merge.
        var merged = full.GetChildren().Single();
        Assert.Equal((GMEvent.CardMerged, knights[3]), ((GMEvent)merged.Type, merged[MsgKey.CardId]));
        Assert.NotNull(merged.GetLastChild().GetEventTypeMsg(GMEvent.CloseScene));
        Assert.Equal("K1", user.Cards.First(c => c.Id == knights[3]).MasterGuid);
        Assert.Equal([knights[0]], Ids(gm, "K0"));
        Assert.Contains(scene.SceneId, gm.closedSceneIds);
        Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());

        // The scene is closed by now: late actions get an empty answer and must leave the state as
        // it was.
        var state = gm.StateJson();
        Assert.Null(Kind(Press(gm, scene, knights[0])));
        Assert.Null(Kind(RunStart.Do(gm, scene, "Confirm")));
        Assert.Equal(state, gm.StateJson());
        Assert.Equal(gm.StateJson(), RunStart.Replay(gm, table).StateJson());
    }

    [Fact]
    public void An_explicit_confirm_needs_a_group_the_action_accepts()
    {
        var table = Table(Group);
        var (gm, scene) = Open<GameMaster.CardGroupSelectScene>(table);
        var knights = Ids(gm, "K0");
        Press(gm, scene, knights[0]);
        var state = gm.StateJson();
        Assert.Throws<SceneActionException>(() => RunStart.Do(gm, scene, "Confirm"));
        Assert.Equal(state, gm.StateJson());
        var reopened = RunStart.Replay(gm, table);
        Assert.Equal(state, reopened.StateJson());
        Assert.Equal(Util.SerializeJson(scene.GetSceneInfo()), Util.SerializeJson(reopened.GetTopScene().GetSceneInfo()));
        RunStart.Do(gm, scene, "Cancel");
        Assert.Contains(scene.SceneId, gm.closedSceneIds);

        // The refused Confirm is replayed as well and is the one failure expected; the Cancel
        // after it must still take effect.
        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        Assert.Single(restored.ReplayFailures);
    }

    [Theory]
    [InlineData("""{"Type": "CardGroupSelectScene"}""")]
    [InlineData("""{"Type": "CardGroupSelectScene", "OnConfirmGroup": {"Type": "NoSuchGroupAction"}}""")]
    public void A_scene_without_a_known_group_action_fails_to_open(string json)
    {
        // Parsing stays outside the assertion, so the JSON has to deserialize and the exception
        // has to come from Init.
        var (gm, root) = RunStart.Start();
        var scene = Util.ToObject<GameMaster.Scene>(JsonData.Parse(json));
        Assert.ThrowsAny<Exception>(() => scene.Init(gm, root, 1));
    }
}
