/*
 * Pins GMEvent's numbering and names by reflection, so that a gap, an alias, a changed member
 * count or a second pair of names differing only in case breaks a test.
 */
using Core;

namespace Core.Tests;

public class GMEventTests
{
    [Fact]
    public void Kinds_are_numbered_without_gaps_from_zero()
    {
        var values = Enum.GetValues<GMEvent>().Select(v => (int)v).ToArray();

        // GetValues sorts by number and repeats aliases, so a gap and a duplicate both spoil the
        // run from 0 to 368.
        Assert.Equal(Enumerable.Range(0, 369), values);
        Assert.Equal(369, Enum.GetNames<GMEvent>().Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Name_lookup_does_not_fold_letter_case()
    {
        Assert.NotEqual(GMEvent.MPRegenerate, GMEvent.MpRegenerate);
        Assert.False(Enum.TryParse<GMEvent>("mpregenerate", ignoreCase: false, out _));
        var caseTwins = Enum.GetNames<GMEvent>()
            .GroupBy(n => n, StringComparer.OrdinalIgnoreCase)
            .Where(g => g.Count() > 1)
            .SelectMany(g => g);
        Assert.Equal(new[] { "MPRegenerate", "MpRegenerate" }, caseTwins);
    }
}
