using Core;

namespace Core.Tests.EventActions;

/// <summary>Actions read once per JSON tree: every use gets a copy whose state is its own.</summary>
public class ActionPrototypeTests
{
    private static readonly JsonData PayOrWarn = JsonData.Parse(
        """{"Type":"DecreaseGold","Fixed":50,"NotEnoughAction":{"Type":"TextOverlay","Text":"POOR"},"Chain":{"Type":"AddFood","Amount":1}}""");

    [Fact]
    public void Changing_one_copy_leaves_the_next_copy_as_read()
    {
        var first = GameMaster.EventAction.Of(PayOrWarn);
        first.Chain = JsonData.Parse("""{"Type":"InnOptionUsed","Index":2}""");
        first.Blocking = true;

        var next = Assert.IsType<GameMaster.DecreaseGold>(GameMaster.EventAction.Of(PayOrWarn));

        Assert.NotSame(first, next);
        Assert.Equal(("AddFood", false, 50), (next.Chain!["Type"].GetString(), next.Blocking, next.Fixed));
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(5, false)]
    public void Conditions_read_once_test_the_user_of_each_use(int hp, bool runs)
    {
        var json = JsonData.Parse("""{"Type":"AddFood","Amount":1,"Cndts":[{"Type":"UserHPChecker","Ratio":0.5}]}""");
        GameMaster.EventAction.Of(json).Do(new ActionRun().User, new ActionRun().Scene);
        var run = new ActionRun();
        run.User.HP = hp;

        GameMaster.EventAction.Of(json).Do(run.User, run.Scene);

        Assert.Equal(runs ? 4 : 3, run.User.Food);
    }
}
