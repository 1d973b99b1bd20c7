namespace Core;

public partial class Monster
{
    /// <summary>The single-precision 0.1 by which each action lowers the extra stun resistance.</summary>
    private const double StunResistDecay = 0.10000000149011612;

    /// <summary>
    /// Chooses the next intent: among the last done intent's next actions when it has some, else among
    /// <see cref="Actions"/>. Every candidate's conditions are tested first, then one uniform draw per doable
    /// candidate; the smallest draw wins (the earlier on a tie). With nothing doable the monster shows no intent.
    /// </summary>
    public GameMessage ChooseNextAction(GameMaster.BattleScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var last = ActionHistory.Count > 0 ? ActionHistory[^1] : null;
        var next = last is { NextActions.Count: > 0 } ? last.NextActions : null;
        var own = Actions;
        if (next == null && own == null)
            return new GameMessage();
        int count = next?.Count ?? own!.Count;
        Span<bool> doable = count <= 64 ? stackalloc bool[count] : new bool[count];
        bool any = false;
        for (int i = 0; i < count; i++)
            any |= doable[i] = Candidate(next, own, i).IsDoable(scene, this);
        if (!any)
        {
            RuleLog.Warning($"Monster {Id} has no doable intent; it shows none");
            Remove(KeyAction);
            return new GameMessage();
        }
        MonsterAction? chosen = null;
        double best = double.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            if (!doable[i])
                continue;
            double key = scene.random.GetUniform();
            if (chosen == null || key < best)
                (chosen, best) = (Candidate(next, own, i), key);
        }
        Action = MonsterAction.IntentOf(chosen!);
        return IntentAnswer(GMEvent.MonsterActionChose, chosen!);
    }

    private static MonsterAction Candidate(List<JsonData>? next, List<MonsterAction>? own, int i) =>
        next != null ? PrototypeOf(next[i]) : own![i];

    /// <summary>
    /// The monster's turn: the extra stun resistance decays, then the intent is carried out when it is due
    /// (and recorded unless its effects cleared it), else counted down.
    /// </summary>
    public GameMessage Act(GameMaster.BattleScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (StunResistExtra > 0)
            StunResistExtra = Math.Max(0, StunResistExtra - StunResistDecay);
        scene.currentMonster = this;
        var answer = Answer(GMEvent.MonsterAct);
        if (!ViewAnswers.Muted)
            answer[MsgKey.StunResist] = Boxed.Double(StunResist);
        if (Action is { } intent)
        {
            if (intent.TTA < 2)
            {
                answer.AddChild(intent.Do(scene, this));
                if (Action is { } held)
                {
                    ActionHistory.Add(held);
                    Remove(KeyAction);
                }
            }
            else
            {
                intent.TTA -= 1;
                // The countdown's note is for the view alone.
                if (!ViewAnswers.Muted)
                {
                    var tta = Answer(GMEvent.MonsterActionTTAChanged);
                    tta[MsgKey.TTA] = Boxed.Int(intent.TTA);
                    answer.AddChild(tta);
                }
            }
        }
        scene.currentMonster = null;
        return answer;
    }

    /// <summary>Makes the intent object the current one, keeping its countdown.</summary>
    public GameMessage ChangeCurrentAction(MonsterAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Action = action;
        var answer = IntentAnswer(GMEvent.MonsterActionChanged, action);
        answer[MsgKey.NoDelay] = Boxed.True;
        return answer;
    }

    public GameMessage ClearAction()
    {
        Remove(KeyAction);
        return Answer(GMEvent.MonsterActionClear);
    }

    /// <summary>The intent answer; a copy of the intent and the monster's figures for the view ride along unless muted.</summary>
    private GameMessage IntentAnswer(GMEvent type, MonsterAction intent)
    {
        var answer = Answer(type);
        if (ViewAnswers.Muted)
            return answer;
        answer[MsgKey.Info] = MonsterAction.CopyOf(intent);
        answer[MsgKey.MonsterAttack] = Boxed.Int(Atk);
        answer[MsgKey.MonsterMaxHp] = Boxed.Int(MaxHP);
        answer[MsgKey.MonsterLifeTime] = Boxed.Int(LifeTime);
        return answer;
    }
}
