using Engine.Host;
using Engine.Resources;
using Engine.Timing;

namespace Engine.CutScene;

/// <summary>
/// The component that plays a cut-scene asset of the content folder on its node: tracks bind to nodes found by
/// path below this node (a custom track binds the matching component there), and the play head follows the
/// frame's scaled time.
/// </summary>
public sealed class CutScenePlayer : Component
{
    /// <summary>The asset's resource path, e.g. "CutScenes/Intro".</summary>
    public string? Asset { get; set; }

    public bool PlayOnStart { get; set; } = true;

    /// <summary>The sequencer, once the asset is loaded.</summary>
    public Sequencer? Sequencer { get; private set; }

    /// <summary>The play head in seconds; setting it jumps there.</summary>
    public double Time
    {
        get => Sequencer?.Time ?? 0;
        set => Sequencer?.Jump(value);
    }

    /// <summary>Loads <paramref name="asset"/> in place of the current one and binds its tracks.</summary>
    public Sequencer Load(CutSceneAsset asset)
    {
        Sequencer?.Stop();
        Sequencer = new Sequencer(asset, Bind);
        return Sequencer;
    }

    protected override void OnAwake()
    {
        if (Asset is { } path && Sequencer is null)
            Load(CutSceneAsset.Parse(Host.Resources.Get<TextAsset>(path).Text));
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Sequencer?.Play();
    }

    protected override void OnUpdate(FrameTime time) => Sequencer?.Advance(time.DeltaTime);

    protected override void OnDestroy() => Sequencer?.Stop();

    private object? Bind(TrackData track)
    {
        var node = string.IsNullOrEmpty(track.Binding) || track.Binding == "." ? Node : Node.Find(track.Binding!);
        return track.Type switch
        {
            _ when node is null => null,
            ImageColorChangerTrack.Type => node.GetComponent<Graphic>(),
            TMPSwitcherTrack.Type => node.GetComponent<ICaptionBinding>(),
            _ => node,
        };
    }
}
