using System.Globalization;

namespace Sim;

public sealed class SimTotals
{
    private readonly SortedDictionary<string, int> _endings = new(StringComparer.Ordinal);

    public int Finished { get; private set; }
    public int Crashes { get; private set; }
    public int ReplayMismatches { get; private set; }
    public int PreviewFailures { get; private set; }
    public int Previews { get; private set; }
    public long Actions { get; private set; }
    public long Refusals { get; private set; }
    public BattleCounts Battles { get; } = new();

    public void Add(RunResult r)
    {
        if (r.Finished)
            Finished++;
        if (r.Crash != null)
            Crashes++;
        if (r.ReplayMismatch)
            ReplayMismatches++;
        if (r.PreviewFailure != null)
            PreviewFailures++;
        Previews += r.Previews;
        Actions += r.Actions;
        Refusals += r.Refusals;
        Battles.Add(r.Battles);
        var ending = r.Finished ? r.Ending : r.Crash != null ? "Crash" : "TimeOut";
        _endings[ending] = _endings.GetValueOrDefault(ending) + 1;
    }

    /// <summary>"endings Defeat=n Victory=n ..." then the battles fought and how they ended, and the previews checked.</summary>
    public string DescribeEndings()
    {
        var endings = Pairs(_endings);
        var types = Pairs(Battles.ByType);
        return string.Create(CultureInfo.InvariantCulture,
            $"endings {endings}\nbattles started={Battles.Started} ({types}) won={Battles.Won} lost={Battles.Lost} timed_out={Battles.TimedOut} previews={Previews} preview_failures={PreviewFailures}");
    }

    private static string Pairs(SortedDictionary<string, int> counts) =>
        string.Join(' ', counts.Select(kv => string.Create(CultureInfo.InvariantCulture, $"{kv.Key}={kv.Value}")));
}
