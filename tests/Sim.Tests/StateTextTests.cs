/*
 * Checks how two game states are compared and how their first difference is named. FirstDifference
 * turns the place where two JSON texts part into a member path, SameText compares string builders
 * whatever their chunk layout, and StateDigest.Take with Difference does the job on live runs. The
 * last test ties these to real play with two runs of one seed.
 */
using Sim;

namespace Sim.Tests;

public sealed class StateTextTests
{
    /// <summary>
    /// For {"a":1} against {"a":1,"b":2} the texts part right after the 1, at a brace against a
    /// comma, so the path is still a. [1] and {} part at the first character, before any member,
    /// which gives (top). An escaped quote in a key or a comma in a string must not upset the path.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1,"b":2}""", """{"a":1,"b":3}""", "b")]
    [InlineData("""{"scene":{"user":{"Gold":10,"HP":5}}}""", """{"scene":{"user":{"Gold":10,"HP":6}}}""", "scene.user.HP")]
    [InlineData("""{"deck":[{"Id":"1"},{"Id":"2"}]}""", """{"deck":[{"Id":"1"},{"Id":"3"}]}""", "deck[1].Id")]
    [InlineData("""{"a":[1,[2,3]],"b":0}""", """{"a":[1,[2,4]],"b":0}""", "a[1][1]")]
    [InlineData("""{"k\"x":{"n":"a,b"},"m":1}""", """{"k\"x":{"n":"a,b"},"m":2}""", "m")]
    [InlineData("""{"a":1}""", """{"a":1,"b":2}""", "a")]
    [InlineData("""[1]""", """{}""", "(top)")]
    public void The_first_difference_is_named_by_its_path(string live, string replay, string path)
    {
        var text = StateText.FirstDifference(live, replay);
        // The opening bracket after the path makes sure it ends there and is not just the start of
        // a longer one.
        Assert.StartsWith($"at {path} (", text);
    }

    // Texts split into chunks differently: equal ones are the same, a difference anywhere, even at a chunk's edge, is found.
    [Theory]
    [InlineData(new[] { "abc", "defgh" }, new[] { "abcdefgh" }, true)]
    [InlineData(new[] { "a", "bcdefg", "h" }, new[] { "abcd", "efgh" }, true)]
    [InlineData(new[] { "abc", "defgh" }, new[] { "abcdefgX" }, false)]
    [InlineData(new[] { "abc", "Xefgh" }, new[] { "ab", "cdefgh" }, false)]
    [InlineData(new[] { "Xbc", "defgh" }, new[] { "abcdefgh" }, false)]
    [InlineData(new[] { "abc", "defg" }, new[] { "abcdefgh" }, false)]
    [InlineData(new string[0], new[] { "" }, true)]
    public void Texts_are_compared_across_their_chunks(string[] left, string[] right, bool same)
    {
        Assert.Equal(same, StateDigest.SameText(Chunked(left), Chunked(right)));
        // Run both ways round, as the shorter or more finely split text may stand on either side.
        Assert.Equal(same, StateDigest.SameText(Chunked(right), Chunked(left)));
    }

    /// <summary>A builder whose first chunk holds just the first piece, so the rest lands in later chunks.</summary>
    private static System.Text.StringBuilder Chunked(string[] pieces)
    {
        // The capacity equals the first piece, so "abc" fills its chunk and "defgh" starts
        // another. At least 1 is asked for because a capacity of 0 means the default size, which
        // would hold several pieces.
        var sb = new System.Text.StringBuilder(pieces.Length > 0 ? Math.Max(1, pieces[0].Length) : 1);
        foreach (var piece in pieces)
            sb.Append(piece);
        return sb;
    }

    [Fact]
    public void Equal_states_of_two_runs_are_written_the_same_and_a_changed_one_differs()
    {
        Core.RuleLog.SetSink((_, _) => { });
        var table = TableLoader.Load(null);
        // The same seed and the same limit of 40 actions must lead both runs to equal states.
        var a = new RunPlayer(table, 7, 40, checks: false);
        var b = new RunPlayer(table, 7, 40, checks: false);
        a.Play();
        b.Play();
        var first = new StateDigest().Take(a.Live!);
        var second = new StateDigest().Take(b.Live!);
        Assert.Null(StateDigest.Difference(first, second));
        // Changed only after both digests were compared, so this one step accounts for the
        // difference found next.
        b.Live!.nextObjectId++;
        var changed = new StateDigest().Take(b.Live!);
        Assert.StartsWith("at nextObjectId (", StateDigest.Difference(first, changed));
    }
}
