/*
 * Checks the actions that move gold and food: gaining, paying, eating, and what happens at the
 * limits. Tests set the purse or the food on run.User where needed, run the action from JSON, then
 * compare the answer with what is left. A shortage is handled in two ways: a plain DecreaseGold
 * answers with its fallback or an empty message, while an inn option's price and UseFood throw
 * RuleRefusal. The expected food figures rest on a run starting with 3.
 */
using Core;

namespace Core.Tests.EventActions;

public class PurseActionTests
{
    /// <summary>
    /// A Fixed above zero wins over Ratio, as the third row gains 10 and not 37. The fraction is
    /// dropped once, after the gold ratio: 75 times 0.5 is 37.5 and gives 37, and 37.5 times 1.5 is
    /// 56.25 and gives 56. A gain of 0 still answers GoldAdded.
    /// </summary>
    [Theory]
    [InlineData(0, "0.5", 75, 1.0, 37)]
    [InlineData(0, "0.5", 75, 1.5, 56)]
    [InlineData(10, "0.5", 75, 1.0, 10)]
    [InlineData(0, "0.0", 75, 1.0, 0)]
    public void Gold_gain_is_fixed_or_a_share_then_raised_by_the_gold_ratio(int fixedGold, string ratio, int gold, double goldRatio, int gain)
    {
        var run = new ActionRun();
        (run.User.Gold, run.User.GoldRatio) = (gold, goldRatio);
        // Ratio comes in as text, so the JSON keeps the form 0.0, where a double would print as 0.
        var answer = run.Do($$"""{"Type":"IncreaseGold","Fixed":{{fixedGold}},"Ratio":{{ratio}}}""");
        Assert.Equal((int)GMEvent.GoldAdded, answer.Type);
        Assert.Equal(gain, answer[MsgKey.Amount]);
        Assert.Equal(gold + gain, run.User.Gold);
    }

    [Theory]
    [InlineData("""{"Type":"IncreaseGold","Fixed":-5}""")]
    [InlineData("""{"Type":"IncreaseGold","Ratio":-0.5}""")]
    public void Negative_gain_is_refused(string json)
    {
        var run = new ActionRun();
        // The purse must not be empty here, or a ratio of -0.5 would come to 0 rather than to a
        // negative gain.
        run.User.Gold = 40;
        Assert.Equal(RuleRefusal.Minus, Assert.Throws<RuleRefusal>(() => run.Do(json)).Message);
        Assert.Equal(40, run.User.Gold);
    }

    /// <summary>
    /// The outer braces are left off so that a test can add a NotEnoughAction before closing the
    /// object.
    /// </summary>
    private const string Pay50 = "\"Type\":\"DecreaseGold\",\"Fixed\":50,\"Chain\":{\"Type\":\"AddFood\",\"Amount\":1}";

    [Fact]
    public void Paying_the_price_runs_the_chain()
    {
        var run = new ActionRun();
        run.User.Gold = 60;
        var answer = run.Do("{" + Pay50 + "}");
        Assert.Equal((int)GMEvent.GoldSpent, answer.Type);
        Assert.Equal(10, run.User.Gold);
        Assert.Equal((int)GMEvent.FoodAdded, answer.GetChildren()[^1].Type);
    }

    [Fact]
    public void Short_of_gold_the_fallback_runs_instead_of_the_chain()
    {
        var run = new ActionRun();
        run.User.Gold = 40;
        // The fallback's answer takes the place of the payment's own, and food staying at 3 shows
        // that the chain was skipped.
        var answer = run.Do("{" + Pay50 + ",\"NotEnoughAction\":{\"Type\":\"TextOverlay\",\"Text\":\"POOR\"}}");
        Assert.Equal((int)GMEvent.TextOverlay, answer.Type);
        Assert.Empty(answer.GetChildren());
        Assert.Equal((40, 3), (run.User.Gold, run.User.Food));
    }

    [Fact]
    public void Short_of_gold_without_fallback_answers_empty_and_runs_the_chain()
    {
        var run = new ActionRun();
        run.User.Gold = 40;
        // Without a fallback the unpaid action still runs its chain: the empty answer carries
        // FoodAdded as its only child.
        var answer = run.Do("{" + Pay50 + "}");
        Assert.Equal(0, answer.Type);
        Assert.Empty(answer);
        Assert.Equal((int)GMEvent.FoodAdded, answer.GetChildren().Single().Type);
        Assert.Equal(40, run.User.Gold);
    }

    [Fact]
    public void The_gold_ticket_is_not_used_when_the_purse_is_short()
    {
        var shop = new ActionShopScene();
        var run = new ActionRun(shop);
        run.User.Gold = 40;
        run.User.Artifacts.Add(new Artifact { MasterID = "GoldTicket", Id = 9 });
        var answer = run.Do("{" + Pay50 + "}");
        Assert.False(shop._goldCouponUsed);
        Assert.Null(answer.GetEventTypeMsg(GMEvent.ArtifactActivated));
        Assert.Equal(4, run.User.Food);
    }

    [Fact]
    public void The_inn_options_price_is_paid_and_a_short_purse_refused()
    {
        var run = new ActionRun();
        run.User.Gold = 45;
        run.User.ActiveInnOption = new GameMaster.InnOption { Price = 30 };
        // The option's Price of 30 is charged and the Fixed of 1 ignored. The option stays active
        // after paying, so the second run asks for 30 again with 15 left and is refused.
        const string json = """{"Type":"DecreaseGold","From":"InnOption","Fixed":1}""";
        Assert.Equal(30, run.Do(json)[MsgKey.Amount]);
        Assert.Equal(15, run.User.Gold);
        Assert.Equal(RuleRefusal.NotEnoughGold, Assert.Throws<RuleRefusal>(() => run.Do(json)).Message);
    }

    [Fact]
    public void Without_an_inn_option_there_is_nothing_to_pay()
    {
        var run = new ActionRun();
        run.User.Gold = 45;
        // Fixed is no substitute for a missing option: the 5 is not taken.
        var answer = run.Do("""{"Type":"DecreaseGold","From":"InnOption","Fixed":5}""");
        Assert.Equal(0, answer.Type);
        Assert.Equal(45, run.User.Gold);
    }

    [Fact]
    public void Food_is_capped_and_a_full_bag_makes_a_food_gain_pointless()
    {
        var run = new ActionRun();
        // One below the cap, a gain of 2 still has a point, though only 1 of it fits.
        run.User.Food = run.User.MaxFood - 1;
        Assert.True(run.IsMeaningful("""{"Type":"AddFood","Amount":2}"""));
        var answer = run.Do("""{"Type":"AddFood","Amount":2}""");
        Assert.Equal((int)GMEvent.FoodAdded, answer.Type);
        Assert.Equal(run.User.MaxFood, run.User.Food);
        Assert.False(run.IsMeaningful("""{"Type":"AddFood","Amount":2}"""));
        run.Do("""{"Type":"AddFood","Amount":2}""");
        Assert.Equal(run.User.MaxFood, run.User.Food);
    }

    [Fact]
    public void Eating_takes_food_and_is_refused_when_short()
    {
        var run = new ActionRun();
        var answer = run.Do("""{"Type":"UseFood","Amount":2}""");
        Assert.Equal((int)GMEvent.FoodUsed, answer.Type);
        Assert.Equal(1, run.User.Food);
        Assert.Equal(RuleRefusal.NotEnoughFood, Assert.Throws<RuleRefusal>(() => run.Do("""{"Type":"UseFood","Amount":2}""")).Message);
        Assert.Equal(1, run.User.Food);
    }

    /// <summary>
    /// The numbers are the action's own, except for UseFood, which lists the condition's 0.4 and
    /// not its Amount of 2.
    /// </summary>
    public static TheoryData<string, object[]> Values => new()
    {
        { """{"Type":"IncreaseGold","Fixed":5,"Ratio":0.5,"Cndts":[{"Type":"ChanceChecker","Chance":0.4}]}""", [5, 0.5] },
        { """{"Type":"DecreaseGold","Fixed":50,"Cndts":[{"Type":"ChanceChecker","Chance":0.4}]}""", [50] },
        { """{"Type":"AddFood","Amount":2,"Cndts":[{"Type":"ChanceChecker","Chance":0.4}]}""", [2] },
        { """{"Type":"UseFood","Amount":2,"Cndts":[{"Type":"ChanceChecker","Chance":0.4}]}""", [0.4] },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_come_in_their_order(string json, object[] expected) =>
        Assert.Equal(expected, ActionRun.Action(json).GetValues().ToArray());
}
