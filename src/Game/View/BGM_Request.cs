using Engine.Host;
using Foundation;

namespace View;

/// <summary>Asks for its scene's music from inside a view template; the music loops and belongs to that scene view.</summary>
public sealed class BGM_Request : Component
{
    /// <summary>The clip to ask for, by resource path.</summary>
    public string? Bgm { get; set; }

    protected override void OnStart()
    {
        if (Node.GetComponentInParent<SceneView>() is { } scene)
            scene.Request(new Request { Type = RequestAction.PlayMusic, Origin = scene, ["Clip"] = Bgm });
    }
}
