/*
 * Checks how a User gains and spends gold and food, including the gold ticket that replaces a
 * payment in a ticket shop. Successful calls answer with a message holding the new total and the
 * amount, and add the amount to a GameStat counter. Amounts that are negative or exceed what is
 * held raise a RuleRefusal and leave the purse and counters alone. Spending also depends on the
 * scene passed in, which separates the per-scene tallies and remembers a used ticket.
 */
using Core;
using static Core.Tests.Users.UserFixtures;
using static Core.Tests.Users.UserHealthTests;

namespace Core.Tests.Users;

public class UserPurseTests
{
    static UserPurseTests() => Util.InitJsonMapper();

    /// <summary>
    /// Fractions round up: 1.5 * 5 = 7.5 gives 8 and 0.5 * 3 = 1.5 gives 2. A gain of zero still
    /// answers GoldAdded. The total and the counters take the rounded gain, not the asked amount.
    /// </summary>
    [Theory]
    [InlineData(1.0, 5, 5)]
    [InlineData(1.5, 5, 8)]
    [InlineData(1.2, 4, 5)]
    [InlineData(0.5, 3, 2)]
    [InlineData(2.0, 0, 0)]
    public void Gold_gain_is_the_ratio_times_the_amount_rounded_up(double ratio, int n, int gain)
    {
        var (user, scene) = NewUser(gold: 10);
        user.GoldRatio = ratio;

        var msg = user.AddGold(n, scene);

        Assert.Equal(GMEvent.GoldAdded, (GMEvent)msg.Type);
        Assert.Equal($"Total={10 + gain} Amount={gain}", Describe(msg));
        Assert.Equal(gain, user.totalGetGold);
        Assert.Equal(gain, user.GameStat["GetGold"]);
    }

    [Fact]
    public void Negative_gold_is_refused_with_Minus_and_changes_nothing()
    {
        var (user, scene) = NewUser(gold: 10);

        var e = Assert.Throws<RuleRefusal>(() => user.AddGold(-1, scene));

        Assert.Equal(RuleRefusal.Minus, e.Message);
        Assert.Equal((10, 0), (user.Gold, user.totalGetGold));
        Assert.Empty(user.GameStat);
    }

    /// <summary>
    /// SpentGoldInLastScene is the tally of the scene last spent in. It reads 3 after the second
    /// scene, then 5 + 2 = 7 on returning to the first, so a tally survives a change of scene. The
    /// SpendGold counter sums across scenes: 5 + 3 + 2 = 10.
    /// </summary>
    [Fact]
    public void Spending_pays_counts_per_scene_and_raises_the_amount()
    {
        var (user, first) = NewUser(gold: 20);
        var second = SceneOf(user);

        var msg = user.SpendGold(first, 5);
        user.SpendGold(second, 3);
        Assert.Equal(3, user.SpentGoldInLastScene);
        user.SpendGold(first, 2);

        Assert.Equal(GMEvent.GoldSpent, (GMEvent)msg.Type);
        // The message is read after two more payments and still says 15, so it holds the values of
        // its own call.
        Assert.Equal("Total=15 Amount=5", Describe(msg));
        Assert.Equal(7, user.SpentGoldInLastScene);
        Assert.Equal(10, user.GameStat["SpendGold"]);
        Assert.Equal(10, user.Gold);
    }

    [Fact]
    public void Spending_more_than_held_is_refused_and_changes_nothing()
    {
        var (user, scene) = NewUser(gold: 4);

        var e = Assert.Throws<RuleRefusal>(() => user.SpendGold(scene, 5));

        Assert.Equal(RuleRefusal.NotEnoughGold, e.Message);
        Assert.Equal((4, 0), (user.Gold, user.SpentGoldInLastScene));
        Assert.Empty(user.GameStat);
    }

    /// <summary>
    /// The first purchase leaves the gold at 10 and counts no spending; the second pays 8, leaving
    /// 2. The answer names id 4, the first GoldTicket in the list, whose Destroyed flag does not
    /// rule it out.
    /// </summary>
    [Fact]
    public void Gold_ticket_pays_the_first_purchase_of_a_shop_only()
    {
        var (user, _) = NewUser(gold: 10);
        user.Artifacts.Add(new Artifact { MasterID = "Other", Id = 3 });
        user.Artifacts.Add(new Artifact { MasterID = "GoldTicket", Id = 4, Destroyed = true });
        user.Artifacts.Add(new Artifact { MasterID = "GoldTicket", Id = 5 });
        var shop = SceneOf(user, new TicketShopScene());

        var free = user.SpendGold(shop, 8);
        var paid = user.SpendGold(shop, 8);

        Assert.Equal(GMEvent.ArtifactActivated, (GMEvent)free.Type);
        Assert.Equal("ArtifactId=4 Delay=True", Describe(free));
        Assert.Empty(free.GetChildren());
        Assert.True(shop._goldCouponUsed);
        Assert.Equal(GMEvent.GoldSpent, (GMEvent)paid.Type);
        Assert.Equal((2, 8), (user.Gold, user.GameStat["SpendGold"]));
    }

    /// <summary>
    /// The order matters: the shop purchase comes before the ticket is owned, and the purchase with
    /// the ticket happens in a plain scene. Neither meets both conditions, so the shop's flag stays
    /// unset.
    /// </summary>
    [Fact]
    public void Gold_ticket_works_only_in_ticket_shops_and_with_the_artifact()
    {
        var (user, plain) = NewUser(gold: 10);
        var shop = SceneOf(user, new TicketShopScene());

        Assert.Equal(GMEvent.GoldSpent, (GMEvent)user.SpendGold(shop, 1).Type);
        user.Artifacts.Add(new Artifact { MasterID = "GoldTicket", Id = 4 });
        Assert.Equal(GMEvent.GoldSpent, (GMEvent)user.SpendGold(plain, 1).Type);
        Assert.False(shop._goldCouponUsed);
    }

    /// <summary>
    /// 10 + 5 stops at the maximum of 12, while both the message and the GetFood counter report 5.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 7)]
    [InlineData(10, 5, 12)]
    public void Food_is_capped_at_the_maximum_and_the_event_counts_the_asked_amount(int food, int n, int total)
    {
        var (user, scene) = NewUser(food: food);

        var msg = user.AddFood(n, scene);

        Assert.Equal(GMEvent.FoodAdded, (GMEvent)msg.Type);
        Assert.Equal($"Total={total} Max=12 Added={n}", Describe(msg));
        Assert.Equal(n, user.GameStat["GetFood"]);
    }

    /// <summary>
    /// The first call leaves 1 food, too little for the second. Checking the counter after both
    /// calls shows that the refused one added nothing to the 2.
    /// </summary>
    [Fact]
    public void Using_food_pays_it_or_refuses_without_change()
    {
        var (user, scene) = NewUser(food: 3);

        var msg = user.UseFood(2, scene);
        var e = Assert.Throws<RuleRefusal>(() => user.UseFood(2, scene));

        Assert.Equal(GMEvent.FoodUsed, (GMEvent)msg.Type);
        Assert.Equal("Total=1 Max=12 Used=2", Describe(msg));
        Assert.Equal(RuleRefusal.NotEnoughFood, e.Message);
        Assert.Equal((1, 2), (user.Food, user.GameStat["UseFood"]));
    }
}
