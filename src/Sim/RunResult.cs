namespace Sim;

public sealed class RunResult(uint seed)
{
    public uint Seed { get; } = seed;
    public bool Finished { get; set; }
    public string? Crash { get; set; }
    public bool ReplayMismatch { get; set; }
    public string? MismatchDetail { get; set; }
    public int Actions { get; set; }
    public int Refusals { get; set; }
    public string Ending { get; set; } = "";
    public BattleCounts Battles { get; } = new();
    public int Previews { get; set; }
    public string? PreviewFailure { get; set; }
    /// <summary>Master id of the hero played, empty until one is chosen.</summary>
    public string Hero { get; set; } = "";
    /// <summary>Highest world level whose map opened (0 for the first), -1 when none did.</summary>
    public int MaxWorldLevel { get; set; } = -1;
    /// <summary>Scenes opened during the run, by class name.</summary>
    public SortedDictionary<string, int> Places { get; } = new(StringComparer.Ordinal);

    public bool Failed => Crash != null || ReplayMismatch || PreviewFailure != null;

    public string Describe()
    {
        var text = $"seed={Seed} actions={Actions} refusals={Refusals} finished={Finished} ending={Ending} hero={Hero} level={MaxWorldLevel} battles={Battles.Started}";
        if (Crash != null)
            text += $" crash={Crash}";
        if (ReplayMismatch)
            text += $" replay_mismatch={MismatchDetail}";
        if (PreviewFailure != null)
            text += $" preview_failure={PreviewFailure}";
        return text;
    }
}

/// <summary>Battles of a run (or of many): entered, and ended by victory, defeat or the turn limit.</summary>
public sealed class BattleCounts
{
    public int Started { get; private set; }
    public int Won { get; set; }
    public int Lost { get; set; }
    public int TimedOut { get; set; }

    /// <summary>Battles entered, by their battle type.</summary>
    public SortedDictionary<string, int> ByType { get; } = new(StringComparer.Ordinal);

    public void Enter(string battleType)
    {
        Started++;
        ByType[battleType] = ByType.GetValueOrDefault(battleType) + 1;
    }

    public void Add(BattleCounts other)
    {
        Started += other.Started;
        Won += other.Won;
        Lost += other.Lost;
        TimedOut += other.TimedOut;
        foreach (var (type, n) in other.ByType)
            ByType[type] = ByType.GetValueOrDefault(type) + n;
    }
}
