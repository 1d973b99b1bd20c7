/*
 * Runs conditions through the user's own methods, so that events, progress and completion are
 * tested together. Track puts an achievement straight into the ongoing list; AddCard, AddGold or
 * OnEvent then raises the event, and the tests read curRepeat, Complete and the achieved list.
 * Achievements must be tracked before the event, because progress comes from events raised
 * afterwards.
 */
using Core;

namespace Core.Tests.Achievements;

/// <summary>Achievement conditions as the user's event dispatch tests them.</summary>
public class AchievementDispatchTests
{
    /// <summary>
    /// Registers the achievement with the user and returns the same object, so a test can watch its
    /// progress. Without incValue the tests expect one step per matching event.
    /// </summary>
    private static Achievement Track(User user, string id, int repeat, string condition, string? incValue = null)
    {
        var achievement = new Achievement
        {
            MasterId = id,
            Repeat = repeat,
            IncValue = incValue,
            Condition = RunFixture.Read<AchievementCondition>(condition),
        };
        user.OnGoingAchievements.Add(achievement);
        return achievement;
    }

    /// <summary>
    /// Grade 1 is the lowest that passes. Completion must show both on the achievement and in the
    /// user's achieved ids.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Added_card_condition_sees_the_added_card(int grade, bool completes)
    {
        var (_, scene, user) = RunFixture.Run();
        var achievement = Track(user, "Collector", 1,
            """{"Type": "ACCheckAddedCard", "Trigger": "CardAdded", "CardCondition": {"gte": {"Grade": 1}}}""");
        user.AddCard(scene, new Card(1, RunFixture.MasterCard("C", grade: grade)), false, true);
        Assert.Equal(completes, achievement.Complete);
        Assert.Equal(completes, user.AchievedAchievements.Contains("Collector"));
    }

    [Fact]
    public void User_condition_is_tested_on_the_scenes_user()
    {
        var (_, scene, user) = RunFixture.Run();
        user.GoldRatio = 1;
        var rich = Track(user, "Rich", 1, """{"Trigger": "GetGold", "UserCondition": {"gte": {"Gold": 10}}}""");
        // The first 4 gold leave the user short of 10; the next 6 reach it, which shows that the
        // condition sees the gold already added.
        user.AddGold(4, scene);
        Assert.False(rich.Complete);
        user.AddGold(6, scene);
        Assert.True(rich.Complete);
    }

    [Fact]
    public void Condition_on_a_completed_achievement_follows_in_the_same_dispatch()
    {
        var (_, scene, user) = RunFixture.Run();
        user.GoldRatio = 1;
        // With IncValue set to "Amount", progress grows by the gold received: 5 gold take it from
        // 0 to 5, past the 3 needed, and it is not cut back to 3.
        var first = Track(user, "First", 3, """{"Trigger": "GetGold"}""", incValue: "Amount");
        // Listens for the completion of First, so it can complete only if that raises an event of
        // its own within the AddGold call.
        var second = Track(user, "Second", 1, """{"Type": "ACCheckAchievement", "Trigger": "AchievementCompleted", "AchievementIds": ["First"]}""");
        var answer = user.AddGold(5, scene);
        Assert.True(first.Complete);
        Assert.Equal(5, first.curRepeat);
        Assert.True(second.Complete);
        Assert.Equal(["First", "Second"], user.AchievedAchievements);
        // The answer carries one completion message per achievement as a direct child, hence two.
        Assert.Equal(2, answer.GetChildren().Count(c => c.Type == (int)GMEvent.AchievementCompleted));
    }

    [Fact]
    public void Battle_condition_waits_for_a_battle()
    {
        var (_, village, user) = RunFixture.Run();
        var winner = Track(user, "Winner", 2, """{"Type": "ACCheckBattleScene", "Trigger": "BattleWin"}""");
        // The trigger matches but the scene is the village, so progress stays at 0; the same event
        // in a battle raises it to 1 of 2.
        user.OnEvent(village, new GameMessage(), User.UserGameEvent.BattleWin, 1);
        Assert.Equal(0, winner.curRepeat);
        user.OnEvent(RunFixture.Below<GameMaster.BattleScene>(village), new GameMessage(), User.UserGameEvent.BattleWin, 1);
        Assert.Equal(1, winner.curRepeat);
    }
}
