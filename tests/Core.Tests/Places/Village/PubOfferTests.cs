using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Village.VillageFixture;

namespace Core.Tests.Places.Village;

public class PubOfferTests
{
    /// <summary>The draws of a pub with the defaults, made again by hand from a generator in its first state.</summary>
    private static (List<string> Cards, List<int> Elements, List<string> Potions) Expected(GameMaster gm, SimpleRNG rng, int level)
    {
        var probe = new GameMaster { MasterTable = gm.MasterTable };
        var cards = probe.GetRandomCards2(6, rng, 3, 1, [30, level, level * 0.5], EElement.Wild, null);
        var elements = cards.Select(c => c.Element is 3 or 4 ? (int)(rng.GetUniform() * 3) : c.Element).ToList();
        var potions = probe.GetRandomPotions([5, 3], 3, rng.GetUint());
        return (cards.Select(c => c.MasterGuid).ToList(), elements, potions);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_offer_is_drawn_cards_then_elements_then_potions_with_the_level_in_the_grades(int level)
    {
        var (gm, pub, _) = OpenPub(level: level);
        Assert.Equal([30, level, level * 0.5], pub.CardGradeChances);
        var village = Assert.IsType<GameMaster.VillageScene>(pub.Parent);
        var (cards, elements, potions) = Expected(gm, Util.DeepCopy(village.random), level);
        Assert.Equal(cards, pub.newCards.Select(c => c.MasterGuid));
        Assert.Equal(elements, pub.newCards.Select(c => c.Element));
        Assert.Equal(potions, pub.newPotions.Select(p => p.MasterID));
        Assert.All(pub.newCards, c => Assert.InRange(c.Tier, 1, 3));
        Assert.All(pub.newCards, c => Assert.InRange(c.Element, 0, 2));
        Assert.DoesNotContain("Summoned", cards);
        Assert.Equal(cards.Count, pub.newCards.Select(c => c.OriginType).Distinct().Count());
        if (level == 0)
            Assert.All(pub.newCards, c => Assert.Equal(0, c.Grade));
    }

    [Fact]
    public void The_opening_message_lists_its_keys_in_order_without_the_HP_potion()
    {
        var (_, pub, user) = OpenPub(gold: 77);
        var info = pub.GetSceneInfo();
        Assert.Equal(
            ["SceneType", "PrefabName", "SceneId", "ParentId", "Background", "World", "NewCards", "SoldIds", "UserGold",
             "NewPotions", "FoodAmount", "FoodPrice", "DismissPrice", "Dismissed", "MPPrice", "MPPoint", "UserFood",
             "UserFoodMax", "ReRollPrice"],
            info.Keys);
        Assert.Equal(("World_A", 77, 40, 7, 25), (info[MsgKey.World], info[MsgKey.UserGold], info[MsgKey.MPPrice], info[MsgKey.MPPoint], info[MsgKey.ReRollPrice]));
        Assert.Equal((user.Food, user.MaxFood), (info[MsgKey.UserFood], info[MsgKey.UserFoodMax]));
        Assert.Null(info[MsgKey.Dismissed]);
        Assert.Equal(pub.newCards, (List<Card>)info[MsgKey.NewCards]!);
    }

    [Theory]
    [InlineData(""", "FoodAmount": 0""", "FoodAmount", false)]
    [InlineData(""", "Dismissible": false""", "DismissPrice", false)]
    [InlineData(""", "Dismissible": false""", "Dismissed", false)]
    [InlineData(""", "Dismissible": false""", "FoodPrice", true)]
    public void Food_and_dismissal_keys_follow_the_data(string extra, string key, bool present)
    {
        var (_, pub, _) = OpenPub(village: $$$"""{"Type": "VillageScene", "StoreScene": {}, "PubScene": {"Type": "PubScene"{{{extra}}}}}""");
        Assert.Equal(present, pub.GetSceneInfo().ContainsKey(key));
    }

    [Fact]
    public void A_re_roll_pays_and_draws_tiers_one_and_two_into_the_first_positions_keeping_the_rest()
    {
        var (gm, pub, user) = OpenPub(gold: 1000, level: 3);
        var first = pub.newCards[0];
        RunStart.Do(gm, pub, "PressCard", (MsgKey.CardId, first.Id));
        var potions = pub.newPotions.ToList();
        var sold = pub.SoldIds.ToList();
        for (int i = 0; i < 8; i++)
        {
            int gold = user.Gold;
            var before = pub.newCards.ToList();
            var answer = Own(RunStart.Do(gm, pub, "ReRoll"));
            Assert.Equal((int)GMEvent.GoldSpent, answer.Type);
            var rolled = answer.GetEventTypeMsg(GMEvent.PubSceneReRolled)!;
            Assert.Equal(pub.newCards, (List<Card>)rolled[MsgKey.NewCards]!);
            Assert.Equal((gold - 25, gold - 25), (user.Gold, rolled[MsgKey.UserGold]));
            Assert.Equal(6, pub.newCards.Count);
            int drawn = pub.newCards.Zip(before).TakeWhile(p => !ReferenceEquals(p.First, p.Second)).Count();
            Assert.True(drawn > 0);
            Assert.All(pub.newCards.Take(drawn), c => Assert.InRange(c.Tier, 1, 2));
            Assert.All(pub.newCards.Take(drawn), c => Assert.InRange(c.Element, 0, 2));
            Assert.Equal(before.Skip(drawn), pub.newCards.Skip(drawn));
        }
        Assert.DoesNotContain(first, pub.newCards);
        Assert.Equal(potions, pub.newPotions);
        Assert.Equal(sold, pub.SoldIds);
    }

    [Fact]
    public void A_re_roll_short_of_gold_draws_nothing()
    {
        var (gm, pub, user) = OpenPub(gold: 24);
        var cards = pub.newCards.ToList();
        var state = Util.SerializeJson(pub.random);
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => RunStart.Do(gm, pub, "ReRoll")));
        Assert.Equal(cards, pub.newCards);
        Assert.Equal(state, Util.SerializeJson(pub.random));
        Assert.Equal(24, user.Gold);
    }
}
