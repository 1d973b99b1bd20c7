/*
 * Plays a village visit that touches both shops, replays the recorded run on the same table and
 * compares the two games. The visit mixes successful actions with refused ones, so it also shows
 * that a refusal does not upset the replay. The comparison goes from the whole state down to
 * offers, sales and the dismissed card, and a last action proves that the restored game can be
 * played on.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Village.VillageFixture;

namespace Core.Tests.Places.Village;

public class VillageReplayTests
{
    [Fact]
    public void A_replayed_run_reopens_the_village_with_the_same_offers_sales_and_dismissal()
    {
        var table = Table();
        var (gm, village, _) = Open(table);
        var root = gm.GetSceneByType<GameMaster.RootScene>()!;
        var pub = village.PubScene!;
        var store = village.StoreScene!;
        // The gold must cover a card, a reroll, a dismissal and an artifact, since any refusal for
        // lack of gold would change the run.
        RunStart.Do(gm, root, "Cheat_Gold");
        RunStart.Do(gm, root, "Cheat_Gold");
        // The card is held before the reroll, which draws a new offer; its Id is needed later to
        // dismiss it.
        var recruit = pub.newCards[1];
        RunStart.Do(gm, pub, "PressCard", (MsgKey.CardId, recruit.Id));
        Assert.Equal(RuleRefusal.NoPotionSlot, Refusal(() => RunStart.Do(gm, pub, "PressPotion", (MsgKey.Index, 0))));
        RunStart.Do(gm, pub, "ReRoll");
        RunStart.Do(gm, pub, "PressDismiss");
        var select = Assert.IsType<GameMaster.CardSelectScene>(pub.Child);
        RunStart.Do(gm, select, "PressCard", (MsgKey.CardId, recruit.Id));
        RunStart.Do(gm, select, "Confirm");
        RunStart.Do(gm, select, "Close");
        // Cancel in the pub goes over to the store, and Cancel in the store comes back, so the run
        // ends with the pub attached.
        RunStart.Do(gm, pub, "Cancel");
        RunStart.Do(gm, store, "PressArtifact", (MsgKey.Index, 0));
        Assert.Equal("Already sold", Refusal(() => RunStart.Do(gm, store, "PressArtifact", (MsgKey.Index, 0))));
        RunStart.Do(gm, store, "Cancel");
        Assert.Same(pub, village.Child);

        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        var again = restored.GetSceneByType<GameMaster.VillageScene>()!;
        // After the replay the pub property and the attached child must be one object, or actions
        // on one would not show in the other.
        Assert.Same(again.PubScene, again.Child);
        Assert.Equal(pub.newCards.Select(c => c.Id), again.PubScene!.newCards.Select(c => c.Id));
        Assert.Equal(pub.SoldIds, again.PubScene.SoldIds);
        Assert.Equal(store.SoldIds, again.StoreScene!.SoldIds);
        Assert.Equal(recruit.Id, again.PubScene.Dismissed!.Id);
        Assert.Equal(Util.SerializeJson(pub.GetSceneInfo()), Util.SerializeJson(again.PubScene.GetSceneInfo()));
        Assert.Equal(Util.SerializeJson(gm.scene!.GameLoaded()), Util.SerializeJson(restored.scene!.GameLoaded()));

        // Closing the shop also closes its village, whose id must then be listed as closed.
        RunStart.Do(restored, again.PubScene, "Close");
        Assert.Contains(again.SceneId, restored.closedSceneIds);
    }
}
