/*
 * Checks that SortByKeys orders items by ascending key and keeps ties in their input order, for
 * int and double keys alike. With keys 5 5 1 5, a b c d becomes c a b d.
 */
using Core;

namespace Core.Tests.Battle;

public class BattleSortByKeysTests
{
    [Theory]
    [InlineData("a b c d", "3 1 2 0", "d b c a")]
    [InlineData("a b c d", "5 5 1 5", "c a b d")]
    [InlineData("a b c", "7 7 7", "a b c")]
    [InlineData("a b c d", "-2 3 -2 0", "a c d b")]
    [InlineData("", "", "")]
    public void Items_sort_by_key_and_ties_keep_their_order(string items, string keys, string expected)
    {
        // Dropping empty entries turns the "" case into two empty lists instead of one blank item.
        var list = items.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        var keyList = keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        var sorted = GameMaster.BattleScene.SortByKeys(list, keyList);
        Assert.Equal(expected, string.Join(' ', sorted));
        Assert.Equal(expected, string.Join(' ', GameMaster.BattleScene.SortByKeys(list, keyList.Select(k => (double)k).ToList())));
    }
}
