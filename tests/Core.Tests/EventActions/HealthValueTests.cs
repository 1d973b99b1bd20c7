/*
 * Checks which numbers GetValues returns for the health and ailment actions, and in which order.
 * Each case is a fragment of JSON fields, to which the test adds the same condition and the outer
 * braces before reading the action.
 */
using Core;

namespace Core.Tests.EventActions;

/// <summary>Description values of the health actions; every action carries a condition worth 0.3.</summary>
public class HealthValueTests
{
    /// <summary>
    /// The ratio 0.3 differs from the numbers of the actions themselves, so its place in a result
    /// shows where the condition's value went.
    /// </summary>
    private const string Hp = "\"Cndts\":[{\"Type\":\"UserHPChecker\",\"Ratio\":0.3}]";

    /// <summary>
    /// The condition's value appears only in some rows: RecoverHP puts it first, LostHPByCurrent
    /// returns it instead of its own ratio, and actions without numbers return it alone.
    /// DamageMaxHP gives the ratio before Value, unlike IncreaseMaxHP.
    /// </summary>
    public static TheoryData<string, object[]> Cases => new()
    {
        { "\"Type\":\"IncreaseMaxHP\",\"Value\":3,\"Ratio\":0.1", [3, 0.1] },
        { "\"Type\":\"IncreaseMaxMP\",\"Value\":1,\"Ratio\":0.2", [1, 0.2] },
        { "\"Type\":\"DecreaseHP\",\"Ratio\":0.2,\"Fixed\":4", [4, 0.2] },
        { "\"Type\":\"RecoverHP\",\"Fixed\":5,\"Ratio\":0.5", [0.3, 5, 0.5] },
        { "\"Type\":\"RecoverHPByLost\",\"Ratio\":0.5", [0.5] },
        { "\"Type\":\"LostHPByCurrent\",\"Ratio\":0.5", [0.3] },
        { "\"Type\":\"RecoverMaxHP\",\"Fixed\":2,\"Ratio\":0.1", [2, 0.1] },
        { "\"Type\":\"ReduceMaxHP\",\"Ratio\":0.4", [0.4] },
        { "\"Type\":\"DamageMaxHP\",\"Value\":1,\"Ratio\":0.5", [0.5, 1] },
        { "\"Type\":\"ClearPoison\"", [0.3] },
        { "\"Type\":\"ReducePoison\",\"Amount\":3", [3] },
        { "\"Type\":\"ClearBleed\"", [0.3] },
        { "\"Type\":\"ReduceBleed\",\"Amount\":2", [2] },
        { "\"Type\":\"ClearParalysis\"", [0.3] },
        { "\"Type\":\"Resurrect\"", [0.3] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Values_come_in_their_order(string fields, object[] expected)
    {
        var values = ActionRun.Action("{" + fields + "," + Hp + "}").GetValues();
        Assert.Equal(expected, values.ToArray());
    }
}
