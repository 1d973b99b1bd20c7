namespace Core;

public partial class User
{
    /// <summary>Nested dispatches allowed before a self-raising chain of events is stopped.</summary>
    public const int MaxEventDepth = 64;

    private int eventDepth;

    /// <summary>
    /// Runs everything that reacts to a user event, appending the answers to <paramref name="msg"/>: own abilities
    /// age, artifact abilities age, live artifacts run their actions, cards react (last first), achievements
    /// advance, subscribers are told, and the event is counted. A chain nested deeper than
    /// <see cref="MaxEventDepth"/> fails with <see cref="UserEventDepthException"/>.
    /// </summary>
    public void OnEvent(GameMaster.Scene scene, GameMessage msg, UserGameEvent ev, int count)
    {
        EnterEvent(ev);
        try
        {
            AgeOwnAbilities(scene, msg, ev);
            bool answered = ArtifactsAnswer(ev, out bool aged);
            if (aged)
            {
                AgeArtifactAbilities(scene, msg, ev);
                answered = ArtifactsAnswer(ev, out _);
            }
            if (answered)
                RunArtifacts(scene, msg, ev);
            OfferToCards(scene, msg, ev);
            AdvanceAchievements(scene, msg, ev);
            OnCardEvent?.Invoke(msg, scene as GameMaster.BattleScene, ev);
            OnUserEvent?.Invoke(msg, ev, scene);
            RecordGameStat(ev, count);
        }
        finally
        {
            eventDepth--;
        }
    }

    /// <summary>Counts one more nested event run, failing past <see cref="MaxEventDepth"/>; the caller counts it back.</summary>
    private void EnterEvent(UserGameEvent ev)
    {
        if (eventDepth >= MaxEventDepth)
        {
            var error = new UserEventDepthException(ev, MaxEventDepth);
            RuleLog.Error(error.Message);
            throw error;
        }
        eventDepth++;
    }

    private void AgeOwnAbilities(GameMaster.Scene scene, GameMessage msg, UserGameEvent ev)
    {
        if (!OwnAbilityAges(ev))
            return;
        foreach (var ability in _abilities.ToList())
        {
            if (ability.LifeTrigger != ev || --ability.Life > 0)
                continue;
            msg.AddChild(RemoveAbility(ability));
            RunChain(scene, msg, ability);
        }
    }

    private void AgeArtifactAbilities(GameMaster.Scene scene, GameMessage msg, UserGameEvent ev)
    {
        foreach (var artifact in Artifacts.ToList())
        {
            foreach (var ability in artifact.ReadAbilities.ToList())
            {
                if (ability.LifeTrigger != ev || --ability.Life > 0)
                    continue;
                RunChain(scene, msg, ability);
                artifact.LoseAbility(ability);
                msg.AddChild(new GameMaster.AddArtifactAbility.ArtifactAbilityMessage(GMEvent.ArtifactAbilityRemoved)
                {
                    ArtifactId = artifact.Id,
                    Life = ability.Life,
                    Stat = ability.Stat,
                    Value = ability.Value,
                    AllAbilities = GetAbilities(),
                    AccumCount = artifact.ReadAbilities.Count,
                });
            }
        }
    }

    private bool OwnAbilityAges(UserGameEvent ev) => _ownAbilitySummary.Ages(_abilities, ev);

    private void RunChain(GameMaster.Scene scene, GameMessage msg, Ability ability)
    {
        if (ability.Chain is { IsNull: false } chain)
            msg.AddChild(GameMaster.EventAction.ToRun(chain).Do(this, scene));
    }

    /// <summary>
    /// The live artifacts that answer the event, in order, each as the active artifact while its actions run; the
    /// active artifact of an outer run is back once they are done.
    /// </summary>
    private void RunArtifacts(GameMaster.Scene scene, GameMessage msg, UserGameEvent ev)
    {
        var outer = ActiveArtifact;
        try
        {
            for (int i = 0; i < Artifacts.Count; i++)
            {
                var artifact = Artifacts[i];
                if (artifact.Destroyed || !artifact.Answers(ev))
                    continue;
                ActiveArtifact = artifact;
                artifact.OnEvent(scene, msg, ev, this);
            }
        }
        finally
        {
            ActiveArtifact = outer;
        }
    }

    /// <summary>Cards from the last to the first, when one waits for the event; a card taken out meanwhile is skipped.</summary>
    private void OfferToCards(GameMaster.Scene scene, GameMessage msg, UserGameEvent ev)
    {
        if (!AnyCardWaitsFor(ev))
            return;
        for (int i = Cards.Count - 1; i >= 0; i--)
        {
            if (i >= Cards.Count)
                continue;
            var card = Cards[i];
            if (card != null && !card.Removed)
                card.OnEvent(scene, msg, ev);
        }
    }
}
