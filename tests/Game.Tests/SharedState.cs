namespace Game.Tests;

/// <summary>
/// Tests that touch what the whole process shares (the save directory, the string table, the log's listeners,
/// the cloud copies, the application root's hooks, probe journals) run one at a time, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedState
{
    public const string Name = "Shared process state";
}
