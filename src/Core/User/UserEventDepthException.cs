namespace Core;

/// <summary>User events kept raising one another past the dispatch depth limit; the chain was stopped.</summary>
public sealed class UserEventDepthException : Exception
{
    public UserEventDepthException(User.UserGameEvent ev, int limit)
        : base($"User event {ev} nested deeper than {limit} dispatches; stopped")
    {
        Event = ev;
    }

    public User.UserGameEvent Event { get; }
}
