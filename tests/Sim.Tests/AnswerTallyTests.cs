using Core;
using Sim;

namespace Sim.Tests;

/// <summary>The answer walk reaches every message once, in order, however deeply the answer nests.</summary>
public class AnswerTallyTests
{
    private static GameMessage Entered(string battleType)
    {
        var msg = new GameMessage(GMEvent.OnEnterBattle);
        msg[MsgKey.BattleType] = battleType;
        return msg;
    }

    /// <summary>A chain of plain messages this deep, then two battles entered and a win under its last link.</summary>
    private static GameMessage Chain(int depth)
    {
        var top = new GameMessage(GMEvent.OpenScene);
        var link = top;
        for (int i = 0; i < depth; i++)
        {
            var next = new GameMessage(GMEvent.OpenScene);
            link.AddChild(next);
            link = next;
        }
        var first = Entered("Elite");
        first.AddChild(new GameMessage(GMEvent.BattleWin));
        link.AddChild(first);
        link.AddChild(Entered("Boss"));
        return top;
    }

    // Only the first battle entered in pre-order counts, also past the depth the walk recurses to.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(47)]
    [InlineData(48)]
    [InlineData(49)]
    [InlineData(20_000)]
    public void The_first_battle_entered_counts_and_every_message_is_seen(int depth)
    {
        var result = new RunResult(1);
        AnswerTally.Count(Chain(depth), result, null);
        Assert.Equal(1, result.Battles.Started);
        Assert.Equal(1, result.Battles.ByType["Elite"]);
        Assert.Equal(1, result.Battles.Won);
    }
}
