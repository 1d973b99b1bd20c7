using Engine.Host;

namespace View.Util;

/// <summary>Removes its object as soon as the object is deactivated.</summary>
public sealed class DestroyOnDisable : Component
{
    protected override void OnDisable()
    {
        if (Node.State != LifeState.Destroyed && !Node.IsDestroyPending)
            Node.Destroy();
    }
}
