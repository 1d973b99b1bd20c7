namespace Core;

/// <summary>The run's count of each user event, under the event's name, and of named statistics.</summary>
public sealed class GameStats : OrderedCounts
{
    private static readonly EventNames Names = EventNames.Of<User.UserGameEvent>(e => e.ToString());

    public GameStats()
        : base(Names)
    {
    }

    public GameStats(GameStats other)
        : base(other)
    {
    }

    public GameStats(IEnumerable<KeyValuePair<string, int>> counts)
        : base(Names, counts)
    {
    }

    /// <summary>Adds n to the event's count, starting from 0.</summary>
    public void Add(User.UserGameEvent ev, int n)
    {
        if (!TryAddEvent((int)ev, n, out _))
            Add(ev.ToString(), n);
    }
}
