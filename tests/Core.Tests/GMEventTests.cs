using Core;

namespace Core.Tests;

public class GMEventTests
{
    [Fact]
    public void Kinds_are_numbered_without_gaps_from_zero()
    {
        var values = Enum.GetValues<GMEvent>().Select(v => (int)v).ToArray();

        Assert.Equal(Enumerable.Range(0, 369), values);
        Assert.Equal(369, Enum.GetNames<GMEvent>().Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [InlineData(0, "Invaild")]
    [InlineData(49, "ShuffleDone")]
    [InlineData(50, "EndTurn")]
    [InlineData(125, "MPRegenerate")]
    [InlineData(129, "MpRegenerate")]
    [InlineData(199, "VillageRuneReplaceActivated")]
    [InlineData(200, "HiddenMapNodeRevealed")]
    [InlineData(309, "AchievementCompleted")]
    [InlineData(313, "ArtifactChanged")]
    [InlineData(351, "RudiviDefeated")]
    [InlineData(368, "MonsterAtkChanged")]
    public void Names_match_their_numbers(int value, string name)
    {
        Assert.Equal(name, ((GMEvent)value).ToString());
        Assert.Equal(value, (int)Enum.Parse<GMEvent>(name));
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
