namespace Core;

/// <summary>A scene operation named by a player action failed; the operation's own error is the inner one.</summary>
public sealed class SceneActionException(string action, Exception inner)
    : Exception($"Action {action} failed: {inner.Message}", inner)
{
    public string Action { get; } = action;
}
