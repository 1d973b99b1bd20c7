using System.Globalization;
using System.Runtime.CompilerServices;

namespace Core;

public partial class User
{
    // Largest trigger the index keeps a slot for; a condition waiting for anything else makes every event walk the list.
    private const int IndexedEvents = 128;

    /// <summary>
    /// Positions in <see cref="OnGoingAchievements"/> of the achievements whose condition waits for each event,
    /// in list order; built for one list in one state (its count and version) and built again once it changes.
    /// An achievement's condition and trigger are set before it joins the list.
    /// </summary>
    private int[]?[]? _achievementsByEvent;
    private List<Achievement>? _indexedAchievements;
    private int _indexedCount;
    private int _indexedVersion;
    private bool _walkAllAchievements;

    private static readonly int[] NoPositions = [];

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int VersionOf(List<Achievement> list);

    /// <summary>The positions to test for the event; null when every achievement must be tested.</summary>
    private int[]? AchievementsWaitingFor(UserGameEvent ev)
    {
        var list = OnGoingAchievements;
        if (!ReferenceEquals(list, _indexedAchievements) || list.Count != _indexedCount || VersionOf(list) != _indexedVersion)
            IndexAchievements(list);
        if (_walkAllAchievements)
            return null;
        return (uint)ev < IndexedEvents ? _achievementsByEvent![(int)ev] ?? NoPositions : NoPositions;
    }

    private void IndexAchievements(List<Achievement> list)
    {
        var positions = new List<int>?[IndexedEvents];
        _walkAllAchievements = false;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i]?.Condition is not { } condition)
                continue;
            int trigger = (int)condition.Trigger;
            if ((uint)trigger >= IndexedEvents)
            {
                _walkAllAchievements = true;
                continue;
            }
            (positions[trigger] ??= new List<int>()).Add(i);
        }
        var byEvent = new int[]?[IndexedEvents];
        for (int e = 0; e < IndexedEvents; e++)
            byEvent[e] = positions[e]?.ToArray();
        _achievementsByEvent = byEvent;
        _indexedAchievements = list;
        _indexedCount = list.Count;
        _indexedVersion = VersionOf(list);
    }

    /// <summary>The achievements waiting for the event, in list order; the others could not advance.</summary>
    private void AdvanceAchievements(GameMaster.Scene scene, GameMessage msg, UserGameEvent ev)
    {
        if (AchievementsWaitingFor(ev) is not { } positions)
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
