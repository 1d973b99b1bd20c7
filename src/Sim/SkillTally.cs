using System.Globalization;
using Core;

namespace Sim;

/// <summary>Counts the card skills that fired in the answers of live play, by trigger.</summary>
public sealed class SkillTally
{
    private readonly Dictionary<GameMaster.CardEvent, int> _counts = new();

    public void Add(GameMaster.CardEvent trigger) => _counts[trigger] = _counts.GetValueOrDefault(trigger) + 1;

    public void Add(SkillTally other)
    {
        foreach (var (trigger, n) in other._counts)
            _counts[trigger] = _counts.GetValueOrDefault(trigger) + n;
    }

    /// <summary>"card_skills fired=N Trigger=count ..." in trigger order.</summary>
    public string Describe()
    {
        var parts = _counts.OrderBy(kv => kv.Key)
            .Select(kv => string.Create(CultureInfo.InvariantCulture, $"{kv.Key}={kv.Value}"));
        return string.Join(' ', new[] { $"card_skills fired={_counts.Values.Sum()}" }.Concat(parts));
    }
}
