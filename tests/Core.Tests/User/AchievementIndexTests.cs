/*
 * Checks that User.OnEvent advances the right achievements when OnGoingAchievements is edited
 * between two events. A first event is sent so that whatever the user derives from the list exists
 * already, then the list is changed directly, and a second event shows in its message which
 * achievements advanced and in what order. The same pattern is run on a cloned user, whose list
 * and counters must stay apart from the first user's, and on a trigger value that has no name in
 * the enum.
 */
using Core;
using static Core.Tests.Users.UserFixtures;
using Ev = Core.User.UserGameEvent;

namespace Core.Tests.Users;

/// <summary>The achievements an event advances once the list has been dispatched to and then changed.</summary>
public class AchievementIndexTests
{
    static AchievementIndexTests() => Util.InitJsonMapper();

    /// <summary>
    /// Each array holds the ids expected from the second event, in list order after the edit. Gold
    /// never appears because it waits for GetGold, while the events sent are PlayerMoved.
    /// </summary>
    public static TheoryData<string, string[]> Edits => new()
    {
        { "add", ["Walk1", "Walk2", "Late"] },
        { "insert first", ["Early", "Walk1", "Walk2"] },
        { "remove", ["Walk2"] },
        { "replace by index", ["Walk1", "Swap", "Walk2"] },
        { "new list", ["Late"] },
        { "clear and refill", ["Walk2", "Late"] },
        { "reverse the first two", ["Walk1", "Walk2"] },
        { "remove and add, same count", ["Walk2", "Late"] },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_change_to_the_list_after_an_event_is_seen_by_the_next_one(string edit, string[] advanced)
    {
        var (user, scene) = NewUser();
        user.OnGoingAchievements.AddRange([Goal("Walk1", Ev.PlayerMoved, 9), Goal("Gold", Ev.GetGold, 9), Goal("Walk2", Ev.PlayerMoved, 9)]);
        // Without this event the second one would be the first to read the list, and a stale
        // lookup could not show up.
        user.OnEvent(scene, new GameMessage(), Ev.PlayerMoved, 1);
        var list = user.OnGoingAchievements;
        var late = Goal("Late", Ev.PlayerMoved, 9);
        switch (edit)
        {
            case "add": list.Add(late); break;
            case "insert first": list.Insert(0, Goal("Early", Ev.PlayerMoved, 9)); break;
            case "remove": list.RemoveAt(0); break;
            // Overwrites Gold in the middle, so the count stays at three and a check of the count
            // alone would miss the edit.
            case "replace by index": list[1] = Goal("Swap", Ev.PlayerMoved, 9); break;
            case "new list": user.OnGoingAchievements = [late]; break;
            case "clear and refill": list.Clear(); list.AddRange([Goal("Walk2", Ev.PlayerMoved, 9), late]); break;
            // Gives Gold, Walk1, Walk2: the expected order is unchanged, but Walk1 now sits at
            // position 1, so remembered positions would be wrong.
            case "reverse the first two": list.Reverse(0, 2); break;
            case "remove and add, same count": list.RemoveAt(0); list.Add(late); break;
        }

        var msg = new GameMessage();
        user.OnEvent(scene, msg, Ev.PlayerMoved, 1);

        Assert.Equal(advanced, msg.GetChildren().Select(c => ((User.AchievementMessage)c).AchievementId));
    }

    [Theory]
    [InlineData(false, new[] { "Gold" }, new[] { 1, 2 })]
    [InlineData(true, new[] { "Gold", "Later" }, new[] { 1, 2, 2 })]
    public void A_copy_of_the_user_advances_its_own_achievements_and_leaves_the_first_alone(
        bool addToCopy, string[] advanced, int[] copySteps)
    {
        var (user, scene) = NewUser();
        user.OnGoingAchievements.AddRange([Goal("Walk", Ev.PlayerMoved, 5), Goal("Gold", Ev.GetGold, 5)]);
        user.OnEvent(scene, new GameMessage(), Ev.PlayerMoved, 1);
        var copy = user.Clone();
        if (addToCopy)
            copy.OnGoingAchievements.Add(Goal("Later", Ev.GetGold, 5));

        var msg = new GameMessage();
        copy.OnEvent(scene, msg, Ev.GetGold, 1);
        // Takes the first user's Walk to 2, while the copy's Walk must stay at the 1 it had when
        // cloned.
        user.OnEvent(scene, new GameMessage(), Ev.PlayerMoved, 1);
        // If the two users shared a list, First would also answer the copy's next GetGold event.
        user.OnGoingAchievements.Insert(0, Goal("First", Ev.GetGold, 5));
        var again = new GameMessage();
        copy.OnEvent(scene, again, Ev.GetGold, 1);

        Assert.Equal(advanced, msg.GetChildren().Select(c => ((User.AchievementMessage)c).AchievementId));
        Assert.Equal(advanced, again.GetChildren().Select(c => ((User.AchievementMessage)c).AchievementId));
        Assert.Equal(copySteps, copy.OnGoingAchievements.Select(a => a.curRepeat));
        // First was inserted after this user's last event, Walk moved twice, and Gold was advanced
        // only on the copy.
        Assert.Equal([0, 2, 0], user.OnGoingAchievements.Select(a => a.curRepeat));
    }

    [Fact]
    public void A_trigger_beyond_the_named_events_still_advances_its_achievement_in_list_order()
    {
        var (user, scene) = NewUser();
        // No enum member has this value, so a lookup sized or keyed by the named events alone
        // would fail on it.
        var odd = (Ev)500;
        user.OnGoingAchievements.AddRange([Goal("Odd", odd), Goal("Walk", Ev.PlayerMoved, 3), Goal("Odd2", odd)]);

        var walk = new GameMessage();
        user.OnEvent(scene, walk, Ev.PlayerMoved, 1);
        var strange = new GameMessage();
        user.OnEvent(scene, strange, odd, 1);

        Assert.Equal(["Walk"], walk.GetChildren().Select(c => ((User.AchievementMessage)c).AchievementId));
        Assert.Equal(["Odd", "Odd2"], strange.GetChildren().OfType<User.AchievementMessage>().Select(c => c.AchievementId));
        // The statistic is keyed by the trigger's text, and an enum value without a name is
        // written as its digits.
        Assert.Equal(1, user.GameStat["500"]);
    }
}
