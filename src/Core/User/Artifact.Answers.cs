namespace Core;

public partial class Artifact
{
    // The events its triggered actions answer, and the list they were read from with its change count. A triggered
    // action's trigger is set before it joins.
    private List<GameMaster.TriggeredAction>? _readActions;
    private int _readActionsVersion;
    private EventSet _answered;
    private AbilitySummary _abilitySummary;

    /// <summary>Whether a triggered action with an event action fires on the event.</summary>
    internal bool Answers(User.UserGameEvent ev)
    {
        var actions = TriggeredActions;
        if (actions.Count == 0)
            return false;
        if (!ReferenceEquals(actions, _readActions) || ChangeCounts.Of(actions) != _readActionsVersion)
        {
            var answered = new EventSet();
            foreach (var triggered in actions)
                if (triggered?.EventAction is { IsNull: false })
                    answered.Add(triggered.Trigger);
            (_readActions, _readActionsVersion, _answered) = (actions, ChangeCounts.Of(actions), answered);
        }
        return _answered.Has(ev);
    }

    /// <summary>Whether one of its abilities loses a life on the event.</summary>
    internal bool Ages(User.UserGameEvent ev) => _abilitySummary.Ages(Abilities, ev);

    /// <summary>Whether it may hold an ability of the type.</summary>
    internal bool MayHold(User.UserAbilityType type) => _abilitySummary.MayHold(Abilities, type);
}
