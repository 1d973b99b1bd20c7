namespace Engine.Host;

/// <summary>A call made on a node or component in a state that does not allow it.</summary>
public sealed class LifecycleException : InvalidOperationException
{
    public LifecycleException(string subject, LifeState state, string call, string reason)
        : base($"{call} on {subject} is not allowed while it is {state}: {reason}")
    {
        Subject = subject;
        State = state;
        Call = call;
        Reason = reason;
    }

    public string Subject { get; }
    public LifeState State { get; }
    public string Call { get; }
    public string Reason { get; }
}
