/*
 * Checks how the village scene runs its two shops, of which one at a time is attached as its
 * child. Opening creates both and attaches the pub; Cancel in a shop swaps to the other, while
 * Close ends shop and village together. The tests read the order of messages in an answer as well
 * as the scene objects, since both are part of the behaviour. Offers, sales and ticket use belong
 * to each shop and outlast a swap.
 */
using Core;
using Core.Tests.Map;
using Core.Tests.Run;
using static Core.Tests.Places.Village.VillageFixture;

namespace Core.Tests.Places.Village;

public class VillageSceneTests
{
    private static GameMaster.StoreScene Store(GameMaster.VillageScene v) => v.StoreScene!;

    private static GameMaster.PubScene Pub(GameMaster.VillageScene v) => v.PubScene!;

    [Fact]
    public void Opening_shows_the_village_then_the_pub_with_the_store_offer_already_drawn()
    {
        var (gm, village, opened) = Open(Table());
        var kinds = Kinds(opened);
        // Selecting the map node may put other messages first, so the order is checked from the
        // first OpenScene onwards.
        int at = kinds.IndexOf(GMEvent.OpenScene);
        Assert.Equal([GMEvent.OpenScene, GMEvent.SceneChildAdded, GMEvent.OpenScene], kinds.Skip(at).Take(3));
        var shows = Answers.OfType(opened, GMEvent.OpenScene);
        Assert.Equal([nameof(GameMaster.VillageScene), nameof(GameMaster.PubScene)], shows.Select(m => m[MsgKey.SceneType]));
        Assert.Equal(100, shows[0][MsgKey.UserGold]);
        Assert.True(shows[0].ContainsKey(MsgKey.Background));
        Assert.Same(Pub(village), village.Child);
        Assert.True(village.Started && Pub(village).Started);
        // The store has its offer but is not started; that happens when it is first attached.
        Assert.False(Store(village).Started);
        Assert.NotEmpty(Store(village).newRunes);
        Assert.NotEmpty(Store(village).newArtifacts);

        // Ids are handed out in order of creation, and this list spells that order out: village,
        // store, runes, artifacts, pub, cards, potions. With 7 as the village's id the store would
        // be 8 and its first rune 9. Creating or drawing in another order shifts the ids that
        // actions refer to.
        var ids = new List<int> { village.SceneId, Store(village).SceneId };
        ids.AddRange(Store(village).newRunes.Select(r => r.Id));
        ids.AddRange(Store(village).newArtifacts.Select(a => a.Id));
        ids.Add(Pub(village).SceneId);
        ids.AddRange(Pub(village).newCards.Select(c => int.Parse(c.Id)));
        ids.AddRange(Pub(village).newPotions.Select(p => p.Id));
        Assert.Equal(Enumerable.Range(village.SceneId, ids.Count), ids);
        Assert.Same(village, gm.GetSceneByType<GameMaster.VillageScene>());
    }

    [Fact]
    public void The_store_starts_from_the_villages_seed_and_draws_twice()
    {
        var (_, village, _) = Open(Table());
        // A copy is advanced so that the village's own generator stays put. Two draws bring it to
        // the store's state, so one draw more or less in the store's setup fails here.
        var expected = Util.DeepCopy(village.random);
        expected.GetUint();
        expected.GetUint();
        Assert.Equal(Util.SerializeJson(expected), Util.SerializeJson(Store(village).random));
    }

    [Fact]
    public void Cancelling_goes_over_to_the_other_shop_which_keeps_its_offer_and_sales()
    {
        var (gm, village, _) = Open(Table());
        var user = RunStart.UserOf(gm);
        var pub = Pub(village);
        var bought = pub.newCards[0];
        RunStart.Do(gm, pub, "PressCard", (MsgKey.CardId, bought.Id));
        // Copies the list, so the later comparison would notice an offer that was redrawn or had
        // lost the sold card.
        var offer = pub.newCards.ToList();

        var toStore = RunStart.Do(gm, pub, "Cancel");
        var kinds = Kinds(toStore);
        // The shop being left closes completely before the other is added and shown; messages of
        // other kinds are filtered out.
        Assert.Equal([GMEvent.CloseScene, GMEvent.SceneChildClosed, GMEvent.SceneChildAdded, GMEvent.OpenScene],
            kinds.Where(k => k is GMEvent.CloseScene or GMEvent.SceneChildClosed or GMEvent.SceneChildAdded or GMEvent.OpenScene));
        Assert.Equal(nameof(GameMaster.StoreScene), Answers.OfType(toStore, GMEvent.OpenScene)[0][MsgKey.SceneType]);
        Assert.Same(Store(village), village.Child);
        Assert.True(Store(village).Started);
        // The store's first showing carries two messages under SceneChildAdded, while the return
        // to the pub below carries just the OpenScene.
        Assert.Equal(2, Answers.OfType(toStore, GMEvent.SceneChildAdded).Single().GetChildren().Count);
        Assert.False(Store(village).Canceled);

        var back = RunStart.Do(gm, Store(village), "Cancel");
        Assert.Same(pub, village.Child);
        // Canceled must be cleared again on return, as the same pub object is reused and can be
        // cancelled once more.
        Assert.False(pub.Canceled);
        var shown = Answers.OfType(back, GMEvent.OpenScene).Single();
        Assert.Equal([shown], Answers.OfType(back, GMEvent.SceneChildAdded).Single().GetChildren());
        Assert.Equal(offer, (List<Card>)shown[MsgKey.NewCards]!);
        Assert.Equal([int.Parse(bought.Id)], (List<int>)shown[MsgKey.SoldIds]!);
        // A sold card gives an answer without events rather than a refusal, and the user still
        // holds it once.
        Assert.Empty(Kinds(RunStart.Do(gm, pub, "PressCard", (MsgKey.CardId, bought.Id))));
        // Reattaching the pub takes its id off the closed list, whereas the store just left stays
        // on it.
        Assert.DoesNotContain(pub.SceneId, gm.closedSceneIds);
        Assert.Contains(Store(village).SceneId, gm.closedSceneIds);
        Assert.Single(user.Cards, c => c.Id == bought.Id);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_either_shop_closes_the_village_in_the_same_answer(bool fromStore)
    {
        var (gm, village, _) = Open(Table());
        GameMaster.Scene shop = Pub(village);
        if (fromStore)
        {
            RunStart.Do(gm, shop, "Cancel");
            shop = Store(village);
        }
        var closed = RunStart.Do(gm, shop, "Close");
        var closings = Answers.OfType(closed, GMEvent.CloseScene).Select(m => m[MsgKey.SceneId]).ToList();
        // The shop closes before the village that owns it.
        Assert.Equal([shop.SceneId, village.SceneId], closings.Take(2));
        // Unlike Cancel, Close must not attach the other shop to the village.
        Assert.DoesNotContain(Answers.OfType(closed, GMEvent.SceneChildAdded), m => (int)m[MsgKey.SceneId]! == village.SceneId);
        Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
    }

    [Theory]
    [InlineData("EnterPub")]
    [InlineData("EnterStore")]
    public void Entering_a_shop_while_one_is_attached_is_refused(string action)
    {
        var (gm, village, _) = Open(Table());
        var error = Assert.Throws<SceneActionException>(() => RunStart.Do(gm, village, action));
        // The scene's own error arrives wrapped in a SceneActionException, so the reason is read
        // from the inner one.
        Assert.Equal("Child kill", error.InnerException!.Message);
        Assert.Same(Pub(village), village.Child);
    }

    [Theory]
    [InlineData("""{"Type": "VillageScene", "PubScene": {}}""")]
    [InlineData("""{"Type": "VillageScene", "StoreScene": {}}""")]
    public void A_village_without_both_shops_cannot_open(string json)
    {
        var (gm, _) = RunStart.Start(Table());
        var village = Util.ToObject<GameMaster.Scene>(JsonData.Parse(json));
        // Parsing accepts a village that lacks a shop; Init is what rejects it.
        Assert.Throws<InvalidOperationException>(() => village.Init(gm, gm.GetTopScene(), 1));
    }

    [Fact]
    public void Each_shop_has_its_own_gold_ticket_use()
    {
        var (gm, village, _) = Open(Table());
        var user = RunStart.UserOf(gm);
        user.Gold = 0;
        GiveTicket(gm, user);
        // One ticket pays a reroll in each shop, because the used flag is kept by the shop and not
        // by the artifact. The pub's flag survives the trip to the store, so its next reroll is
        // refused.
        Assert.NotNull(RunStart.Do(gm, Pub(village), "ReRoll").GetEventTypeMsg(GMEvent.ArtifactActivated));
        RunStart.Do(gm, Pub(village), "Cancel");
        Assert.NotNull(RunStart.Do(gm, Store(village), "PressReRoll").GetEventTypeMsg(GMEvent.ArtifactActivated));
        RunStart.Do(gm, Store(village), "Cancel");
        Assert.True(Pub(village)._goldCouponUsed && Store(village)._goldCouponUsed);
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => RunStart.Do(gm, Pub(village), "ReRoll")));
        }

    [Fact]
    public void A_loaded_copy_takes_its_attached_child_as_its_shop_and_gives_the_shops_its_master()
    {
        var (gm, village, _) = Open(Table());
        var copy = Assert.IsType<GameMaster.VillageScene>(village.Clone());
        // The child is a separate object from the copy's own PubScene, the state in which a loaded
        // village arrives. GameLoaded has to make them one again.
        copy.Child = Util.DeepCopy(village.PubScene!);
        Assert.NotSame(copy.PubScene, copy.Child);
        // Master is set on the village alone; GameLoaded passes it on to both shops, including the
        // store that is not attached.
        copy.Master = gm;
        var shown = copy.GameLoaded();
        Assert.Same(copy.PubScene, copy.Child);
        Assert.Same(gm, copy.PubScene!.Master);
        Assert.Same(gm, copy.StoreScene!.Master);
        Assert.Equal([nameof(GameMaster.VillageScene), nameof(GameMaster.PubScene)],
            Answers.OfType(shown, GMEvent.OpenScene).Select(m => m[MsgKey.SceneType]));
        Assert.Equal(village.PubScene!.newCards.Select(c => c.Id), copy.PubScene.newCards.Select(c => c.Id));
    }
}
