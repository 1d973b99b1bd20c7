using Core;

namespace Sim;

/// <summary>
/// One walk over an action's answer: the battle it entered and how battles ended, the scenes it opened by class
/// name and the card skills that fired.
/// </summary>
public static class AnswerTally
{
    /// <summary>Depth walked by recursion; a deeper subtree is walked with an explicit stack, as answers may nest deeply.</summary>
    private const int RecursionDepth = 48;

    [ThreadStatic]
    private static Stack<GameMessage>? _pending;

    public static void Count(GameMessage? answer, RunResult result, SkillTally? skills)
    {
        if (answer == null)
            return;
        bool entered = false;
        Walk(answer, result, skills, ref entered, 0);
    }

    /// <summary>Pre-order, children first to last.</summary>
    private static void Walk(GameMessage msg, RunResult result, SkillTally? skills, ref bool entered, int depth)
    {
        if (depth == RecursionDepth)
        {
            WalkDeep(msg, result, skills, ref entered);
            return;
        }
        Count(msg, result, skills, ref entered);
        int n = msg.ChildCount;
        for (int i = 0; i < n; i++)
            Walk(msg.ChildAt(i), result, skills, ref entered, depth + 1);
    }

    private static void WalkDeep(GameMessage top, RunResult result, SkillTally? skills, ref bool entered)
    {
        var pending = _pending ??= new Stack<GameMessage>();
        pending.Clear();
        pending.Push(top);
        while (pending.Count > 0)
        {
            var msg = pending.Pop();
            Count(msg, result, skills, ref entered);
            for (int i = msg.ChildCount - 1; i >= 0; i--)
                pending.Push(msg.ChildAt(i));
        }
    }

    private static void Count(GameMessage msg, RunResult result, SkillTally? skills, ref bool entered)
    {
        switch ((GMEvent)msg.Type)
        {
            case GMEvent.OnEnterBattle when !entered:
                // Only the first battle entered in an answer counts.
                entered = true;
                result.Battles.Enter(msg[MsgKey.BattleType] as string ?? "");
                break;
            case GMEvent.BattleWin:
                result.Battles.Won++;
                break;
            case GMEvent.Lose:
                result.Battles.Lost++;
                break;
            case GMEvent.BattleTimeOut:
                result.Battles.TimedOut++;
                break;
            case GMEvent.OpenScene when msg.TryGetValue(MsgKey.SceneType, out var t) && t is string type:
                result.Places[type] = result.Places.GetValueOrDefault(type) + 1;
                break;
            case GMEvent.CardSkillActivated when skills != null && msg.TryGetValue(MsgKey.Trigger, out var t) && t is GameMaster.CardEvent trigger:
                skills.Add(trigger);
                break;
        }
    }
}
