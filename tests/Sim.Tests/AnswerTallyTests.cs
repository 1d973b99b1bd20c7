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

    /// <summary>One counted message under a message the tally does not read, and what the tally then shows.</summary>
    public static TheoryData<string, string> Counted => new()
    {
        { "enter", "started=1 Elite=1 won=0 lost=0 timed_out=0 places=0 skills=" },
        { "win", "started=0 won=1 lost=0 timed_out=0 places=0 skills=" },
        { "lose", "started=0 won=0 lost=1 timed_out=0 places=0 skills=" },
        { "time out", "started=0 won=0 lost=0 timed_out=1 places=0 skills=" },
        { "open", "started=0 won=0 lost=0 timed_out=0 places=1 skills=" },
        { "skill", "started=0 won=0 lost=0 timed_out=0 places=0 skills=card_skills fired=1 Attack=1" },
    };

    [Theory]
    [MemberData(nameof(Counted))]
    public void Each_counted_message_reaches_its_tally(string kind, string tally)
    {
        var msg = kind switch
        {
            "enter" => Entered("Elite"),
            "win" => new GameMessage(GMEvent.BattleWin),
            "lose" => new GameMessage(GMEvent.Lose),
            "time out" => new GameMessage(GMEvent.BattleTimeOut),
            "open" => new GameMessage(GMEvent.OpenScene),
            _ => new GameMessage(GMEvent.CardSkillActivated),
        };
        if (kind == "open")
            msg[MsgKey.SceneType] = "InnScene";
        if (kind == "skill")
            msg[MsgKey.Trigger] = GameMaster.CardEvent.Attack;
        var top = new GameMessage(GMEvent.BattleLose);
        top.AddChild(msg);
        var result = new RunResult(1);
        var skills = new SkillTally();
        AnswerTally.Count(top, result, skills);
        var battles = result.Battles;
        var shown = $"started={battles.Started}{string.Concat(battles.ByType.Select(kv => $" {kv.Key}={kv.Value}"))} won={battles.Won} " +
            $"lost={battles.Lost} timed_out={battles.TimedOut} places={result.Places.GetValueOrDefault("InnScene")} skills=";
        Assert.Equal(tally, shown + (kind == "skill" ? skills.Describe() : ""));
    }
}
