using System.Globalization;

namespace Core;

public partial class User
{
    /// <summary>
    /// Positions in <see cref="OnGoingAchievements"/> of the achievements whose condition waits for each event, in
    /// list order: those of event e are Positions[Starts[e]..Starts[e + 1]]. A condition waiting for an event past
    /// the named ones makes every event walk the whole list. Never changed once built, so copies may share it.
    /// </summary>
    private sealed record AchievementIndex(int[] Starts, int[] Positions, bool WalkAll);

    private static readonly int IndexedEvents = (int)Enum.GetValues<UserGameEvent>().Max() + 1;

    // The index and the list state it was built for (the list, its count and version); an achievement's condition
    // and trigger are set before it joins the list.
    private AchievementIndex? _achievementIndex;
    private List<Achievement>? _indexedAchievements;
    private int _indexedCount;
    private int _indexedVersion;

    private bool IndexHolds(List<Achievement> list) =>
        _achievementIndex != null && ReferenceEquals(list, _indexedAchievements) && list.Count == _indexedCount
        && ChangeCounts.Of(list) == _indexedVersion;

    /// <summary>The positions to test for the event; false when every achievement must be tested.</summary>
    private bool AchievementsWaitingFor(UserGameEvent ev, out ReadOnlySpan<int> positions)
    {
        var list = OnGoingAchievements;
        if (!IndexHolds(list))
            IndexFor(list, BuildIndex(list));
        var index = _achievementIndex!;
        positions = (uint)ev < (uint)IndexedEvents
            ? index.Positions.AsSpan(index.Starts[(int)ev], index.Starts[(int)ev + 1] - index.Starts[(int)ev])
            : default;
        return !index.WalkAll;
    }

    private void IndexFor(List<Achievement> list, AchievementIndex index)
    {
        _achievementIndex = index;
        _indexedAchievements = list;
        _indexedCount = list.Count;
        _indexedVersion = ChangeCounts.Of(list);
    }

    private static AchievementIndex BuildIndex(List<Achievement> list)
    {
        var starts = new int[IndexedEvents + 1];
        bool walkAll = false;
        foreach (var achievement in list)
        {
            if (achievement?.Condition is not { } condition)
                continue;
            if ((uint)condition.Trigger < (uint)IndexedEvents)
                starts[(int)condition.Trigger + 1]++;
            else
                walkAll = true;
        }
        for (int e = 0; e < IndexedEvents; e++)
            starts[e + 1] += starts[e];
        var positions = new int[starts[IndexedEvents]];
        var next = starts.AsSpan(0, IndexedEvents).ToArray();
        for (int i = 0; i < list.Count; i++)
            if (list[i]?.Condition is { } condition && (uint)condition.Trigger < (uint)IndexedEvents)
                positions[next[(int)condition.Trigger]++] = i;
        return new AchievementIndex(starts, positions, walkAll);
    }

    /// <summary>
    /// Gives the copy this user's index when it holds: the copy's list holds copies of the same achievements in
    /// the same order, waiting for the same events.
    /// </summary>
    private void ShareAchievementIndex(User copy)
    {
        if (OnGoingAchievements is { } list && IndexHolds(list) && copy.OnGoingAchievements is { } copied
            && copied.Count == list.Count)
            copy.IndexFor(copied, _achievementIndex!);
    }

    /// <summary>The achievements waiting for the event, in list order; the others could not advance.</summary>
    private void AdvanceAchievements(GameMaster.Scene scene, GameMessage msg, UserGameEvent ev)
    {
        if (!AchievementsWaitingFor(ev, out var positions))
        {
            for (int i = 0; i < OnGoingAchievements.Count; i++)
                TryAdvance(scene, msg, ev, OnGoingAchievements[i]);
            return;
        }
        foreach (int i in positions)
            if (i < OnGoingAchievements.Count)
                TryAdvance(scene, msg, ev, OnGoingAchievements[i]);
    }

    private void TryAdvance(GameMaster.Scene scene, GameMessage msg, UserGameEvent ev, Achievement achievement)
    {
        if (achievement.Complete || achievement.Condition?.Check(scene, ev, msg) != true)
            return;
        achievement.curRepeat += StepOf(achievement, msg);
        if (achievement.curRepeat < achievement.Repeat)
        {
            msg.AddChild(AchievementAnswer(GMEvent.AchievementProgressed, achievement));
            return;
        }
        achievement.Complete = true;
        var owner = scene.user ?? this;
        owner.AchievedAchievements.Add(achievement.MasterId!);
        owner.JustAchieved.Add(achievement.MasterId!);
        msg.AddChild(AchievementAnswer(GMEvent.AchievementCompleted, achievement));
        OnEvent(scene, msg, UserGameEvent.AchievementCompleted, 1);
    }

    /// <summary>1, or the message's value under the achievement's IncValue key read as an integer.</summary>
    private static int StepOf(Achievement achievement, GameMessage msg)
    {
        if (string.IsNullOrEmpty(achievement.IncValue) || msg.GetValueOrDefault(achievement.IncValue) is not { } value)
            return 1;
        return int.Parse(Convert.ToString(value, CultureInfo.InvariantCulture)!, CultureInfo.InvariantCulture);
    }

    private static AchievementMessage AchievementAnswer(GMEvent type, Achievement achievement) => new(type)
    {
        AchievementId = achievement.MasterId,
        MaxProgress = achievement.Repeat,
        Progress = achievement.curRepeat,
    };
}
