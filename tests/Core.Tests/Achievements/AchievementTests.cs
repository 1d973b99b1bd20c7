/*
 * Checks that a new achievement needs one repeat and that progress, flags and the nested condition
 * survive being written to JSON and read back.
 */
using Core;

namespace Core.Tests.Achievements;

public class AchievementTests
{
    [Fact]
    public void Defaults_and_json_form()
    {
        // Called before any mapper use in this test, which reads and writes JSON below.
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
