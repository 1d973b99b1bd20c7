/*
 * Tests the shop that sells artifacts for gold from a small list of candidates. OpenShop starts a
 * run whose scene data may fix the candidates or leave them to be drawn, sets the user's gold, and
 * returns the open shop. Buy then presses a candidate by position, and the tests check its events,
 * the gold, the sold positions and the takes left. A purchase grants the artifact before it
 * charges, and the last take closes the shop before the charge is reported.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Village.VillageFixture;

namespace Core.Tests.Places.Shops;

public class ArtifactShopSceneTests
{
    /// <summary>
    /// The extra text is spliced into the scene's JSON right after the type, so it must start with
    /// a comma.
    /// </summary>
    private static (GameMaster Gm, GameMaster.ArtifactShopScene Shop, User User) OpenShop(string extra = "", int gold = 500)
    {
        var (gm, _, _) = Open(Table($$"""{"Type": "ArtifactShopScene"{{extra}}}"""));
        var user = RunStart.UserOf(gm);
        // Gold is set after the shop has opened, so the tests rely on the shop reading the current
        // amount.
        user.Gold = gold;
        return (gm, Assert.IsType<GameMaster.ArtifactShopScene>(gm.GetTopScene()), user);
    }

    private static GameMessage Buy(GameMaster gm, GameMaster.ArtifactShopScene shop, int index) =>
        RunStart.Do(gm, shop, "Press", (MsgKey.Index, index));

    private const string Given = """, "Candidates": ["Lamp", "", "Bell"]""";

    [Fact]
    public void Prices_are_copied_by_position_and_shown_with_the_offer()
    {
        var (_, shop, _) = OpenShop(Given, gold: 77);
        Assert.Equal([40, 0, 90], shop.Prices);
        var info = shop.GetSceneInfo();
        // The first four keys are skipped, and the rest must match in this exact order.
        Assert.Equal(["Background", "Candidates", "TakeAmount", "LeftTakeAmount", "SoldIndexes", "UserGold", "Prices"], info.Keys.Skip(4));
        Assert.Equal((77, 3), (info[MsgKey.UserGold], info[MsgKey.TakeAmount]));
        Assert.Equal([40, 0, 90], (List<int>)info[MsgKey.Prices]!);
    }

    [Fact]
    public void Drawn_candidates_are_priced_from_their_masters()
    {
        var (gm, shop, _) = OpenShop();
        Assert.Equal(3, shop.Candidates.Count);
        // Each drawn id is looked up in the master table, so the check holds whichever three are
        // drawn.
        Assert.Equal(shop.Candidates.Select(id => gm.MasterTable.MasterArtifacts!.First(a => a.Id == id).Price), shop.Prices);
    }

    [Fact]
    public void A_purchase_takes_the_offer_then_pays()
    {
        var (gm, shop, user) = OpenShop(Given);
        var bought = Own(Buy(gm, shop, 2));
        Assert.Equal((GMEvent.ArtifactShopPurchased, 2), ((GMEvent)bought.Type, bought[MsgKey.Index]));
        // The artifact is confirmed before the gold is spent. Bell costs 90, which leaves 410 of
        // 500.
        Assert.Equal([GMEvent.NewArtifactAdderConfirmed, GMEvent.GoldSpent], ChildKinds(bought));
        Assert.Equal(90, bought.GetEventTypeMsg(GMEvent.GoldSpent)![MsgKey.Amount]);
        Assert.Equal((410, "Bell"), (user.Gold, user.Artifacts[^1].MasterID));
        Assert.Equal([2], shop.SoldIndexes);
        Assert.Equal(2, shop.LeftTakeAmount);
    }

    [Fact]
    public void Short_gold_answers_not_enough_money_and_changes_nothing()
    {
        // One gold short of Bell's 90. The shop answers with an event and does not throw, and the
        // whole run state must stay equal.
        var (gm, shop, user) = OpenShop(Given, gold: 89);
        var before = gm.StateJson();
        var refused = Own(Buy(gm, shop, 2));
        Assert.Equal((GMEvent.ArtifactShopNotEnoughMoney, 2), ((GMEvent)refused.Type, refused[MsgKey.Index]));
        Assert.Empty(refused.GetChildren());
        Assert.Equal(before, gm.StateJson());
        Assert.Empty(user.Artifacts);
    }

    [Fact]
    public void A_bought_candidate_is_neither_granted_nor_paid_again()
    {
        var (gm, shop, user) = OpenShop(Given);
        Buy(gm, shop, 0);
        // The position is already sold, so the second press gives no event: gold stays at 500 - 40
        // = 460 and no take is used up.
        Assert.Empty(Kinds(Buy(gm, shop, 0)));
        Assert.Equal(460, user.Gold);
        Assert.Single(user.Artifacts);
        Assert.Equal(2, shop.LeftTakeAmount);
    }

    [Fact]
    public void The_last_take_closes_the_shop_and_the_payment_follows_the_close()
    {
        var (gm, shop, user) = OpenShop(""", "Candidates": ["Lamp", "Horn", "Bell"]""");
        Buy(gm, shop, 0);
        Buy(gm, shop, 1);
        var last = Kinds(Buy(gm, shop, 2));
        // Only the third answer is examined. The first close must come before the last payment, so
        // the charge still goes through once the shop has closed.
        Assert.True(last.IndexOf(GMEvent.CloseScene) < last.LastIndexOf(GMEvent.GoldSpent));
        Assert.Contains(shop.SceneId, gm.closedSceneIds);
        Assert.Equal(500 - 40 - 55 - 90, user.Gold);
    }

    [Fact]
    public void One_take_with_the_ticket_is_still_paid_in_gold()
    {
        // The gold equals Lamp's price exactly, which is enough to buy it. The ticket must not
        // activate, so the purchase takes all 40.
        var (gm, shop, user) = OpenShop(Given + """, "TakeAmount": 1""", gold: 40);
        GiveTicket(gm, user);
        var answer = Buy(gm, shop, 0);
        Assert.Null(answer.GetEventTypeMsg(GMEvent.ArtifactActivated));
        Assert.Equal(0, user.Gold);
        Assert.Contains(shop.SceneId, gm.closedSceneIds);
    }

    [Fact]
    public void A_replayed_run_reopens_the_shop_with_its_candidates_prices_and_sales()
    {
        // The table is kept in a variable because the replay needs the same one. No candidates are
        // given, so the replay must also arrive at the same draw.
        var table = Table("""{"Type": "ArtifactShopScene"}""");
        var (gm, _, _) = Open(table);
        var shop = Assert.IsType<GameMaster.ArtifactShopScene>(gm.GetTopScene());
        Buy(gm, shop, 1);
        // The repeated press does nothing, and the replayed run must still match with it in the
        // history.
        Assert.Empty(Kinds(Buy(gm, shop, 1)));
        Assert.Equal([1], shop.SoldIndexes);

        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        var again = Assert.IsType<GameMaster.ArtifactShopScene>(restored.GetTopScene());
        Assert.Equal(shop.Candidates, again.Candidates);
        Assert.Equal(shop.Prices, again.Prices);
        Assert.Equal(shop.SoldIndexes, again.SoldIndexes);
        Assert.Equal(Util.SerializeJson(shop.GetSceneInfo()), Util.SerializeJson(again.GetSceneInfo()));
    }
}
