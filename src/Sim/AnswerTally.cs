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

    /// <summary>By message kind: whether the tally reads it; the others are only walked through.</summary>
    private static readonly bool[] Read = ReadKinds(GMEvent.OnEnterBattle, GMEvent.BattleWin, GMEvent.Lose,
        GMEvent.BattleTimeOut, GMEvent.OpenScene, GMEvent.CardSkillActivated);

    private static bool[] ReadKinds(params GMEvent[] kinds)
    {
        var read = new bool[(int)kinds.Max() + 1];
        foreach (var kind in kinds)
            read[(int)kind] = true;
        return read;
    }

    public static void Count(GameMessage? answer, RunResult result, SkillTally? skills)
    {
        if (answer == null)
            return;
        var tally = new Tally(result, skills);
        tally.Walk(answer, 0);
    }

    private struct Tally(RunResult result, SkillTally? skills)
    {
        private bool _entered;

        /// <summary>Pre-order, children first to last.</summary>
        public void Walk(GameMessage msg, int depth)
        {
            if (depth == RecursionDepth)
            {
                WalkDeep(msg);
                return;
            }
            Note(msg);
            int n = msg.ChildCount;
            for (int i = 0; i < n; i++)
                Walk(msg.ChildAt(i), depth + 1);
        }

        private void WalkDeep(GameMessage top)
        {
            var pending = _pending ??= new Stack<GameMessage>();
            pending.Clear();
            pending.Push(top);
            while (pending.Count > 0)
            {
                var msg = pending.Pop();
                Note(msg);
                for (int i = msg.ChildCount - 1; i >= 0; i--)
                    pending.Push(msg.ChildAt(i));
            }
        }

        private void Note(GameMessage msg)
        {
            int type = msg.Type;
            if ((uint)type < (uint)Read.Length && Read[type])
                Count(msg, (GMEvent)type);
        }

        private void Count(GameMessage msg, GMEvent type)
        {
            switch (type)
            {
                case GMEvent.OnEnterBattle when !_entered:
                    // Only the first battle entered in an answer counts.
                    _entered = true;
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
                case GMEvent.OpenScene when msg.TryGetValue(MsgKey.SceneType, out var t) && t is string kind:
                    result.Places[kind] = result.Places.GetValueOrDefault(kind) + 1;
                    break;
                case GMEvent.CardSkillActivated when skills != null && msg.TryGetValue(MsgKey.Trigger, out var t) && t is GameMaster.CardEvent trigger:
                    skills.Add(trigger);
                    break;
            }
        }
    }
}
