namespace Sim;

public sealed class SimTotals
{
    public int Finished { get; private set; }
    public int Crashes { get; private set; }
    public int ReplayMismatches { get; private set; }
    public long Actions { get; private set; }
    public long Refusals { get; private set; }

    public void Add(RunResult r)
    {
        if (r.Finished)
            Finished++;
        if (r.Crash != null)
            Crashes++;
        if (r.ReplayMismatch)
            ReplayMismatches++;
        Actions += r.Actions;
        Refusals += r.Refusals;
    }
}
