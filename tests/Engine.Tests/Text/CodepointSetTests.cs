/*
 * Checks how CodepointSet queues requested codepoints for a build and how FromTexts picks them out
 * of strings.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class CodepointSetTests
{
    [Fact]
    public void Requests_are_pending_until_a_build_takes_them_and_are_not_asked_again()
    {
        var set = new CodepointSet();
        Assert.True(set.Request('가'));
        Assert.False(set.Request('가'));
        Assert.True(set.Request('A'));
        Assert.True(set.HasPending);
        Assert.False(set.Contains('가'));

        Assert.Equal(['A', '가'], set.TakeForBuild());
        Assert.False(set.HasPending);
        Assert.True(set.Contains('가'));
        Assert.False(set.Request('A'));

        Assert.True(set.Request('中'));
        // The build list holds the earlier codepoints as well as the new one, sorted by value:
        // 0x41, 0x4E2D, 0xAC00.
        Assert.Equal(['A', '中', '가'], set.TakeForBuild());
        Assert.Equal(3, set.BuiltCount);
    }

    [Fact]
    public void FromTexts_collects_distinct_visible_codepoints_including_astral_ones()
    {
        // The repeated a, the spaces, the newline and the tab drop out.
        var cps = CodepointSet.FromTexts(["a b\na", "金币 😀\t"]).ToList();
        Assert.Equal(['a', 'b', '金', '币', 0x1F600], cps);
    }
}
