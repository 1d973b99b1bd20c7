/*
 * Checks how ongoing achievements count up through User.OnEvent and what the message reports on
 * the way. A step is 1, or the integer found in the message under the key named by incValue. Each
 * step adds a progress or completion child to the message, and a completion is itself raised as an
 * event, so one achievement can finish another within the same call.
 */
using Core;
using static Core.Tests.Users.UserFixtures;
using Ev = Core.User.UserGameEvent;

namespace Core.Tests.Users;

public class AchievementProgressTests
{
    static AchievementProgressTests() => Util.InitJsonMapper();

    [Fact]
    public void An_achievement_counted_by_a_message_value_completes_at_once_and_raises_its_completion()
    {
        var (user, scene) = NewUser();
        user.OnGoingAchievements.Add(Goal("Rich", Ev.GetGold, repeat: 3, incValue: "Amount"));
        user.OnGoingAchievements.Add(Goal("Collector", Ev.AchievementCompleted));

        // The message carries Amount 5, so Rich goes from 0 to 5 in one step; Progress reports 5
        // and is not cut to the maximum of 3. Its completion then advances Collector.
        var msg = user.AddGold(5, scene);

        Assert.Equal([GMEvent.AchievementCompleted, GMEvent.AchievementCompleted], Kinds(msg));
        var rich = Assert.IsType<User.AchievementMessage>(msg.GetChildren()[0]);
        Assert.Equal(("Rich", 3, 5), (rich.AchievementId, rich.MaxProgress, rich.Progress));
        Assert.Equal("Rich", rich[MsgKey.AchievementId]);
        Assert.Equal("Collector", ((User.AchievementMessage)msg.GetChildren()[1]).AchievementId);
        Assert.Equal(["Rich", "Collector"], user.AchievedAchievements);
        Assert.Equal(["Rich", "Collector"], user.JustAchieved);
        // Collector's own completion is counted as well as Rich's.
        Assert.Equal(2, user.GameStat["AchievementCompleted"]);
        Assert.All(user.OnGoingAchievements, a => Assert.True(a.Complete));
    }

    [Fact]
    public void An_achievement_reports_progress_until_its_last_step_and_then_stays_done()
    {
        var (user, scene) = NewUser();
        var goal = Goal("Walker", Ev.PlayerMoved, repeat: 3);
        user.OnGoingAchievements.Add(goal);
        var answers = new List<GameMessage>();

        // Runs one event more than the goal needs; the fourth must add no child and leave
        // curRepeat at 3.
        for (int i = 0; i < 4; i++)
        {
            var msg = new GameMessage();
            user.OnEvent(scene, msg, Ev.PlayerMoved, 1);
            answers.Add(msg);
        }

        Assert.Equal([GMEvent.AchievementProgressed, GMEvent.AchievementProgressed, GMEvent.AchievementCompleted],
            answers.Take(3).Select(a => (GMEvent)a.GetChildren().Single().Type));
        Assert.Equal([1, 2, 3], answers.Take(3).Select(a => ((User.AchievementMessage)a.GetChildren()[0]).Progress));
        Assert.Empty(answers[3].GetChildren());
        Assert.Equal(3, goal.curRepeat);
        // A finished achievement is kept in the list, so later events still meet it and must pass
        // over it.
        Assert.Same(goal, Assert.Single(user.OnGoingAchievements));
    }

    [Fact]
    public void An_achievement_value_that_is_not_an_integer_fails_the_dispatch()
    {
        var (user, scene) = NewUser();
        user.OnGoingAchievements.Add(Goal("Odd", Ev.GetGold, incValue: "Amount"));
        // The text cannot be read as an integer, and the exception leaves OnEvent instead of being
        // counted as a default step.
        var msg = new GameMessage { [MsgKey.Amount] = "many" };

        Assert.Throws<FormatException>(() => user.OnEvent(scene, msg, Ev.GetGold, 1));
    }

    [Fact]
    public void An_achievement_without_its_value_in_the_message_counts_one()
    {
        var (user, scene) = NewUser();
        var goal = Goal("Any", Ev.UseFood, repeat: 5, incValue: "Amount");
        user.OnGoingAchievements.Add(goal);

        // The 3 given to OnEvent does not become the step: when the key named by incValue is
        // missing from the message, the count rises by 1.
        user.OnEvent(scene, new GameMessage(), Ev.UseFood, 3);

        Assert.Equal(1, goal.curRepeat);
    }
}
