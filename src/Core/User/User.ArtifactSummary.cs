namespace Core;

public partial class User
{
    // What the artifacts answer and hold, summed up from the artifact list at its change count then and at the
    // artifacts' change count then (see Artifact.Changes).
    private List<Artifact>? _summedArtifacts;
    private int _summedArtifactsVersion;
    private long _summedArtifactChanges = -1;
    private EventSet _artifactsAnswer, _artifactsAge;
    private ulong _artifactTypes;

    /// <summary>Whether a live artifact may answer the event, and whether an artifact's ability may age by it.</summary>
    private bool ArtifactsAnswer(UserGameEvent ev, out bool aged)
    {
        SumArtifacts();
        aged = _artifactsAge.Has(ev);
        return _artifactsAnswer.Has(ev);
    }

    /// <summary>Whether an artifact may hold an ability of the type.</summary>
    private bool ArtifactsMayHold(UserAbilityType type)
    {
        SumArtifacts();
        return (_artifactTypes & AbilitySummary.TypeBit(type)) != 0;
    }

    private void SumArtifacts()
    {
        var artifacts = Artifacts;
        long changes = Artifact.Changes;
        if (ReferenceEquals(artifacts, _summedArtifacts) && ChangeCounts.Of(artifacts) == _summedArtifactsVersion
            && changes == _summedArtifactChanges)
            return;
        EventSet answer = default, age = default;
        ulong types = 0;
        foreach (var artifact in artifacts)
        {
            age.Add(artifact.AgedBy());
            types |= artifact.HeldTypes();
            if (!artifact.Destroyed)
                answer.Add(artifact.AnsweredEvents());
        }
        (_artifactsAnswer, _artifactsAge, _artifactTypes) = (answer, age, types);
        (_summedArtifacts, _summedArtifactsVersion, _summedArtifactChanges) = (artifacts, ChangeCounts.Of(artifacts), changes);
    }
}
