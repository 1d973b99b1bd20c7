using Foundation;
using View.CutScene;

namespace View;

/// <summary>An ending: runs at time scale 1 whatever the game speed, and asks for its music when its cut-scene says so.</summary>
public sealed class EndingScene : SkippableCutScene
{
    public const string MusicSignal = "MusicQ";

    /// <summary>The ending's music clip.</summary>
    public string? music;

    /// <summary>Asks for the ending's music on behalf of the ending's parent.</summary>
    public void MusicQ()
    {
        if (music is not null && Node.Parent?.GetComponent<Foundation.Node>() is { } parent)
            parent.Request(new Request { Type = RequestAction.PlayMusic, Origin = parent, ["Clip"] = music });
    }

    protected override void OnSignal(string name)
    {
        if (name == MusicSignal)
            MusicQ();
        else
            base.OnSignal(name);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Host.Time.TimeScale = 1;
    }

    protected override void OnDisable()
    {
        Host.Time.TimeScale = GameSpeed;
        base.OnDisable();
    }
}
