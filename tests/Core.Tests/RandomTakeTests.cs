/*
 * Pins down Util.RandomTake, which draws a random key per item and yields the items with the
 * lowest keys first. The expected orders depend on the exact generator, so a change in how keys
 * are drawn breaks them. The sequence is lazy in its drawing but copies its source when called,
 * and RandomTakeInto is its eager counterpart.
 */
using Core;

namespace Core.Tests;

public class RandomTakeTests
{
    // Seed 1 draws the keys 0.628, 0.368, 0.703, 0.030, 0.381 for a to e.
    private static readonly string[] Items = { "a", "b", "c", "d", "e" };

    /// <summary>
    /// Sorted by key the order is d 0.030, b 0.368, e 0.381, a 0.628, c 0.703. A count above five
    /// gives all items, and zero or less gives none.
    /// </summary>
    [Theory]
    [InlineData(5, "d,b,e,a,c")]
    [InlineData(2, "d,b")]
    [InlineData(1, "d")]
    [InlineData(9, "d,b,e,a,c")]
    [InlineData(0, "")]
    [InlineData(-3, "")]
    public void Takes_the_first_items_by_drawn_key(int n, string expected)
    {
        Assert.Equal(expected, string.Join(",", Util.RandomTake(Items, n, 1)));
    }

    [Fact]
    public void Seed_zero_takes_as_the_default_seed()
    {
        // Seed 0 is replaced by 362436069, so the two seeds give the same order.
        Assert.Equal(Util.RandomTake(Items, 5, 362436069), Util.RandomTake(Items, 5, 0));
    }

    [Fact]
    public void Enumerating_again_draws_new_keys()
    {
        var take = Util.RandomTake(Items, 5, 1);

        Assert.Equal("d,b,e,a,c", string.Join(",", take));
        // The generator carries on from the first pass instead of restarting, so a caller that
        // needs a stable order must store the result.
        Assert.Equal("e,a,c,b,d", string.Join(",", take));
    }

    [Fact]
    public void Items_are_copied_when_called()
    {
        var source = new List<string>(Items);
        var take = Util.RandomTake(source, 5, 1);
        source.Clear();

        Assert.Equal("d,b,e,a,c", string.Join(",", take));
    }

    [Fact]
    public void Empty_sequence_yields_nothing()
    {
        Assert.Empty(Util.RandomTake(Array.Empty<int>(), 3, 1));
    }

    [Fact]
    public void Missing_sequence_is_an_error_at_once()
    {
        // The result is never enumerated here, so the null check has to run in the call itself and
        // not at the first item.
        Assert.Throws<ArgumentNullException>(() => Util.RandomTake<int>(null!, 1, 1));
    }

    /// <summary>The eager take gives exactly one enumeration of the lazy one, over short lists and long ones.</summary>
    [Theory]
    [InlineData(5, 5, 1u)]
    [InlineData(5, 2, 1u)]
    [InlineData(5, 0, 1u)]
    [InlineData(5, -1, 1u)]
    [InlineData(5, 9, 7u)]
    [InlineData(0, 3, 7u)]
    [InlineData(40, 3, 99u)]
    [InlineData(300, 6, 12345u)]
    [InlineData(300, 300, 3u)]
    public void Taking_into_a_list_matches_one_enumeration(int count, int n, uint seed)
    {
        var items = Enumerable.Range(0, count).Select(i => "i" + i).ToList();
        // The entry already present shows that RandomTakeInto appends and does not clear the list.
        var taken = new List<string> { "kept" };

        Util.RandomTakeInto(items, n, seed, taken);

        Assert.Equal(["kept", .. Util.RandomTake(items, n, seed)], taken);
    }
}
