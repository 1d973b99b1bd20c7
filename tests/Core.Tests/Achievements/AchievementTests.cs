using Core;

namespace Core.Tests.Achievements;

public class AchievementTests
{
    private static GameMessage Msg(string? key = null, object? value = null)
    {
        var msg = new GameMessage { Type = (int)GMEvent.GoldAdded };
        if (key != null)
            msg[key] = value;
        return msg;
    }

    [Theory]
    [InlineData(3, null, null, null, 1, false)]
    [InlineData(1, null, null, null, 1, true)]
    [InlineData(3, "Amount", "Amount", 5, 5, true)]
    [InlineData(3, "Amount", "Amount", 2, 2, false)]
    [InlineData(3, "Amount", "Amount", "3", 3, true)]
    [InlineData(3, "Amount", "Other", 5, 1, false)]
    [InlineData(3, "Amount", "Amount", null, 1, false)]
    [InlineData(0, null, null, null, 1, true)]
    public void OneStep(int repeat, string? incValue, string? key, object? value, int progress, bool complete)
    {
        var achievement = new Achievement { Repeat = repeat, IncValue = incValue };
        Assert.Equal(complete, achievement.Advance(Msg(key, value)));
        Assert.Equal(progress, achievement.curRepeat);
        Assert.Equal(complete, achievement.Complete);
    }

    [Fact]
    public void StepsAccumulateFromTheCarriedProgress()
    {
        var achievement = new Achievement { Repeat = 10, IncValue = "Amount", curRepeat = 6 };
        Assert.False(achievement.Advance(Msg("Amount", 3)));
        Assert.True(achievement.Advance(Msg("Amount", 3)));
        Assert.Equal(12, achievement.curRepeat);
    }

    [Fact]
    public void IncValueThatIsNotAnIntegerFails()
    {
        var achievement = new Achievement { Repeat = 3, IncValue = "Amount" };
        Assert.Throws<FormatException>(() => achievement.Advance(Msg("Amount", 2.5)));
    }

    [Fact]
    public void DefaultsAndJsonForm()
    {
        Util.InitJsonMapper();
        var fresh = new Achievement();
        Assert.Equal(1, fresh.Repeat);
        var achievement = new Achievement
        {
            MasterId = "A1",
            Repeat = 4,
            curRepeat = 2,
            Accum = true,
            Condition = RunFixture.Read<AchievementCondition>("""{"Trigger": "GetGold", "UserCondition": {"gte": {"Gold": 10}}}"""),
        };
        var back = JsonMapper.Read<Achievement>(JsonData.Parse(JsonMapper.Write(achievement)))!;
        Assert.Equal(("A1", 4, 2, true, false), (back.MasterId, back.Repeat, back.curRepeat, back.Accum, back.Complete));
        Assert.Equal(User.UserGameEvent.GetGold, back.Condition!.Trigger);
        Assert.Equal(10, back.Condition.UserCondition.gte["Gold"]);
    }
}
