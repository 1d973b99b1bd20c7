/*
 * Adds up the results of simulated runs and writes them as short text reports. Each finished or
 * failed run goes through Add once, which updates the overall counters, the battle counts and the
 * sorted tallies by ending, place and hero. The Describe methods only read that state, so they can
 * be called at any point and cover the runs added so far. Ordinal key order keeps the lines in the
 * same order whatever order the runs came in. Add takes no lock, so calls must not overlap.
 */
using System.Globalization;

namespace Sim;

public sealed class SimTotals
{
    private readonly SortedDictionary<string, int> _endings = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _places = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, HeroCounts> _heroes = new(StringComparer.Ordinal);

    /// <summary>
    /// A class, not a struct, so Add can raise the counters through the reference it looked up
    /// without storing the entry again.
    /// </summary>
    private sealed class HeroCounts
    {
        public int Runs, SecondLevel, ThirdLevel, Wins;
        public long Actions;
    }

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
        foreach (var (place, n) in r.Places)
            _places[place] = _places.GetValueOrDefault(place) + n;
        // Runs without a hero name share one row, so the hero rows together still count every run.
        var hero = r.Hero.Length == 0 ? "(none)" : r.Hero;
        if (!_heroes.TryGetValue(hero, out var h))
            _heroes[hero] = h = new HeroCounts();
        h.Runs++;
        h.Actions += r.Actions;
        // MaxWorldLevel counts from 0, and the tallies are cumulative: a run that got to 2 raises
        // both SecondLevel and ThirdLevel.
        if (r.MaxWorldLevel >= 1)
            h.SecondLevel++;
        if (r.MaxWorldLevel >= 2)
            h.ThirdLevel++;
        if (r.Finished && r.Ending == "Victory")
            h.Wins++;
        // Exactly one ending is counted per run. Finished is tested first, then a crash; a run
        // with neither counts as "TimeOut".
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

    public bool Visited(string sceneClass) => _places.ContainsKey(sceneClass);

    /// <summary>"places Scene=count ..." for every scene class opened, by name.</summary>
    public string DescribePlaces() => _places.Count == 0 ? "places none" : "places " + Pairs(_places);

    /// <summary>One line per hero: runs, the share reaching the second world level, the share won, mean actions.</summary>
    public string DescribeHeroes() => string.Join('\n', _heroes.Select(kv => string.Create(CultureInfo.InvariantCulture,
        $"hero {kv.Key} runs={kv.Value.Runs} reached_level2={Share(kv.Value.SecondLevel, kv.Value.Runs):0.000} reached_level3={Share(kv.Value.ThirdLevel, kv.Value.Runs):0.000} won={Share(kv.Value.Wins, kv.Value.Runs):0.000} mean_actions={(double)kv.Value.Actions / Math.Max(1, kv.Value.Runs):0.0}")));

    /// <summary>
    /// The cast keeps the fraction: 1 of 4 gives 0.25, where integer division would give 0.
    /// </summary>
    private static double Share(int n, int of) => of == 0 ? 0 : (double)n / of;

    private static string Pairs(SortedDictionary<string, int> counts) =>
        string.Join(' ', counts.Select(kv => string.Create(CultureInfo.InvariantCulture, $"{kv.Key}={kv.Value}")));
}
