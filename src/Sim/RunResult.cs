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

    public string Describe()
    {
        var text = $"seed={Seed} actions={Actions} refusals={Refusals} finished={Finished} ending={Ending}";
        if (Crash != null)
            text += $" crash={Crash}";
        if (ReplayMismatch)
            text += $" replay_mismatch={MismatchDetail}";
        return text;
    }
}
