namespace Core;

public partial class User
{
    /// <summary>
    /// Takes the artifact, runs its start actions with it active, then raises ArtifactAdded. The active
    /// artifact of an outer run is back afterwards.
    /// </summary>
    public GameMessage AddArtifact(GameMaster.Scene scene, Artifact a)
    {
        Artifacts.Add(a);
        if (a.MasterID != null)
            addedArtifactIds.Add(a.MasterID);
        var answer = new GameMessage(GMEvent.AddArtifact) { [MsgKey.Artifact] = a };
        var outer = ActiveArtifact;
        ActiveArtifact = a;
        try
        {
            StartArtifact(scene, answer, a);
            OnEvent(scene, answer, UserGameEvent.ArtifactAdded, 1);
        }
        finally
        {
            ActiveArtifact = outer;
        }
        return answer;
    }

    /// <summary>The start actions count as a nested event run, so an artifact that grants itself stops at the limit.</summary>
    private void StartArtifact(GameMaster.Scene scene, GameMessage answer, Artifact a)
    {
        EnterEvent(UserGameEvent.ArtifactStarted);
        try
        {
            a.OnEvent(scene, answer, UserGameEvent.ArtifactStarted, this);
        }
        finally
        {
            eventDepth--;
        }
    }

    /// <summary>Has the game master make the artifact, then takes it.</summary>
    public GameMessage AddArtifact(GameMaster.Scene scene, MasterArtifact m) =>
        AddArtifact(scene, scene.Master!.CreateArtifact(m));
}
