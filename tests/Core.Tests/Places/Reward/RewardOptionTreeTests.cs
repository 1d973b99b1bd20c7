/*
 * Checks that a reward option's own ToTree gives the same result as the generic JsonMapper route.
 * Each option in the shared data set goes through both, and the results are compared first as
 * trees and then as text.
 */
using Core;

namespace Core.Tests.Places.Reward;

public class RewardOptionTreeTests
{
    /// <summary>
    /// The seeds sit on both sides of the signed 32-bit limit, 2147483647 and 2147483648, and at
    /// the unsigned maximum. Null lists, and a null inside a list, are separate cases.
    /// </summary>
    public static TheoryData<GameMaster.RewardOption> Options =>
    [
        new GameMaster.RewardOption(),
        new GameMaster.RewardOption { RewardType = "Card", RewardCount = 3 },
        new GameMaster.RewardOption { RewardType = "Rune", TierChances = [2.5, 1.25f + 3], Chance = 0.5 },
        new GameMaster.RewardOption("Potion", "P1") { Generated = true, Claimed = true, Tier = -2, TakeCount = 0 },
        new GameMaster.RewardOption { RewardType = "Artifact", Ids = ["A", null!, "B"], RandomSeed = uint.MaxValue },
        new GameMaster.RewardOption { RandomSeed = int.MaxValue, TierChances = null!, Ids = null! },
        new GameMaster.RewardOption { RandomSeed = (uint)int.MaxValue + 1, TierChances = [0, 1e-7, double.MaxValue] },
    ];

    [Theory]
    [MemberData(nameof(Options))]
    public void The_option_tree_is_the_one_its_text_reads_back_as(GameMaster.RewardOption option)
    {
        var tree = option.ToTree();
        // The tree's JSON is the failure message, so a mismatch shows what ToTree built.
        Assert.True(JsonMapper.ToTree(option).DeepEquals(tree), tree.ToJson());
        Assert.Equal(JsonMapper.Write(option), tree.ToJson());
    }
}
