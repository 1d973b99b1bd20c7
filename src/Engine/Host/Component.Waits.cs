using Engine.Timing;

namespace Engine.Host;

public abstract partial class Component
{
    /// <summary>Scaled wait in milliseconds; cancelled (the task ends cancelled) when the node is destroyed.</summary>
    public Task Delay(float milliseconds) => Loop(nameof(Delay)).Delay(milliseconds, Node.DestroyToken);

    /// <summary>Scaled wait in seconds; cancelled when the node is destroyed.</summary>
    public Task DelaySec(float seconds) => Loop(nameof(DelaySec)).DelaySec(seconds, Node.DestroyToken);

    /// <summary>Real-time wait in seconds; cancelled when the node is destroyed.</summary>
    public Task DelaySecUnScaled(float seconds) => Loop(nameof(DelaySecUnScaled)).DelaySecUnScaled(seconds, Node.DestroyToken);

    private FrameLoop Loop(string call)
    {
        if (State == LifeState.Destroyed)
            throw Refuse(call, "a destroyed component has no more time to wait for");
        if (node?.Scene is not { } scene)
            throw Refuse(call, "its node is not in a scene, so no frame loop would end the wait");
        return scene.Host.Loop;
    }
}
