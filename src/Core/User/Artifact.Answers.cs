namespace Core;

public partial class Artifact
{
    // The events its triggered actions answer, and the list they were read from with its change count. A triggered
    // action's trigger is set before it joins.
    private List<GameMaster.TriggeredAction>? _readActions;
    private int _readActionsVersion;
    private EventSet _answered;
    private AbilitySummary _abilitySummary;

    private static long _changes;

    /// <summary>
    /// Moves whenever any artifact, in any run, hands out or replaces its triggered actions or abilities, or is
    /// destroyed or restored; the rules' own reads of the lists never move it. So what a user's artifacts answer and
    /// hold, summed up from its artifact list, holds while this and the list stay the same.
    /// </summary>
    internal static long Changes => Volatile.Read(ref _changes);

    private static void NoteChange() => Interlocked.Increment(ref _changes);

    /// <summary>The triggered actions, for reading only: a change through this goes unseen.</summary>
    internal List<GameMaster.TriggeredAction> ReadActions => _actions;

    /// <summary>The abilities, for reading only: a change through this goes unseen.</summary>
    internal List<Ability> ReadAbilities => _abilities;

    /// <summary>Gives the artifact one more ability.</summary>
    public void AddAbility(Ability ability)
    {
        _abilities.Add(ability);
        NoteChange();
    }

    /// <summary>Takes the ability away; what users' summaries read may then answer too wide, never wrong.</summary>
    internal void LoseAbility(Ability ability) => _abilities.Remove(ability);

    /// <summary>Whether a triggered action with an event action fires on the event.</summary>
    internal bool Answers(User.UserGameEvent ev) => AnsweredEvents().Has(ev);

    /// <summary>The events a triggered action with an event action fires on.</summary>
    internal EventSet AnsweredEvents()
    {
        var actions = _actions;
        if (actions.Count == 0)
            return default;
        if (!ReferenceEquals(actions, _readActions) || ChangeCounts.Of(actions) != _readActionsVersion)
        {
            var answered = new EventSet();
            foreach (var triggered in actions)
                if (triggered?.EventAction is { IsNull: false })
                    answered.Add(triggered.Trigger);
            (_readActions, _readActionsVersion, _answered) = (actions, ChangeCounts.Of(actions), answered);
        }
        return _answered;
    }

    /// <summary>The events its abilities lose a life by.</summary>
    internal EventSet AgedBy() => _abilitySummary.AgedBy(_abilities);

    /// <summary>The bits of the ability types it may hold.</summary>
    internal ulong HeldTypes() => _abilitySummary.TypesOf(_abilities);

    /// <summary>Whether it may hold an ability of the type.</summary>
    internal bool MayHold(User.UserAbilityType type) => _abilitySummary.MayHold(_abilities, type);
}
