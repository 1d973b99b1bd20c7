using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Village.VillageFixture;

namespace Core.Tests.Places.Village;

public class PubPurchaseTests
{
    private static GameMessage Buy(GameMaster gm, GameMaster.PubScene pub, Card card) =>
        RunStart.Do(gm, pub, "PressCard", (MsgKey.CardId, card.Id));

    private static GameMessage BuyPotion(GameMaster gm, GameMaster.PubScene pub, int index) =>
        RunStart.Do(gm, pub, "PressPotion", (MsgKey.Index, index));

    private static int PriceOf(GameMaster gm, Card card) => gm.MasterTable.MasterCards!.First(m => m.Id == card.MasterGuid).Price;

    private static int PriceOf(GameMaster gm, Potion potion) => gm.MasterTable.MasterPotions!.First(m => m.Id == potion.MasterID).Price;

    [Fact]
    public void A_card_is_paid_added_and_sold_once()
    {
        var (gm, pub, user) = OpenPub(gold: 200);
        var card = pub.newCards[2];
        var answer = Own(Buy(gm, pub, card));
        Assert.Equal(GMEvent.GoldSpent, (GMEvent)answer.Type);
        Assert.Equal(PriceOf(gm, card), answer[MsgKey.Amount]);
        Assert.Equal([GMEvent.AddCard, GMEvent.CardPurchased], ChildKinds(answer));
        Assert.Equal(card.Id, answer.GetEventTypeMsg(GMEvent.CardPurchased)![MsgKey.CardId]);
        Assert.Same(card, user.Cards[^1]);
        Assert.Equal([int.Parse(card.Id)], pub.SoldIds);

        int gold = user.Gold;
        Assert.Empty(Kinds(Buy(gm, pub, card)));
        Assert.Empty(Kinds(RunStart.Do(gm, pub, "PressCard", (MsgKey.CardId, "999999"))));
        Assert.Equal(gold, user.Gold);
        Assert.Single(user.Cards, c => c.Id == card.Id);
    }

    [Fact]
    public void A_card_short_of_gold_is_refused_and_changes_nothing()
    {
        var (gm, pub, user) = OpenPub(gold: 0);
        int cards = user.Cards.Count;
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => Buy(gm, pub, pub.newCards[0])));
        Assert.Empty(pub.SoldIds);
        Assert.Equal(cards, user.Cards.Count);
    }

    [Fact]
    public void A_potion_is_paid_put_in_the_first_free_slot_and_sold_once()
    {
        var (gm, pub, user) = OpenPub(gold: 500);
        user.Potions.Add(null);
        var potion = pub.newPotions[1];
        var answer = Own(BuyPotion(gm, pub, 1));
        Assert.Equal((GMEvent.GoldSpent, PriceOf(gm, potion)), ((GMEvent)answer.Type, answer[MsgKey.Amount]));
        Assert.Equal([GMEvent.PotionAdded, GMEvent.PotionPurchased], ChildKinds(answer));
        Assert.Equal(1, answer.GetEventTypeMsg(GMEvent.PotionPurchased)![MsgKey.Index]);
        Assert.Equal(potion.MasterID, user.Potions[^1]!.MasterID);
        Assert.NotEqual(potion.Id, user.Potions[^1]!.Id);
        Assert.Equal([potion.Id], pub.SoldIds);
        Assert.Equal("Already sold", Refusal(() => BuyPotion(gm, pub, 1)));
        Assert.ThrowsAny<Exception>(() => BuyPotion(gm, pub, 3));
    }

    [Theory]
    [InlineData(true, 0, 1, "Already sold")]
    [InlineData(false, 0, 1, RuleRefusal.NotEnoughGold)]
    [InlineData(false, 500, 0, RuleRefusal.NoPotionSlot)]
    public void A_potion_is_tested_sold_then_gold_then_slot(bool sold, int gold, int freeSlots, string refusal)
    {
        var (gm, pub, user) = OpenPub(gold: 500);
        user.Potions.Add(null);
        if (sold)
            BuyPotion(gm, pub, 0);
        user.Gold = gold;
        user.Potions.RemoveAll(p => p == null);
        for (int i = 0; i < freeSlots; i++)
            user.Potions.Add(null);
        var potions = user.Potions.ToList();
        var soldIds = pub.SoldIds.ToList();
        Assert.Equal(refusal, Refusal(() => BuyPotion(gm, pub, 0)));
        Assert.Equal(gold, user.Gold);
        Assert.Equal(potions, user.Potions);
        Assert.Equal(soldIds, pub.SoldIds);
    }

    [Theory]
    [InlineData("PressHPPotion", GMEvent.PubHPPotionPurchased, GMEvent.UserHPRecovered)]
    [InlineData("PressMPPotion", GMEvent.PubMPPotionPurchased, GMEvent.UserMPRecovered)]
    public void Point_potions_are_the_root_and_may_be_bought_again(string action, GMEvent root, GMEvent grant)
    {
        var (gm, pub, user) = OpenPub(gold: 85);
        user.HP = 10;
        user.MaxHP = 60;
        user.MP = 0;
        user.MaxMP = 30;
        for (int i = 0; i < 2; i++)
        {
            var answer = Own(RunStart.Do(gm, pub, action));
            Assert.Equal(root, (GMEvent)answer.Type);
            Assert.Equal([GMEvent.GoldSpent, grant], ChildKinds(answer));
        }
        Assert.Equal(root == GMEvent.PubHPPotionPurchased ? (30, 0) : (10, 14), (user.HP, user.MP));
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => RunStart.Do(gm, pub, action)));
        Assert.Equal(5, user.Gold);
    }

    [Theory]
    [InlineData(11, 100, true, 12, 50)]
    [InlineData(5, 100, false, 6, 50)]
    [InlineData(12, 100, null, 12, 100)]
    public void Food_is_added_until_full_then_answers_empty(int food, int gold, bool? full, int foodAfter, int goldAfter)
    {
        var (gm, pub, user) = OpenPub(gold: gold);
        user.Food = food;
        var answer = RunStart.Do(gm, pub, "PressFood");
        if (full == null)
            Assert.Empty(Kinds(answer));
        else
        {
            var bought = Own(answer);
            Assert.Equal((GMEvent.PubSceneFoodPurchased, full), ((GMEvent)bought.Type, bought[MsgKey.Full]));
            Assert.Equal([GMEvent.GoldSpent, GMEvent.FoodAdded], ChildKinds(bought));
        }
        Assert.Equal((foodAfter, goldAfter), (user.Food, user.Gold));
    }

    [Fact]
    public void Food_short_of_gold_is_refused()
    {
        var (gm, pub, user) = OpenPub(gold: 49);
        user.Food = 3;
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => RunStart.Do(gm, pub, "PressFood")));
        Assert.Equal((3, 49), (user.Food, user.Gold));
    }
}
